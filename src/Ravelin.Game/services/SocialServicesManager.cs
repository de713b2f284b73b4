using Ravelin.Engine.Core;

namespace Ravelin.Game.services;

/// <summary>Sign-in with the games service, the score reports of the total points, and the leaderboard screen.</summary>
public sealed class SocialServicesManager : Component
{
    /// <summary>The SocialServicesManager of the runtime being stepped (an alias over its registry).</summary>
    public static SocialServicesManager? instance => EngineRuntime.Current?.Registry.Find<SocialServicesManager>();

    public static string LEADERBOARD_ID => BuildSettings.current.leaderboardId;

    /// <summary>The games service; scene data.</summary>
    public LocalGamesService? gamesService { get; set; }

    public Action? authenticatedCallback { get; private set; }

    protected override void Awake()
    {
        gamesService?.SetDebugLogging(true);
        gamesService?.Activate();
        Runtime.Registry.Add(this);
    }

    protected override void OnDestroy()
    {
        Runtime.Registry.Remove(this);
    }

    public void OpenLeaderboard() => Authenticate(() =>
    {
        Runtime.Log.Info("Show Leaderboard UI");
        ReportLatestScore();
        gamesService?.ShowLeaderboardUI(LEADERBOARD_ID, -1);
    });

    /// <summary>Posts the current total points once the player is signed in; signed out, it only says so.</summary>
    public void ReportLatestScore()
    {
        if (!GetAuthenticated())
        {
            Runtime.Log.Info("ReportLatestScore cancelled as not authenticated.");
            return;
        }
        gamesService!.ReportScore(TotalPoints, LEADERBOARD_ID, OnReportScore);
    }

    /// <summary>The player's total points, from the points manager when one is registered.</summary>
    private int TotalPoints => Runtime.Registry.Find<ITotalPoints>()?.currentPoints ?? 0;

    private bool GetAuthenticated() => gamesService is { IsSignedIn: true };

    private void Authenticate(Action? callback)
    {
        authenticatedCallback = null;
        if (GetAuthenticated())
        {
            callback?.Invoke();
            return;
        }
        authenticatedCallback = callback;
        gamesService?.SignIn(OnAuthenticatedCallback);
    }

    private void OnAuthenticatedCallback(bool isAuthenticated, string message)
    {
        Runtime.Log.Info("Social Services authenticated: " + (isAuthenticated ? "True" : "False") + "\n" + message);
        if (!isAuthenticated || authenticatedCallback is not { } waiting) return;
        authenticatedCallback = null;
        waiting();
    }

    private void OnReportScore(bool success) =>
        Runtime.Log.Info("Report Score (" + (TotalPoints) + ") success: " + (success ? "True" : "False"));
}
