/*
 * Turns a two- or three-letter country code into its three-letter form, which DeviceRegion uses
 * for each source it consults. The packed string is parsed once, at type initialisation, into a
 * dictionary from two letters to three and a set of the three-letter values; lookups then only
 * read them.
 */
namespace Ravelin.Desktop;

/// <summary>ISO 3166-1 country codes: every assigned two-letter code with its three-letter code, and Kosovo's XK/XKX.</summary>
public static class CountryCodes
{
    // Two-letter code followed by its three-letter code, one pair per word.
    private const string PAIRS =
        "ADAND AEARE AFAFG AGATG AIAIA ALALB AMARM AOAGO AQATA ARARG ASASM ATAUT AUAUS AWABW AXALA AZAZE " +
        "BABIH BBBRB BDBGD BEBEL BFBFA BGBGR BHBHR BIBDI BJBEN BLBLM BMBMU BNBRN BOBOL BQBES BRBRA BSBHS " +
        "BTBTN BVBVT BWBWA BYBLR BZBLZ CACAN CCCCK CDCOD CFCAF CGCOG CHCHE CICIV CKCOK CLCHL CMCMR CNCHN " +
        "COCOL CRCRI CUCUB CVCPV CWCUW CXCXR CYCYP CZCZE DEDEU DJDJI DKDNK DMDMA DODOM DZDZA ECECU EEEST " +
        "EGEGY EHESH ERERI ESESP ETETH FIFIN FJFJI FKFLK FMFSM FOFRO FRFRA GAGAB GBGBR GDGRD GEGEO GFGUF " +
        "GGGGY GHGHA GIGIB GLGRL GMGMB GNGIN GPGLP GQGNQ GRGRC GSSGS GTGTM GUGUM GWGNB GYGUY HKHKG HMHMD " +
        "HNHND HRHRV HTHTI HUHUN IDIDN IEIRL ILISR IMIMN ININD IOIOT IQIRQ IRIRN ISISL ITITA JEJEY JMJAM " +
        "JOJOR JPJPN KEKEN KGKGZ KHKHM KIKIR KMCOM KNKNA KPPRK KRKOR KWKWT KYCYM KZKAZ LALAO LBLBN LCLCA " +
        "LILIE LKLKA LRLBR LSLSO LTLTU LULUX LVLVA LYLBY MAMAR MCMCO MDMDA MEMNE MFMAF MGMDG MHMHL MKMKD " +
        "MLMLI MMMMR MNMNG MOMAC MPMNP MQMTQ MRMRT MSMSR MTMLT MUMUS MVMDV MWMWI MXMEX MYMYS MZMOZ NANAM " +
        "NCNCL NENER NFNFK NGNGA NINIC NLNLD NONOR NPNPL NRNRU NUNIU NZNZL OMOMN PAPAN PEPER PFPYF PGPNG " +
        "PHPHL PKPAK PLPOL PMSPM PNPCN PRPRI PSPSE PTPRT PWPLW PYPRY QAQAT REREU ROROU RSSRB RURUS RWRWA " +
        "SASAU SBSLB SCSYC SDSDN SESWE SGSGP SHSHN SISVN SJSJM SKSVK SLSLE SMSMR SNSEN SOSOM SRSUR SSSSD " +
        "STSTP SVSLV SXSXM SYSYR SZSWZ TCTCA TDTCD TFATF TGTGO THTHA TJTJK TKTKL TLTLS TMTKM TNTUN TOTON " +
        "TRTUR TTTTO TVTUV TWTWN TZTZA UAUKR UGUGA UMUMI USUSA UYURY UZUZB VAVAT VCVCT VEVEN VGVGB VIVIR " +
        "VNVNM VUVUT WFWLF WSWSM XKXKX YEYEM YTMYT ZAZAF ZMZMB ZWZWE";

    private static readonly Dictionary<string, string> ToThree = Parse();
    /// <summary>
    /// Static initialisers run in textual order, so this must stay below ToThree, whose values it
    /// copies.
    /// </summary>
    private static readonly HashSet<string> Three = new(ToThree.Values, StringComparer.Ordinal);

    /// <summary>The three-letter code of a two- or three-letter code (any case), or "" when it names no country.</summary>
    public static string ToAlpha3(string? code)
    {
        if (code is null) return "";
        // Invariant casing keeps "i" mapping to "I" under every culture, as the ordinal lookups
        // need.
        string upper = code.Trim().ToUpperInvariant();
        if (upper.Length == 3) return Three.Contains(upper) ? upper : "";
        // For example, " gb " becomes "GB" and gives "GBR", while "UK" has no pair and gives "".
        return upper.Length == 2 && ToThree.TryGetValue(upper, out string? three) ? three : "";
    }

    private static Dictionary<string, string> Parse()
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        // Each word splits after two characters: "GBGBR" gives "GB" and "GBR". The space ending
        // each line of PAIRS matters: without the first, "AZAZEBABIH" would map "AZ" to "AZEBABIH"
        // and lose "BA".
        foreach (string pair in PAIRS.Split(' ', StringSplitOptions.RemoveEmptyEntries)) map[pair[..2]] = pair[2..];
        return map;
    }
}
