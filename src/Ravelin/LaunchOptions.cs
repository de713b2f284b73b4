/*
 * Turns the argument array into one immutable record that Program hands to DesktopGame.Run.
 * TryParse walks the arguments once: it splits off an inline value, checks the name against the
 * known options, fetches a value where one is due, then validates it and copies the record with
 * that property set. The first bad argument ends the walk, and Program prints its reason and exits
 * with code 2. Nothing here touches the disk or the screen, so paths are kept as typed and
 * defaults are filled in by the code that reads the record.
 */
using System.Globalization;

namespace Ravelin;

/// <summary>The command line: where things live, how the window opens, and the options the window tests use.</summary>
public sealed record LaunchOptions
{
    /// <summary>
    /// The blank last line gives the text its closing line break, since Program prints it with
    /// Write. The list is kept by hand, so a new option needs an entry here too.
    /// </summary>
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
          --mute               play no sound
          --seed N             seed for the game's random choices
          --assets DIR         the game's assets (default: the assets folder beside the program)
          --state-dump FILE    keep FILE up to date with a JSON view of the screen (for tests)
          --exit-when-ready    quit as soon as the first screen is interactive (for tests)
          --demo               open the engine's demo screen instead of the game (for tests)
          --help               show this text

        """;

    /// <summary>
    /// In the nullable properties null means the option was not given, which leaves the choice to
    /// the reader of the record.
    /// </summary>
    public string? dataDirectory { get; init; }
    public string? region { get; init; }
    public (int Width, int Height)? windowSize { get; init; }
    public bool isFullscreen { get; init; }
    public bool isMuted { get; init; }
    /// <summary>
    /// Zero is a seed like any other; only null lets the demo scene fall back to the tick count.
    /// </summary>
    public int? seed { get; init; }
    public string? assetsDirectory { get; init; }
    public string? stateDumpFile { get; init; }
    public bool shouldExitWhenReady { get; init; }
    public bool isDemo { get; init; }
    public bool shouldShowHelp { get; init; }

    /// <summary>Reads the arguments; on a bad one returns false with a one-line reason.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        // Both out values are set before the loop, so a failed parse still leaves a record holding
        // the options read before the bad one.
        options = new LaunchOptions();
        error = "";
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg, inline = "";
            bool hasInline = false;
            int eq = arg.IndexOf('=');
            // Only the first '=' splits, so --data-dir=a=b gives the value a=b. An index above 2
            // demands at least one letter after the dashes: --=x stays whole and is refused as
            // unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
                hasInline = true;
            }
            // A new option must be named in one of these two lists and in the switch below.
            // Missing here, it is refused as unknown; missing there, it is accepted and does
            // nothing.
            bool flag = name is "--fullscreen" or "--mute" or "--exit-when-ready" or "--demo" or "--help" or "-h";
            bool takesValue = name is "--data-dir" or "--region" or "--window-size" or "--seed" or "--state-dump" or "--assets";
            if (!flag && !takesValue)
            {
                error = arg.StartsWith('-') ? $"unknown option {name}" : $"unexpected argument '{arg}'";
                return false;
            }
            if (flag && hasInline)
            {
                error = $"{name} takes no value";
                return false;
            }
            string value = "";
            if (takesValue)
            {
                // An inline value wins even when empty, so --seed= does not swallow the argument
                // after it. Otherwise the next argument is taken whatever it starts with, which
                // lets --seed -5 work, and the index moves past it.
                if (hasInline) value = inline;
                else if (i + 1 < args.Count) value = args[++i];
                // Empty covers a missing last argument, --seed= and an argument that is itself an
                // empty string.
                if (value.Length == 0)
                {
                    error = $"{name} needs a value";
                    return false;
                }
            }
            // Each case copies the record, keeping what earlier arguments set, so a repeated
            // option takes its last value. Help does not stop the walk: a bad argument after it
            // still fails.
            switch (name)
            {
                case "--help" or "-h": options = options with { shouldShowHelp = true }; break;
                case "--fullscreen": options = options with { isFullscreen = true }; break;
                case "--mute": options = options with { isMuted = true }; break;
                case "--exit-when-ready": options = options with { shouldExitWhenReady = true }; break;
                case "--demo": options = options with { isDemo = true }; break;
                case "--data-dir": options = options with { dataDirectory = value }; break;
                case "--assets": options = options with { assetsDirectory = value }; break;
                case "--state-dump": options = options with { stateDumpFile = value }; break;
                case "--region":
                    // Only the shape is checked, not whether such a country exists; gbr passes and
                    // is stored as GBR.
                    if (value.Length is not (2 or 3) || !value.All(char.IsAsciiLetter))
                    {
                        error = $"--region expects a country code such as GBR, not '{value}'";
                        return false;
                    }
                    options = options with { region = value.ToUpperInvariant() };
                    break;
                case "--seed":
                    // A sign is allowed, but spaces, separators and numbers outside the int range,
                    // such as 2147483648, are refused.
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                    {
                        error = $"--seed expects a whole number, not '{value}'";
                        return false;
                    }
                    options = options with { seed = seed };
                    break;
                case "--window-size":
                    if (ParseSize(value) is not { } size)
                    {
                        error = $"--window-size expects WIDTHxHEIGHT such as 540x960, not '{value}'";
                        return false;
                    }
                    options = options with { windowSize = size };
                    break;
            }
        }
        return true;
    }

    /// <summary>
    /// Gives null for anything but two plain numbers from 100 to 16384, bounds included: 540X960
    /// passes through the lower-casing, while 99x960 and 540x960x2 do not.
    /// </summary>
    private static (int, int)? ParseSize(string value)
    {
        string[] parts = value.ToLowerInvariant().Split('x');
        if (parts.Length != 2) return null;
        // The single & runs both parses, so h is assigned even when the width is bad.
        // NumberStyles.None refuses signs and spaces.
        bool ok = int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            & int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h);
        return ok && w is >= 100 and <= 16384 && h is >= 100 and <= 16384 ? (w, h) : null;
    }
}
