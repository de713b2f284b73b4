using System.Text.Json;
using Ravelin.Engine.Platform;
using Ravelin.Game.persistence;

namespace Ravelin.Game.services;

/// <summary>
/// How the desktop's stand-ins for the outside services behave: their response times and the
/// failures they are told to report, so that every path the game takes on a real service's answer
/// can be reached. Read from "services.json" in the data directory; with no file every service
/// works and answers quickly.
/// </summary>
public sealed record LocalServiceSettings
{
    public const string FILE_NAME = "services.json";

    public AdServiceSettings ads { get; set; } = new();
    public ReviewServiceSettings review { get; set; } = new();
    public GamesServiceSettings games { get; set; } = new();
    public SocialServiceSettings social { get; set; } = new();

    /// <summary>The file's settings; a damaged file is reported and the defaults are used.</summary>
    public static LocalServiceSettings Load(string dataDirectory, Log log)
    {
        string path = Path.Combine(dataDirectory, FILE_NAME);
        try
        {
            if (!File.Exists(path)) return new LocalServiceSettings();
            return JsonSerializer.Deserialize(SafeFile.ReadAllText(path, Saveable<object>.MAX_FILE_BYTES), LocalServiceSettingsJsonContext.Default.LocalServiceSettings) ?? new LocalServiceSettings();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warning($"{FILE_NAME} could not be read ({e.Message}); the local services run without injected failures");
            return new LocalServiceSettings();
        }
    }

    /// <summary>
    /// Whether the next attempt of something told to fail its first <paramref name="failures"/>
    /// attempts fails (a negative count fails every attempt); counts the attempt.
    /// </summary>
    public static bool NextAttemptFails(int failures, ref int attempts)
    {
        attempts++;
        return failures < 0 || attempts <= failures;
    }
}
