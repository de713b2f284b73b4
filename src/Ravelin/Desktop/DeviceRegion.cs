using System.Runtime.InteropServices;

namespace Ravelin.Desktop;

/// <summary>
/// The device region as an ISO 3166-1 three-letter code: the command line's choice, else the
/// RAVELIN_REGION environment variable, else the region of the system locale; "" when none names a
/// known country. An explicit choice that names no country gives "" rather than falling through.
/// </summary>
public static partial class DeviceRegion
{
    public const string ENVIRONMENT_VARIABLE = "RAVELIN_REGION";

    public static string Detect(string? commandLine, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(commandLine)) return CountryCodes.ToAlpha3(commandLine);
        string? fromEnvironment = environment(ENVIRONMENT_VARIABLE);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return CountryCodes.ToAlpha3(fromEnvironment);
        return FromLocale(OperatingSystem.IsWindows() ? WindowsLocaleName() : UnixLocaleName(environment));
    }

    /// <summary>The region of a locale name such as "en_GB.UTF-8", "de_AT@euro" or "en-GB"; "" for "C", "POSIX" or none.</summary>
    public static string FromLocale(string? locale)
    {
        if (string.IsNullOrEmpty(locale)) return "";
        string name = locale;
        int cut = name.IndexOfAny(['.', '@']);
        if (cut >= 0) name = name[..cut];
        string[] parts = name.Split('_', '-');
        // The territory is the first later part of two letters (a script such as "Latn" may come between).
        for (int i = 1; i < parts.Length; i++)
            if (parts[i].Length == 2) return CountryCodes.ToAlpha3(parts[i]);
        return "";
    }

    /// <summary>The locale POSIX programs use for messages: LC_ALL, then LC_MESSAGES, then LANG.</summary>
    private static string? UnixLocaleName(Func<string, string?> environment)
    {
        foreach (string variable in (string[])["LC_ALL", "LC_MESSAGES", "LANG"])
            if (environment(variable) is { Length: > 0 } value) return value;
        return null;
    }

    private static unsafe string? WindowsLocaleName()
    {
        const int maxLength = 85;
        char* buffer = stackalloc char[maxLength];
        int length = GetUserDefaultLocaleName(buffer, maxLength);
        return length > 1 ? new string(buffer, 0, length - 1) : null;
    }

    [LibraryImport("kernel32.dll")]
    private static unsafe partial int GetUserDefaultLocaleName(char* buffer, int length);
}
