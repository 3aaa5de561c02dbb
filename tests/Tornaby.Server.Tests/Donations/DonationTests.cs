/*
 * Drives clan card donations through real links and then checks the stored profiles, the login
 * answer and the clan's member list. Players sign up, InClan places them in a clan, and Change
 * edits their profiles directly to set up cards and gems. A request is sent as a clan message, its
 * id is taken from the push, and donations name that id together with the asker. Uid finds a
 * player in the database, while Hid names the same player in messages. The server's test clock
 * moves the tests to another week or weekday without waiting.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Profile;
using Tornaby.Wire;
using static Tornaby.Server.Tests.ClanLead.LeadershipTests;

namespace Tornaby.Server.Tests.Donations;

/// <summary>Card donations against a live server: a request, donations within the limits, and each card moved once.</summary>
public sealed class DonationTests
{
    [Fact]
    public async Task A_donation_moves_one_card_from_giver_to_asker_in_one_transaction_and_the_limits_refuse_the_rest()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        var (a, ua) = await PlayerAsync(server, "a", "Ava");
        var (b, ub) = await PlayerAsync(server, "b", "Bijan");
        var clan = InClan(server, (Uid(ua), ClanRole.Member), (Uid(ub), ClanRole.Elder));
        // The giver starts with five cards of hero 0's Ab1, enough for three donations, so the
        // third cannot be refused for want of cards.
        Change(server, Uid(ub), state => state with { Heroes = [.. state.Heroes.Select(h => h.HeroId == 0 ? h with { Ab1 = new StoredCard(1, 5) } : h)] });
        // The asker needs gems for the early second request further down: 100 less its cost of 48
        // leaves 52.
        Change(server, Uid(ua), state => state with { Gem = 100 });
        await using (a)
        await using (b)
        {
            // EmitAsync returns the number of the request and ExpectAckAsync waits for the answer
            // to that one.
            var asked = await a.ExpectAckAsync(await a.EmitAsync(Events.SendMsgToClan, Ask(0, 0), ack: true));
            Assert.True(asked["ok"]!.GetValue<bool>());
            Assert.Equal(10, asked["donationInfo"]!["donationRequest"]!["totalCards"]!.GetValue<int>());
            var request = (await b.ExpectEventAsync(Pushes.ClanMessage))!["clanMessages"]![0]!;
            // The asker hears the request too. Taking that push off here leaves the donation
            // update as the next clan message to be read in the loop.
            await a.ExpectEventAsync(Pushes.ClanMessage);
            Assert.Equal("DonationRequest", request["msgType"]!.GetValue<string>());
            var id = request["msgID"]!.GetValue<string>();

            // Two cards is one giver's share of a request in the first arena; the third is refused, and so is the asker's own.
            var ids = new HashSet<string>();
            for (var i = 0; i < 2; i++)
            {
                var given = await b.ExpectAckAsync(await b.EmitAsync(Events.DonateCards, Donate(id, Hid(ua)), ack: true));
                Assert.True(given["ok"]!.GetValue<bool>());
                // Each accepted card pays the giver 10 gold.
                Assert.Equal(10, given["gainedGold"]!.GetValue<int>());
                foreach (var hearer in new[] { a, b })
                {
                    var update = (await hearer.ExpectEventAsync(Pushes.ClanMessage))!["clanMessages"]![0]!;
                    Assert.Equal(("UpdateDonationRequest", id, Hid(ub)), (update["msgType"]!.GetValue<string>(), update["msgID"]!.GetValue<string>(), update["donatorHid"]!.GetValue<string>()));
                    // Two donations heard by two players add four ids, of which two must be
                    // distinct: both hearers see the same id, and each donation has its own.
                    ids.Add(update["donationID"]!.GetValue<string>());
                }
            }

            Assert.Equal(2, ids.Count);
            // The first two took the giver to the limit of this request, so the same message is
            // now refused by key.
            var third = await b.ExpectAckAsync(await b.EmitAsync(Events.DonateCards, Donate(id, Hid(ua)), ack: true));
            Assert.Equal("KEY_Donation_Message_reachedRequestBasicLimit", third["message"]!.GetValue<string>());
            var own = await a.ExpectAckAsync(await a.EmitAsync(Events.DonateCards, Donate(id, Hid(ua)), ack: true));
            Assert.Equal("KEY_Donation_Message_CannotDonateToOwnRequest", own["message"]!.GetValue<string>());
            // The message id is real but the donatee named is the giver, not the player who asked,
            // and the mismatch is refused.
            var forged = await b.ExpectAckAsync(await b.EmitAsync(Events.DonateCards, new JsonObject { ["count"] = 1, ["msgID"] = id, ["donateeHid"] = Hid(ub) }, ack: true));
            Assert.False(forged["ok"]!.GetValue<bool>());

            // Asking again within the wait costs the gems of what is left of it; the old request leaves the chat.
            var again = await a.ExpectAckAsync(await a.EmitAsync(Events.SendMsgToClan, Ask(1, 0), ack: true));
            // The clock has not moved since the first request, so the price is for the wait still
            // left.
            Assert.Equal(48, again["gemCost"]!.GetValue<int>());
        }

        // Both profiles are loaded in one unit, so they show the same moment.
        var (giver, asker) = server.Server.Context.Database.Run(data => (ProfileStore.Load(data, Uid(ub))!, ProfileStore.Load(data, Uid(ua))!));
        // Five cards less two leaves three, and the asker gains the same two. The refused attempts
        // moved nothing.
        Assert.Equal(3, giver.Heroes.Single(h => h.HeroId == 0).Ab1.Cards);
        Assert.Equal(2, asker.Heroes.Single(h => h.HeroId == 0).Ab1.Cards);
        Assert.Equal(52, asker.Gem);

        // The giver's first link closed with the block above, so these counts come from a fresh
        // sign-in.
        await using var back = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var login = await back.SignInAsync(Uid(ub), "device-b");
        var info = login["profile"]!["donationInfo"]!;
        Assert.Equal((2, 2), (info["dailyBasicAbDonatedCount"]!.GetValue<int>(), info["totalWeeklyDonations"]!.GetValue<int>()));

        // The member list counts the week's cards, and a new week counts from nothing again.
        Assert.Equal(2, await WeeklyAsync(back, clan.Id, Hid(ub)));
        // No donation is made after this, so only the passing of seven days can turn the 2 into 0.
        server.Clock.Advance(TimeSpan.FromDays(7));
        Assert.Equal(0, await WeeklyAsync(back, clan.Id, Hid(ub)));
    }

    private static async Task<int> WeeklyAsync(LinkClient link, string clanId, string hid)
    {
        // The answer is awaited as a ClanInfo push, not as an acknowledgement.
        await link.EmitAsync(Events.GetClanInfo, new JsonObject { ["clanID"] = clanId });
        var members = (await link.ExpectEventAsync(Pushes.ClanInfo))!["clanInfo"]!["members"]!.AsArray();
        // Single throws unless exactly one member has this hid, so a missing or doubled member
        // fails the test too.
        return members.Single(member => member!["memberHid"]!.GetValue<string>() == hid)!["weeklyDonations"]!.GetValue<int>();
    }

    [Fact]
    public async Task Special_cards_are_asked_for_only_on_a_weekend_and_an_outsider_gives_nothing()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        var (a, ua) = await PlayerAsync(server, "a", "Ava");
        var (c, _) = await PlayerAsync(server, "c", "Cyrus");
        // Only the asker is put in the clan; the other player stays outside it.
        InClan(server, (Uid(ua), ClanRole.Member));
        await using (a)
        await using (c)
        {
            // The test clock starts on a Saturday.
            var saturday = await a.ExpectAckAsync(await a.EmitAsync(Events.SendMsgToClan, Ask(0, 2), ack: true));
            Assert.True(saturday["ok"]!.GetValue<bool>());
            var id = (await a.ExpectEventAsync(Pushes.ClanMessage))!["clanMessages"]![0]!["msgID"]!.GetValue<string>();
            // The id and the asker's hid are both right, so the refusal does not come from a wrong
            // request.
            var outsider = await c.ExpectAckAsync(await c.EmitAsync(Events.DonateCards, Donate(id, Hid(ua)), ack: true));
            Assert.False(outsider["ok"]!.GetValue<bool>());

            // Two days on from Saturday is Monday.
            server.Clock.Advance(TimeSpan.FromDays(2));
            var monday = await a.ExpectAckAsync(await a.EmitAsync(Events.SendMsgToClan, Ask(0, 2), ack: true));
            Assert.False(monday["ok"]!.GetValue<bool>());
            // Type 1 is accepted on the same Monday that type 2 was refused, so the weekday rule
            // is tied to the type and does not stop requests as such.
            Assert.True((await a.ExpectAckAsync(await a.EmitAsync(Events.SendMsgToClan, Ask(0, 1), ack: true)))["ok"]!.GetValue<bool>());
        }
    }

    private static JsonObject Ask(int hero, int type) => new() { ["msgType"] = "DonationRequest", ["heroID"] = hero, ["type"] = type };

    /// <summary>
    /// The count is fixed at one, so giving two cards takes two calls.
    /// </summary>
    private static JsonObject Donate(string id, string hid) => new() { ["count"] = 1, ["msgID"] = id, ["donateeHid"] = hid };

    /// <summary>
    /// Loads, changes and saves within one unit, so no other write can fall between the load and
    /// the save. The uid must belong to a stored profile, since the change function is handed the
    /// loaded state unchecked. The returned 0 only satisfies Run, which wants a result.
    /// </summary>
    private static void Change(TestServer server, string uid, Func<ProfileState, ProfileState> change) => server.Server.Context.Database.Run(data =>
    {
        ProfileStore.Save(data, uid, change(ProfileStore.Load(data, uid)!));
        return 0;
    });
}
