namespace Tornaby.Dev.Lint;

/// <summary>What a lint pass reads (the content and the client's source) and where it writes what it found.</summary>
public sealed class LintContext(string content, string source)
{
    private readonly List<string> problems = [];
    private readonly List<string> notes = [];
    private readonly List<(string Name, object Value)> figures = [];

    /// <summary>The content folder.</summary>
    public string Content { get; } = content;

    /// <summary>The client's source folder.</summary>
    public string Source { get; } = source;

    /// <summary>The repository's root, the folder that holds both the content and the sources.</summary>
    public string Root => Path.GetDirectoryName(Path.GetFullPath(Content)) ?? ".";

    public IReadOnlyList<string> Problems => problems;

    /// <summary>Lines printed after the problems that are not faults, such as counts of what waits for a translation.</summary>
    public IReadOnlyList<string> Notes => notes;

    /// <summary>The figures for the closing line, in the order they were given.</summary>
    public IReadOnlyList<(string Name, object Value)> Figures => figures;

    public void Problem(string text) => problems.Add(text);

    public void Note(string line) => notes.Add(line);

    public void Figure(string name, object value) => figures.Add((name, value));
}
