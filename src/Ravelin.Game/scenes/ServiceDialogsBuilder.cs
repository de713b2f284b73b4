/*
 * Builds two dialog cards, a message popup and a share dialog, and returns each as a component
 * whose fields point at the widgets just made. Both methods follow the same path: DialogBuilder
 * makes a root and a card, the component goes on the root, UiBuilder helpers fill the card, and
 * the keys are wired last, once the buttons exist. Texts that vary are left empty and the click
 * actions do nothing, so the caller gets layout without behaviour.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Scenes;
using Ravelin.Engine.Widgets;
using Ravelin.Game.services;
using static Ravelin.Game.scenes.UiBuilder;

namespace Ravelin.Game.scenes;

/// <summary>The dialogs the local services put over every scene.</summary>
public static class ServiceDialogsBuilder
{
    /// <summary>A message card with a title, a text and three stacked buttons (the first one stands out); optionally a row of stars.</summary>
    public static InAppMessagePopup Message(Scene scene, string name, int order, bool withStars = false)
    {
        (GameObject root, GameObject card) = DialogBuilder.Dialog(scene, name, new Vector2(600, withStars ? 640 : 560), order);
        InAppMessagePopup popup = root.AddComponent<InAppMessagePopup>();
        popup.holder = root;
        popup.titleText = Label(Node(card, "Title", TopCentre, new Vector2(0, 70), new Vector2(520, 60)), "Text", "", 42, Palette.Accent);
        // The y where the body's area begins, measured down from the card's top; the star row
        // pushes it from 130 to 200.
        float top = 130;
        if (withStars)
        {
            // Centres fall at x = -140, -70, 0, 70 and 140, so the 56-wide stars sit 14 apart
            // around the card's middle.
            for (int i = 0; i < 5; i++) Picture(Node(card, "Star " + i, TopCentre, new Vector2((i - 2) * 70, 150), new Vector2(56, 56)), new art.StarPicture(Palette.Accent));
            top = 200;
        }
        // The position is the box's centre: without stars it is 190, and the 110-high box runs
        // from 135 to 245.
        popup.bodyText = Label(Node(card, "Body", TopCentre, new Vector2(0, top + 60), new Vector2(520, 110)), "Text", "", 28, Palette.Text, FontWeight.Regular);
        popup.bodyText.wrap = true;
        popup.card = card;
        // The text's box, a gap, and the lowest button's upper half.
        popup.contentHeight = top + 60 + 55 + 34 + 37;
        var buttons = new Button[3];
        var labels = new TextLabel[3];
        for (int i = 0; i < 3; i++)
        {
            // All three get the same position, so they overlap until something moves them apart.
            buttons[i] = TextButton(card, "MessageButton " + i, "", BottomCentre, new Vector2(0, -60), new Vector2(420, 74),
                i == 0 ? Palette.Accent : Palette.SurfaceRaised, i == 0 ? Palette.AccentText : Palette.Text, static () => { }, 28);
            // Depends on TextButton naming its text child "Label"; renaming it there would make
            // this line throw.
            labels[i] = buttons[i].gameObject.Find("Label")!.GetComponent<TextLabel>()!;
        }
        popup.buttons = buttons;
        popup.buttonLabels = labels;
        // Esc presses the lowest button a message shows, its way out ("NOT NOW", "LATER") where it has one.
        DialogBuilder.Keys(root, card, buttons[^1], buttons).backButtons = [.. buttons.Reverse()];
        return popup;
    }

    public static ShareDialog Share(Scene scene)
    {
        (GameObject root, GameObject card) = DialogBuilder.Dialog(scene, "ShareDialog", new Vector2(620, 600), 60);
        ShareDialog dialog = root.AddComponent<ShareDialog>();
        dialog.holder = root;
        dialog.titleText = Label(Node(card, "Title", TopCentre, new Vector2(0, 70), new Vector2(480, 60)), "Text", "", 44, Palette.Text);
        dialog.messageText = Label(Node(card, "Message", TopCentre, new Vector2(0, 138), new Vector2(540, 44)), "Text", "", 28, Palette.TextMuted, FontWeight.Regular);
        GameObject linkBox = Node(card, "Link", TopCentre, new Vector2(0, 226), new Vector2(540, 84));
        Panel(linkBox, Palette.Background, 18);
        dialog.linkText = Label(linkBox, "Text", "", 22, Palette.Selected, FontWeight.Regular);
        dialog.linkText.wrap = true;
        // Label has already stretched the text over the whole box; this replaces that with insets
        // from its edges.
        dialog.linkText.transform.Stretch(18, 6, 18, 6);
        Label(Node(card, "Reward", TopCentre, new Vector2(0, 300), new Vector2(540, 36)), "Text", "Every share earns you coins", 24, Palette.Coin, FontWeight.Regular);
        // Negative y moves up from the card's bottom edge: this button spans -202 to -118 and the
        // next -102 to -26, a gap of 16.
        dialog.copyButton = TextButton(card, "ShareCopyButton", "COPY TO CLIPBOARD", BottomCentre, new Vector2(0, -160), new Vector2(440, 84),
            Palette.Accent, Palette.AccentText, static () => { }, 30);
        dialog.openButton = TextButton(card, "ShareOpenButton", "OPEN IN BROWSER", BottomCentre, new Vector2(0, -64), new Vector2(440, 76),
            Palette.SurfaceRaised, Palette.Text, static () => { }, 28);
        dialog.closeButton = DialogBuilder.CloseButton(card, TopRight, new Vector2(-50, 50));
        DialogBuilder.Keys(root, card, dialog.closeButton, dialog.copyButton, dialog.openButton, dialog.closeButton);
        return dialog;
    }
}
