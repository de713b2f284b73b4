using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Diagnostics;
using Ravelin.Engine.Input;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Tweening;
using Ravelin.Engine.Widgets;
using Ravelin.Game.content;
using Ravelin.Game.ui;

namespace Ravelin.Game.board;

/// <summary>
/// One word button of the board. It keeps its own selection state and draws it by cross-fading a
/// stack of overlay images; it reports taps through three events and obeys the board's inhibit
/// flags, deciding nothing about the puzzle. Its object needs a raycast target to catch the pointer.
/// </summary>
/// <remarks>
/// The fade and shake wrappers are built once, at <see cref="Start"/> or at the first operation that
/// plays one, whichever comes first. The board creates tiles in a running scene, where the engine
/// wakes a component before its images are assigned, so building them at wake-up would bind empty
/// targets; by the first operation the builder has set them.
/// </remarks>
public sealed partial class Tile : Component, IPointerDownHandler, IPointerUpHandler, IStateDumpElement
{
    /// <summary>
    /// Added to a target's local y to give the tile's anchored position in <see cref="MoveTo"/>. A
    /// moved tile then stands exactly where copying the dummy's local position put it when the
    /// tile's anchor point lies this far above its holder's origin (anchor reference (0, −148), y
    /// down), and the tile holder and the dummy holder share one rectangle.
    /// </summary>
    public const float BOARD_MOVE_OFFSET_Y = 148f;

    private RectTransform? _mainRectTransform;

    public TextLabel? text { get; set; }
    public CanvasGroup? deselectedImage { get; set; }
    public CanvasGroup? selectedImage { get; set; }
    public CanvasGroup? incorrectImage { get; set; }
    public CanvasGroup? answerImage { get; set; }
    public CanvasGroup? deselectedHint1Image { get; set; }
    public CanvasGroup? selectedHint1Image { get; set; }
    public CanvasGroup? deselectedHint2Image { get; set; }
    public CanvasGroup? selectedHint2Image { get; set; }
    public CanvasGroup? deselectedHint3Image { get; set; }
    public CanvasGroup? selectedHint3Image { get; set; }
    public CanvasGroup? thinkingImage { get; set; }
    public CanvasGroup? unselectedLockedImage { get; set; }
    public CanvasGroup? selectedLockedImage { get; set; }

    /// <summary>The tile's placement on the board; its own object's unless the scene sets another.</summary>
    public RectTransform mainRectTransform
    {
        get => _mainRectTransform ?? transform;
        set => _mainRectTransform = value;
    }

    public float fadeImageDuration { get; set; } = 0.2f;
    public float shakeImageDuration { get; set; } = 0.2f;
    public float targetShakeRotation { get; set; } = 2.5f;
    public float moveDuration { get; set; } = 0.35f;

    public TileState tileState { get; private set; } = TileState.deselected;
    public bool inhibitSelection { get; private set; }
    public bool inhibitDeselection { get; private set; }
    public TileEvent onTileSelectedEvent { get; } = new();
    public TileEvent onTileDeselectedEvent { get; } = new();
    public TileEvent onTileSelectedPointerUp { get; } = new();
    public Word word { get; private set; } = new("", "");
    public bool isHint1 { get; private set; }
    public bool isHint2 { get; private set; }
    public bool isHint3 { get; private set; }
    public bool isLocked { get; private set; }

    public string? dumpState => tileState.ToString();

    public TweenPosition positionTween { get; private set; } = new();

    public void SetWord(Word value)
    {
        word = value;
        if (text != null) text.text = FixWord(value.word);
    }

    public static string FixWord(string value) => value.Trim();

    public Word GetWord() => word;
    public TileState GetTileState() => tileState;
    public bool IsHint1() => isHint1;
    public bool IsHint2() => isHint2;
    public bool IsHint3() => isHint3;
    public bool IsHint() => isHint1 || isHint2 || isHint3;

    public void ShouldInhibitSelection(bool value) => inhibitSelection = value;
    public void ShouldInhibitDeselection(bool value) => inhibitDeselection = value;
    public bool GetInhibitSelection() => inhibitSelection;
    public bool GetInhibitDeselection() => inhibitDeselection;

    public void SetOnTileSelectedCallback(Action<Tile> listener) => onTileSelectedEvent.AddListener(listener);
    public void SetOnTileSelectedPointerUpCallback(Action<Tile> listener) => onTileSelectedPointerUp.AddListener(listener);
    public void SetOnTileDeselectedCallback(Action<Tile> listener) => onTileDeselectedEvent.AddListener(listener);

    public void SetFontSize(float size)
    {
        if (text != null) text.fontSize = size;
    }

    public float GetFontSize() => text?.fontSize ?? 0;

    public void DisableFontAutoSizing()
    {
        if (text != null) text.autoSize = false;
    }

    /// <summary>Lays the label out now, so that its auto-fitted size is current.</summary>
    public void ForceFontRebuild() => text?.ForceLayout();

    public RectTransform GetRectTransform() => mainRectTransform;
    public Vector3 GetLocalPosition() => mainRectTransform.localPosition;
    public void SetLocalPosition(Vector3 value) => mainRectTransform.localPosition = value;

    /// <summary>Glides to <paramref name="to"/>'s local position, shifted by <see cref="BOARD_MOVE_OFFSET_Y"/>, as anchored position.</summary>
    public void MoveTo(RectTransform to, bool shouldMoveInstantly)
    {
        Vector3 p = to.localPosition;
        // A glide still under way would go on pulling the tile towards its old place.
        positionTween.Cancel();
        positionTween = new TweenPosition(mainRectTransform, new Vector3(p.X, p.Y + BOARD_MOVE_OFFSET_Y, p.Z), Ease.linear, shouldMoveInstantly ? 0 : moveDuration, 0);
        positionTween.Play();
    }

    /// <summary>Taking the press makes the router send its release here, wherever the pointer ends.</summary>
    public void OnPointerDown(PointerEvent e)
    {
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (tileState == TileState.deselected)
        {
            onTileSelectedPointerUp.Invoke(this);
            SetTileState(TileState.selected, false);
        }
        else if (tileState == TileState.selected && !IsHint()) SetTileState(TileState.deselected, false);
    }

    protected override void Start()
    {
        RequireReferences((nameof(text), text), (nameof(deselectedImage), deselectedImage), (nameof(selectedImage), selectedImage),
            (nameof(incorrectImage), incorrectImage), (nameof(answerImage), answerImage), (nameof(deselectedHint1Image), deselectedHint1Image),
            (nameof(selectedHint1Image), selectedHint1Image), (nameof(deselectedHint2Image), deselectedHint2Image),
            (nameof(selectedHint2Image), selectedHint2Image), (nameof(deselectedHint3Image), deselectedHint3Image),
            (nameof(selectedHint3Image), selectedHint3Image), (nameof(thinkingImage), thinkingImage),
            (nameof(unselectedLockedImage), unselectedLockedImage), (nameof(selectedLockedImage), selectedLockedImage));
        EnsureTweens();
    }
}
