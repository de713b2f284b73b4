using Ravelin.Engine.Core;
using Ravelin.Engine.Platform;
using Ravelin.Game.content;

namespace Ravelin.Game.services;

/// <summary>
/// Starts analytics: sets the "GameVersion" user property from the device region when created and
/// again at start, then runs the service's prerequisite check and, once it passes, sets the property
/// a third time and switches collection on. Sits beside <see cref="AnalyticsService"/>, added after it.
/// </summary>
public sealed class AnalyticsInit : Component
{
    public const string USER_PROPERTY_GAME_VERSION = "GameVersion";
    public const string GAME_VERSION_PLAIN = "UK";
    public const string GAME_VERSION_REGIONAL = "US/CA";

    /// <summary>The prerequisite check and what follows it; null until start.</summary>
    public Task? startupCheck { get; private set; }

    /// <summary>"UK" for the regions of the plain content set (exact upper-case code), "US/CA" for every other.</summary>
    public static string GetGameVersion(string? regionCode) =>
        ContentRegion.UsesPlainSet(regionCode) ? GAME_VERSION_PLAIN : GAME_VERSION_REGIONAL;

    protected override void Awake() =>
        AnalyticsService.instance?.SetUserProperty(USER_PROPERTY_GAME_VERSION, GetGameVersion(Runtime.Platform.RegionCode));

    protected override void Start()
    {
        if (AnalyticsService.instance is not { } service) return;
        string gameVersion = GetGameVersion(Runtime.Platform.RegionCode);
        service.SetUserProperty(USER_PROPERTY_GAME_VERSION, gameVersion);
        startupCheck = service.CheckDependenciesAsync()
            .ContinueWith(check => OnChecked(service, gameVersion, check.Result), TaskScheduler.Default);
    }

    // On a worker thread: it touches only the service and the value computed at start.
    private static void OnChecked(AnalyticsService service, string gameVersion, AnalyticsDependencyStatus status)
    {
        if (status != AnalyticsDependencyStatus.Available)
        {
            service.WriteLog(LogLevel.Error, $"Could not resolve all analytics dependencies: {status}");
            return;
        }
        service.SetUserProperty(USER_PROPERTY_GAME_VERSION, gameVersion);
        service.SetAnalyticsCollectionEnabled(true);
    }
}
