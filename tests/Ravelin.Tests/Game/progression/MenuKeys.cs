using Ravelin.Engine.Core;
using Ravelin.Engine.Input;

namespace Ravelin.Tests.Game.progression;

/// <summary>Keys pressed one a frame, and where the focus is, for the menu pages' keyboard tests.</summary>
public static class MenuKeys
{
    public static string? Focused(GameFixture f) => (f.Host.Runtime.Input.Focused as Component)?.gameObject.name;

    public static void Press(GameFixture f, Key key)
    {
        f.Host.Input.Key(key);
        f.Host.Frame();
    }

    /// <summary>Tabs on until the named control has the focus.</summary>
    public static void TabTo(GameFixture f, string name)
    {
        for (int i = 0; i < 40 && Focused(f) != name; i++) Press(f, Key.Tab);
        Assert.Equal(name, Focused(f));
    }
}
