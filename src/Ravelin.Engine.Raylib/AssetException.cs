namespace Ravelin.Engine.Raylib;

/// <summary>A file the game cannot run without is missing or damaged; the message names it.</summary>
public sealed class AssetException(string path, string problem) : Exception($"{problem}: {path}");
