using Ravelin.Engine.Core;
using Ravelin.Engine.Input;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Widgets;

namespace Ravelin.Game.board;

/// <summary>
/// The shuffle and deselect-all buttons: usable only while they would do something, faded
/// otherwise, and on keys too (S shuffles, Backspace deselects all) while nothing covers them.
/// </summary>
public sealed class BoardAidButtons : Component
{
    public const float DISABLED_ALPHA = 0.4f;

    public RavelinGameplay board { get; set; } = null!;
    public Button shuffleButton { get; set; } = null!;
    public Button deselectAllButton { get; set; } = null!;

    protected override void Start() => RequireReferences((nameof(board), board), (nameof(shuffleButton), shuffleButton), (nameof(deselectAllButton), deselectAllButton));

    protected override void Update()
    {
        if (board == null || shuffleButton == null || deselectAllButton == null) return;
        Refresh(shuffleButton, board.CanShuffle());
        Refresh(deselectAllButton, board.CanDeselectAll());
        List<Key> keys = Runtime.Input.State.KeysPressed;
        if (keys.Count == 0 || Runtime.Input.Focused is TextInput) return;
        if (TakeKey(keys, Key.S, shuffleButton)) shuffleButton.Press();
        if (TakeKey(keys, Key.Backspace, deselectAllButton)) deselectAllButton.Press();
    }

    private static void Refresh(Button button, bool usable)
    {
        button.interactable = usable;
        if (button.gameObject.GetComponent<CanvasGroup>() is { } group) group.alpha = usable ? 1 : DISABLED_ALPHA;
    }

    /// <summary>Takes the key when its button is shown and would take a press at its centre (no popup over it).</summary>
    private bool TakeKey(List<Key> keys, Key key, Button button)
    {
        if (!keys.Contains(key) || !button.isActiveAndEnabled) return false;
        GameObject? top = Runtime.SceneRenderer.HitTest(button.transform.WorldRect.Centre);
        if (top == null || (top != button.gameObject && !top.IsDescendantOf(button.gameObject))) return false;
        keys.Remove(key);
        return true;
    }
}
