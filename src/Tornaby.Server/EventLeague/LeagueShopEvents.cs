using System.Text.Json.Nodes;
using Tornaby.Server.Battle;
using Tornaby.Server.Chests;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.EventLeague;

/// <summary>
/// The league shop and its boosts, for the player of the running season: an item bought with league currency at
/// the entry arena's price, once; the exclusive section opened for gems, once; a boost of today's offer for gems,
/// one of each kind a day and none while one of its kind runs. Each answers what it took and gave, or
/// <c>ok</c> false with nothing changed. A chest item is opened here; "openchest" of group 9 then hears that
/// opening again, so its cards come once. Daily gems, the quest boost, the chest boost, the two rushes and inventory tools come as a reward document
/// in the answer, whose entry the rewards menu claims once; a skin joins the player's skins.
/// </summary>
public sealed class LeagueShopEvents(LeagueDesign design, ChestDealer dealer)
{
    /// <summary>The chest group of the league shop's chests.</summary>
    public const int ChestGroup = 9;

    /// <summary>Why a reward document of the shop was granted, as the client picks its title: the league's reward.</summary>
    public const int LeagueReason = 9;

    public void Register(EventRouter router) => router
        .On<ClaimLeagueShopRequest>(Events.ClaimEventLeagueShopReward, Claim)
        .On<NoPayload>(Events.UnlockEventLeagueShopExclusiveReward, (request, _) => Unlock(request))
        .On<NoPayload>(Events.BuyEventLeagueCurrencyGainMultiplierBoost, (request, _) => Boost(request, LeagueBoosts.Multiplier))
        .On<NoPayload>(Events.BuyEventLeagueCurrencyGainPlusBoost, (request, _) => Boost(request, LeagueBoosts.Plus))
        .On<NoPayload>(Events.BuyEventLeagueIncreaseCapacityBoost, (request, _) => Boost(request, LeagueBoosts.Capacity));

    private void Claim(Request request, ClaimLeagueShopRequest ask)
    {
        var now = ProfileRequests.Now(request);
        if (Running(request, now) is not (var state, var league, _))
        {
            Refuse(request, "no league");
            return;
        }

        if (design.ShopItem(ask.rewardIndex, ask.isPremium) is not { } item || (ask.isPremium && !league.PremiumUnlocked)
            || league.Collected.Exists(claim => claim.Index == ask.rewardIndex && claim.IsPremium == ask.isPremium))
        {
            Refuse(request, "not for sale");
            return;
        }

        var kind = Int(item, "type");
        var random = item["isRandom"] is JsonValue flag && flag.TryGetValue<bool>(out var isRandom) && isRandom;
        var hero = random ? ask.heroId ?? -1 : Int(item, "heroId");
        var owned = state.Heroes.Exists(h => h.HeroId == hero);
        var price = kind == EventRewards.Chest ? design.ChestPrice(Int(item, "chestType"), league.EnterArena) : Int(item, "cost");
        if (kind == EventRewards.HeroCard && !random && !owned)
        {
            price += Int(item, "newHeroAdditionalCost");
        }

        // A random card is of a hero the player owns; a named ability card needs its hero owned.
        if ((random && !owned) || (kind is >= EventRewards.Ab1Card and <= EventRewards.Ab3Card && !owned) || league.Currency < price)
        {
            Refuse(request, "not possible");
            return;
        }

        var amount = Int(item, "amount");
        var chestCards = (JsonObject?)null;
        var document = (JsonObject?)null;
        ProfileState paid;
        switch (kind)
        {
            case var carried when EventRewards.RewardKind(carried) is { } rewardKind:
                // Paid as a reward document: the rewards menu claims its entry, which the reward rules pay once.
                document = Reward(league.Id, ask, rewardKind, item, state);
                if (!Rewards.RewardStore.Grant(request.Data, request.Player.Uid, document, (long)now))
                {
                    Refuse(request, "not for sale");
                    return;
                }

                paid = state;
                break;
            case EventRewards.Gold:
                paid = state with { Gold = state.Gold + amount };
                break;
            case EventRewards.Gem:
                paid = state with { Gem = state.Gem + amount };
                break;
            case EventRewards.Chest:
                (paid, chestCards) = dealer.Open(state, ChestGroup, 0, Int(item, "chestType"), state.Arena, 0);
                break;
            case EventRewards.HeroCard or EventRewards.NewHero:
                paid = ProfileCards.Add(state, hero, ProfileCards.HeroCard, Math.Max(1, amount));
                break;
            case >= EventRewards.Ab1Card and <= EventRewards.Ab3Card:
                paid = ProfileCards.Add(state, hero, kind - EventRewards.Ab1Card, amount);
                break;
            case EventRewards.Skin or EventRewards.ExclusiveSkin when item["skinId"]?.GetValue<string>() is { Length: > 0 } skin && !state.UnlockedSkins.Contains(skin):
                paid = state with { UnlockedSkins = [.. state.UnlockedSkins, skin] };
                break;
            default:
                // Kinds this shop does not deliver are not sold, rather than taken for nothing.
                Refuse(request, "not sold here");
                return;
        }

        var claim = new StoredShopClaim(ask.rewardIndex, ask.isPremium, random ? hero : null);
        var after = league with { Currency = league.Currency - price, Collected = [.. league.Collected, claim] };
        ProfileRequests.Save(request, paid with { League = after });
        var delivered = document is null ? null : new[] { Rewards.RewardStore.Load(request.Data, request.Player.Uid, document["rewardId"]!.GetValue<string>()) };
        request.Answer(new LeagueShopClaimAnswer(true, after.Currency, paid.Gold, paid.Gem, LeagueSection.Claim(claim), chestCards, delivered));
    }

