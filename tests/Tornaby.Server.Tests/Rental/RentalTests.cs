/*
 * Plays owners, borrowers and a stranger on separate links to one server and follows a loan from
 * the advertisement through payment to its end. Clan membership, gold and owned heroes are
 * prepared in the database by InClan and Change; the rental steps then go through requests.
 * Results are checked in the acknowledgements, in the pushes the other side hears and in the
 * stored profiles. Ack, Heard and Meter read a link forward and drop the frames they pass over, so
 * a test must ask for frames in the order in which they arrive on that link.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Clans;
using Tornaby.Server.Profile;
using Tornaby.Server.Rental;
using Tornaby.Wire;

namespace Tornaby.Server.Tests.Rental;

/// <summary>Hero rental against a live server: the server prices, charges, lends and pays, each once.</summary>
public sealed class RentalTests
{
    private static readonly TimeSpan Usage = TimeSpan.FromSeconds(RentTerms.UsageSeconds);

    [Fact]
    public async Task A_loan_is_priced_charged_and_paid_once_on_both_sides_and_the_lent_hero_stays_out_of_the_owners_deck()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        await using var a = await OpenAsync(server);
        var ua = await a.SignUpAsync("device-a", "Ava");
        await using var b = await OpenAsync(server);
        var ub = await b.SignUpAsync("device-b", "Bijan");
        InClan(server, Uid(ua), Uid(ub));
        var hero = Stored(server, Uid(ua)).Deck[0];
        // New players start with the same heroes, so the one to be lent is taken away from Bijan
        // to make him a borrower who lacks it. His deck is emptied because it would still name
        // that hero, and the 1000 gold covers the higher price.
        Change(server, Uid(ub), state => state with { Gold = 1000, Heroes = [.. state.Heroes.Where(h => h.HeroId != hero)], Deck = [] });

        var advertise = await a.EmitAsync(Events.AddToRentList, new JsonObject { ["heroIds"] = new JsonArray(hero) }, ack: true);
        Assert.True((await Ack(a, advertise))["ok"]!.GetValue<bool>());
        var pushed = (await Heard(b, Pushes.NewAddToHeroRentList))["rentAdHero"]![0]!;
        Assert.Equal(hero, pushed["hero"]!["heroId"]!.GetValue<int>());

        var fetch = await b.EmitAsync(Events.FetchClanRentList, ack: true);
        var advert = Assert.Single((await Ack(b, fetch))["rentList"]!.AsArray())!;
        var baseCost = advert["rentCost"]!.GetValue<int>();
        Assert.Equal(20, baseCost);

        // Bijan lacks the hero: he pays the base price times the multiplier, and the server says so in gold.
        var borrow = await b.EmitAsync(Events.BorrowAHero, new JsonObject { ["hid"] = Hid(ua), ["heroId"] = hero }, ack: true);
        Assert.True((await Ack(b, borrow))["ok"]!.GetValue<bool>());
        // He pays 20 * 4 = 80, which leaves 920.
        Assert.Equal(1000 - (baseCost * 4), Stored(server, Uid(ub)).Gold);
        var lent = (await Heard(a, Pushes.RentedHeroUpdated));
        Assert.Equal(1, lent["rentState"]!.GetValue<int>());
        Assert.Equal("Bijan", lent["borrowedOwnerName"]!.GetValue<string>());
        // The clan hears how many heroes are on loan through a chat message that carries the
        // count.
        var meter = (await Heard(b, Pushes.ClanMessage))["clanMessages"]![0]!;
        Assert.Equal(("UpdateRentState", 1), (meter["msgType"]!.GetValue<string>(), meter["borrowCount"]!.GetValue<int>()));
        // The hero is already out, so the same request a second time is refused.
        var again = await b.EmitAsync(Events.BorrowAHero, new JsonObject { ["hid"] = Hid(ua), ["heroId"] = hero }, ack: true);
        Assert.False((await Ack(b, again))["ok"]!.GetValue<bool>());

        // The owner's gold, once; his deck keeps the lent hero out, the borrower's takes it.
        var gold = Stored(server, Uid(ua)).Gold;
        var claim = await a.EmitAsync(Events.ClaimRentReward, ack: true);
        // The owner gets a fixed 100 here, which is not the 80 the borrower paid.
        Assert.Equal(100, (await Ack(a, claim))["gold"]!.GetValue<int>());
        var twice = await a.EmitAsync(Events.ClaimRentReward, ack: true);
        Assert.False((await Ack(a, twice))["ok"]!.GetValue<bool>());
        // Two claims, one payment: the gold is read after both.
        Assert.Equal(gold + 100, Stored(server, Uid(ua)).Gold);
        var start = await a.EmitAsync(Events.StartBattle, new JsonObject { ["isTournament"] = false, ["isWar"] = false }, ack: true);
        // The lent hero is the first card of Ava's deck, so index 0 is the one the server
        // complains about.
        Assert.Equal(0, (await Ack(a, start))["deckIndexProblem"]!.GetValue<int>());
        var own = Stored(server, Uid(ub)).Heroes.Select(h => h.HeroId).ToArray();
        // No answer is asked for. The claim sent next on the same link is awaited before the
        // stored deck is read, which gives the change time to be handled.
        await b.EmitAsync(Events.ChangeDeck, new JsonObject { ["deck"] = new JsonArray(hero, own[0], own[1]) });

        // The chest waits for the quest; once it is done it is dealt once, as the card-pick page's cards.
        var early = await b.EmitAsync(Events.ClaimBorrowReward, ack: true);
        Assert.False((await Ack(b, early))["ok"]!.GetValue<bool>());
        Assert.Equal([hero, own[0], own[1]], Stored(server, Uid(ub)).Deck);
        // Battle progress is recorded directly and not fought. It comes after the early claim was
        // refused, so the quest is what makes the difference to the claim below.
        server.Server.Context.Database.Run(data =>
        {
            Assert.Equal(3, RentalBattles.Record(data, Uid(ub), ProfileStore.Load(data, Uid(ub))!, 1, 3, server.Clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0));
            return 0;
        });
        var chest = await b.EmitAsync(Events.ClaimBorrowReward, ack: true);
        Assert.True((await Ack(b, chest))["chestcards"]!["cards"]!.AsArray().Count > 0);
        var chestAgain = await b.EmitAsync(Events.ClaimBorrowReward, ack: true);
        Assert.False((await Ack(b, chestAgain))["ok"]!.GetValue<bool>());
    }

    [Fact]
    public async Task After_the_loan_the_owner_may_lend_again_while_the_borrower_waits_out_his_cool_down_and_a_stranger_cannot_borrow()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        await using var a = await OpenAsync(server);
        var ua = await a.SignUpAsync("device-a", "Ava");
        await using var b = await OpenAsync(server);
        var ub = await b.SignUpAsync("device-b", "Bijan");
        await using var c = await OpenAsync(server);
        var uc = await c.SignUpAsync("device-c", "Cyrus");
        InClan(server, Uid(ua), Uid(ub));
        var hero = Stored(server, Uid(ua)).Deck[0];
        // Cyrus has gold enough and is only missing from the clan, so the refusal cannot be for
        // want of money.
        Change(server, Uid(uc), state => state with { Gold = 1000 });

        await Advertise(a, hero, expect: true);
        var stranger = await c.EmitAsync(Events.BorrowAHero, new JsonObject { ["hid"] = Hid(ua), ["heroId"] = hero }, ack: true);
        Assert.False((await Ack(c, stranger))["ok"]!.GetValue<bool>());
        var self = await a.EmitAsync(Events.BorrowAHero, new JsonObject { ["hid"] = Hid(ua), ["heroId"] = hero }, ack: true);
        Assert.False((await Ack(a, self))["ok"]!.GetValue<bool>());
        // Bijan keeps his own copy of the hero in this test and pays from the gold he started
        // with.
        Assert.True(await Borrow(b, ua, hero));

        // The use time is over with no progress: the loan ends.
        server.Clock.Advance(Usage + TimeSpan.FromMinutes(1));
        // Signing in on a new link brings a fresh profile document, where the ended loan has moved
        // from borrowedHero to lastBorrowedHero.
        await using var b2 = await OpenAsync(server);
        var login = await b2.SignInAsync(Uid(ub), "device-b");
        Assert.Null(login["profile"]!["borrowedHero"]);
        Assert.Equal(hero, login["profile"]!["lastBorrowedHero"]!["heroId"]!.GetValue<int>());
        var claim = await a.EmitAsync(Events.ClaimRentReward, ack: true);
        // The reward's answer is awaited so that the old loan is settled before the hero is
        // advertised again.
        await Ack(a, claim);

        // The owner has his hero back and may lend it again; the borrower waits out his own cool-down.
        await Advertise(a, hero, expect: true);
        // The same request fails now and succeeds two hours later with nothing changed but the
        // clock, so the cool-down is the cause.
        Assert.False(await Borrow(b2, ua, hero));
        server.Clock.Advance(TimeSpan.FromHours(2));
        Assert.True(await Borrow(b2, ua, hero));
    }

    [Fact]
    public async Task A_loan_that_ends_is_told_to_the_owner_and_the_clan_at_once_and_retired_as_stored()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        await using var a = await OpenAsync(server);
        var ua = await a.SignUpAsync("device-a", "Ava");
        await using var b = await OpenAsync(server);
        var ub = await b.SignUpAsync("device-b", "Bijan");
        InClan(server, Uid(ua), Uid(ub));
        var hero = Stored(server, Uid(ua)).Deck[0];
        Change(server, Uid(ub), state => state with { Gold = 1000 });
        await Advertise(a, hero, expect: true);
        Assert.True(await Borrow(b, ua, hero));
        // The push about the start of the loan is read off here, so that the next one heard under
        // this name is about its end.
        Assert.Equal(1, (await Heard(a, Pushes.RentedHeroUpdated))["rentState"]!.GetValue<int>());
        Assert.Equal(1, (await Meter(b))["borrowCount"]!.GetValue<int>());
        // The owner takes the gold while the loan is still running. When the time runs out,
        // nothing is left to pay and the loan can be retired at once.
        var claim = await a.EmitAsync(Events.ClaimRentReward, ack: true);
        await Ack(a, claim);

        // The loan's time runs out: nobody asks, and both hear of it.
        server.Clock.Advance(Usage + TimeSpan.FromSeconds(1));
        var ended = await Heard(a, Pushes.RentedHeroUpdated);
        // The state stays 1 when the loan ends. What tells the end is 0 seconds remaining.
        Assert.Equal((1, 0, true), (ended["rentState"]!.GetValue<int>(), ended["secondsRemaining"]!.GetValue<int>(), ended["isRewardclaimed"]!.GetValue<bool>()));
        Assert.Equal(0, (await Meter(b))["borrowCount"]!.GetValue<int>());

        // The paid loan and the borrowed hero that made no progress are gone as stored; the owner may lend again.
        var rentals = server.Server.Context.Database.Run(data => (RentalStore.Load(data, Uid(ua)).Lent, RentalStore.Load(data, Uid(ub)).Borrowed));
        // Null on both sides means that neither the owner's loan nor the borrower's hero is kept
        // in the store.
        Assert.Equal((null, null), rentals);
        await Advertise(a, hero, expect: true);
    }

    /// <summary>
    /// Advertises one hero and checks the answer against what the caller expects, so a refusal
    /// fails at this step and not at a later one.
    /// </summary>
    private static async Task Advertise(LinkClient owner, int hero, bool expect)
    {
        var ack = await owner.EmitAsync(Events.AddToRentList, new JsonObject { ["heroIds"] = new JsonArray(hero) }, ack: true);
        Assert.Equal(expect, (await Ack(owner, ack))["ok"]!.GetValue<bool>());
    }

    /// <summary>
    /// Returns whether the loan was granted and leaves the judgement to the caller, since some
    /// tests want a refusal.
    /// </summary>
    private static async Task<bool> Borrow(LinkClient borrower, JsonObject owner, int hero)
    {
        var ack = await borrower.EmitAsync(Events.BorrowAHero, new JsonObject { ["hid"] = Hid(owner), ["heroId"] = hero }, ack: true);
        return (await Ack(borrower, ack))["ok"]!.GetValue<bool>();
    }

    /// <summary>The acknowledgement of <paramref name="id"/>, past the rent pushes a player hears of his own requests.</summary>
    private static async Task<JsonObject> Ack(LinkClient link, int id)
    {
        // A Socket.IO acknowledgement is 43, the id and a JSON array, as in 437[{"ok":true}]. The
        // bracket belongs to the prefix so that id 7 does not match the answer to 71.
        var prefix = "43" + id.ToString(System.Globalization.CultureInfo.InvariantCulture) + "[";
        // Frames that do not match are dropped for good. A push that arrives before the
        // acknowledgement cannot be heard afterwards. A null frame means that the link has closed.
        while (await link.ReceiveAsync() is { } frame)
        {
            if (frame.StartsWith(prefix, StringComparison.Ordinal))
            {
                // Cutting one character short of the prefix keeps the bracket, so the rest parses
                // as an array whose first element is the answer.
                return JsonNode.Parse(frame[(prefix.Length - 1)..])!.AsArray()[0]!.AsObject();
            }
        }

        throw new InvalidOperationException("the link closed before the answer");
    }

    /// <summary>The next note of the clan's borrowing count, past the chat's other messages.</summary>
    private static async Task<JsonNode> Meter(LinkClient link)
    {
        while (true)
        {
            var message = (await Heard(link, Pushes.ClanMessage))["clanMessages"]![0]!;
            // Advertisements share this push with the borrowing count, so messages of another type
            // are passed over.
            if (message["msgType"]!.GetValue<string>() == "UpdateRentState")
            {
                return message;
            }
        }
    }

    /// <summary>The next push of that name, past the others.</summary>
    private static async Task<JsonObject> Heard(LinkClient link, string name)
    {
        // An event frame looks like 42["name",{...}]. The closing quote in the prefix keeps a name
        // from matching a longer one that begins the same way.
        var prefix = "42[\"" + name + "\"";
        while (await link.ReceiveAsync() is { } frame)
        {
            if (frame.StartsWith(prefix, StringComparison.Ordinal))
            {
                // Without the leading 42 the frame is a JSON array with the name at 0 and the
                // payload at 1.
                return JsonNode.Parse(frame[2..])!.AsArray()[1]!.AsObject();
            }
        }

        throw new InvalidOperationException("the link closed before the push");
    }

    private static async Task<LinkClient> OpenAsync(TestServer server) => (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;

    private static string Uid(JsonObject login) => login["UID"]!.GetValue<string>();

    private static string Hid(JsonObject login) => login["HID"]!.GetValue<string>();

    private static ProfileState Stored(TestServer server, string uid) => server.Server.Context.Database.Run(data => ProfileStore.Load(data, uid)!);

    /// <summary>
    /// Loads, changes and saves the profile within one Run. The player must already be stored, and
    /// the change is written as given, with no request involved.
    /// </summary>
    private static void Change(TestServer server, string uid, Func<ProfileState, ProfileState> change) => server.Server.Context.Database.Run(data =>
    {
        ProfileStore.Save(data, uid, change(ProfileStore.Load(data, uid)!));
        return 0;
    });

    /// <summary>
    /// Makes one open clan and puts the given players in it. The first uid becomes the leader and
    /// the others plain members, so the owner is passed first in these tests.
    /// </summary>
    private static void InClan(TestServer server, params string[] uids) => server.Server.Context.Database.Run(data =>
    {
        var clan = ClanStore.Insert(data, new StoredClan("", "", "Harbour", "", 0, "INT", ClanJoinType.Open, 0, 50, 0, 0, false, false, 0));
        for (var i = 0; i < uids.Length; i++)
        {
            ClanStore.AddMember(data, uids[i], clan.Id, i == 0 ? ClanRole.Leader : ClanRole.Member, i);
        }

        return 0;
    });
}
