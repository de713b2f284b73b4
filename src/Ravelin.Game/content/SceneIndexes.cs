namespace Ravelin.Game.content;

/// <summary>The three scenes by build index.</summary>
public enum SceneIndexes
{
    Loading = 0,
    MainMenu = 1,
    Game = 2,
}
