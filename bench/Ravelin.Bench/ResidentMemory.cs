using System.Runtime.InteropServices;

namespace Ravelin.Bench;

/// <summary>
/// What of this process is resident, from the kernel's per-mapping counts (Linux), grouped by who owns
/// the pages: the software GL, the .NET runtime and its compiled code, the game's own code, other
/// libraries, and anonymous memory (the managed and native heaps, thread stacks, shared buffers).
/// </summary>
public sealed record ResidentMemory(long Total, long SoftwareGl, long Runtime, long GameCode, long OtherLibraries, long Anonymous)
{
    // Mesa's software rasteriser and what it loads: LLVM for its shaders, and LLVM's own libraries.
    private static readonly string[] GlLibraries = ["libLLVM", "_dri.so", "libgallium", "libGLX_mesa", "libglapi", "libz3", "libstdc++", "libdrm", "libexpat", "libxml2", "libedit"];

    public static ResidentMemory? Read()
    {
        if (!File.Exists("/proc/self/smaps")) return null;
        string runtime = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
        string own = AppContext.BaseDirectory;
        long total = 0, gl = 0, net = 0, game = 0, libraries = 0, anonymous = 0;
        string name = "";
        foreach (string line in File.ReadLines("/proc/self/smaps"))
        {
            if (IsMappingLine(line, out string mapped))
            {
                name = mapped;
                continue;
            }
            if (!line.StartsWith("Rss:", StringComparison.Ordinal)) continue;
            long bytes = long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim()) * 1024;
            total += bytes;
            if (name.Contains("doublemapper", StringComparison.Ordinal) || name.StartsWith(runtime, StringComparison.Ordinal)) net += bytes;
            else if (!name.StartsWith('/')) anonymous += bytes;
            else if (name.StartsWith(own, StringComparison.Ordinal)) game += bytes;
            else if (GlLibraries.Any(l => name.Contains(l, StringComparison.Ordinal))) gl += bytes;
            else libraries += bytes;
        }
        return new ResidentMemory(total, gl, net, game, libraries, anonymous);
    }

    /// <summary>"start-end perms offset dev inode [path]"; the path, or "" for anonymous memory.</summary>
    private static bool IsMappingLine(string line, out string path)
    {
        path = "";
        int dash = line.IndexOf('-');
        if (dash <= 0 || !Uri.IsHexDigit(line[0]) || line.IndexOf(':') is var colon && colon > 0 && colon < dash) return false;
        string[] fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 5) return false;
        path = fields.Length == 6 ? fields[5].Trim() : "";
        return true;
    }
}
