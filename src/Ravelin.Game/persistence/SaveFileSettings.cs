namespace Ravelin.Game.persistence;

/// <summary>The save files' settings of the build, registered with the runtime when the game starts.</summary>
/// <param name="codeWord">The scramble code word shared by every save file: 33 lowercase ASCII letters; empty scrambles nothing.</param>
public sealed record SaveFileSettings(string codeWord);
