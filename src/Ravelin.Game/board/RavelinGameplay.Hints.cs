using System.Collections;
using Ravelin.Engine.Core;
using Ravelin.Engine.Placement;
using Ravelin.Engine.Timing;
using Ravelin.Engine.Widgets;
using Ravelin.Game.assists;
using Ravelin.Game.content;
using Ravelin.Game.progression;
using Ravelin.Game.services.Events;
using Ravelin.Game.ui;

namespace Ravelin.Game.board;

public sealed partial class RavelinGameplay
{
    /// <summary>Points from which the very big hint's attention effect is shown, once per installation.</summary>
    public const int VERY_BIG_HINT_PARTICLES_POINTS = 200;

    public PopupScreen selectTileScreen { get; set; } = null!;

    /// <summary>Receives the copies of the board's tiles on the select-tile screen, in board order.</summary>
    public GridLayout selectTileHolder { get; set; } = null!;

    public PopupScreen smallHintPopup { get; set; } = null!;
    public PopupScreen mediumHintPopup { get; set; } = null!;
    public PopupScreen bigHintPopup { get; set; } = null!;
    public PopupScreen veryBigHintPopup { get; set; } = null!;
    public PaidButton smallHintButton { get; set; } = null!;
    public PaidButton mediumHintButton { get; set; } = null!;
    public PaidButton bigHintButton { get; set; } = null!;
    public PaidButton veryBigHintButton { get; set; } = null!;

    /// <summary>Tiles the medium hint reveals, the chosen one included; scene data.</summary>
    public int hintsToShowMedium { get; set; } = 2;

    /// <summary>Tiles the big hint reveals, the chosen one included; scene data.</summary>
    public int hintsToShowBig { get; set; } = 3;

    public bool isShowSelectTileScreenExecuting { get; private set; }
    public bool isShowHintAfterDelayExecuting { get; private set; }
    public bool isShowGameTextAfterDelayExecuting { get; private set; }
    public bool isShowHintTilesExecuting { get; private set; }

    /// <summary>What a pick on the select-tile screen does; null once a tile has been picked.</summary>
    private Action<Tile>? onHintTilePicked;

    public void OnSmallHintUseButtonClicked() => UseHint(smallHintButton, VirtualCurrency.ITEM_SMALL_HINT, "USE_HINT_SMALL", OnSmallHintTileSelected, smallHintPopup);

    public void OnMediumHintUseButtonClicked() => UseHint(mediumHintButton, VirtualCurrency.ITEM_MEDIUM_HINT, "USE_HINT_MEDIUM", OnMediumHintTileSelected, mediumHintPopup);

    public void OnBigHintUseButtonClicked() => UseHint(bigHintButton, VirtualCurrency.ITEM_LARGE_HINT, "USE_HINT_LARGE", OnBigHintTileSelected, bigHintPopup);

    public void OnVeryBigHintUseButtonClicked() => UseHint(veryBigHintButton, VirtualCurrency.ITEM_VERY_BIG_HINT, "USE_HINT_LARGE", OnVeryBigHintTileSelected, veryBigHintPopup);

    /// <summary>
    /// Whether the board takes a hint now: the round accepts one and nothing is under way that the
    /// hint's clearing of the selection would pull the ground from (judging, a guess's outcome,
    /// another hint, an automatic completion).
    /// </summary>
    public bool AcceptsHintNow() => round is { AcceptsHint: true } && !IsPlayingOut() && !isShowHintAfterDelayExecuting;

    /// <summary>A guess's outcome, an automatic completion or the placing of a hint is being played out.</summary>
    private bool IsPlayingOut() => isOnCorrectWordsExecuting || isOnIncorrectWordsExecuting || isAutoCompleteExecuting
        || isSelectingHintTile || isShowSelectTileScreenExecuting || isShowHintTilesExecuting;

    public void SetAllHintInteractable(bool isInteractable)
    {
        smallHintButton.SetInteractable(isInteractable);
        mediumHintButton.SetInteractable(isInteractable);
        bigHintButton.SetInteractable(isInteractable);
        veryBigHintButton.SetInteractable(isInteractable);
    }

