using System.Diagnostics;

namespace Ravelin.Fuzz;

/// <summary>The harness without afl: a fixed number of seeded mutations of the seeds, each fed to its reader.</summary>
public static class SeededRun
{
    /// <summary>Runs <paramref name="inputs"/> inputs (the seeds themselves first); returns what was found, the first few findings whole.</summary>
    public static SeededRunResult Run(int inputs, int seed)
    {
        var mutator = new Mutator(seed);
        var clock = Stopwatch.StartNew();
        var findings = new List<string>();
        int found = 0;
        IReadOnlyList<byte[]> seeds = Seeds.All;
        // Mutants of mutants go deeper than mutants of seeds alone; a small pool keeps the recent ones.
        var pool = new List<byte[]>(seeds);
        var random = new Random(seed);
        for (int i = 0; i < inputs; i++)
        {
            byte[] input = i < seeds.Count ? seeds[i] : mutator.Mutate(pool[random.Next(pool.Count)]);
            try
            {
                FuzzTargets.Run(input);
            }
            catch (FuzzFinding e)
            {
                if (found++ < 5) findings.Add($"{e.Message} (input {Convert.ToBase64String(input)})");
            }
            if (pool.Count < 256) pool.Add(input);
            else pool[random.Next(seeds.Count, pool.Count)] = input;
        }
        return new SeededRunResult(inputs, found, findings, clock.Elapsed);
    }
}
