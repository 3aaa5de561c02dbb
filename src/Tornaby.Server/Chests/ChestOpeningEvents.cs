using System.Text.Json.Nodes;
using Tornaby.Rules;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Chests;

/// <summary>
/// Opening a chest. "openchest" always hears "chestcards", or the card screen would wait for ever: a chest
/// that cannot be opened gets an answer without cards and changes nothing, and what the server kept comes
/// back in it for the device, which took it as it asked: a slot chest in "chest", the free or crown chest's
/// stock in "freeChests" or "crownChest". The chest's picks and gold are paid at once, as the card screen
/// reveals what the server has already paid; "morecards" pays one more card per extra pick, at the price and
/// within the number the chest sells, "applyvideoreward" pays the video card's reward once, and "chestdone"
/// ends the opening. Asking again for the chest being opened sends the same answer again and pays nothing
/// more. The tutorial's chests come as "opentutchest" and open for nothing.
/// </summary>
public sealed class ChestOpeningEvents(ChestDealer dealer, Economy economy)
{
    public const int Free = 0;
    public const int Crown = 1;
    public const int Slot = 2;
    public const int Shop = 3;

    public void Register(EventRouter router) => router
        .On<OpenChestRequest>(Events.OpenChest, Open)
        .On<OpenChestRequest>(Events.OpenTutChest, Open)
        .On<NoPayload>(Events.MoreCards, MoreCards)
        .On<NoPayload>(Events.ApplyVideoReward, VideoReward)
        .On<NoPayload>(Events.ChestDone, Done);

    private void Open(Request request, OpenChestRequest payload)
    {
        var state = ProfileRequests.Load(request);
        if (state.Opening is { } opening && opening.Group == payload.group && opening.Slot == payload.slot && opening.Type == payload.type
            && (payload.group != Slot || !state.Chests.Exists(chest => chest.Slot == payload.slot)))
        {
            request.Push(Pushes.ChestCards, JsonNode.Parse(opening.Answer)!.AsObject());
            return;
        }

        var now = ProfileRequests.Now(request);
        if (payload.group == Shop && payload.type == ChestKinds.Fortune)
        {
            OpenFortune(request, state, payload, now);
            return;
        }

        var (taken, type, arena, gemCost) = Take(state, payload, now, Tornaby.Server.Shop.ShopStore.Load(request.Data, request.Player.Uid)?.Arena ?? state.Arena);
        if (taken is null)
        {
            request.Push(Pushes.ChestCards, Refused(state, payload, now));
            return;
        }

        var (opened, answer) = dealer.Open(taken, payload.group, payload.slot, type, arena, gemCost == KeyCost ? 0 : gemCost, withKey: gemCost == KeyCost);

        ProfileRequests.Save(request, opened);
        request.Push(Pushes.ChestCards, answer);
        Quests.QuestProgress.Tell(request, Quests.QuestDeed.ChestOpened);
    }

    /// <summary>The day's fortune chest, once, for its gems: exactly the cards its offer showed.</summary>
    private void OpenFortune(Request request, ProfileState state, OpenChestRequest payload, double now)
    {
        var uid = request.Player.Uid;
        var shop = Tornaby.Server.Shop.ShopStore.Load(request.Data, uid);
        if (shop?.Fortune is not { Opened: false } fortune || state.Gem < fortune.Cost)
        {
            request.Push(Pushes.ChestCards, Refused(state, payload, now));
            return;
        }

        var cards = fortune.Cards.OrderBy(_ => Random.Shared.Next()).ToList();
        var (opened, answer) = dealer.Open(state with { Gem = state.Gem - fortune.Cost }, Shop, payload.slot, ChestKinds.Fortune, fortune.Arena, 0, (cards, fortune.Gold, fortune.Picks));
        Tornaby.Server.Shop.ShopStore.Save(request.Data, uid, shop with { Fortune = fortune with { Opened = true } });
        ProfileRequests.Save(request, opened);
        request.Push(Pushes.ChestCards, answer);
        Quests.QuestProgress.Tell(request, Quests.QuestDeed.ChestOpened);
    }

    /// <summary>
    /// The answer to an opening that was refused: no cards, and what the server kept of what the device took
    /// as it asked, in the shape of the profile: the slot chest, or the free or crown chest's stock as of now.
    /// </summary>
    private static JsonObject Refused(ProfileState state, OpenChestRequest payload, double now)
    {
        var kept = ProfileDocument.Advance(state, now);
        return WireTree.Of(payload.group switch
        {
            Slot when state.Chests.Find(chest => chest.Slot == payload.slot) is { } chest => new RefusedOpening([], Chest: ProfileDocument.Chest(chest, now)),
            Free => new RefusedOpening([], FreeChests: ProfileDocument.FreeChests(kept.FreeChest, now)),
            Crown => new RefusedOpening([], CrownChest: ProfileDocument.CrownChest(kept.CrownChest, now)),
            _ => new RefusedOpening([]),
        });
    }

