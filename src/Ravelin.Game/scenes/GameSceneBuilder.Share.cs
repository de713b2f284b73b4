/*
 * Builds the row of two share buttons that BuildLevelComplete puts in each of its layouts.
 * ShareRow makes the hidden row, adds both buttons to the screen's list and returns the tween that
 * pops the row in; ShareButton builds one button around whichever share component it is asked for.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Tweening;
using Ravelin.Engine.Widgets;
using Ravelin.Game.art;
using Ravelin.Game.progression;
using Ravelin.Game.services;
using Ravelin.Game.ui;
using static Ravelin.Game.scenes.UiBuilder;

namespace Ravelin.Game.scenes;

public static partial class GameSceneBuilder
{
    /// <summary>The two share buttons of a level-complete layout, each with the coins it pays; returns their pop-in.</summary>
    private static TweenScale ShareRow(GameObject layout, LevelCompleteScreen screen)
    {
        GameObject holder = Node(layout, "Share", BottomCentre, new Vector2(0, -300), new Vector2(560, 80));
        // The buttons are 264 wide and centred at -138 and 138, so they cover -270 to -6 and 6 to
        // 270: a gap of 12, inside the 560-wide holder.
        screen.shareButtons.Add(ShareButton<GenericShareButton>(holder, "GenericShareButton", "SHARE", -138));
        screen.shareButtons.Add(ShareButton<SocialShareButton>(holder, "SocialShareButton", "POST LINK", 138));
        holder.transform.localScale = Vector3.Zero;
        // The row is inactive as well as scaled to zero, unlike the way-on buttons, so showing it
        // takes both switching it on and the scale tween.
        holder.SetActive(false);
        return new TweenScale(holder.transform, Vector3.One, Ease.easeOutBack, 0.5f, 0.1f);
    }

    /// <summary>
    /// T picks the kind of sharing while the look stays the same. The reward label starts empty and
    /// is handed to the component, which has the amount to show.
    /// </summary>
    private static T ShareButton<T>(GameObject holder, string name, string text, float x) where T : ShareButtonBase, new()
    {
        GameObject o = Node(holder, name, Centre, new Vector2(x, 0), new Vector2(264, 72));
        Image bg = Panel(o, Palette.SurfaceRaised, 36, shadow: true, catchesPointer: true);
        Label(Node(o, "Label", new Vector2(0, 0.5f), new Vector2(100, 0), new Vector2(160, 44)), "Text", text, 26, Palette.Text);
        GameObject coin = Node(o, "Coin", new Vector2(1, 0.5f), new Vector2(-80, 0), new Vector2(30, 30));
        Picture(coin, new CoinPicture());
        TextLabel reward = Label(Node(o, "Reward", new Vector2(1, 0.5f), new Vector2(-36, 0), new Vector2(56, 40)), "Text", "", 24, Palette.Coin);
        Button b = o.AddComponent<Button>();
        b.targetGraphic = bg;
        T share = o.AddComponent<T>();
        share.rewardText = reward;
        return share;
    }
}
