using Ravelin.Engine.Core;
using Ravelin.Engine.Input;
using Ravelin.Game.progression;

namespace Ravelin.Game.board;

/// <summary>
/// While a won round's closing show runs (the board's end of round, then the level-complete count-up),
/// a click anywhere, Space or Enter jumps it to its end. The same steps run at once without their
/// sounds, so the rewards and the screen end exactly as they would have; untouched, the show keeps
/// its own pace. A full-screen catcher takes the clicks only while the show runs.
/// </summary>
public sealed class FastForward : Component, IPointerClickHandler
{
    public RavelinGameplay board { get; set; } = null!;
    public LevelCompleteScreen levelCompleteScreen { get; set; } = null!;

    /// <summary>A transparent element over the whole screen that catches the pointer; shown while the show runs.</summary>
    public GameObject catcher { get; set; } = null!;

    public bool isShowRunning => board.isRoundEnding || levelCompleteScreen.isCountingUp;

    protected override void Update()
    {
        bool running = isShowRunning;
        if (catcher.activeSelf != running) catcher.SetActive(running);
        if (!running) return;
        List<Key> keys = Runtime.Input.State.KeysPressed;
        int at = keys.FindIndex(static k => k is Key.Space or Key.Enter);
        // Only where the catcher is on top: a dialog over the show keeps its own keys.
        if (at < 0 || Runtime.SceneRenderer.HitTest(catcher.transform.WorldRect.Centre) != catcher) return;
        keys.RemoveAt(at);
        Hurry();
    }

    public void OnPointerClick(PointerEvent e) => Hurry();

    private void Hurry()
    {
        board.HurryRoundEnd();
        levelCompleteScreen.Hurry();
    }

    protected override void Start() => RequireReferences((nameof(board), board), (nameof(levelCompleteScreen), levelCompleteScreen), (nameof(catcher), catcher));
}
