using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Ravelin.Engine.Platform;

namespace Ravelin;

/// <summary>The command line: where things live, how the window opens, and the options the window tests use.</summary>
public sealed record LaunchOptions
{
    public const string HELP_TEXT = """
        Usage: ravelin [options]

        Options:
          --data-dir DIR       where saves, the log and screenshots go
                               (default: the platform's data folder for Ravelin)
          --region XXX         device region as an ISO 3166-1 code such as GBR
                               (default: RAVELIN_REGION, then the system locale)
          --window-size WxH    open the window at this size in pixels, e.g. 540x960
                               (default: fit the screen)
          --fullscreen         start in borderless fullscreen (F11 or Alt+Enter toggles)
          --mute               play no sound (the sound device stays closed)
          --verbose            show every log line on the console, not only warnings and errors
          --seed N             seed for the game's random choices
          --assets DIR         the game's assets (default: the assets folder beside the program)
          --state-dump FILE    keep FILE up to date with a JSON view of the screen (for tests)
          --exit-when-ready    quit as soon as the first screen is interactive (for tests)
          --demo               open the engine's demo screen instead of the game (for tests)
          --check-pack FILE    check a puzzle pack and print what is wrong with it, then quit
                               (exit code 0: it can be played, 1: it cannot, 2: it cannot be read)
          --help               show this text

        """;

    public string? dataDirectory { get; init; }
    public string? region { get; init; }
    public (int Width, int Height)? windowSize { get; init; }
    public bool isFullscreen { get; init; }
    public bool isMuted { get; init; }
    public bool isVerbose { get; init; }
    public int? seed { get; init; }
    public string? assetsDirectory { get; init; }
    public string? stateDumpFile { get; init; }
    public bool shouldExitWhenReady { get; init; }
    public bool isDemo { get; init; }
    public bool shouldShowHelp { get; init; }
    public string? checkPackFile { get; init; }

