using Ravelin.Engine.Core;

namespace Ravelin.Game.services;

/// <summary>
/// Sign-in with the platform's games service and the leaderboard's score reports. The desktop has
/// no games service, so the player is never signed in and no score is ever posted.
/// </summary>
public sealed class SocialServicesManager : Component
{
    /// <summary>The SocialServicesManager of the runtime being stepped (an alias over its registry).</summary>
    public static SocialServicesManager? instance => EngineRuntime.Current?.Registry.Find<SocialServicesManager>();

    protected override void Awake() => Runtime.Registry.Add(this);

    protected override void OnDestroy()
    {
        Runtime.Registry.Remove(this);
    }

    /// <summary>Posts the current total points once the player is signed in; signed out, it only says so.</summary>
    public void ReportLatestScore() => Runtime.Log.Info("ReportLatestScore cancelled as not authenticated.");
}
