/*
 * Checks the text tables on their own first, then against the client's source. Run reads each
 * table into a dictionary of rows and a list of keys, hands both to CheckRows, and keeps the main
 * table's rows to look up the keys that KeysUsedIn finds in the code. CheckRows compares each
 * row's languages with its English text and leaves script and missing-text checks to
 * CheckLanguage. One LintReport is passed through these steps and collects their problems and
 * counts.
 */
using System.Text.RegularExpressions;
using Tornaby.Client.Core;
using Tornaby.Engine;

namespace Tornaby.Dev.Lint;

/// <summary>
/// Checks the text tables: every key the client's code names is in the main table, every key has its
/// English and Persian texts, placeholders agree across the languages, and every glyph of every filled
/// text (as drawn, shaped where it is right to left) has a font. Each of the other languages' texts is
/// written and in its script; a missing one counts apart, as the texts wait for their translations.
/// </summary>
public static partial class TextLint
{
    private static readonly string[] Tables = [Localization.MainTable, Localization.SmartHintTable, Localization.HeroTable];

    public static LintReport Run(string contentFolder, string sourceFolder)
    {
        var report = new LintReport();
        // Stays empty when the main table's file is missing, so each key the code uses is then
        // reported as well.
        var main = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var name in Tables)
        {
            var path = Path.Combine(contentFolder, "text", name + ".csv");
            if (!File.Exists(path))
            {
                report.Problem($"{name}.csv: missing");
                continue;
            }

            var rows = new Dictionary<string, List<string>>(StringComparer.Ordinal);
            var keys = Localization.ReadInto(rows, File.ReadAllText(path), trimKeys: name == Localization.MainTable);
            CheckRows(report, name, rows, keys);
            if (name == Localization.MainTable)
            {
                main = rows;
            }
        }

        foreach (var (key, where) in KeysUsedIn(sourceFolder))
        {
            // Counts uses, not distinct keys: a key named on three lines adds three.
            report.KeysUsed++;
            if (!main.ContainsKey(key))
            {
                report.Problem($"{where}: key {key} is not in {Localization.MainTable}.csv");
            }
        }

        return report;
    }

    private static void CheckRows(LintReport report, string table, Dictionary<string, List<string>> rows, List<string> keys)
    {
        // A dictionary holds a key once, so a repeat can show only in the list of keys.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var key in keys)
        {
            if (key == "KEY")
            {
                continue;
            }

            if (!seen.Add(key))
            {
                report.Problem($"{table}.csv: {key} appears twice");
            }
        }

        foreach (var (key, texts) in rows)
        {
            if (key == "KEY")
            {
                continue;
            }

            report.Texts++;
            if (texts.Count > 12)
            {
                report.Problem($"{table}.csv: {key} has {texts.Count} texts, more than the twelve languages");
            }

            // One problem covers the row even when both texts are empty.
            var english = Cell(texts, Language.EN);
            if (english.Length == 0 || Cell(texts, Language.FA).Length == 0)
            {
                report.Problem($"{table}.csv: {key} lacks its English or Persian text");
            }

            // Placeholders are compared as sets, so order and repeats do not matter: "{1} of {0}"
            // agrees with "{0}/{1}", while a text with only {0} does not.
            var expected = Placeholders(english);
            foreach (var language in Enum.GetValues<Language>())
            {
                var text = Cell(texts, language);
                // An empty Persian text was reported above as a problem, so it is kept from
                // CheckLanguage, which would list it again as untranslated.
                if (language != Language.EN && (language != Language.FA || text.Length > 0))
                {
                    CheckLanguage(report, table, key, language, text, english);
                }

                if (text.Length == 0)
                {
                    continue;
                }

                if (language != Language.EN && !Placeholders(text).SetEquals(expected))
                {
                    report.Problem($"{table}.csv: {key} in {language} has placeholders {Show(Placeholders(text))}, English has {Show(expected)}");
                }

                // Persian and Arabic letters change form with their neighbours, so the fonts are
                // asked for the shaped characters that get drawn, not for those typed in the
                // table.
                var drawn = language is Language.FA or Language.AR
                    ? RtlText.Shape(text, language == Language.FA ? RtlOptions.Persian : RtlOptions.Arabic)
                    : text;
                // A result of zero or more is the index in the shaped text of the first character
                // without a font; a negative one means that the fonts cover it.
                if (Fonts.FirstMissing(drawn) is var missing and >= 0)
                {
                    report.Problem($"{table}.csv: {key} in {language}: no font draws U+{(int)drawn[missing]:X4}");
                }
            }
        }
    }

    /// <summary>Keys named as literals where the code asks for a catalogue text.</summary>
    internal static IEnumerable<(string Key, string Where)> KeysUsedIn(string sourceFolder)
    {
        foreach (var file in Directory.EnumerateFiles(sourceFolder, "*.cs", SearchOption.AllDirectories))
        {
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
            {
                foreach (Match match in KeyUse().Matches(lines[i]))
                {
                    var key = match.Groups["key"].Value;
                    // A literal ending in an underscore is taken as the start of a key completed
                    // at run time, as in "KEY_HERO_" plus an id, and cannot be looked up whole.
                    if (!key.EndsWith('_'))
                    {
                        yield return (key, $"{Path.GetRelativePath(sourceFolder, file)}:{i + 1}");
                    }
                }
            }
        }
    }

    /// <summary>
    /// The language's enum value is its column, so reordering the enum shifts the texts. A row that
    /// ends early gives "" for the columns it lacks.
    /// </summary>
    private static string Cell(List<string> texts, Language language) => (int)language < texts.Count ? texts[(int)language] : "";

    private static HashSet<string> Placeholders(string text) => [.. Placeholder().Matches(text).Select(m => m.Value)];

    private static string Show(HashSet<string> set) => set.Count == 0 ? "none" : string.Join(" ", set.Order(StringComparer.Ordinal));

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    // Texts.Get("K"), Texts.Format("K", …), TC.GetUIString("K"), Ui.Label("K"), Ui.Button(tone, "K", …),
    // and any literal shaped like a key: "KEY_…".
    [GeneratedRegex("""(?:(?:Texts\.(?:Get|Format|Raw)|TC\.GetUIString|Ui\.Label|Written)\(\s*"(?<key>[^"]+)")|(?:Ui\.Button\([^,()]+,\s*"(?<key>[^"]+)")|(?:"(?<key>KEY_[A-Za-z0-9_]+)")""")]
    private static partial Regex KeyUse();
}
