using Ravelin.Engine.Core;
using Ravelin.Engine.Widgets;
using Ravelin.Game.progression;

namespace Ravelin.Game.meta;

/// <summary>
/// The main menu's label of the round before the next one: "ROUND " and the next round's index, hidden
/// until a round has been played. It follows the level manager, which may move the round once the
/// content has loaded (a shorter level file than the save was made with).
/// </summary>
public sealed class MainMenuRoundText : Component
{
    private int shown = -1;

    public TextLabel? roundText { get; set; }

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (roundText == null || LevelManager.instance is not { } levels || levels.currentLevelIndex == shown) return;
        shown = levels.currentLevelIndex;
        roundText.enabled = shown > 0;
        roundText.text = "ROUND " + shown;
    }

    protected override void Start() => RequireReferences((nameof(roundText), roundText));
}
