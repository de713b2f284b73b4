using Ravelin.Fuzz;
using SharpFuzz;

// afl        under afl-fuzz, on an instrumented build (see afl.sh)
// seeded N S N seeded mutations from seed S, without afl
// corpus DIR writes the seeds as afl's first inputs
switch (args.FirstOrDefault())
{
    case "afl":
        Fuzzer.OutOfProcess.Run(stream =>
        {
            using var copy = new MemoryStream();
            stream.CopyTo(copy);
            FuzzTargets.Run(copy.ToArray());
        });
        return 0;
    case "seeded" when args.Length == 3 && int.TryParse(args[1], out int inputs) && int.TryParse(args[2], out int seed):
        SeededRunResult result = SeededRun.Run(inputs, seed);
        Console.WriteLine($"{result.Inputs} inputs, {result.Found} findings, {result.Elapsed.TotalSeconds:F1} s");
        foreach (string finding in result.Findings) Console.WriteLine(finding);
        return result.Found == 0 ? 0 : 1;
    case "corpus" when args.Length == 2:
        Directory.CreateDirectory(args[1]);
        for (int i = 0; i < Seeds.All.Count; i++) File.WriteAllBytes(Path.Combine(args[1], $"seed-{i:D2}"), Seeds.All[i]);
        return 0;
    default:
        Console.Error.WriteLine("usage: Ravelin.Fuzz afl | seeded INPUTS SEED | corpus DIR");
        return 2;
}
