using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// The sign-in's "profile" as the profile makes it: chests, heroes, skins, deck, purse and trophies, the free and
/// crown chests, timed boosts and the inventory; the subscription and the trophy road when there are any. The
/// other features add their own members to it after these, each in its own folder, in the order they write them.
/// The boost items are the timed boosts' and the running quest boost.
/// </summary>
public sealed partial record OwnProfile(
    [property: JsonPropertyName("chests")] IReadOnlyList<SlotChest> Chests,
    [property: JsonPropertyName("heroes")] IReadOnlyList<OwnedHero> Heroes,
    [property: JsonPropertyName("unlockedSkins")] IReadOnlyList<string> UnlockedSkins,
    [property: JsonPropertyName("deck")] IReadOnlyList<int> Deck,
    [property: JsonPropertyName("experience")] long Experience,
    [property: JsonPropertyName("gold")] long Gold,
    [property: JsonPropertyName("gem")] long Gem,
    [property: JsonPropertyName("maxTrophy")] int MaxTrophy,
    [property: JsonPropertyName("trophy")] int Trophy,
    [property: JsonPropertyName("arenaIndex")] int ArenaIndex,
    [property: JsonPropertyName("freeChests")] FreeChests FreeChests,
    [property: JsonPropertyName("crownChest")] CrownChest CrownChest,
    [property: JsonPropertyName("boostItems")] IReadOnlyList<object> BoostItems,
    [property: JsonPropertyName("hasAvailableTournament")] bool HasAvailableTournament,
    [property: JsonPropertyName("inventory")] object Inventory,
    [property: JsonPropertyName("subscriptionState"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] SubscriptionState? SubscriptionState,
    [property: JsonPropertyName("trophyRoad"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] RoadClaims? TrophyRoad);

/// <summary>One chest slot: its chest's kind, the seconds to open, its state, its arena and the boost on its timer.</summary>
public sealed record SlotChest(
    [property: JsonPropertyName("slot")] int Slot,
    [property: JsonPropertyName("type")] int Type,
    [property: JsonPropertyName("wait")] long Wait,
    [property: JsonPropertyName("state")] int State,
    [property: JsonPropertyName("arena")] int Arena,
    [property: JsonPropertyName("boostRate")] float BoostRate);

/// <summary>A hero of the player: his cards and level, and his three ability cards'.</summary>
public sealed partial record OwnedHero(
    [property: JsonPropertyName("ab1")] OwnedCard Ab1,
    [property: JsonPropertyName("ab2")] OwnedCard Ab2,
    [property: JsonPropertyName("sp")] OwnedCard Sp,
    [property: JsonPropertyName("cardsCount")] int CardsCount,
    [property: JsonPropertyName("level")] int Level,
    [property: JsonPropertyName("heroID")] int HeroId);

/// <summary>A card's count and level.</summary>
public sealed record OwnedCard([property: JsonPropertyName("cardsCount")] int CardsCount, [property: JsonPropertyName("level")] int Level);

/// <summary>The free chest's stock: the period, the chests waiting, and the seconds left of the running period.</summary>
public sealed record FreeChests([property: JsonPropertyName("maxTime")] float MaxTime, [property: JsonPropertyName("count")] int Count, [property: JsonPropertyName("timeout")] float Timeout);

/// <summary>The crown chest's stock: crowns won of those it takes, its period, the chests waiting and their cap, and the seconds left.</summary>
public sealed record CrownChest(
    [property: JsonPropertyName("max")] int Max,
    [property: JsonPropertyName("crowns")] int Crowns,
    [property: JsonPropertyName("maxTime")] float MaxTime,
    [property: JsonPropertyName("count")] int Count,
    [property: JsonPropertyName("maxCount")] int MaxCount,
    [property: JsonPropertyName("timeout")] float Timeout);

/// <summary>The trophy road's claims: the ability cards taken (at which reward, for which hero) and the last reward of each track.</summary>
public sealed record RoadClaims(
    [property: JsonPropertyName("trophyRoadClaimedAbilityCards")] IReadOnlyList<RoadCard> TrophyRoadClaimedAbilityCards,
    [property: JsonPropertyName("lastTrophyRoadRewardIndex")] int LastTrophyRoadRewardIndex,
    [property: JsonPropertyName("lastTrophyRoadRewardIndexSubscription")] int LastTrophyRoadRewardIndexSubscription);

/// <summary>An ability card taken on the trophy road.</summary>
public sealed record RoadCard([property: JsonPropertyName("index")] int Index, [property: JsonPropertyName("heroId")] int HeroId);
