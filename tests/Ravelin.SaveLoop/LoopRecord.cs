using Ravelin.Game.meta;

namespace Ravelin.SaveLoop;

/// <summary>
/// The records the loop saves: the n-th one's username is its number repeated to about 100 KB, so
/// a write takes long enough to be cut, and a cut or mixed file cannot pass for a whole record.
/// </summary>
public static class LoopRecord
{
    public const string FILE_NAME = "loop";
    private const int REPEATS = 10_000;

    public static ProfileSaveData For(int n) => new() { avatarID = n, username = string.Concat(Enumerable.Repeat(n + ";", REPEATS)) };
}
