using Tornaby.Rules;
using Tornaby.Server.Chests;

namespace Tornaby.Server.Profile;

/// <summary>
/// What the server keeps of a player between sign-ins: balances, heroes, deck and the chest timers. Moments
/// are seconds on the server's clock; the profile document turns them into the seconds a client counts from receipt.
/// </summary>
public sealed record ProfileState
{
    /// <summary>A track's last claimed index before any claim: below every reward, the tutorial's included.</summary>
    public const int RoadStart = -1000;

    public long Gold { get; init; }

    public long Gem { get; init; }

    public long Experience { get; init; }

    public int Trophy { get; init; }

    public int MaxTrophy { get; init; }

    public int Arena { get; init; }

    public int[] Deck { get; init; } = [];

    public List<StoredHero> Heroes { get; init; } = [];

    public List<StoredChest> Chests { get; init; } = [];

    public FreeChestStock FreeChest { get; init; }

    public CrownChestStock CrownChest { get; init; }

    public List<string> UnlockedSkins { get; init; } = [];

    public Tornaby.Server.StoredInventory Inventory { get; init; } = new();

    public int LastTrophyRoadRewardIndex { get; init; } = RoadStart;

    public int LastTrophyRoadRewardIndexSubscription { get; init; } = RoadStart;

    /// <summary>The heroes chosen for the trophy road's ability-card rewards, by the reward's trophy index.</summary>
    public List<RoadCardClaim> TrophyRoadCards { get; init; } = [];

    /// <summary>The chest being opened, until the client says it is done.</summary>
    public ChestOpening? Opening { get; init; }

    /// <summary>The last subscription bought, running or ended; none for a player who never subscribed.</summary>
    public StoredSubscription? Subscription { get; init; }

    /// <summary>The piggy bank; none before the first win that drops gems into it.</summary>
    public Piggy.StoredPiggyBank? PiggyBank { get; init; }

    /// <summary>The day's boosted hero as named at the day's first sign-in; none before it.</summary>
    public Boost.StoredBoost? Boost { get; init; }

    /// <summary>The player's share of the event league's season he last entered; none before his first.</summary>
    public EventLeague.StoredLeague? League { get; init; }

    /// <summary>The chest boosts, gold rushes and crown rushes granted and not yet over, in the order granted.</summary>
    public List<Tornaby.Server.TimedBoosts.StoredTimedBoost> TimedBoosts { get; init; } = [];
}
