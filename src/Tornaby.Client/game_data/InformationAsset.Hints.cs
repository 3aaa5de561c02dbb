using Tornaby.Engine;

namespace Tornaby.Client.GameData;

/// <summary>
/// The rotating hints of the loading screens and those of the tutorial, per language, read once from the
/// built-in "loadingScreenHints" text: its "Hints" and "tutHints" objects map a language's name to its texts.
/// </summary>
public sealed partial class InformationAsset
{
    public const string LoadingHintsName = "loadingScreenHints";

    private Dictionary<Language, string[]>? loadingScreenHints;
    private Dictionary<Language, string[]>? tutLoadingScreenHints;

    /// <summary>Reads the built-in hints; the two tables are empty when the text is missing or no JSON.</summary>
    public void PopulateloadingScreenHints() => PopulateloadingScreenHints(Localization.ReadBuiltInText(LoadingHintsName + ".json"));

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