    /// <summary>Reads the arguments; on a bad one returns false with a one-line reason.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        options = new LaunchOptions();
        var command = new CommandLine();
        // No response files: an argument starting with '@' is not a file to read more arguments from.
        ParseResult result = command.root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (result.UnmatchedTokens.Count > 0)
        {
            error = command.DescribeUnmatched(result.UnmatchedTokens[0], args);
            return false;
        }
        if (result.Errors.Count > 0)
        {
            error = CommandLine.Describe(result.Errors[0]);
            return false;
        }
        options = command.Read(result);
        error = "";
        return true;
    }

    /// <summary>The options as System.CommandLine symbols, with their own values' rules and the messages of today's parser.</summary>
    private sealed class CommandLine
    {
        public readonly RootCommand root = new();
        private readonly Option<string?> dataDirectory = Text("--data-dir"), assets = Text("--assets"), stateDump = Text("--state-dump", MustBeRegularOrAbsent),
            checkPack = Text("--check-pack");
        private readonly Option<string?> region = Valued<string?>("--region", v => v.Length is 2 or 3 && v.All(char.IsAsciiLetter) ? v.ToUpperInvariant() : null,
            v => $"--region expects a country code such as GBR, not '{v}'");
        private readonly Option<int?> seed = Valued<int?>("--seed", v => int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) ? n : null,
            v => $"--seed expects a whole number, not '{v}'");
        private readonly Option<(int, int)?> windowSize = Valued("--window-size", ParseSize, v => $"--window-size expects WIDTHxHEIGHT such as 540x960, not '{v}'");
        private readonly Option<bool> fullscreen = Flag("--fullscreen"), mute = Flag("--mute"), verbose = Flag("--verbose"), exitWhenReady = Flag("--exit-when-ready"),
            demo = Flag("--demo"), help = Flag("--help", "-h");

        public CommandLine()
        {
            // The help text is our own, printed by the program; nothing else answers for the game.
            root.Options.Clear();
            root.Directives.Clear();
            foreach (Option o in (Option[])[dataDirectory, region, windowSize, fullscreen, mute, verbose, seed, assets, stateDump, exitWhenReady, demo, help, checkPack]) root.Add(o);
        }

        public LaunchOptions Read(ParseResult r) => new()
        {
            dataDirectory = r.GetValue(dataDirectory),
            region = r.GetValue(region),
            windowSize = r.GetValue(windowSize),
            isFullscreen = r.GetValue(fullscreen),
            isMuted = r.GetValue(mute),
            isVerbose = r.GetValue(verbose),
            seed = r.GetValue(seed),
            assetsDirectory = r.GetValue(assets),
            stateDumpFile = r.GetValue(stateDump),
            shouldExitWhenReady = r.GetValue(exitWhenReady),
            isDemo = r.GetValue(demo),
            shouldShowHelp = r.GetValue(help),
            checkPackFile = r.GetValue(checkPack),
        };

        /// <summary>A word no option took: an unknown option, a stray argument, or a value given to a flag ("--mute=yes").</summary>
        public string DescribeUnmatched(string token, IReadOnlyList<string> args)
        {
            foreach (Option flag in root.Options)
                if (flag.Arity.MaximumNumberOfValues == 0 && args.Any(a => a == flag.Name + "=" + token || a == flag.Name + ":" + token))
                    return $"{flag.Name} takes no value";
            if (!token.StartsWith('-')) return $"unexpected argument '{token}'";
            int end = token.IndexOfAny(['=', ':']);
            return $"unknown option {(end > 0 ? token[..end] : token)}";
        }

        public static string Describe(ParseError e)
        {
            if (NameOf(e.SymbolResult) is not { } name) return e.Message;
            // Our own refusals already name the option; the parser's (a missing value) are put in the same words.
            return e.Message.StartsWith(name, StringComparison.Ordinal) ? e.Message : $"{name} needs a value";
        }

        private static string? NameOf(SymbolResult? s) => s switch
        {
            OptionResult o => o.Option.Name,
            ArgumentResult { Parent: OptionResult o } => o.Option.Name,
            _ => null,
        };

        private static Option<bool> Flag(string name, params string[] aliases) => new(name, aliases) { Arity = ArgumentArity.Zero };

        private static Option<string?> Text(string name, Func<string, string?>? refuse = null) =>
            Valued<string?>(name, v => refuse?.Invoke(v) == null ? v : null, v => refuse?.Invoke(v) ?? "");

        /// <summary>
        /// An option with one value. A blank value, or one that is itself an option ("--data-dir --mute"),
        /// is no value: without this the next option would be taken as a folder's name.
        /// </summary>
        private static Option<T> Valued<T>(string name, Func<string, T?> parse, Func<string, string> reason) => new(name)
        {
            HelpName = name,
            // Given twice, the later value wins (a test adds its own window size after the usual one); one value a time.
            Arity = ArgumentArity.OneOrMore,
            AllowMultipleArgumentsPerToken = false,
            CustomParser = result =>
            {
                string value = result.Tokens.Count > 0 ? result.Tokens[^1].Value : "";
                if (string.IsNullOrWhiteSpace(value) || value.StartsWith("--", StringComparison.Ordinal))
                {
                    result.AddError(value.StartsWith("--", StringComparison.Ordinal) ? $"{name} needs a value ({value} is an option)" : $"{name} needs a value");
                    return default;
                }
                T? parsed = parse(value);
                if (parsed == null) result.AddError(reason(value));
                return parsed;
            },
        };

        /// <summary>The state dump is replaced at will, so only a regular file (or nothing yet) may be at its path.</summary>
        private static string? MustBeRegularOrAbsent(string path) =>
            SafeFile.KindOf(Path.GetFullPath(path)) is FileKind.None or FileKind.Regular ? null : $"--state-dump: {path} is there and is not a regular file";

        private static (int, int)? ParseSize(string value)
        {
            string[] parts = value.ToLowerInvariant().Split('x');
            if (parts.Length != 2) return null;
            bool ok = int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
                & int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h);
            return ok && w is >= 100 and <= 16384 && h is >= 100 and <= 16384 ? (w, h) : null;
        }
    }
}
