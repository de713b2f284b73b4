namespace Ravelin.Game.ui;

/// <summary>A page as the scene lists it: its id and its entry.</summary>
public sealed record TransitionKeyValuePair(ScreenID key, ScreenTransition value);
