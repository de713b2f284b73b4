namespace Ravelin.Game.services;

/// <summary>One of our own advertisements for a feature of the game: a headline, a line of text, four words on tiles and the feature's call.</summary>
public sealed record HouseAd(string title, string body, string[] words, string call);
