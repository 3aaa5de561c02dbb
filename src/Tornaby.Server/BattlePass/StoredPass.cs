namespace Tornaby.Server;

/// <summary>A player's share of one season: hats, the last step claimed on each track, the pass and what was paid once.</summary>
public sealed record StoredPass(string Id, long Number)
{
    /// <summary>The moment the season ends, on the server's clock.</summary>
    public double Ends { get; init; }

    public int Hats { get; init; }

    /// <summary>Hats after the last step, which feed the gold bank.</summary>
    public int Extra { get; init; }

    public int LastNormal { get; init; } = -1;

    public int LastPass { get; init; } = -1;

    public bool HasPass { get; init; }

    /// <summary>The heroes chosen for ability-card steps, as (step, hero, free track).</summary>
    public List<PassCardClaim> Cards { get; init; } = [];

    /// <summary>Free tournaments entered with the pass.</summary>
    public List<string> Tournaments { get; init; } = [];

    public bool BankClaimed { get; init; }

    /// <summary>The season's unclaimed steps were paid from the history.</summary>
    public bool HistoryClaimed { get; init; }
}

/// <summary>The hero chosen for an ability-card step of a track.</summary>
public sealed record PassCardClaim(int Index, int Hero, bool Normal);

/// <summary>A player's seasons: the running one and the ended ones, newest last.</summary>
public sealed record PassBook
{
    public StoredPass? Current { get; init; }

    public List<StoredPass> Past { get; init; } = [];
}
