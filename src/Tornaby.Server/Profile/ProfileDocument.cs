using System.Text.Json.Nodes;
using Tornaby.Rules;

namespace Tornaby.Server.Profile;

/// <summary>
/// The sign-in answer's "profile" from a stored state at a moment: timers become the seconds left that a
/// client counts from receipt, and the free and crown chest stocks are brought up to that moment first.
/// </summary>
public static class ProfileDocument
{
    public static JsonObject Build(ProfileState state, double now)
    {
        var document = new JsonObject
        {
            ["chests"] = new JsonArray([.. state.Chests.Select(chest => Chest(chest, now))]),
            ["heroes"] = new JsonArray([.. state.Heroes.Select(Hero)]),
            ["unlockedSkins"] = new JsonArray([.. state.UnlockedSkins.Select(skin => JsonValue.Create(skin))]),
            ["deck"] = new JsonArray([.. state.Deck.Select(hero => JsonValue.Create(hero))]),
            ["experience"] = state.Experience,
            ["gold"] = state.Gold,
            ["gem"] = state.Gem,
            ["maxTrophy"] = state.MaxTrophy,
            ["trophy"] = state.Trophy,
            ["arenaIndex"] = state.Arena,
            ["freeChests"] = FreeChests(state.FreeChest, now),
            ["crownChest"] = CrownChest(state.CrownChest, now),
            ["boostItems"] = new JsonArray([.. Tornaby.Server.TimedBoosts.TimedBoostRules.Items(state, now)]),
            ["hasAvailableTournament"] = false,
            ["inventory"] = Tornaby.Server.InventoryDesign.Document(state.Inventory),
        };
        if (Shop.SubscriptionDesign.State(state.Subscription, now) is { } subscription)
        {
            document["subscriptionState"] = subscription;
        }

        if (TrophyRoad(state) is { } road)
        {
            document["trophyRoad"] = road;
        }

        return document;
    }

    /// <summary>
    /// The state with its free and crown chest stocks advanced to the moment, as a client would count them,
    /// and a queued chest started when the chest before it finished while the player was away.
    /// </summary>
    public static ProfileState Advance(ProfileState state, double now)
    {
        var free = state.FreeChest;
        free.Advance(now);
        var crown = state.CrownChest;
        crown.Advance(now);
        return state with { FreeChest = free, CrownChest = crown, Chests = PromoteQueued(state.Chests, now) };
    }

    private static List<StoredChest> PromoteQueued(List<StoredChest> chests, double now)
    {
        var running = chests.Find(chest => chest.State == StoredChest.Unlocking);
        var queued = chests.Find(chest => chest.State == StoredChest.Queued);
        if (running is null || queued is null || running.StartedAt + running.Seconds > now)
        {
            return chests;
        }

        return chests.ConvertAll(chest => chest == queued ? chest with { State = StoredChest.Unlocking, StartedAt = running.StartedAt + running.Seconds } : chest);
    }

    /// <summary>One chest slot as the profile's "chests" list shows it.</summary>
    public static JsonObject Chest(StoredChest chest, double now)
    {
        var unlocking = chest.State == StoredChest.Unlocking;
        var left = ChestTimer.SecondsLeft(unlocking, chest.Seconds, chest.StartedAt, now);
        return new JsonObject
        {
            ["slot"] = chest.Slot,
            ["type"] = chest.Type,
            ["wait"] = (long)Math.Ceiling(Math.Max(0, left)),
            ["state"] = chest.State,
            ["arena"] = chest.Arena,
            ["boostRate"] = chest.BoostRate,
        };
    }

    // A road without any claim is sent as none, which the client reads as every reward unclaimed.
    private static JsonObject? TrophyRoad(ProfileState state) =>
        state.TrophyRoadCards.Count == 0 && state.LastTrophyRoadRewardIndex == ProfileState.RoadStart && state.LastTrophyRoadRewardIndexSubscription == ProfileState.RoadStart
            ? null
            : new JsonObject
            {
                ["trophyRoadClaimedAbilityCards"] = new JsonArray([.. state.TrophyRoadCards.Select(c => new JsonObject { ["index"] = c.Index, ["heroId"] = c.HeroId })]),
                ["lastTrophyRoadRewardIndex"] = state.LastTrophyRoadRewardIndex,
                ["lastTrophyRoadRewardIndexSubscription"] = state.LastTrophyRoadRewardIndexSubscription,
            };

    private static JsonObject Hero(StoredHero hero) => new()
    {
        ["ab1"] = Card(hero.Ab1),
        ["ab2"] = Card(hero.Ab2),
        ["sp"] = Card(hero.Special),
        ["cardsCount"] = hero.Hero.Cards,
        ["level"] = hero.Hero.Level,
        ["heroID"] = hero.HeroId,
    };

    private static JsonObject Card(StoredCard card) => new() { ["cardsCount"] = card.Cards, ["level"] = card.Level };

    /// <summary>The free chest's stock as the profile shows it; a client restarts the running period so that maxTime − timeout seconds of it have passed.</summary>
    public static JsonObject FreeChests(FreeChestStock stock, double now) => new()
    {
        ["maxTime"] = stock.MaxTime,
        ["count"] = stock.Count,
        ["timeout"] = stock.Count >= FreeChestStock.Cap ? 0 : (float)Math.Max(0, stock.MaxTime - (now - stock.LastOpen)),
    };

    /// <summary>The crown chest's stock as the profile shows it.</summary>
    public static JsonObject CrownChest(CrownChestStock stock, double now) => new()
    {
        ["max"] = stock.MaxCrowns,
        ["crowns"] = stock.Crowns,
        ["maxTime"] = stock.MaxTime,
        ["count"] = stock.Count,
        ["maxCount"] = stock.MaxCount,
        ["timeout"] = stock.TimeOut - (float)(now - stock.Received),
    };
}