    private void MoreCards(Request request, NoPayload payload)
    {
        var state = ProfileRequests.Load(request);
        if (state.Opening is not { } opening || opening.Paid >= opening.Cards.Count)
        {
            throw new RequestRefused("no card left to pick");
        }

        var (first, second) = dealer.ExtraPickPrices(opening.Type, state.Arena);
        var price = ExtraPick.Next(opening.Type, opening.CostMultiplier, opening.Picks, opening.Bought, opening.Cards.Count, first, second);
        if (price <= 0)
        {
            throw new RequestRefused("no extra pick for sale");
        }

        if (state.Gem < price)
        {
            throw new RequestRefused("not enough gems");
        }

        var card = opening.Cards[opening.Paid];
        var paid = ProfileCards.Add(state with { Gem = state.Gem - price }, card.Hero, card.Card, card.Count);
        ProfileRequests.Save(request, paid with { Opening = opening with { Paid = opening.Paid + 1, Bought = opening.Bought + 1 } });
    }

    /// <summary>The chest's video was watched: its reward is paid once; more picks pay the next cards of the chest.</summary>
    private static void VideoReward(Request request, NoPayload payload)
    {
        var state = ProfileRequests.Load(request);
        if (state.Opening is not { Video: not VideoKinds.None, VideoPaid: false } opening)
        {
            throw new RequestRefused("no video reward to pay");
        }

        var paid = opening.Video switch
        {
            VideoKinds.Gold => state with { Gold = state.Gold + opening.VideoAmount },
            VideoKinds.Gem => state with { Gem = state.Gem + opening.VideoAmount },
            _ => state,
        };
        var taken = opening.Paid;
        for (var i = 0; opening.Video == VideoKinds.Pick && i < opening.VideoAmount && taken < opening.Cards.Count; i++, taken++)
        {
            var card = opening.Cards[taken];
            paid = ProfileCards.Add(paid, card.Hero, card.Card, card.Count);
        }

        ProfileRequests.Save(request, paid with { Opening = opening with { Paid = taken, VideoPaid = true } });
    }

    private static void Done(Request request, NoPayload payload)
    {
        var state = ProfileRequests.Load(request);
        if (state.Opening is not null)
        {
            ProfileRequests.Save(request, state with { Opening = null });
        }
    }

    // Marks a slot chest opened with a key rather than gems.
    private const int KeyCost = -1;

    /// <summary>A key opens a waiting chest, or one unlocking with more than the key's limit left.</summary>
    private static bool KeyOpens(ProfileState state, StoredChest chest, double now) =>
        state.Inventory[Tornaby.Server.Tools.ChestKey] > 0
        && (chest.State is StoredChest.Locked or StoredChest.Queued
            || (chest.State == StoredChest.Unlocking && ChestSlotEvents.SecondsLeft(chest, now) > Tornaby.Server.InventoryDesign.ChestKeyIgnoreTimeThreshold));

    /// <summary>The state with the chest taken and paid for, its kind, arena and the gems the client is to take; none when it cannot be opened.</summary>
    private (ProfileState? State, int Type, int Arena, int GemCost) Take(ProfileState state, OpenChestRequest payload, double now, int shopArena)
    {
        switch (payload.group)
        {
            case Free:
                var free = state.FreeChest;
                return free.Take(now) ? (state with { FreeChest = free }, ChestKinds.Free, state.Arena, 0) : default;
            case Crown:
                var crown = state.CrownChest;
                return crown.Take(now) ? (state with { CrownChest = crown }, ChestKinds.Crown, state.Arena, 0) : default;
            case Slot:
                var chest = state.Chests.Find(c => c.Slot == payload.slot);
                if (chest is null)
                {
                    return default;
                }

                if (payload.withkey)
                {
                    // The player chose the key: a chest it cannot open is refused, never charged in gems instead.
                    return KeyOpens(state, chest, now)
                        ? (state with { Inventory = state.Inventory.Add(Tornaby.Server.Tools.ChestKey, -1), Chests = ChestSlotEvents.StartQueued(state.Chests.FindAll(c => c != chest), now) }, chest.Type, chest.Arena, KeyCost)
                        : default;
                }

                var gems = GemPrice.ToFinishChest(ChestSlotEvents.SecondsLeft(chest, now), economy.GemToTime, ChestKinds.IsTutorial(chest.Type));
                return state.Gem < gems ? default
                    : (state with { Gem = state.Gem - gems, Chests = ChestSlotEvents.StartQueued(state.Chests.FindAll(c => c != chest), now) }, chest.Type, chest.Arena, gems);
            case Shop when payload.slot >= 0 && payload.slot < economy.ShopChests.Count:
                // The client paid the price of the last shop document when it bought the chest; the answer takes no more.
                var offer = economy.ShopChests[payload.slot];
                var prices = offer["buyCost"] as JsonArray;
                var price = prices is { Count: > 0 } ? (int)prices[Math.Clamp(shopArena, 0, prices.Count - 1)]!.GetValue<double>() : 0;
                return state.Gem < price ? default : (state with { Gem = state.Gem - price }, Economy.Int(offer, "type"), state.Arena, 0);
            default:
                return default;
        }
    }
}
