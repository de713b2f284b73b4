using Ravelin.Fuzz;
using Xunit.Abstractions;

namespace Ravelin.Tests.Fuzz;

public class SeededFuzzTests(ITestOutputHelper output)
{
    /// <summary>The same harness afl runs by hand (tests/Ravelin.Fuzz/afl.sh), here with a fixed seed and count.</summary>
    [Fact]
    public void The_save_record_and_content_readers_survive_forty_thousand_mutated_inputs()
    {
        SeededRunResult result = SeededRun.Run(40_000, seed: 17);

        output.WriteLine($"{result.Inputs} inputs in {result.Elapsed.TotalSeconds:F1} s");
        Assert.Empty(result.Findings);
    }
}
