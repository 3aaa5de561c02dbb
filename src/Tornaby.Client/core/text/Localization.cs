using Tornaby.Engine.Core;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Core;

/// <summary>
/// The text tables: CSV text with a key column and one column per <see cref="Language"/> value. The
/// built-in tables lie in the content folder's "text" folder; the server may name newer files.
/// </summary>
public static partial class Localization
{
    /// <summary>Built-in table names: main texts, smart hints, hero texts.</summary>
    public const string MainTable = "Localization";
    public const string SmartHintTable = "SmartHintsTranslations";
    public const string HeroTable = "HeroInfos";

    /// <summary>
    /// The folder of the built-in tables: the current content folder's "text" folder, read afresh each
    /// time so a later change of data and content folders is followed; tests may pin it elsewhere.
    /// </summary>
    public static string Folder
    {
        get => folder ?? StorageFolders.Default.ContentPath("text");
        set => folder = value;
    }

    private static string? folder;

    /// <summary>The text of a built-in table; a missing table is a content fault and reads as empty.</summary>
    public static string ReadBuiltIn(string name) => ReadBuiltInText(name + ".csv");

    /// <summary>A built-in text file of the text folder by its whole file name; a missing one is a content fault and reads as empty.</summary>
    public static string ReadBuiltInText(string fileName)
    {
        var name = fileName;
        var path = Path.Combine(Folder, fileName);
        if (File.Exists(path))
        {
            return File.ReadAllText(path);
        }

        Strict.Fault("text", $"no built-in text table '{name}'");
        return "";
    }

    /// <summary>
    /// Reads a table's rows into <paramref name="table"/>, a later row replacing an earlier one of the same
    /// key, and returns the keys in row order. Rows of fewer than two cells are skipped.
    /// </summary>
    public static List<string> ReadInto(Dictionary<string, List<string>> table, string csvText, bool trimKeys)
    {
        var keys = new List<string>();
        foreach (var line in CsvHelper.SplitCsvToLines(csvText ?? "", '\n'))
        {
            var cells = CsvHelper.SplitCsvLineToCells(line, ',');
            if (cells.Count < 2)
            {
                continue;
            }

            var key = trimKeys ? cells[0].Trim() : cells[0];
            cells.RemoveAt(0);
            table[key] = cells;
            keys.Add(key);
        }

        return keys;
    }

    /// <summary>
    /// The text of a row in a language: its own column when filled, else the English one. A row with no
    /// English text gives the empty text.
    /// </summary>
    public static string Pick(List<string> texts, Language language)
    {
        var index = (int)language;
        if (index < texts.Count && texts[index].Length > 0)
        {
            return texts[index];
        }

        var english = (int)Constants.GetDefualtLanguage();
        return english < texts.Count ? texts[english] : "";
    }
}
