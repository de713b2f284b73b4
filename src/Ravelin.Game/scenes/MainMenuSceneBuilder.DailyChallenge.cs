/*
 * Builds the main page's daily challenge button, its streak badge and the countdown line beneath
 * it. The pieces are created here with starting texts and handed to a
 * `DailyChallengeButtonHandler` on the button, which has what it needs to update them. Pressing
 * the button starts a game through the `TransitionManager`.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Widgets;
using Ravelin.Game.art;
using Ravelin.Game.daily;
using Ravelin.Game.ui;
using static Ravelin.Game.scenes.UiBuilder;

namespace Ravelin.Game.scenes;

public static partial class MainMenuSceneBuilder
{
    /// <summary>
    /// The way into today's challenge: the button with the streak on a badge at its corner, a gentle
    /// swell now and then while the challenge waits, and under it, once today's is done, the time until
    /// the next one.
    /// </summary>
    private static void BuildDailyChallengeButton(GameObject page, TransitionManager transitions)
    {
        // Passing `true` asks for the daily challenge; the PLAY button makes the same call with
        // `false`.
        Button button = TextButton(page, "DailyChallengeButton", "DAILY CHALLENGE", TopCentre, new Vector2(0, 1110), new Vector2(420, 88),
            Palette.SurfaceRaised, Palette.Text, () => transitions.TransitionToGame(true), 32);
        GameObject o = button.gameObject;
        DailyChallengeButtonHandler handler = o.AddComponent<DailyChallengeButtonHandler>();
        handler.button = button;
        handler.label = o.Find("Label");

        GameObject badge = Node(o, "StreakBadge", TopRight, new Vector2(-6, 2), new Vector2(96, 50));
        // A corner radius of 25 is half the badge's height of 50, which rounds its ends fully.
        Panel(badge, Palette.Surface, 25, shadow: true);
        Picture(Node(badge, "Flame", new Vector2(0, 0.5f), new Vector2(27, 0), new Vector2(32, 32)), new FlamePicture(Palette.Flame, Palette.FlameHeart));
        handler.streakText = Label(Node(badge, "Count", new Vector2(0, 0.5f), new Vector2(66, 0), new Vector2(48, 36)), "StreakText", "0", 28, Palette.Text);

        GameObject countdown = Node(page, "TimeRemaining", TopCentre, new Vector2(0, 1188), new Vector2(420, 40));
        // The caption is right-aligned and ends at -105 + 130 = 25; the time is left-aligned and
        // starts at 103 - 64 = 39. The gap stays 14 however long the time text is.
        handler.newLabel = Label(Node(countdown, "Caption", Centre, new Vector2(-105, 0), new Vector2(260, 40)), "NewLabel", "Next puzzle in", 26,
            Palette.TextMuted, FontWeight.Regular, TextAlign.Right).gameObject;
        handler.timeRemainingText = Label(Node(countdown, "Time", Centre, new Vector2(103, 0), new Vector2(128, 40)), "TimeRemainingText", "", 28,
            Palette.Accent, align: TextAlign.Left);
        // Hiding the holder hides caption and time together. The handler sits on the button, not
        // in here, so it stays active and can show the line again.
        countdown.SetActive(false);
        handler.timeRemainingHolder = countdown;

        Animator animator = o.AddComponent<Animator>();
        // The states name each other as `next`, so the swell repeats: 2.4 at rest plus 0.8
        // swelling makes a cycle of 3.2. The handler gets the animator to control it.
        animator.AddState("Rest", new ScalePunchState(2.4f, 1, 1), next: "Swell");
        animator.AddState("Swell", new ScalePunchState(0.8f, 1, 1.05f), next: "Rest");
        handler.buttonAnimator = animator;
    }
}
