/*
 * Opens the data popup from the settings page by real clicks, compares the folder it shows with
 * the platform's data directory, and closes it again.
 */
using Ravelin.Engine.Widgets;

namespace Ravelin.Tests.Game.services;

public class ManageMyDataPromptTests
{
    [Fact]
    public void The_settings_page_shows_where_the_data_is_kept_on_the_desktop_and_the_popup_closes()
    {
        using var f = new GameFixture();
        f.ReachMenu();
        f.Host.Click(f.Find("SettingsButton"));
        // The page is already active while the transition overlay still covers it, so both are
        // awaited before the next click.
        f.Host.RunUntil(() => f.Find("SettingsPage").activeSelf && !f.Find("TransitionOverlay").activeSelf, 3);
        f.Host.Click(f.Find("ManageMyDataButton"));
        f.Host.Advance(1);

        AssertShown(f, "ManageMyDataPopup", shown: true);
        Assert.True(f.Find("DataFolder").activeSelf);
        Assert.Equal(f.Host.Platform.DataDirectory, f.Find("DataFolder").Find("Path")!.GetComponentInChildren<TextLabel>()!.text);

        f.Host.Click(f.Find("ManageMyDataPopup").Find("CloseButton")!);
        f.Host.Advance(1);
        AssertShown(f, "ManageMyDataPopup", shown: false);
    }

    /// <summary>
    /// Judged by the Panel inside the popup, because the popup object itself can still be found
    /// while closed.
    /// </summary>
    private static void AssertShown(GameFixture f, string popup, bool shown) =>
        Assert.Equal(shown, f.Find(popup).Find("Panel")!.activeSelf);
}
