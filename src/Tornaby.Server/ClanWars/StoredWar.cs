namespace Tornaby.Server.ClanWars;

/// <summary>
/// One clan war as stored: its clan, league and start on the game clock, how long a war day lasts, its fighters
/// with their battles, the cards collected and the rival clans of its group. Phases follow from the clock
/// (<see cref="WarPhases"/>); <see cref="Told"/> is the last phase whose change was settled and told.
/// </summary>
public sealed class StoredWar
{
    public string Id { get; set; } = "";

    public string ClanId { get; set; } = "";

    public int League { get; set; }

    public long Start { get; set; }

    public double Day { get; set; }

    /// <summary>Why the war stopped (the device's deactivation reasons), or -1 while it runs or has ended in a result.</summary>
    public int Reason { get; set; } = -1;

    /// <summary>The moment the war stopped or its result became final.</summary>
    public long Ended { get; set; }

    public WarPhase Told { get; set; }

    public int GainedTrophy { get; set; }

    public List<WarFighter> Fighters { get; set; } = [];

    /// <summary>Cards collected, by hero id.</summary>
    public Dictionary<int, int> Collected { get; set; } = [];

    public List<WarRival> Rivals { get; set; } = [];
}

/// <summary>One member's part: his battles of each day, and whether he left the clan or was asked to fight.</summary>
public sealed class WarFighter
{
    public string Uid { get; set; } = "";

    public string Hid { get; set; } = "";

    public string Name { get; set; } = "";

    public int Role { get; set; }

    public bool Left { get; set; }

    public bool Notified { get; set; }

    /// <summary>Entered for the battle day, having fought on the collect day.</summary>
    public bool Entered { get; set; }

    public List<WarBattle> Collect { get; set; } = [];

    public List<WarBattle> Battle { get; set; } = [];
}

/// <summary>One war battle: the room, won (1) or not, and the enemy heroes defeated.</summary>
public sealed record WarBattle(string Id, int Win, int Killed);

/// <summary>A clan of the group other than the war's own, with its seeded results.</summary>
public sealed class WarRival
{
    public string ClanId { get; set; } = "";

    public string Name { get; set; } = "";

    public int Badge { get; set; }

    public int WarTrophy { get; set; }

    /// <summary>How strong its members fight, 1 to 3.</summary>
    public int Level { get; set; }

    public int Participants { get; set; }

    public int Hats { get; set; }

    public int Wins { get; set; }
}

/// <summary>The phases a war passes through on the clock.</summary>
public enum WarPhase
{
    Collect = 0,
    Waiting = 1,
    Battle = 2,
    Final = 3,
    Stopped = 4,
}
