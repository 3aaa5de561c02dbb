using System.Text.Json.Nodes;
using Tornaby.Rules;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.Profile;

/// <summary>
/// The sign-in answer's "profile" from a stored state at a moment: timers become the seconds left that a
/// client counts from receipt, and the free and crown chest stocks are brought up to that moment first.
/// </summary>
public static class ProfileDocument
{
    public static JsonObject Build(ProfileState state, double now) => WireTree.Of(Record(state, now));

    /// <summary>The record of <see cref="Build"/>, which the other features' sign-in sections add their members to.</summary>
    public static OwnProfile Record(ProfileState state, double now)
    {
        ArgumentNullException.ThrowIfNull(state);
        return new OwnProfile(
            [.. state.Chests.Select(chest => SlotChest(chest, now))],
            [.. state.Heroes.Select(Hero)],
            state.UnlockedSkins,
            state.Deck,
            state.Experience,
            state.Gold,
            state.Gem,
            state.MaxTrophy,
            state.Trophy,
            state.Arena,
            FreeChestsOf(state.FreeChest, now),
            CrownChestOf(state.CrownChest, now),
            [.. Tornaby.Server.TimedBoosts.TimedBoostRules.Items(state, now)],
            false,
            Tornaby.Server.InventoryDesign.Document(state.Inventory),
            state.Subscription is { } subscription ? Shop.SubscriptionDesign.Record(subscription, now) : null,
            TrophyRoad(state));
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
    public static JsonObject Chest(StoredChest chest, double now) => WireTree.Of(SlotChest(chest, now));

    private static SlotChest SlotChest(StoredChest chest, double now)
    {
        var unlocking = chest.State == StoredChest.Unlocking;
        var left = ChestTimer.SecondsLeft(unlocking, chest.Seconds, chest.StartedAt, now);
        return new(chest.Slot, chest.Type, (long)Math.Ceiling(Math.Max(0, left)), chest.State, chest.Arena, chest.BoostRate);
    }

    // A road without any claim is sent as none, which the client reads as every reward unclaimed.
    private static RoadClaims? TrophyRoad(ProfileState state) =>
        state.TrophyRoadCards.Count == 0 && state.LastTrophyRoadRewardIndex == ProfileState.RoadStart && state.LastTrophyRoadRewardIndexSubscription == ProfileState.RoadStart
            ? null
            : new([.. state.TrophyRoadCards.Select(c => new RoadCard(c.Index, c.HeroId))], state.LastTrophyRoadRewardIndex, state.LastTrophyRoadRewardIndexSubscription);

    private static OwnedHero Hero(StoredHero hero) => new(Card(hero.Ab1), Card(hero.Ab2), Card(hero.Special), hero.Hero.Cards, hero.Hero.Level, hero.HeroId);

    private static OwnedCard Card(StoredCard card) => new(card.Cards, card.Level);

    /// <summary>The free chest's stock as the profile shows it; a client restarts the running period so that maxTime − timeout seconds of it have passed.</summary>
    public static JsonObject FreeChests(FreeChestStock stock, double now) => WireTree.Of(FreeChestsOf(stock, now));

    /// <summary>The crown chest's stock as the profile shows it.</summary>
    public static JsonObject CrownChest(CrownChestStock stock, double now) => WireTree.Of(CrownChestOf(stock, now));

    private static FreeChests FreeChestsOf(FreeChestStock stock, double now) =>
        new(stock.MaxTime, stock.Count, stock.Count >= FreeChestStock.Cap ? 0 : (float)Math.Max(0, stock.MaxTime - (now - stock.LastOpen)));

    private static CrownChest CrownChestOf(CrownChestStock stock, double now) =>
        new(stock.MaxCrowns, stock.Crowns, stock.MaxTime, stock.Count, stock.MaxCount, stock.TimeOut - (float)(now - stock.Received));
}
