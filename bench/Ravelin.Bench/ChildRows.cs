using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Ravelin.Bench;

/// <summary>
/// Rows measured in a child process of the bench, so that what one group leaves behind (a window, its
/// memory) does not colour another's. The child writes each row as a tab-separated line.
/// </summary>
public static class ChildRows
{
    private const string Prefix = "row\t";
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(20);

    public static void Write(BenchRow row) =>
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Prefix}{row.What}\t{row.Value}\t{row.Unit}\t{row.Against}"));

    /// <summary>
    /// Runs the bench again in <paramref name="mode"/> and gathers its rows; with <paramref name="sound"/>
    /// false it has no sound device, else a device that plays nothing.
    /// </summary>
    public static List<BenchRow> Run(string mode, string scratch, bool sound, params string[] arguments)
    {
        string self = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Ravelin.Bench.exe" : "Ravelin.Bench");
        var info = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(mode);
        foreach (string a in arguments) info.ArgumentList.Add(a);
        // A device that plays nothing keeps its mixing thread spinning here, which would swamp CPU rows.
        string alsa = Path.Combine(scratch, sound ? "null-sound.conf" : "no-sound.conf");
        File.WriteAllText(alsa, sound ? "pcm.!default { type null }\n" : "");
        info.Environment["ALSA_CONFIG_PATH"] = alsa;
        if (!info.Environment.TryGetValue("DOTNET_ROOT", out string? root) || string.IsNullOrEmpty(root))
            info.Environment["DOTNET_ROOT"] = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
        using var child = Process.Start(info)!;
        var rows = new List<BenchRow>();
        for (string? line = child.StandardOutput.ReadLine(); line != null; line = child.StandardOutput.ReadLine())
        {
            if (!line.StartsWith(Prefix, StringComparison.Ordinal))
            {
                Console.WriteLine(line);
                continue;
            }
            string[] f = line[Prefix.Length..].Split('\t');
            rows.Add(new BenchRow(f[0], double.Parse(f[1], CultureInfo.InvariantCulture), f[2], f[3]));
        }
        if (!child.WaitForExit(Timeout) || child.ExitCode != 0) throw new InvalidOperationException($"the bench's {mode} run failed ({child.ExitCode})");
        return rows;
    }
}