    /// <summary>Restores a small hint's mark and line (an unfinished round coming back); the tile is not selected.</summary>
    public void SetIsHint1(Word word)
    {
        MarkHint(word, HintMarks.Hint1);
        statusText.SetMaxTilesToSelect(SMALL_HINT_TILES_TO_SELECT);
        if (statusText.IsActive()) statusText.Hide();
        if (hintText.IsActive()) hintText.Hide();
        if (lives.IsActive()) lives.HideText();
        ShowHintLine(word.group);
    }

    public void SetIsHint2(Word word)
    {
        statusText.SetMaxTilesToSelect(MEDIUM_HINT_TILES_TO_SELECT);
        MarkHint(word, HintMarks.Hint2);
    }

    public void SetIsHint3(Word word)
    {
        statusText.SetMaxTilesToSelect(BIG_HINT_TILES_TO_SELECT);
        MarkHint(word, HintMarks.Hint3);
    }

    private void UseHint(PaidButton button, string item, string sound, Action<Tile> onTileChosen, PopupScreen popup)
    {
        if (!AcceptsHintNow()) return;
        if (!coins.TryUseCoins(button.coinCost, item, GetRoundEventString())) return;
        round!.StartHint();
        Sounds?.PlaySound(sound);
        StartSequence(ShowSelectTileScreen(onTileChosen));
        popup.Hide();
    }

    private IEnumerator ShowSelectTileScreen(Action<Tile> onClickCallback)
    {
        if (isShowSelectTileScreenExecuting) yield break;
        isShowSelectTileScreenExecuting = true;
        isSelectingHintTile = true;
        InhibitTiles(true);
        SetAllHintInteractable(false);
        yield return new WaitForSeconds(0.1f);
        foreach (Tile t in selectedTiles) ClearHints(t.GetWord());
        ResetSelectedWords(true);
        if (statusText.IsActive()) statusText.Hide();
        if (hintText.IsActive()) hintText.Hide();
        if (lives.IsActive()) lives.HideText();
        yield return new WaitForSeconds(0.2f);
        selectTileScreen.Show();
        onHintTilePicked = onClickCallback;
        foreach (Word w in SlotOrder()) PlaceCopy(w);
        selectTileHolder.ForceRebuild();
        isShowSelectTileScreenExecuting = false;
    }

    /// <summary>The words as the board stands now, place by place.</summary>
    private IEnumerable<Word> SlotOrder()
    {
        var byDummy = new Dictionary<GameObject, Word>();
        foreach ((Word w, Tile d) in dummyTiles) byDummy[d.gameObject] = w;
        foreach (GameObject slot in dummyTileHolder.gameObject.Children) yield return byDummy[slot];
    }

    /// <summary>A copy of the word's tile on the select-tile screen; only an unsolved, unselected, unmarked one can be picked.</summary>
    private void PlaceCopy(Word w)
    {
        Tile copy = tileTemplate(selectTileHolder.gameObject);
        copy.gameObject.name = "Copy (" + w.word + ")";
        Tile tile = tiles[w];
        copy.ShowLookOf(tile);
        copy.DisableFontAutoSizing();
        copy.SetFontSize(tile.GetFontSize());
        if (round!.CanPickForHint(w) && tile.GetTileState() == TileState.deselected)
        {
            // A button of its own, so Tab and Enter pick a tile as a click does.
            Button pick = copy.gameObject.AddComponent<Button>();
            pick.onClick += () => PickHintTile(copy);
            return;
        }
        copy.ShouldInhibitSelection(true);
        CanvasGroup dim = copy.gameObject.AddComponent<CanvasGroup>();
        dim.alpha = 0.4f;
        dim.blocksRaycasts = false;
    }

    /// <summary>The first pick wins: a second press (a double click, or mouse and keyboard) finds the screen closing.</summary>
    private void PickHintTile(Tile copy)
    {
        Action<Tile>? pick = onHintTilePicked;
        onHintTilePicked = null;
        pick?.Invoke(copy);
    }

    private void HideSelectTileScreen()
    {
        foreach (GameObject copy in selectTileHolder.gameObject.Children.ToArray()) copy.Destroy();
        selectTileScreen.Hide();
        if (!isSkipping) InhibitTiles(false);
        isSelectingHintTile = false;
    }

    private void OnSmallHintTileSelected(Tile copy)
    {
        Word w = copy.GetWord();
        MarkHint(w, HintMarks.Hint1);
        StartSequence(ShowHintAfterDelay(0.3f, w));
        HideSelectTileScreen();
    }

