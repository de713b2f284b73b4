namespace Ravelin.Game.ui;

/// <summary>The main menu's pages, and the round (a transition target with no page of its own).</summary>
public enum ScreenID
{
    MainMenu = 0,
    Profile = 1,
    Leaderboard = 2,
    Settings = 3,
    Game = 4,
    DailyChallenge = 5,
    Statistics = 6,
    Packs = 7,
}
