using Ravelin.Engine.Core;

namespace Ravelin.Game.services;

/// <summary>Starts the social service (the link share needs it) and logs the player in and out of it.</summary>
public sealed class SocialLoginScript : Component
{
    public static readonly string[] READ_PERMISSIONS = ["public_profile"];

    /// <summary>The social service; scene data.</summary>
    public LocalSocialService? social { get; set; }

    protected override void Awake()
    {
        if (social == null) return;
        if (social.IsInitialized)
        {
            social.ActivateApp();
            return;
        }
        social.Init(OnInitialised, OnHideGame);
    }

    private void OnInitialised()
    {
        if (social!.IsInitialized) social.ActivateApp();
        else Runtime.Log.Error("The social service failed to initialise");
    }

    /// <summary>The game is paused while the service's own screens cover it.</summary>
    public void OnHideGame(bool isGameShown) => Time.timeScale = isGameShown ? 1 : 0;

    public void SocialLogin() => social?.LogIn(READ_PERMISSIONS, () => Runtime.Log.Info("Social login: " + (social.IsLoggedIn ? "logged in" : "not logged in")));

    public void SocialLogout() => social?.LogOut();
}
