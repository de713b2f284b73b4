namespace Ravelin.Game.content;

/// <summary>
/// Which regional content set a device region gets: the plain set for the listed European and
/// nearby regions, the "_USA" set for every other code, empty and unknown ones included.
/// </summary>
public static class ContentRegion
{
    public const string REGIONAL_SUFFIX = "_USA";

    private static readonly HashSet<string> PlainSetRegions = new(StringComparer.Ordinal)
    {
        "ALB", "AND", "ARM", "AUT", "AZE", "BEL", "BGR", "BIH", "BLR", "CHE", "CYP", "CZE", "DEU",
        "DNK", "ESP", "EST", "FIN", "FRA", "GBR", "GEO", "GRC", "HRV", "HUN", "IRL", "ISL", "ITA",
        "KAZ", "LIE", "LTU", "LUX", "LVA", "MCO", "MDA", "MKD", "MLT", "MNE", "NLD", "NOR", "POL",
        "PRT", "ROU", "RUS", "SMR", "SRB", "SVK", "SVN", "SWE", "TUR", "UKR", "VAT", "XKX",
    };

    /// <summary>Exact, case-sensitive membership of the three-letter code.</summary>
    public static bool UsesPlainSet(string? isoCode) => isoCode != null && PlainSetRegions.Contains(isoCode);

    /// <summary>"" for the plain set, "_USA" otherwise.</summary>
    public static string SuffixFor(string? isoCode) => UsesPlainSet(isoCode) ? "" : REGIONAL_SUFFIX;
}
