using System.Text.Json;
using Ravelin.Engine.Core;
using Ravelin.Engine.Diagnostics;
using Ravelin.Engine.Placement;
using Ravelin.Game.content;

namespace Ravelin.Game.ui;

/// <summary>
/// Switches the main menu's pages behind a full-screen overlay: it fades in over the page, the pages
/// are swapped while it covers them, and it fades out over the new one. Starting a round fades it in
/// and hands over to the game manager. While it is up the overlay takes every press, the swap leaves
/// only the new page shown, and a later switch replaces one still under way; once a round is on its
/// way, further requests are ignored.
/// </summary>
public sealed class TransitionManager : Component, IStateDumpContributor
{
    private readonly Dictionary<ScreenID, ScreenTransition> _screens = new();
    private bool isTransitioningToGame;

    /// <summary>The full-screen overlay; active only during a transition.</summary>
    public GameObject? overlay { get; set; }

    public List<TransitionKeyValuePair> transitionKeyValuePairs { get; set; } = new();

    public IReadOnlyDictionary<ScreenID, ScreenTransition> screens => _screens;

    public ScreenID currentScreen { get; private set; } = ScreenID.MainMenu;

    public ScreenID GetCurrentScreenID() => currentScreen;

    protected override void Awake()
    {
        // A later pair with the same key replaces an earlier one.
        foreach (TransitionKeyValuePair pair in transitionKeyValuePairs) _screens[pair.key] = pair.value;
    }

    protected override void Start() => RequireReferences((nameof(overlay), overlay));

    public void TransitionTo(GameObject screenHolder)
    {
        if (isTransitioningToGame) return;
        Sounds?.PlaySound("GENERIC_BUTTON_CLICK");
        if (screenHolder.GetComponent<ScreenProperties>() is not { } properties)
        {
            Runtime.Log.Warning($"cannot switch to {screenHolder.name}: it is not a page");
            return;
        }
        ScreenID target = properties.GetScreenID();
        if (!_screens.ContainsKey(currentScreen) || !_screens.TryGetValue(target, out ScreenTransition? to))
        {
            Runtime.Log.Warning($"cannot switch from {currentScreen} to {target}: the page is not listed");
            return;
        }
        CancelFades();
        overlay?.SetActive(true);
        to.overlayFadeIn.Play(() => SwapTo(target, to));
    }

    public void TransitionToGame(bool isDailyChallenge)
    {
        if (isTransitioningToGame) return;
        Sounds?.PlaySound("GENERIC_BUTTON_CLICK");
        if (GameManager.instance == null) return;
        if (!_screens.TryGetValue(ScreenID.Game, out ScreenTransition? game))
        {
            Runtime.Log.Warning("cannot start a round: the round's fade is not listed");
            return;
        }
        isTransitioningToGame = true;
        CancelFades();
        overlay?.SetActive(true);
        game.overlayFadeIn.Play(() => LeaveForGame(isDailyChallenge));
    }

    /// <summary>The page shown and how far the overlay covers it, for the window tests.</summary>
    public void WriteStateDump(Utf8JsonWriter writer)
    {
        writer.WriteStartObject("menu");
        writer.WriteString("screen", currentScreen.ToString());
        writer.WriteNumber("overlay", overlay is { activeSelf: true } o ? MathF.Round(o.GetComponent<CanvasGroup>()?.alpha ?? 1, 3) : 0);
        writer.WriteEndObject();
    }

    private void SwapTo(ScreenID target, ScreenTransition to)
    {
        // Every other page goes, not only the one that was current: a switch that replaced another
        // may have found that one's page already shown.
        foreach (ScreenTransition page in _screens.Values)
            if (page != to) page.self?.SetActive(false);
        to.self?.SetActive(true);
        if (target == ScreenID.Leaderboard) Sounds?.PlaySound("VIEW_LEADERBOARD");
        to.overlayFadeOut.Play(() =>
        {
            overlay?.SetActive(false);
            currentScreen = target;
            // The page's keys look for what covers it in their update, before this one: a frame more lets them take the focus.
            Time.RequestFrame();
        });
    }

    private void LeaveForGame(bool isDailyChallenge)
    {
        Sounds?.PlaySound(isDailyChallenge ? "PLAY_DAILY_CHALLENGE" : "START_GAME");
        if (GameManager.instance is { } game)
        {
            game.isDailyChallenge = isDailyChallenge;
            game.LoadScene(SceneIndexes.Game, true);
        }
        overlay?.SetActive(false);
        currentScreen = ScreenID.Game;
    }

    private void CancelFades()
    {
        foreach (ScreenTransition page in _screens.Values)
        {
            page.overlayFadeIn.Cancel();
            page.overlayFadeOut.Cancel();
        }
    }
}
