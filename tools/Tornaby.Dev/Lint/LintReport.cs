using Tornaby.Client.Core;

namespace Tornaby.Dev.Lint;

/// <summary>What a lint found: its problems, the texts that wait for a translation, and how much it looked at.</summary>
public sealed class LintReport
{
    private readonly List<string> problems = [];
    private readonly List<string> untranslated = [];
    private readonly SortedDictionary<Language, int> untranslatedBy = [];

    public IReadOnlyList<string> Problems => problems;

    /// <summary>Each text missing in a language other than English and Persian, named by table and key.</summary>
    public IReadOnlyList<string> UntranslatedTexts => untranslated;

    /// <summary>How many texts each language lacks; languages that lack none are absent.</summary>
    public IReadOnlyDictionary<Language, int> UntranslatedBy => untranslatedBy;

    public int Texts { get; set; }

    public int KeysUsed { get; set; }

    public void Problem(string text) => problems.Add(text);

    public void Untranslated(Language language, string text)
    {
        untranslated.Add(text);
        untranslatedBy[language] = untranslatedBy.GetValueOrDefault(language) + 1;
    }
}
