using System.Text.Json.Nodes;
using Tornaby.Rules;
using Tornaby.Server.Chests;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Rewards;

/// <summary>
/// "rewardclaimed": the player took one entry of a reward document. Each entry pays once: gold and gems to the
/// balances, a chest opened and dealt (its cards pushed as "chestcards"), hero cards and a skin to the heroes,
/// tools to the inventory (as gold when it is full), a daily gem started unless one with days left runs, a quest
/// boost, chest boost, gold rush or crown rush started (told to the client as "onBoostAdded");
/// the other kinds only mark the entry. The client has applied the same already and hears no answer.
/// </summary>
public sealed class RewardEvents(ChestDealer dealer, GameData.GameDataCatalogue gameData)
{
    public void Register(EventRouter router) => router.On<RewardClaim>(Events.RewardClaimed, Claim);

    private void Claim(Request request, RewardClaim payload)
    {
        var uid = request.Player.Uid;
        var document = RewardStore.Load(request.Data, uid, payload.rewardId) ?? throw new RequestRefused("no such reward");
        var entries = document["entries"] as JsonArray ?? [];
        if (payload.entryIndex < 0 || payload.entryIndex >= entries.Count)
        {
            throw new RequestRefused("no such entry");
        }

        var entry = entries[payload.entryIndex]!.AsObject();
        if (entry["claimed"]?.GetValue<bool>() == true)
        {
            return;
        }

        entry["claimed"] = true;
        var state = ProfileRequests.Load(request);
        var amount = Economy.Int(entry, "amount");
        switch (Economy.Int(entry, "rewardType", -1))
        {
            case RewardKinds.Gem:
                state = state with { Gem = state.Gem + amount };
                break;
            case RewardKinds.Gold:
                state = state with { Gold = state.Gold + amount };
                break;
            case RewardKinds.Chest:
                var arena = Economy.Int(entry, "givenArena", state.Arena);
                (state, var cards) = dealer.Open(state, RewardKinds.RewardGroup, 0, Economy.Int(entry, "chestType"), arena, 0);
                request.Push(Pushes.ChestCards, cards);
                break;
            case RewardKinds.HeroCardAndSkin:
                state = Hero(state, entry, gameData);
                break;
            case RewardKinds.DailyGem:
                Gems.DailyGems.StartFromReward(request.Data, uid, ProfileRequests.Now(request), Economy.Int(entry, "durationInDay"), amount,
                    entry["isTimeLimited"]?.GetValue<bool>() == true);
                break;
            case RewardKinds.QuestPointBoost:
                StartBoost(request, entry);
                break;
            case var timed when TimedBoosts.TimedBoostRules.KindOfReward(timed) is { } boost:
                (state, var item) = TimedBoosts.TimedBoostRules.Grant(state, boost, Economy.Float(entry, "coefficient"), Economy.Int(entry, "durationSeconds"), ProfileRequests.Now(request),
                    type => Battle.BattleRewards.UnlockSeconds(gameData, type));
                if (item is not null)
                {
                    request.Push(Pushes.OnBoostAdded, item);
                }

                break;
            case >= RewardKinds.FirstTool and <= RewardKinds.LastTool and var kind:
                state = Tools(state, kind - RewardKinds.FirstTool, amount, entry["bypassLimit"]?.GetValue<bool>() == true);
                break;
        }

        ProfileRequests.Save(request, state);
        RewardStore.Save(request.Data, uid, document);
    }

    // The boost runs on the quests' own state; the client hears of it as a new boost item.
    private static void StartBoost(Request request, JsonObject entry)
    {
        var chests = (entry["chestList"] as JsonArray ?? []).Select(chest => chest?.GetValue<int>() ?? 0).ToArray();
        var rate = Math.Max(1f, Economy.Float(entry, "coefficient", 1));
        if (Quests.QuestBoostGrant.Start(request.Data, request.Player.Uid, rate, Economy.Int(entry, "durationSeconds"), chests, ProfileRequests.Now(request)) is { } item)
        {
            request.Push(Pushes.OnBoostAdded, item);
        }
    }

    // Tools go to the inventory while it has room for that tool (or the reward may pass its limit), else all as gold.
    private static ProfileState Tools(ProfileState state, int tool, int amount, bool bypassLimit)
    {
        if (tool < 0 || tool >= Tornaby.Server.InventoryDesign.Limits.Length)
        {
            return state;
        }

        return ToolArrival.IsKept((long)Tornaby.Server.InventoryDesign.Limits[tool] - state.Inventory[tool], bypassLimit)
            ? state with { Inventory = state.Inventory.Add(tool, amount) }
            : state with { Gold = state.Gold + ToolArrival.Gold(amount, Tornaby.Server.InventoryDesign.GoldRates[tool]) };
    }

    // A skin already owned comes as the skin fragments of its grade, past the inventory's limit as the device adds them.
    private static ProfileState Hero(ProfileState state, JsonObject entry, GameData.GameDataCatalogue gameData)
    {
        var hero = Economy.Int(entry, "heroId");
        var cards = Economy.Int(entry, "cardAmount");
        if (cards > 0)
        {
            state = ProfileCards.Add(state, hero, ProfileCards.HeroCard, cards);
        }

        if (entry["skinId"]?.GetValue<string>() is not { Length: > 0 } skin)
        {
            return state;
        }

        if (!state.UnlockedSkins.Contains(skin))
        {
            return state with { UnlockedSkins = [.. state.UnlockedSkins, skin] };
        }

        var fragments = Skins.SkinCatalogue.Find(gameData, skin) is { } known ? Skins.SkinsSection.DuplicateFragments(known.Type) : 0;
        return fragments > 0 ? Tools(state, Tornaby.Server.Tools.SkinFragment, fragments, bypassLimit: true) : state;
    }
}
