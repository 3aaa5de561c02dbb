namespace Tornaby.Server.Battle;

/// <summary>The timing and size of a pick phase, in seconds on the server's clock.</summary>
public sealed record DraftRules
{
    public int BanSeconds { get; init; } = 15;

    public int PickSeconds { get; init; } = 20;

    /// <summary>Past a turn's length, so a choice sent as the client's clock ran out still counts.</summary>
    public double Grace { get; init; } = 1.5;

    /// <summary>Hero ids run from 0 below this.</summary>
    public int HeroCount { get; init; } = 35;

    /// <summary>Heroes offered to the turn's owner in each turn of a random draft.</summary>
    public int Offered { get; init; } = 3;
}
