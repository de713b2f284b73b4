using Ravelin.Engine.Core;
using Ravelin.Engine.Testing;
using Ravelin.Game.progression;
using Ravelin.Game.scenes;

namespace Ravelin.Bench;

/// <summary>
/// One save of the level manager's record, as every change makes it (the record to JSON, written
/// beside the file, flushed to disk, renamed over it), in a temporary data folder; against the same
/// bytes written, flushed and renamed with nothing else around them.
/// </summary>
public static class SaveBenchmark
{
    private const int Saves = 200;

    public static IEnumerable<BenchRow> Run()
    {
        using var host = new TestHost();
        LevelManager manager = null!;
        host.LoadScene("Saves", scene => manager = AddLevelManager(new GameObject("Managers", scene)));
        host.Frame();
        // Each call changes the record and saves it whole.
        double save = RepeatedRun.MedianMilliseconds(Saves, i => manager.SetHasViewedLevelAd(i % 2 == 0));
        byte[] bytes = File.ReadAllBytes(manager.filePath);
        string bare = Path.Combine(host.Platform.DataDirectory, "bare.json");
        double floor = RepeatedRun.MedianMilliseconds(Saves, _ =>
        {
            using (var stream = new FileStream(bare + ".tmp", FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(bare + ".tmp", bare, overwrite: true);
        });
        yield return new BenchRow($"save: level manager record ({bytes.Length} B), median", save, "ms", $"bare write+flush+rename {floor:F2} ms ({Saves} saves)");
    }

    private static LevelManager AddLevelManager(GameObject o)
    {
        LevelManager manager = o.AddComponent<LevelManager>();
        manager.fileName = SaveFileNames.LEVEL_MANAGER;
        return manager;
    }
}
