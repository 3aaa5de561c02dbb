namespace Tornaby.Dev.Lint;

/// <summary>What the wire lint found, and how much of the contract it looked at.</summary>
public sealed class WireLintReport
{
    private readonly List<string> problems = [];

    public IReadOnlyList<string> Problems => problems;

    /// <summary>Events the client sends and the server handles.</summary>
    public int Events { get; set; }

    /// <summary>Pushes the server sends and the client hears.</summary>
    public int Pushes { get; set; }

    /// <summary>Members of request records checked for a reader on the server.</summary>
    public int Fields { get; set; }

    /// <summary>Members of answer and push records checked for a reader on the client.</summary>
    public int AnswerFields { get; set; }

    /// <summary>The pushes ("push NAME"), request members ("event.member") and answer members ("answer Record.member") the check looked at.</summary>
    public HashSet<string> Consulted { get; } = new(StringComparer.Ordinal);

    public void Problem(string text) => problems.Add(text);
}
