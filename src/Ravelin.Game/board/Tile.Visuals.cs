/*
 * Drives a tile's state changes and the overlay images that show them. SetTileState checks the
 * inhibit flags, updates tileState and raises the selection events, then SetTileVisual plays a
 * fade for the new state. When that fade ends, RefreshTileVisuals sets the state's images to full
 * or zero alpha, so leftovers of a cross-fade vanish. Hint marks and the lock choose between
 * variants of the selected and deselected images. The tweens are built on first need by
 * EnsureTweens, which must run before one of them is played.
 */
using Ravelin.Engine.Placement;
using Ravelin.Engine.Tweening;
using Ravelin.Game.ui;

namespace Ravelin.Game.board;

public sealed partial class Tile
{
    private bool hasTweens;

    public TweenFade selectTween { get; private set; } = new();
    public TweenFade selectHint1Tween { get; private set; } = new();
    public TweenFade selectHint2Tween { get; private set; } = new();
    public TweenFade selectHint3Tween { get; private set; } = new();
    public TweenFade incorrectTween { get; private set; } = new();
    public TweenFade answerTween { get; private set; } = new();
    public TweenFade selectLockedTween { get; private set; } = new();
    public TweenFade thinkingOnTween { get; private set; } = new();
    public TweenFade thinkingOffTween { get; private set; } = new();
    /// <summary>
    /// Replaced on each deselection and each hint mark, because its target image varies;
    /// EnsureTweens therefore leaves it out.
    /// </summary>
    public TweenFade deselectTween { get; private set; } = new();
    public TweenShake tileShakeTween { get; private set; } = new();

    public void SetCorrectState() => SetTileState(TileState.answer, true);
    /// <summary>
    /// The false changes nothing: SetTileState reads forceSet only when the new state is deselected
    /// or selected.
    /// </summary>
    public void SetIncorrectState() => SetTileState(TileState.incorrect, false);
    public void SetDeselectState() => SetTileState(TileState.deselected, true);
    public void SetSelectState() => SetTileState(TileState.selected, true);

    /// <summary>Moves to <paramref name="newState"/>; the inhibit flags stop only unforced selection changes.</summary>
    public void SetTileState(TileState newState, bool forceSet)
    {
        EnsureTweens();
        switch (newState)
        {
            case TileState.deselected:
                if (inhibitDeselection && !forceSet) return;
                // Must run before tileState changes, since the image to fade out belongs to the
                // state being left: coming from answer, it is answerImage that goes to 0.
                deselectTween = Fade(BaseImageOf(tileState), 0);
                // Only an unforced deselection of a selected tile raises the event; a forced one,
                // such as SetDeselectState, is silent.
                if (tileState == TileState.selected && !forceSet)
                {
                    SetTileVisual(TileState.deselected);
                    // Listeners run while tileState still reads selected; the assignment after
                    // them settles it as deselected.
                    onTileDeselectedEvent.Invoke(this);
                    tileState = TileState.deselected;
                }
                else
                {
                    tileState = TileState.deselected;
                    SetTileVisual(TileState.deselected);
                }
                break;
            case TileState.selected:
                if (inhibitSelection && !forceSet) return;
                if (tileState == TileState.deselected)
                {
                    // Forced selection notifies the board too, as a tap would.
                    SetTileVisual(TileState.selected);
                    // Set before the event, so listeners read selected, and one that forces the
                    // tile back to deselected has the last word.
                    tileState = TileState.selected;
                    onTileSelectedEvent.Invoke(this);
                }
                else
                {
                    // Reached from selected, incorrect or answer: the look is played again but no
                    // listener is told.
                    tileState = TileState.selected;
                    SetTileVisual(TileState.selected);
                }
                break;
            case TileState.incorrect:
                // A select fade left running would end by redrawing the selected look over the new
                // state.
                selectTween.Cancel();
                tileShakeTween.Play();
                tileState = TileState.incorrect;
                SetTileVisual(TileState.incorrect);
                break;
            case TileState.answer:
                selectTween.Cancel();
                tileState = TileState.answer;
                SetTileVisual(TileState.answer);
                break;
        }
    }

    /// <summary>Plays the look of <paramref name="state"/>; each fade ends by redrawing the tile for that state.</summary>
    public void SetTileVisual(TileState state)
    {
        EnsureTweens();
        // Bound to the state passed in, not to tileState, because callers may play the visual
        // before they update tileState.
        Action redraw = () => RefreshTileVisuals(state);
        switch (state)
        {
            case TileState.deselected:
                deselectTween.Play(redraw);
                // The deselected image is shown in full at once, beneath the overlay that fades
                // away. With isHint2 alone set, only deselectedHint2Image gets alpha 1 here.
                SetAlpha(deselectedImage, !IsHint());
                SetAlpha(deselectedHint1Image, isHint1);
                SetAlpha(deselectedHint2Image, isHint2);
                SetAlpha(deselectedHint3Image, isHint3);
                break;
            case TileState.selected:
                // The first match wins, so a tile that is both locked and marked isHint2 plays the
                // hint 2 fade; the redraw likewise prefers a hint to the lock.
                TweenFade look = isHint1 ? selectHint1Tween : isHint2 ? selectHint2Tween : isHint3 ? selectHint3Tween : isLocked ? selectLockedTween : selectTween;
                look.Play(redraw);
                break;
            case TileState.incorrect:
                incorrectTween.Play(redraw);
                break;
            case TileState.answer:
                answerTween.Play(redraw);
                break;
            default:
                redraw();
                break;
        }
    }

