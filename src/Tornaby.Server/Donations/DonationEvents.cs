using System.Text.Json.Nodes;
using Tornaby.Rules;
using Tornaby.Server.Accounts;
using Tornaby.Server.Chat;
using Tornaby.Server.Clans;
using Tornaby.Server.GameData;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Donations;

/// <summary>
/// Card donations: a member asks his clan for cards of one ability ("sendmsgtoclan" of kind "DonationRequest"),
/// once per wait or for the gems of what is left of it, special cards only on a weekend of the server's clock; and
/// a clan mate gives cards ("donateCards"), checked against his arena's limits, his day, his share of the request,
/// its time and total and the cards he holds. A donation moves the cards of both players in its one transaction and
/// is told to the clan once, under an id of its own.
/// </summary>
public sealed class DonationEvents(GameDataCatalogue gameData, Economy economy, ClanChat chat)
{
    public const string RequestKind = "DonationRequest";
    public const string UpdateKind = "UpdateDonationRequest";

    /// <summary>The most cards one press may give.</summary>
    public const int MaxPerDonation = 10;

    // The game data never changes while the server runs: its table is read once, not at every sign-in.
    private readonly Lazy<DonationConfig> config = new(() => DonationConfig.From(gameData));

    public DonationConfig Config => config.Value;

    public void Register(EventRouter router)
    {
        chat.Kinds[RequestKind] = Ask;
        router.On<DonateCardsRequest>(Events.DonateCards, Donate);
    }

    /// <summary>The player's donation state as the profile's "donationInfo" and the answers carry it.</summary>
    public DonationInfo Info(Microsoft.Data.Sqlite.SqliteTransaction data, string uid, long now)
    {
        var config = Config;
        var player = DonationStore.Player(data, uid, now);
        var own = DonationStore.Ask(data, player.Request) is { } ask
            ? new OwnCardRequest(ask.Hero, ask.CardType, ask.Received, ask.Total, Math.Max(0, ask.Created + config.DurationSeconds - now), ask.Received)
            : null;
        return new DonationInfo(config.Available, player.DailyBasic, player.DailySpecial, player.Weekly, own);
    }

    /// <summary>The own-clan document's requests show the time they have left at this moment, not at their posting.</summary>
    public static void Aged(Request request, JsonObject document)
    {
        var now = request.Clock.GetUtcNow().ToUnixTimeSeconds();
        foreach (var message in document["clanMessages"] as JsonArray ?? [])
        {
            if (message is JsonObject body && body["msgType"]?.GetValue<string>() == RequestKind
                && DonationStore.Ask(request.Data, body["msgID"]?.GetValue<string>()) is { } ask)
            {
                body["remainingTimeToDonateInSec"] = Math.Max(0, ask.Expires - now);
            }
        }
    }

    private void Ask(Request request, StoredMember member, ClanMessageRequest payload)
    {
        var config = Config;
        if (!config.Available)
        {
            throw new RequestRefused("KEY_Donation_Message_FeatureOff");
        }

        var type = payload.type ?? -1;
        if (payload.heroID is not { } hero || type is < ProfileCards.Ab1 or > ProfileCards.Special)
        {
            throw new RequestRefused("no such card");
        }

        var profile = ProfileRequests.Load(request);
        if (!profile.Heroes.Exists(owned => owned.HeroId == hero))
        {
            throw new RequestRefused("not an owned hero");
        }

        var moment = request.Clock.GetUtcNow();
        var now = moment.ToUnixTimeSeconds();
        var special = type == DonationLimits.SpecialCard;
        if (special && !DonationLimits.IsWeekend(moment.DayOfWeek))
        {
            throw new RequestRefused("KEY_Donation_Message_SpecialOnWeekend");
        }

        var player = DonationStore.Player(request.Data, member.Uid, now);
        var gems = 0;
        if (DonationStore.Ask(request.Data, player.Request) is { } previous)
        {
            var left = previous.Created + config.DurationSeconds - now;
            gems = left > 0 ? GemPrice.ForTime(left, economy.GemToTime) : 0;
            if (profile.Gem < gems)
            {
                throw new RequestRefused("KEY_NOT_ENOUGH_GEM");
            }

            Withdraw(request, previous, now);
        }

        if (gems > 0)
        {
            ProfileRequests.Save(request, profile with { Gem = profile.Gem - gems });
        }

        var total = Math.Max(1, config.At(profile.Arena).ReceivePerRequest.For(special));
        var body = chat.Post(request, member, RequestKind, new DonationAskBody(hero, type, 0, total, config.DurationSeconds, [], false));
        var id = body["msgID"]!.GetValue<string>();
        DonationStore.Insert(request.Data, new DonationAsk(id, member.Clan, member.Uid, hero, type, total, 0, now, now + config.DurationSeconds, false));
        DonationStore.Save(request.Data, member.Uid, player with { Request = id });
        request.Answer(new CardRequestAnswer(true, Info(request.Data, member.Uid, now), gems > 0 ? gems : 0));
    }

