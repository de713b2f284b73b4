using System.Diagnostics;
using Ravelin;
using Ravelin.Engine.Raylib;

NativeHeap.KeepSmall();
// The ready time counts from the process start, not from Main: the runtime's own start-up is part of it.
using Process self = Process.GetCurrentProcess();
long processStartTick = Environment.TickCount64 - (long)(DateTime.Now - self.StartTime).TotalMilliseconds;
if (!LaunchOptions.TryParse(args, out LaunchOptions options, out string error))
{
    Console.Error.WriteLine($"ravelin: {error} (see ravelin --help)");
    return 2;
}
if (options.shouldShowHelp)
{
    Console.Out.Write(LaunchOptions.HELP_TEXT);
    return 0;
}
if (options.checkPackFile is { } pack) return PackCheckCommand.Run(pack, options.assetsDirectory, Console.Out, Console.Error);
return DesktopGame.Run(options, processStartTick);
