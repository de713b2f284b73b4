using System.Globalization;
using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;
using Ravelin.Game.ui;

namespace Ravelin.Game.services;

/// <summary>Builds the leaderboard page's rows and brings the page on through the menu's page switcher.</summary>
public sealed class LeaderboardManager : Component
{
    public GameObject? page { get; set; }
    public TransitionManager? transitions { get; set; }
    public GameObject? contentHolder { get; set; }

    /// <summary>Creates one row under a parent; scene data.</summary>
    public Func<GameObject, LeaderboardEntry>? entryTemplate { get; set; }

    public IPicture[] avatars { get; set; } = [];

    /// <summary>Shown for an avatar id with no picture: the profile's "none yet" (-1) or one from a newer version.</summary>
    public IPicture? defaultAvatar { get; set; }

    public List<LeaderboardEntry> entries { get; } = new();

    public void CreateEntry(int avatarID, int position, long score, string username)
    {
        if (entryTemplate == null || contentHolder == null) return;
        LeaderboardEntry row = entryTemplate(contentHolder);
        if (GetAvatar(avatarID) is { } avatar) row.SetAvatar(avatar);
        row.SetPositionText(GetOrdinal(position));
        row.SetScore(score);
        row.SetUsername(username);
        entries.Add(row);
    }

    public IPicture? GetAvatar(int id) => id >= 0 && id < avatars.Length ? avatars[id] : defaultAvatar;

    public static string GetOrdinal(int number)
    {
        string n = number.ToString(CultureInfo.InvariantCulture);
        if (number <= 0) return n;
        if (number % 100 is 11 or 12 or 13) return n + "th";
        return n + (number % 10) switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" };
    }

    public void Clear()
    {
        foreach (LeaderboardEntry e in entries) e.gameObject.Destroy();
        entries.Clear();
    }

    protected override void Start() => RequireReferences((nameof(page), page), (nameof(transitions), transitions), (nameof(contentHolder), contentHolder));

    public void Show()
    {
        if (page != null) transitions?.TransitionTo(page);
    }
}