    // A new request ends the one before: it leaves the chat when it is still short of cards.
    private void Withdraw(Request request, DonationAsk previous, long now)
    {
        if (previous.Closed)
        {
            return;
        }

        DonationStore.Close(request.Data, previous.MsgId);
        if (previous.Received < previous.Total && ChatStore.Find(request.Data, previous.Clan, previous.MsgId) is { } stored)
        {
            stored.Body["removed"] = true;
            stored.Body["remainingTimeToDonateInSec"] = Math.Max(0, previous.Expires - now);
            chat.Update(request, previous.Clan, stored.Body);
        }
    }

    private void Donate(Request request, DonateCardsRequest payload)
    {
        var donor = ClanStore.MemberOf(request.Data, request.Player.Uid) ?? throw new RequestRefused("not in a clan");
        var ask = DonationStore.Ask(request.Data, payload.msgID);
        if (ask is null || ask.Clan != donor.Clan)
        {
            throw new RequestRefused("no such request");
        }

        var asker = AccountStore.ByUid(request.Data, ask.Uid)!;
        if (asker.Hid != payload.donateeHid)
        {
            throw new RequestRefused("no such request");
        }

        var count = payload.count;
        if (count is < 1 or > MaxPerDonation)
        {
            throw new RequestRefused("no such count");
        }

        var now = request.Clock.GetUtcNow().ToUnixTimeSeconds();
        var config = Config;
        var profile = ProfileRequests.Load(request);
        var player = DonationStore.Player(request.Data, donor.Uid, now);
        var owned = profile.Heroes.Find(hero => hero.HeroId == ask.Hero)?.Card(ask.CardType).Cards ?? 0;
        var refusal = DonationLimits.Check(
            config.At(profile.Arena), ask.Uid == donor.Uid, ask.CardType, player.DailyBasic, player.DailySpecial,
            DonationStore.GivenBy(request.Data, ask.MsgId, donor.Uid), ask.Received, ask.Total, owned, count);
        if (refusal != DonationRefusal.None)
        {
            throw new RequestRefused(DonationLimits.Key(refusal));
        }

        if (ask.Closed || now >= ask.Expires || ClanStore.ClanOf(request.Data, ask.Uid) != ask.Clan)
        {
            throw new RequestRefused("KEY_Donation_Message_RequestOver");
        }

        // Both players' cards in this one transaction: the giver's go down, the asker's up, and the giver earns gold.
        var gold = config.GoldFor(ask.CardType) * count;
        var index = profile.Heroes.FindIndex(hero => hero.HeroId == ask.Hero);
        var heroes = new List<StoredHero>(profile.Heroes);
        var card = heroes[index].Card(ask.CardType);
        heroes[index] = heroes[index].With(ask.CardType, card with { Cards = card.Cards - count });
        ProfileRequests.Save(request, profile with { Heroes = heroes, Gold = profile.Gold + gold });
        var askerProfile = ProfileStore.Load(request.Data, ask.Uid)!;
        ProfileStore.Save(request.Data, ask.Uid, ProfileCards.Add(askerProfile, ask.Hero, ask.CardType, count));

        var special = ask.CardType == DonationLimits.SpecialCard;
        DonationStore.Save(request.Data, donor.Uid, player with
        {
            DailyBasic = player.DailyBasic + (special ? 0 : count),
            DailySpecial = player.DailySpecial + (special ? count : 0),
            Weekly = player.Weekly + count,
        });
        DonationStore.Received(request.Data, ask.MsgId, ask.Received + count);
        ClanStore.AddWeeklyDonations(request.Data, donor.Uid, count, now);
        var donation = DonationStore.Donated(request.Data, ask.MsgId, donor.Uid, count, now);
        if (ChatStore.Find(request.Data, ask.Clan, ask.MsgId) is { } stored)
        {
            // The history keeps the request as it now stands; the clan hears only the donation, which devices add to it.
            stored.Body["receivedCards"] = ask.Received + count;
            var donators = stored.Body["donators"] as JsonArray ?? [];
            donators.Add(WireTree.Of(new DonatorEntry(donor.Hid, count)));
            stored.Body["donators"] = donators;
            ChatStore.Replace(request.Data, ask.MsgId, stored.At, stored.Body);
        }

        chat.Broadcast(request, donor, UpdateKind, new DonationUpdateBody(count, donor.Hid, donation, asker.Hid, ask.Hero, ask.CardType), ask.MsgId);
        request.Answer(new DonationAnswer(true, gold, Info(request.Data, donor.Uid, now)));
    }
}