    /// <summary>Shows at once exactly the images of <paramref name="state"/>; the thinking glow is left alone.</summary>
    public void RefreshTileVisuals(TileState state)
    {
        bool deselected = state == TileState.deselected, selected = state == TileState.selected;
        // A hint hides both the plain and the locked images, so a locked tile with a mark shows
        // just the mark's image.
        bool plain = !IsHint();
        SetAlpha(deselectedImage, deselected && plain && !isLocked);
        SetAlpha(selectedImage, selected && plain && !isLocked);
        SetAlpha(incorrectImage, state == TileState.incorrect);
        SetAlpha(answerImage, state == TileState.answer);
        SetAlpha(deselectedHint1Image, deselected && isHint1);
        SetAlpha(deselectedHint2Image, deselected && isHint2);
        SetAlpha(deselectedHint3Image, deselected && isHint3);
        SetAlpha(selectedHint1Image, selected && isHint1);
        SetAlpha(selectedHint2Image, selected && isHint2);
        SetAlpha(selectedHint3Image, selected && isHint3);
        SetAlpha(selectedLockedImage, selected && plain && isLocked);
        SetAlpha(unselectedLockedImage, deselected && plain && isLocked);
    }

    /// <summary>Shows at once what <paramref name="source"/> shows: its word, state, marks and lock (a copy of it elsewhere).</summary>
    public void ShowLookOf(Tile source)
    {
        SetWord(source.word);
        // Assigned directly, so the copy raises no events, plays no fades and ignores its own
        // inhibit flags.
        tileState = source.tileState;
        isHint1 = source.isHint1;
        isHint2 = source.isHint2;
        isHint3 = source.isHint3;
        isLocked = source.isLocked;
        RefreshTileVisuals(tileState);
    }

    /// <summary>Clears the marks without touching the look: the next state change redraws.</summary>
    public void ClearHint() => isHint1 = isHint2 = isHint3 = false;

    public void SetIsHint1(bool value)
    {
        isHint1 = value;
        FadeInHintMark(deselectedHint1Image);
    }

    public void SetIsHint2()
    {
        isHint2 = true;
        FadeInHintMark(deselectedHint2Image);
    }

    public void SetIsHint3()
    {
        isHint3 = true;
        FadeInHintMark(deselectedHint3Image);
    }

    public void Lock()
    {
        // Affects the look alone; taps are held back by the inhibit flags, not by isLocked.
        isLocked = true;
        RefreshTileVisuals(tileState);
    }

    public void Unlock()
    {
        isLocked = false;
        RefreshTileVisuals(tileState);
    }

    public void StartThinking()
    {
        EnsureTweens();
        // Both thinking fades drive the alpha of thinkingImage, so the opposite one has to stop
        // first.
        thinkingOffTween.Cancel();
        thinkingOnTween.Play();
    }

    public void StopThinking()
    {
        EnsureTweens();
        thinkingOnTween.Cancel();
        thinkingOffTween.Play();
    }

    private void FadeInHintMark(CanvasGroup? mark)
    {
        deselectTween = Fade(mark, 1);
        // Reads tileState when the fade ends, unlike SetTileVisual: a tile selected meanwhile is
        // redrawn as selected.
        deselectTween.Play(() => RefreshTileVisuals(tileState));
    }

    private void EnsureTweens()
    {
        // Images, durations and shake settings are read once here; a later change to
        // fadeImageDuration reaches only the deselect and hint fades, which are built per use.
        if (hasTweens) return;
        hasTweens = true;
        selectTween = Fade(selectedImage, 1);
        selectHint1Tween = Fade(selectedHint1Image, 1);
        selectHint2Tween = Fade(selectedHint2Image, 1);
        selectHint3Tween = Fade(selectedHint3Image, 1);
        incorrectTween = Fade(incorrectImage, 1);
        answerTween = Fade(answerImage, 1);
        selectLockedTween = Fade(selectedLockedImage, 1);
        thinkingOnTween = Fade(thinkingImage, 1);
        thinkingOffTween = Fade(thinkingImage, 0);
        tileShakeTween = new TweenShake(mainRectTransform, targetShakeRotation, Ease.linear, shakeImageDuration, 0);
    }

    /// <summary>The base image a deselection fades out.</summary>
    private CanvasGroup? BaseImageOf(TileState state) => state switch
    {
        TileState.answer => answerImage,
        TileState.incorrect => incorrectImage,
        TileState.selected => selectedImage,
        _ => deselectedImage,
    };

    /// <summary>
    /// Builds the fade without playing it; a target of 1 brings the image in, 0 takes it out.
    /// </summary>
    private TweenFade Fade(CanvasGroup? image, float to)
    {
        var fade = new TweenFade();
        fade.SetTargetObject(image);
        fade.SetTargetValue(to);
        fade.SetEastType(Ease.linear);
        fade.SetDuration(fadeImageDuration);
        return fade;
    }

    private static void SetAlpha(CanvasGroup? image, bool shown)
    {
        // An unassigned image is skipped, so a tile with only some overlays can still be redrawn.
        if (image != null) image.alpha = shown ? 1 : 0;
    }
}
