using Tornaby.Client.Core;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.GameData;

/// <summary>
/// The rotating hints of the loading screens and those of the tutorial, per language. A "loadingScreenHints"
/// document maps a language's name to its texts in its "Hints" and "tutHints" objects; the built-in one is made
/// from the hint table's rows ("HINT_…" and "TUT_HINT_…", in table order), so each text is written once.
/// </summary>
public sealed partial class InformationAsset
{
    public const string LoadingHintsName = "loadingScreenHints";

    private Dictionary<Language, string[]>? loadingScreenHints;
    private Dictionary<Language, string[]>? tutLoadingScreenHints;

    /// <summary>Reads the built-in hints from the hint table.</summary>
    public void PopulateloadingScreenHints()
    {
        var rows = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        var keys = Localization.ReadInto(rows, Localization.ReadBuiltIn(Localization.SmartHintTable), trimKeys: true);
        loadingScreenHints = FromRows(rows, keys, "HINT_");
        tutLoadingScreenHints = FromRows(rows, keys, "TUT_HINT_");
    }

    public void PopulateloadingScreenHints(string json)
    {
        JSONObject? tree;
        try
        {
            tree = JSONObject.Parse(json);
        }
        catch (System.Text.Json.JsonException e)
        {
            Strict.Fault("text", "the built-in hints are no JSON: " + e.Message);
            tree = null;
        }

        loadingScreenHints = Table(tree?["Hints"]);
        tutLoadingScreenHints = Table(tree?["tutHints"]);
    }

    public Dictionary<Language, string[]> GetloadingScreenHints()
    {
        if (loadingScreenHints is null)
        {
            PopulateloadingScreenHints();
        }

        return loadingScreenHints!;
    }

    public Dictionary<Language, string[]> GetTutLoadingScreenHints()
    {
        if (tutLoadingScreenHints is null)
        {
            PopulateloadingScreenHints();
        }

        return tutLoadingScreenHints!;
    }

    private static Dictionary<Language, string[]> FromRows(Dictionary<string, List<string>> rows, List<string> keys, string prefix)
    {
        var mine = keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal)).Select(key => rows[key]).ToList();
        return Enum.GetValues<Language>().ToDictionary(language => language, language => mine.Select(texts => Localization.Pick(texts, language)).ToArray());
    }

    // A member whose name is no language, or whose value is no list of texts, is left out.
    private static Dictionary<Language, string[]> Table(JSONObject? hints)
    {
        var table = new Dictionary<Language, string[]>();
        if (hints is not { IsObject: true })
        {
            return table;
        }

        foreach (var name in hints.Keys)
        {
            if (Enum.TryParse<Language>(name, ignoreCase: false, out var language) && Enum.IsDefined(language) && hints[name] is { IsArray: true } texts)
            {
                table[language] = [.. texts.Where(static t => t.IsString).Select(static t => t.ValueText!)];
            }
        }

        return table;
    }
}
