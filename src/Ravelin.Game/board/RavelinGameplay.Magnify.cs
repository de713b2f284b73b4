using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Widgets;
using Ravelin.Game.assists;
using Ravelin.Game.services;
using Ravelin.Game.services.Events;
using Ravelin.Game.ui;

namespace Ravelin.Game.board;

public sealed partial class RavelinGameplay
{
    /// <summary>How much larger the magnified board is.</summary>
    public const float MAGNIFY_SCALE = 1.25f;

    public Button magnifyButton { get; set; } = null!;

    /// <summary>The magnify button's picture, which changes with the view.</summary>
    public Image magnifyIcon { get; set; } = null!;

    public IPicture magnifyOnSprite { get; set; } = null!;
    public IPicture magnifyOffSprite { get; set; } = null!;

    /// <summary>The magnify button's animation: a bool "ShouldPulse" and an idle state "MagnifyIdle".</summary>
    public Animator magnifyAnimator { get; set; } = null!;

    public PopupScreen magnifyPopup { get; set; } = null!;
    public GameObject magnifyScrollViewObj { get; set; } = null!;
    public GameObject magnifyContentHolder { get; set; } = null!;
    public GameObject tileHolderHolder { get; set; } = null!;
    public GameObject wordGroupTabHolder { get; set; } = null!;
    public GameObject upperTextHolder { get; set; } = null!;
    public Button homeButton { get; set; } = null!;

    /// <summary>Unused by the board: the magnified size is fixed.</summary>
    public float zoomOutMin { get; set; } = 1;

    /// <summary>Unused by the board: the magnified size is fixed.</summary>
    public float zoomOutMax { get; set; } = 2;

    private readonly List<Button> magnifyHooked = new();
    private int tileHolderIndex;
    private int[] tabIndexes = [];

    /// <summary>Whether the board is shown magnified.</summary>
    public bool IsMagnified() => magnifyScrollViewObj is { activeSelf: true };

    /// <summary>The magnify button: opens the enlarged board, or closes it.</summary>
    public void OnMagnifyButtonPressed()
    {
        bool opening = !IsMagnified();
        if (opening)
        {
            if (MagnifyManager.instance is { } manager && !manager.HasBeenOnboarded())
            {
                magnifyPopup.Show();
                manager.SetHasBeenOnboarded(true);
            }
            if (currLevel != null) AnalyticsService.instance?.LogEvent(Gameplay.ID_USED_MAGNIFY, GetLevelParameters(currLevel));
        }
        magnifyAnimator.SetBool("ShouldPulse", opening);
        if (!opening) magnifyAnimator.Play("MagnifyIdle");
        magnifyIcon.picture = opening ? magnifyOnSprite : magnifyOffSprite;
        magnifyScrollViewObj.SetActive(opening);
        // Taps are blocked while the view is open; closing gives back what the round's flows ask.
        ApplyTileInhibition();
        upperTextHolder.SetActive(!opening);
        if (opening) Magnify();
        else Unmagnify();
    }

    private void Magnify()
    {
        foreach (Tile t in tiles.Values) t.Lock();
        tileHolderIndex = tileHolder.GetSiblingIndex();
        tabIndexes = [.. wordGroupTabs.Select(t => t.gameObject.GetSiblingIndex())];
        // The tabs go first, so the tiles are drawn over them as on the board.
        foreach (WordGroupTab tab in wordGroupTabs) tab.gameObject.SetParent(magnifyContentHolder);
        tileHolder.SetParent(magnifyContentHolder);
        magnifyContentHolder.transform.localPosition = Vector3.Zero;
        magnifyContentHolder.transform.localScale = new Vector3(MAGNIFY_SCALE, MAGNIFY_SCALE, MAGNIFY_SCALE);
        foreach (Button b in OtherRoundButtons())
        {
            b.onClick += OnOtherButtonPressedDuringMagnify;
            magnifyHooked.Add(b);
        }
    }

    private void Unmagnify()
    {
        foreach (Tile t in tiles.Values) t.Unlock();
        magnifyContentHolder.transform.localPosition = Vector3.Zero;
        magnifyContentHolder.transform.localScale = Vector3.One;
        // Back where they stood among their siblings, so the grid cover still covers the tiles.
        tileHolder.SetParent(tileHolderHolder);
        tileHolder.SetSiblingIndex(tileHolderIndex);
        for (int i = 0; i < wordGroupTabs.Length; i++)
        {
            wordGroupTabs[i].gameObject.SetParent(wordGroupTabHolder);
            wordGroupTabs[i].gameObject.SetSiblingIndex(tabIndexes[i]);
        }
        foreach (Button b in magnifyHooked) b.onClick -= OnOtherButtonPressedDuringMagnify;
        magnifyHooked.Clear();
    }

    /// <summary>The round's buttons that, pressed while the board is magnified, also bring it back.</summary>
    private IEnumerable<Button> OtherRoundButtons()
    {
        Button?[] buttons =
        [
            skipButton, smallHintButton.GetButton(), mediumHintButton.GetButton(), bigHintButton.GetButton(), veryBigHintButton.GetButton(),
            homeButton, veryBigHintButton.lockedButton, previousDCButton?.GetComponent<Button>(),
        ];
        foreach (Button? b in buttons)
            if (b != null) yield return b;
    }

    private void OnOtherButtonPressedDuringMagnify()
    {
        if (IsMagnified()) OnMagnifyButtonPressed();
    }
}
