namespace Tornaby.Dev.Lint;

/// <summary>What the art and sound lint found, and how much it looked at.</summary>
public sealed class ArtLintReport
{
    private readonly List<string> problems = [];

    public IReadOnlyList<string> Problems => problems;

    public int Pictures { get; set; }

    public int Sounds { get; set; }

    public int NamesUsed { get; set; }

    public void Problem(string text) => problems.Add(text);
}
