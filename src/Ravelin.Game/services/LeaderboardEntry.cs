/*
 * Writes one leaderboard row's values into its picture and labels, skipping a widget that is not
 * set, and is filled by LeaderboardManager right after its entry template creates the row.
 */
using System.Globalization;
using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Widgets;

namespace Ravelin.Game.services;

/// <summary>One row of the leaderboard: avatar, position, name and score.</summary>
public sealed class LeaderboardEntry : Component
{
    public Image? avatarImage { get; set; }
    public TextLabel? positionText { get; set; }
    public TextLabel? usernameText { get; set; }
    public TextLabel? scoreText { get; set; }

    public void SetAvatar(IPicture picture)
    {
        if (avatarImage != null) avatarImage.picture = picture;
    }

    /// <summary>
    /// The invariant culture keeps the digits the same under every regional setting: 12500 shows as
    /// "12500", without group separators.
    /// </summary>
    public void SetScore(long score)
    {
        if (scoreText != null) scoreText.text = score.ToString(CultureInfo.InvariantCulture);
    }

    public void SetUsername(string text)
    {
        if (usernameText != null) usernameText.text = text;
    }

    public void SetPositionText(string text)
    {
        if (positionText != null) positionText.text = text;
    }
}
