using System.Globalization;
using Ravelin.Engine.Core;
using Ravelin.Engine.Widgets;
using Ravelin.Game.content;
using Ravelin.Game.ui;

namespace Ravelin.Game.progression;

/// <summary>
/// Closes a solved pack round: the pack's name and how far through it the player is, and the way
/// on to its next round or back to the menu. A pack pays nothing, so there is nothing to count up.
/// </summary>
public sealed class PackRoundCompleteScreen : Component
{
    public PopupScreen popupScreen { get; set; } = null!;
    public TextLabel titleText { get; set; } = null!;
    public TextLabel packNameText { get; set; } = null!;

    /// <summary>Shown while the pack has a round after this one.</summary>
    public GameObject nextRoundButton { get; set; } = null!;

    protected override void Start() => RequireReferences((nameof(popupScreen), popupScreen), (nameof(titleText), titleText),
        (nameof(packNameText), packNameText), (nameof(nextRoundButton), nextRoundButton));

    public void Show(PackRound solved, bool hasNextRound)
    {
        titleText.text = hasNextRound
            ? $"Round {(solved.roundIndex + 1).ToString(CultureInfo.InvariantCulture)} of {solved.roundCount.ToString(CultureInfo.InvariantCulture)} solved"
            : "Pack complete!";
        packNameText.text = solved.packName;
        nextRoundButton.SetActive(hasNextRound);
        popupScreen.Show();
    }
}
