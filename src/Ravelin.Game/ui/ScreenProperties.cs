using Ravelin.Engine.Core;

namespace Ravelin.Game.ui;

/// <summary>Marks a page's root with the page it is.</summary>
public sealed class ScreenProperties : Component
{
    public ScreenID screenID { get; set; }

    public ScreenID GetScreenID() => screenID;
}
