/*
 * Checks that a save interrupted by a sudden process death leaves a complete, current record.
 * Every round starts the save loop as a child process on one shared folder, reads a random count
 * of the numbers it prints, kills it and then parses the file it left behind. The folder lives
 * through all the rounds, so each new child must carry on from the record the last kill left.
 */
using System.Diagnostics;
using Ravelin.Engine.Testing;
using Ravelin.Game.meta;
using Ravelin.Game.persistence;
using Ravelin.SaveLoop;
using Xunit.Abstractions;

namespace Ravelin.Tests.Game.persistence;

public class SaveCrashTests(ITestOutputHelper output)
{
    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(12);
    /// <summary>
    /// The rounds end at this count or at Budget, whichever comes first; the clock is read only
    /// between rounds, so the last one may run past it.
    /// </summary>
    private const int MAX_KILLS = 60;

    /// <summary>The save loop on this folder, started the way the tests themselves were.</summary>
    private static Process StartLoop(string dataDirectory)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet, [Path.Combine(AppContext.BaseDirectory, "Ravelin.SaveLoop.dll"), dataDirectory])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        return Process.Start(start) ?? throw new InvalidOperationException("the save loop did not start");
    }

    [Fact]
    public void A_process_killed_at_random_moments_while_saving_always_leaves_a_whole_record()
    {
        using var folder = new TestPlatform();
        string file = Path.Combine(folder.DataDirectory, LoopRecord.FILE_NAME + ".json");
        var random = new Random();
        var clock = Stopwatch.StartNew();
        int kills = 0, lastSaved = -1;
        while (kills < MAX_KILLS && clock.Elapsed < Budget)
        {
            int printed = -1;
            using (Process loop = StartLoop(folder.DataDirectory))
            {
                try
                {
                    // Each printed number is a finished save; the kill lands somewhere inside a later one.
                    int savesToWait = random.Next(1, 30);
                    for (int i = 0; i < savesToWait; i++)
                        printed = int.Parse(loop.StandardOutput.ReadLine() ?? throw new InvalidOperationException("the save loop stopped: " + loop.StandardError.ReadToEnd()));
                }
                finally
                {
                    // Killing in the finally block stops the child even when reading its output
                    // throws, and waiting for its exit ensures that it no longer writes when the
                    // file is read below.
                    loop.Kill();
                    loop.WaitForExit();
                }
            }
            kills++;

            ProfileSaveData saved = SaveFileFormat.FromJson(File.ReadAllText(file), MetaSaveDataJsonContext.Default.ProfileSaveData);
            Assert.Equal(LoopRecord.For(saved.avatarID), saved);
            // The last number read is a lower bound: after reading 7, a record of 7 or 9 is fine
            // because the loop ran on until the kill, but 6 would mean a finished save was lost.
            Assert.True(saved.avatarID >= printed, $"record {saved.avatarID} is older than the finished save {printed}");
            Assert.True(saved.avatarID > lastSaved, "the loop did not carry on from the record it found");
            lastSaved = saved.avatarID;
        }
        output.WriteLine($"{kills} kills survived in {clock.Elapsed.TotalSeconds:F1} s");
        Assert.True(kills >= 10, $"only {kills} kills within {Budget.TotalSeconds} s");
    }
}
