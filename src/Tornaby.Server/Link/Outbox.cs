namespace Tornaby.Server.Link;

/// <summary>What a request sends and changes on its link, held back until its transaction has committed.</summary>
internal sealed class Outbox
{
    public List<string> Frames { get; } = [];

    public Player? SignedIn { get; set; }

    public bool Answered { get; set; }

    public List<Action> AfterSent { get; } = [];
}
