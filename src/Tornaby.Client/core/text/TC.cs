using System.Collections.ObjectModel;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Core;

/// <summary>
/// The text catalogue: every visible text by key, in the interface language, with English where a
/// language's cell is empty. It holds the main table and the smart-hint table, built in and loaded on
/// first use; a downloaded table is laid over the built-in one. Show a text through the formatter:
/// <c>Constants.FormatString(TC.GetUIString(key))</c>.
/// </summary>
public static partial class TC
{
    public const string Missing = "--";
    private const string ClanLocationPrefix = "CLAN_LOC_";
    private const string IranPrefix = "EX_";

    public static readonly Dictionary<string, List<string>> UI_TEXTS = new(StringComparer.Ordinal);
    public static readonly Dictionary<string, List<string>> SMARTHINTS_TEXTS = new(StringComparer.Ordinal);

    private static readonly List<string> clanLocationCodes = [];

    static TC()
    {
        InitFromResources();
        InitSmartHintsFromResources();
    }

    /// <summary>Version tag of the main table read last; null for the built-in one.</summary>
    public static string? LastLoadedHash { get; set; }

    public static string? LastSmartHintLoadedHash { get; set; }

    /// <summary>The clan location codes of the main table read last, in row order.</summary>
    public static ReadOnlyCollection<string> ClanLocationCodes => clanLocationCodes.AsReadOnly();

    /// <summary>The interface language's text of a key; an Iran edition prefers the key's "EX_" variant.</summary>
    public static string GetUIString(string key)
    {
        if (Constants.IsIranBuild() && UI_TEXTS.ContainsKey(IranPrefix + key))
        {
            key = IranPrefix + key;
        }

        if (!UI_TEXTS.TryGetValue(key, out var texts))
        {
            Strict.Fault("text", $"ui string key {key} not found");
            return Missing;
        }

        return Localization.Pick(texts, Constants.language);
    }

    /// <summary>Whether the main table holds the key (its "EX_" variant not counted).</summary>
    public static bool HasUIString(string key) => UI_TEXTS.ContainsKey(key);

    public static string GetSmartHintString(string key)
    {
        if (!SMARTHINTS_TEXTS.TryGetValue(key, out var texts))
        {
            Strict.Fault("text", $"hint string key {key} not found");
            return Missing;
        }

        return Localization.Pick(texts, Constants.language);
    }

    public static string GetSmartHint(string key) => GetSmartHintString(key);

    /// <summary>Lays a main table over the one loaded; rows it lacks keep their texts.</summary>
    public static void SetCSV(string csvText, string? hash)
    {
        LastLoadedHash = hash;
        clanLocationCodes.Clear();
        foreach (var key in Localization.ReadInto(UI_TEXTS, csvText, trimKeys: true))
        {
            if (key.StartsWith(ClanLocationPrefix, StringComparison.Ordinal) && key != "CLAN_LOC_ANY")
            {
                clanLocationCodes.Add(key[ClanLocationPrefix.Length..]);
            }
        }
    }

    public static void SetSmartHintsCSV(string csvText, string? hash)
    {
        LastSmartHintLoadedHash = hash;
        Localization.ReadInto(SMARTHINTS_TEXTS, csvText, trimKeys: false);
    }

    public static void InitFromResources()
    {
        UI_TEXTS.Clear();
        SetCSV(Localization.ReadBuiltIn(Localization.MainTable), null);
    }

    public static void InitSmartHintsFromResources()
    {
        SMARTHINTS_TEXTS.Clear();
        SetSmartHintsCSV(Localization.ReadBuiltIn(Localization.SmartHintTable), null);
    }
}
