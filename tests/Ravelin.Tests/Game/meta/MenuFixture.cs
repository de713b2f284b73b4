using Ravelin.Engine.Core;
using Ravelin.Game.services;
using Ravelin.Game.ui;
using Ravelin.Tests.Game.persistence;

namespace Ravelin.Tests.Game.meta;

/// <summary>The real game at its main menu with the menu's sounds and a forbidden-word list of the test's own; pages opened by their buttons.</summary>
public sealed class MenuFixture : IDisposable
{
    private static readonly string[] Sounds = ["TOGGLE_ON", "TOGGLE_OFF", "SELECT_AVATAR", "FORBIDDEN_NAME", "CHANGES_SAVED", "VIEW_LEADERBOARD"];

    public MenuFixture(string? dataDirectory = null, string forbiddenWords = "abc\n")
    {
        Game = new GameFixture(dataDirectory: dataDirectory, files: store =>
        {
            foreach (string sound in Sounds) store.Files[$"SFX/{sound}.wav"] = "";
            store.Files["ForbiddenWords.txt"] = forbiddenWords;
        });
        Game.ReachMenu();
        Game.Host.Audio.Played.Clear();
    }

    public GameFixture Game { get; }

    public GameObject Find(string name) => Game.Find(name);

    public void Click(string name) => Game.Host.Click(Find(name));

    /// <summary>Clicks a page's button and waits until that page alone shows.</summary>
    public void Open(string button, string page)
    {
        Click(button);
        Game.Host.RunUntil(() => Find(page).activeSelf && !Find("TransitionOverlay").activeSelf, 3);
    }

    public ScreenID CurrentScreen => Game.Host.Runtime.FindObjectOfType<TransitionManager>()!.GetCurrentScreenID();

    /// <summary>The analytics events so far whose names start so, each written "name(parameter:kind=value, …)".</summary>
    public List<string> Events(string prefix)
    {
        AnalyticsService.instance!.Flush();
        return SaveFixture.EventsIn(Game.Host.Platform.DataDirectory).Where(e => e.StartsWith(prefix, StringComparison.Ordinal)).ToList();
    }

    public string SaveFile(string name) => File.ReadAllText(Path.Combine(Game.Host.Platform.DataDirectory, name + ".json"));

    public void Dispose() => Game.Dispose();
}
