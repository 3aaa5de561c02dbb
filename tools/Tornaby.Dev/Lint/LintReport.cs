namespace Tornaby.Dev.Lint;

/// <summary>What a lint found: its problems, and how much it looked at.</summary>
public sealed class LintReport
{
    private readonly List<string> problems = [];

    public IReadOnlyList<string> Problems => problems;

    public int Texts { get; set; }

    public int KeysUsed { get; set; }

    public void Problem(string text) => problems.Add(text);
}
