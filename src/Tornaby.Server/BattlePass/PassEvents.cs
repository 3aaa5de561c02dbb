using System.Text.Json.Nodes;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server;

/// <summary>
/// The season's requests. A claim is taken in track order, once a step, on the pass track only with the pass, when
/// the hats reach the step and the season's days on this clock have opened it; a skip buys the next step's hats for
/// gems while the day gate is ahead of them. The device applies the answer: each carries the season as stored, a
/// refusal too, so a device that went ahead of the server comes back to it.
/// </summary>
public sealed class PassEvents(PassDesign design, PassRewards rewards, PassGifts gifts)
{
    public void Register(EventRouter router) => router
        .On<PassClaimRequest>(Events.ClaimBattlePassReward, Claim)
        .On<NoPayload>(Events.SkipBattlePassLevel, (request, _) => Skip(request))
        .On<NoPayload>(Events.ActivateBattlePassWithTicket, (request, _) => ActivateWithTicket(request))
        .On<NoPayload>(Events.GetNewBattlePass, (request, _) => NewSeason(request))
        .On<PassSeasonRequest>(Events.ClaimBattlePassBankGoldReward, ClaimBank);

    private void Claim(Request request, PassClaimRequest payload)
    {
        var now = ProfileRequests.Now(request);
        var (book, season) = Running(request, now);
        var pass = book.Current!;
        var state = ProfileRequests.Load(request);
        var last = payload.normalReward ? pass.LastNormal : pass.LastPass;
        var reward = design.Reward(payload.rewardIndex, payload.normalReward);
        if (reward is null || season is null || (!payload.normalReward && !pass.HasPass) || payload.rewardIndex != last + 1
            || payload.rewardIndex > design.Reached(pass) || payload.rewardIndex > design.Open(now - season.Start))
        {
            Refuse(request, pass, season, state, now, "that step cannot be claimed now");
            return;
        }

        JsonNode? chestCards;
        int? hero;
        try
        {
            (state, chestCards, hero) = rewards.Pay(state, reward, payload.heroId);
        }
        catch (RequestRefused refusal)
        {
            Refuse(request, pass, season, ProfileRequests.Load(request), now, refusal.Message);
            return;
        }

        pass = payload.normalReward ? pass with { LastNormal = payload.rewardIndex } : pass with { LastPass = payload.rewardIndex };
        if (hero is { } chosen)
        {
            pass = pass with { Cards = [.. pass.Cards, new PassCardClaim(payload.rewardIndex, chosen, payload.normalReward)] };
        }

        ProfileRequests.Save(request, state);
        PassStore.Save(request.Data, request.Player.Uid, book with { Current = pass });
        request.Answer(Answer(pass, season, state, now, ok: true) with { ChestCards = chestCards });
    }

    private void Skip(Request request)
    {
        var now = ProfileRequests.Now(request);
        var (book, season) = Running(request, now);
        var pass = book.Current!;
        var state = ProfileRequests.Load(request);
        if (season is null || design.Reached(pass) >= design.Open(now - season.Start))
        {
            Refuse(request, pass, season, state, now, "nothing to skip");
            return;
        }

        if (state.Gem < design.SkipGemCost)
        {
            Refuse(request, pass, season, state, now, "not enough gems");
            return;
        }

        var (hats, extra) = Rules.PassSteps.AddHats(pass.Hats, pass.Extra, design.PerStep, design.Max);
        pass = pass with { Hats = hats, Extra = extra };
        state = state with { Gem = state.Gem - design.SkipGemCost };
        ProfileRequests.Save(request, state);
        PassStore.Save(request.Data, request.Player.Uid, book with { Current = pass });
        request.Answer(Answer(pass, season, state, now, ok: true));
    }

    // The push answers either way, so the device can let the ticket button go.
    private void ActivateWithTicket(Request request)
    {
        var now = ProfileRequests.Now(request);
        var state = ProfileRequests.Load(request);
        var book = PassStore.Current(request.Data, request.Player.Uid, design, now);
        var activated = state.Inventory[Tornaby.Server.Tools.CorvelPassTicket] > 0 && Activate(request, book, now);
        if (activated)
        {
            ProfileRequests.Save(request, state with { Inventory = state.Inventory.Add(Tornaby.Server.Tools.CorvelPassTicket, -1) });
        }

        request.Push(Pushes.ActivateBattlePassResponse, new PassActivated(activated));
    }

    /// <summary>
    /// Opens the pass track of the running season for the player, once, and posts the gift to his clan. The one door
    /// by which a ticket or a purchase activates the pass; false when there is no season or the pass is held.
    /// </summary>
    public bool Activate(Request request, PassBook book, double now)
    {
        if (design.Season(now) is not { } season || book.Current is not { } pass || pass.Id != season.Id || pass.HasPass || season.End - now <= 10)
        {
            return false;
        }

        PassStore.Save(request.Data, request.Player.Uid, book with { Current = pass with { HasPass = true } });
        gifts.Post(request, design.ClanMateGold);
        return true;
    }

    private void NewSeason(Request request)
    {
        var now = ProfileRequests.Now(request);
        var book = PassStore.Current(request.Data, request.Player.Uid, design, now);
        request.Answer(design.Season(now) is { } season && book.Current is { } pass
            ? new NewPassAnswer(design.Config(season), PassDocument.Of(pass, season, now))
            : new NewPassAnswer());
    }

    private void ClaimBank(Request request, PassSeasonRequest payload)
    {
        var now = ProfileRequests.Now(request);
        var book = PassStore.Current(request.Data, request.Player.Uid, design, now);
        var index = book.Past.FindIndex(pass => pass.Id == payload.battlePassId);
        var ended = index < 0 ? null : book.Past[index];
        var gold = ended is null ? 0 : design.Stashed(ended);
        if (ended is null || !ended.HasPass || ended.BankClaimed || gold <= 0)
        {
            request.Answer(new PassBankAnswer(false));
            return;
        }

        var state = ProfileRequests.Load(request);
        ProfileRequests.Save(request, state with { Gold = state.Gold + gold });
        var past = new List<StoredPass>(book.Past) { [index] = ended with { BankClaimed = true } };
        PassStore.Save(request.Data, request.Player.Uid, book with { Past = past });
        request.Answer(new PassBankAnswer(true, state.Gold + gold));
    }

    private (PassBook Book, PassSeason? Season) Running(Request request, double now)
    {
        var book = PassStore.Current(request.Data, request.Player.Uid, design, now);
        if (book.Current is null || design.Season(now) is not { } season || season.Id != book.Current.Id)
        {
            throw new RequestRefused("no season runs");
        }

        return (book, season);
    }

    private static void Refuse(Request request, StoredPass pass, PassSeason? season, ProfileState state, double now, string message) =>
        request.Answer(Answer(pass, season, state, now, ok: false) with { Message = message });

    private static PassAnswer Answer(StoredPass pass, PassSeason? season, ProfileState state, double now, bool ok) =>
        new(ok, state.Gold, state.Gem, season is null ? null : PassDocument.Of(pass, season, now));
}