    private void Unlock(Request request)
    {
        var now = ProfileRequests.Now(request);
        var cost = design.ExclusiveUnlockCost;
        if (Running(request, now) is not (var state, var league, _) || league.PremiumUnlocked || state.Gem < cost)
        {
            Refuse(request, "no unlock");
            return;
        }

        var paid = state with { Gem = state.Gem - cost, League = league with { PremiumUnlocked = true } };
        ProfileRequests.Save(request, paid);
        request.Answer(new LeagueGemAnswer(true, paid.Gem));
    }

    private void Boost(Request request, int kind)
    {
        var now = ProfileRequests.Now(request);
        if (Running(request, now) is not (var state, var league, var season) || !season.Earns(now))
        {
            Refuse(request, "no league");
            return;
        }

        var day = season.DayIndex(now);
        var secondsLeftToday = ((day + 1) * LeagueDesign.Day) - (now - season.Start);
        if (design.Boosts.OfDay(kind, day) is not { } boost || LeagueBoosts.BoughtOn(league, kind, day) || LeagueBoosts.Running(league, kind, now, day) is not null
            || (kind == LeagueBoosts.Capacity && secondsLeftToday <= design.CapacityLockSeconds))
        {
            Refuse(request, "not on offer");
            return;
        }

        var price = LeagueBoosts.AtArena(boost, "price", league.EnterArena);
        if (state.Gem < price)
        {
            Refuse(request, "not enough gems");
            return;
        }

        var amounts = boost["amount"] is JsonArray row ? row.Select(JsonNumbers.Int).ToArray() : [];
        var bought = new StoredLeagueBoost(kind, day, now, amounts, Int(boost, "duration"));
        var paid = state with { Gem = state.Gem - price, League = league with { Boosts = [.. league.Boosts, bought] } };
        ProfileRequests.Save(request, paid);
        request.Answer(new LeagueGemAnswer(true, paid.Gem, LeagueSection.Boost(bought, season, now)));
    }

    // The player's state with his league of the season running or in its last chance; none outside it.
    private (ProfileState State, StoredLeague League, LeagueSeason Season)? Running(Request request, double now)
    {
        var state = ProfileRequests.Load(request);
        return design.Season(now) is { } season && state.League is { } league && league.Id == season.Id && now < season.LastChanceEnd
            ? (state, league, season)
            : null;
    }

    /// <summary>
    /// The reward document of a shop item: one entry of the item's kind, its amount, a daily gem's days, a boost's
    /// rate and seconds. Tools without room for them come as their gold, which the player agreed to before he claimed.
    /// </summary>
    public static JsonObject Reward(string season, ClaimLeagueShopRequest ask, int rewardKind, JsonObject item, ProfileState state)
    {
        var entry = new PrizeEntry(rewardKind, Int(item, "amount"));
        var tool = rewardKind - Rewards.RewardKinds.FirstTool;
        if (rewardKind is >= Rewards.RewardKinds.FirstTool and <= Rewards.RewardKinds.LastTool && tool < Tornaby.Server.InventoryDesign.Limits.Length
            && !Tornaby.Rules.ToolArrival.IsKept((long)Tornaby.Server.InventoryDesign.Limits[tool] - state.Inventory[tool], bypassLimit: false))
        {
            entry = new PrizeEntry(Rewards.RewardKinds.Gold, Tornaby.Rules.ToolArrival.Gold(Int(item, "amount"), Tornaby.Server.InventoryDesign.GoldRates[tool]));
        }
        else if (rewardKind == Rewards.RewardKinds.DailyGem)
        {
            entry = entry with { DurationInDay = Int(item, "duration") };
        }
        else if (rewardKind == Rewards.RewardKinds.QuestPointBoost || TimedBoosts.TimedBoostRules.KindOfReward(rewardKind) is not null)
        {
            entry = entry with { Coefficient = Economy.Float(item, "coefficient"), DurationSeconds = Int(item, "duration") };
        }

        var id = "eventLeagueShop-" + season + (ask.isPremium ? "-premium-" : "-normal-") + ask.rewardIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return WireTree.Of(new RewardDocument(id, LeagueReason, [entry]));
    }

    private static void Refuse(Request request, string reason) => request.Answer(new LeagueRefusal(false, reason));

    private static int Int(JsonObject item, string key) => item[key] is { } node ? JsonNumbers.Int(node) : 0;
}