    private void OnMediumHintTileSelected(Tile copy)
    {
        statusText.SetMaxTilesToSelect(MEDIUM_HINT_TILES_TO_SELECT);
        StartSequence(ShowGameTextAfterDelay(0.25f));
        StartSequence(ShowHintTiles(copy.GetWord(), hintsToShowMedium));
        HideSelectTileScreen();
    }

    private void OnBigHintTileSelected(Tile copy)
    {
        statusText.SetMaxTilesToSelect(BIG_HINT_TILES_TO_SELECT);
        StartSequence(ShowGameTextAfterDelay(0.25f));
        StartSequence(ShowHintTiles(copy.GetWord(), hintsToShowBig));
        HideSelectTileScreen();
    }

    private void OnVeryBigHintTileSelected(Tile copy)
    {
        StartSequence(ShowGameTextAfterDelay(0.25f));
        StartSequence(ShowHintTiles(copy.GetWord(), WORD_GROUP_LENGTH));
        HideSelectTileScreen();
    }

    private IEnumerator ShowHintAfterDelay(float delay, Word word)
    {
        if (isShowHintAfterDelayExecuting) yield break;
        isShowHintAfterDelayExecuting = true;
        tiles[word].SetSelectState();
        Sounds?.PlaySound("SHOW_SMALL_HINT");
        yield return new WaitForSeconds(delay);
        statusText.SetMaxTilesToSelect(SMALL_HINT_TILES_TO_SELECT);
        ShowHintLine(word.group);
        isShowHintAfterDelayExecuting = false;
    }

    private IEnumerator ShowGameTextAfterDelay(float delay)
    {
        if (isShowGameTextAfterDelayExecuting) yield break;
        isShowGameTextAfterDelayExecuting = true;
        yield return new WaitForSeconds(delay);
        lives.ShowText();
        if (correctWordGroupCount < 2) statusText.Show();
        else lives.Show();
        isShowGameTextAfterDelayExecuting = false;
    }

    /// <summary>Marks and selects the tiles the round reveals; the fourth selection has the guess judged.</summary>
    private IEnumerator ShowHintTiles(Word word, int hintsToShow)
    {
        if (isShowHintTilesExecuting) yield break;
        isShowHintTilesExecuting = true;
        yield return new WaitForSeconds(0.15f);
        HintMarks mark = HintMarks.None;
        if (hintsToShow == hintsToShowMedium)
        {
            mark = HintMarks.Hint2;
            Sounds?.PlaySound("SHOW_MEDIUM_HINT");
        }
        else if (hintsToShow == hintsToShowBig)
        {
            mark = HintMarks.Hint3;
            Sounds?.PlaySound("SHOW_LARGE_HINT");
        }
        // Worked out before any selection: the fourth starts the judging.
        IReadOnlyList<Word> revealed = round!.HintReveal(word, hintsToShow);
        foreach (Word w in revealed)
        {
            if (mark != HintMarks.None) MarkHint(w, mark);
            tiles[w].SetSelectState();
        }
        isShowHintTilesExecuting = false;
    }

    private void ShowHintLine(string group)
    {
        hintText.SetHint(group);
        hintText.SetBesideLives(lives.IsActive());
        hintText.Show();
    }

    /// <summary>A hint mark goes on in the round and on the tile together.</summary>
    private void MarkHint(Word w, HintMarks mark)
    {
        round!.AddHint(w, mark);
        Tile t = tiles[w];
        switch (mark)
        {
            case HintMarks.Hint1: t.SetIsHint1(true); break;
            case HintMarks.Hint2: t.SetIsHint2(); break;
            case HintMarks.Hint3: t.SetIsHint3(); break;
        }
    }

    /// <summary>The very big hint's sparkles, at the first round started with enough points.</summary>
    private void ShowVeryBigHintAttention()
    {
        if (LevelManager.instance is not { hasViewedVeryBigHintParticles: false } levels) return;
        if ((PointsManager.instance?.currentPoints ?? 0) < VERY_BIG_HINT_PARTICLES_POINTS) return;
        Runtime.Log.Info("Show Very Big Hint Particles");
        veryBigHintButton.ShowXPParticles();
        levels.SetHasViewedVeryBigHintParticles(true);
    }
}
