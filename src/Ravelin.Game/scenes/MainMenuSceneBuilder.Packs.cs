/*
 * Builds the page that lists the player's own puzzle packs. `PacksPage` gets the scrolled row
 * holder, the row sizes and `PackRowFor` as its row factory, along with a card to show while there
 * are no packs. The rows are not made here, and the texts that depend on the packs folder start
 * empty for the page to fill.
 */
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Widgets;
using Ravelin.Game.content;
using Ravelin.Game.progression;
using static Ravelin.Game.scenes.UiBuilder;

namespace Ravelin.Game.scenes;

public static partial class MainMenuSceneBuilder
{
    /// <summary>
    /// Shared by the list and by `PackRowFor`, so the spacing between rows always matches their
    /// real height. One row starts 128 + 16 = 144 below the one before.
    /// </summary>
    private const float PackRowHeight = 128, PackRowSpacing = 16;

    /// <summary>A scrolled list of the packs found in the packs folder, or where to put them while there are none.</summary>
    private static void BuildPacksPage(Pages pages)
    {
        GameObject page = pages.Packs;
        Heading(page, "Puzzle packs", () => pages.Show(pages.Main));
        PacksPage packs = page.AddComponent<PacksPage>();
        Caption(page, "Subtitle", "YOUR OWN LEVEL FILES", 150);

        GameObject viewport = Node(page, "PackList", TopCentre, new Vector2(0, 650), new Vector2(680, 940));
        ScrollView scroll = viewport.AddComponent<ScrollView>();
        var content = new GameObject("Rows", viewport);
        // Anchor and pivot are both at the top centre, so the content grows downwards from the
        // viewport's top edge. Its height starts at 0 because the number of rows is not yet known.
        content.transform.SetAnchor(TopCentre, new Vector2(640, 0), TopCentre);
        // Leaves 16 above the first row, the same as the space between rows.
        content.transform.anchoredPosition = new Vector3(0, 16, 0);
        scroll.content = content.transform;
        packs.rowHolder = content.transform;
        packs.rowHeight = PackRowHeight;
        packs.rowSpacing = PackRowSpacing;
        packs.rowTemplate = PackRowFor;

        GameObject empty = Card(page, "NoPacks", 400, 300);
        Label(Node(empty, "Title", TopCentre, new Vector2(0, 54), new Vector2(560, 50)), "Text", "No packs yet", 38, Palette.Text);
        // The extension comes from `PackCheck`, so the instruction stays in step with the constant
        // there.
        TextLabel how = Label(Node(empty, "How", TopCentre, new Vector2(0, 126), new Vector2(560, 70)), "Text",
            "Put level files (" + PackCheck.EXTENSION + ") in this folder, then open this page again:", 24, Palette.TextMuted, FontWeight.Regular);
        how.wrap = true;
        packs.folderText = Label(Node(empty, "Folder", TopCentre, new Vector2(0, 214), new Vector2(580, 80)), "Text", "", 22, Palette.Accent, FontWeight.Regular);
        packs.folderText.wrap = true;
        packs.emptyHolder = empty;
        packs.moreText = Label(Node(page, "MorePacks", BottomCentre, new Vector2(0, -110), new Vector2(620, 36)), "Text", "", 22, Palette.TextMuted, FontWeight.Regular);
    }

    /// <summary>
    /// Makes one blank row for the page to fill. It sets its own size, since the holder has no grid
    /// to do so. Name and detail span 30 to 430 across and the button 460 to 620, so long texts
    /// have 400 of width before they would near the button.
    /// </summary>
    private static PackRow PackRowFor(GameObject parent)
    {
        var o = new GameObject("Pack", parent);
        o.transform.SetAnchor(TopCentre, new Vector2(640, PackRowHeight));
        Panel(o, Palette.Surface, 26, shadow: true);
        PackRow row = o.AddComponent<PackRow>();
        row.nameText = Label(Node(o, "Name", TopLeft, new Vector2(230, 40), new Vector2(400, 44)), "Text", "", 32, Palette.Text, align: TextAlign.Left);
        row.detailText = Label(Node(o, "Detail", TopLeft, new Vector2(230, 90), new Vector2(400, 56)), "Text", "", 22, Palette.TextMuted, FontWeight.Regular, TextAlign.Left);
        row.detailText.wrap = true;
        // Handed to the row so it can mark a pack that has a problem without choosing a colour
        // itself.
        row.problemColour = Palette.Incorrect;
        // The page names the button after its pack and gives it the pack's play.
        row.playButton = TextButton(o, "PlayPackButton", "PLAY", new Vector2(1, 0.5f), new Vector2(-100, 0), new Vector2(160, 72), Palette.Accent, Palette.AccentText, () => { }, 30);
        return row;
    }
}
