using System.Diagnostics;

namespace Ravelin.WindowTests.Window;

/// <summary>
/// An X virtual screen of a game's own (by default 1280×1024, like the one the tests run under), so
/// games in tests that run side by side never see each other's windows or pointer. The server picks a
/// free display number itself and reports it (-displayfd), so no two screens collide.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(20);
    private readonly Process server;

    public VirtualScreen(int width = 1280, int height = 1024)
    {
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // No key repeat: on a busy machine a sent key can be held long enough for the server to repeat it.
        foreach (string a in (string[])["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-r"]) info.ArgumentList.Add(a);
        server = Process.Start(info)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        Task<string?> line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(StartTimeout) || line.Result is not { } number || !int.TryParse(number, out _))
        {
            Dispose();
            throw new InvalidOperationException("the virtual X screen did not start");
        }
        Display = ":" + number.Trim();
    }

    /// <summary>The screen's display name, as DISPLAY takes it.</summary>
    public string Display { get; }

    public void Dispose()
    {
        try
        {
            if (!server.HasExited)
            {
                server.Kill();
                server.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
        }
        server.Dispose();
    }
}
