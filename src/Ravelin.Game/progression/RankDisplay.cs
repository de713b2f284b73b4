using System.Text;
using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Widgets;

namespace Ravelin.Game.progression;

/// <summary>The rank's name with the level in Roman numerals ("Raven III"), the rank's emblem, and the bar beside them.</summary>
public sealed class RankDisplay : Component
{
    public static readonly IReadOnlyList<string> romanNumerals = ["M", "CM", "D", "CD", "C", "XC", "L", "XL", "X", "IX", "V", "IV", "I"];
    public static readonly IReadOnlyList<int> numerals = [1000, 900, 500, 400, 100, 90, 50, 40, 10, 9, 5, 4, 1];

    /// <summary>Off where a screen sets the rank itself.</summary>
    public bool shouldUpdateRankWhenEnabled { get; set; } = true;

    public TextLabel? levelRankText { get; set; }
    public Image? rankImage { get; set; }
    public ProgressBar? progressBar { get; set; }

    protected override void OnEnable()
    {
        if (!shouldUpdateRankWhenEnabled) return;
        int rounds = LevelManager.instance?.completedLevelsCount ?? 0;
        ShowRankFor(rounds);
        progressBar?.InstantlyFillBar(rounds);
    }

    /// <summary>The rank and level reached after <paramref name="rounds"/> completed standard rounds.</summary>
    public void ShowRankFor(int rounds)
    {
        if (RankManager.instance is not { } ranks) return;
        int rank = ranks.GetRankIndex(rounds);
        SetLevelRank(ranks.GetLevelIndex(rounds) + 1, ranks.GetRankName(rank));
        SetRankSprite(ranks.GetRankSprite(rank));
    }

    public void SetLevelRank(int level, string rank)
    {
        if (levelRankText != null) levelRankText.text = rank + " " + ToRomanNumeral(level);
    }

    public void SetRankSprite(IPicture? picture)
    {
        if (rankImage != null) rankImage.picture = picture;
    }

    /// <summary>Standard subtractive numerals up to 3999, decimal digits beyond, empty text for 0 or less.</summary>
    public static string ToRomanNumeral(int number)
    {
        if (number >= 4000) return number.ToString();
        var text = new StringBuilder();
        while (number > 0)
        {
            int i = 0;
            while (numerals[i] > number) i++;
            text.Append(romanNumerals[i]);
            number -= numerals[i];
        }
        return text.ToString();
    }

    protected override void Start() => RequireReferences((nameof(levelRankText), levelRankText), (nameof(rankImage), rankImage), (nameof(progressBar), progressBar));
}
