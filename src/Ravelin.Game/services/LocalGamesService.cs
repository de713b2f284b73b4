/*
 * Keeps a sign-in flag and a best score per leaderboard id in memory and mirrors them to a JSON
 * file. Awake loads the file; a successful sign-in or score post changes the memory state first,
 * then Save rewrites the whole file. Outcomes reach the caller through completion callbacks, with
 * failures injected from the settings. The leaderboard page is filled from memory, not from the
 * file.
 */
using System.Globalization;
using System.Text.Json;
using Ravelin.Engine.Core;
using Ravelin.Engine.Platform;
using Ravelin.Game.persistence;

namespace Ravelin.Game.services;

/// <summary>
/// The desktop's games service: a sign-in dialog, the signed-in state and the best score posted to
/// each leaderboard kept in "games_service.json" in the data directory, and a leaderboard page.
/// </summary>
public sealed class LocalGamesService : Component
{
    public const string FILE_NAME = "games_service.json";
    public const string PLAYER_NAME = "You";

    public GamesServiceSettings settings { get; set; } = new();
    public InAppMessagePopup? signInDialog { get; set; }

    public bool isDebugLogging { get; private set; }
    public bool IsSignedIn { get; private set; }
    public Dictionary<string, long> bestScores { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Sign-ins and posts are counted separately, so each uses up its own injected failures; the
    /// counts are not saved and start at zero with each new component.
    /// </summary>
    private int signInAttempts, postAttempts;
    private string FilePath => Path.Combine(Runtime.Platform.DataDirectory, FILE_NAME);

    private static readonly InAppMessage SignInMessage = new()
    {
        title = "Sign in",
        text = "Sign in to the games service to see the leaderboard and post your points.",
        buttons = [new InAppMessageButton { label = "SIGN IN", action = "sign_in" }, new InAppMessageButton { label = "CANCEL" }],
    };

    protected override void Awake()
    {
        try
        {
            // With no file the defaults stand: signed out and no scores.
            if (!File.Exists(FilePath)) return;
            using JsonDocument doc = JsonDocument.Parse(SafeFile.ReadAllText(FilePath, Saveable<object>.MAX_FILE_BYTES));
            IsSignedIn = doc.RootElement.GetProperty("signedIn").GetBoolean();
            foreach (JsonProperty p in doc.RootElement.GetProperty("bestScores").EnumerateObject()) bestScores[p.Name] = p.Value.GetInt64();
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            Runtime.Log.Warning($"{FILE_NAME} could not be read ({e.Message}); starting signed out with no scores");
        }
    }

    public void SetDebugLogging(bool on) => isDebugLogging = on;

    public void Activate() => Runtime.Log.Info("games service: the active social provider");

    public void SignIn(Action<bool, string> completion)
    {
        if (signInDialog == null)
        {
            completion(false, "no sign-in dialog");
            return;
        }
        signInDialog.Show(SignInMessage, button =>
        {
            // The CANCEL button carries no action, so a null action means cancelled; it is tested
            // first so that cancelling does not count as an attempt.
            if (button.action == null) completion(false, "Sign-in cancelled");
            else if (LocalServiceSettings.NextAttemptFails(settings.signInFailures, ref signInAttempts)) completion(false, "Sign-in failed (injected failure)");
            else
            {
                IsSignedIn = true;
                Save();
                completion(true, "Signed in as " + PLAYER_NAME);
            }
        });
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> completion)
    {
        // A post while signed out fails before the attempt is counted. With postFailures at 2, the
        // first two signed-in posts fail and the third succeeds.
        bool ok = IsSignedIn && !LocalServiceSettings.NextAttemptFails(settings.postFailures, ref postAttempts);
        if (ok)
        {
            // Only a higher score replaces the stored one: 250 after 300 leaves 300. An id without
            // a score counts as 0.
            bestScores[leaderboardId] = Math.Max(score, bestScores.GetValueOrDefault(leaderboardId));
            Save();
        }
        completion(ok);
    }

    /// <summary>The menu's leaderboard page, with the local player's row.</summary>
    public void ShowLeaderboardUI(string leaderboardId, int avatarId)
    {
        if (Runtime.FindObjectOfType<LeaderboardManager>() is not { } leaderboard)
        {
            Runtime.Log.Warning("games service: there is no leaderboard page to show");
            return;
        }
        // Old rows go first, or each opening would add another row for the player.
        leaderboard.Clear();
        // The local player is the only row, hence position 1; the score is 0 if none was posted.
        leaderboard.CreateEntry(avatarId, 1, bestScores.GetValueOrDefault(leaderboardId), PLAYER_NAME);
        leaderboard.Show();
    }

    private void Save()
    {
        var buffer = new MemoryStream();
        // The writer must be disposed before the buffer is used, since disposing flushes the
        // remaining JSON into it.
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteBoolean("signedIn", IsSignedIn);
            w.WriteStartObject("bestScores");
            foreach ((string id, long score) in bestScores) w.WriteNumber(id, score);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        try
        {
            SafeFile.Replace(FilePath, buffer.WriteTo);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A failed write is only logged: the memory state stays changed, and the caller still
            // reports success.
            Runtime.Log.Warning($"{FILE_NAME} could not be written: {e.Message}");
        }
    }
}
