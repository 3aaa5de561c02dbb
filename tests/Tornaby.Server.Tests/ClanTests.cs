/*
 * The signed-up player of the base class, and further players on links of their own, create,
 * search, join and leave clans over a live server. Each test first sets the gold, gems or
 * experience it needs in the stored profile, then emits a frame and compares the "claninfo" push
 * and the ack with what the store holds. NewClan supplies the creation form, and its defaults are
 * untidy on purpose so that accepted forms also show the cleaning. A clan's ID is known only from
 * the push that follows its creation, so later steps take it from there.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Clans;
using Tornaby.Server.Rental;
using Tornaby.Wire;

namespace Tornaby.Server.Tests;

/// <summary>Clan membership against a live server: every check is the server's, and what it says is what it stored.</summary>
public sealed class ClanTests() : SignedUpServerTests("clan-device")
{
    /// <summary>
    /// The default name has spaces around it and the description holds markup and a bell character.
    /// The stored clan should have the name trimmed and the bell gone, but the markup kept as plain
    /// text.
    /// </summary>
    private static JsonObject NewClan(string name = "  Lantern Crew ", string joinType = "Open", int trophies = 0) => new()
    {
        ["clanBadge"] = 3,
        ["clanDescription"] = "We <b>sail</b>\u0007 at dusk",
        ["clanLocation"] = "IR",
        ["clanName"] = name,
        ["joinType"] = joinType,
        ["minRequiredTrophy"] = trophies,
    };

    [Fact]
    public async Task Creating_takes_the_gold_once_and_answers_with_the_clan_and_its_leader()
    {
        // With no gems at hand the whole price must come from the gold: 1500 less 1000 leaves the
        // 500 checked below.
        Change(state => state with { Gold = 1500, Gem = 0, Experience = 100 });
        var ack = await Link.EmitAsync("createclan", NewClan(), ack: true);
        var own = (await Link.ExpectEventAsync("claninfo"))!;
        var answer = await Link.ExpectAckAsync(ack);
        Assert.True(answer["ok"]!.GetValue<bool>());
        Assert.Equal(500, answer["gold"]!.GetValue<long>());
        var clan = own["clanInfo"]!;
        Assert.Equal("Lantern Crew", clan["clanName"]!.GetValue<string>());
        Assert.Equal("We <b>sail</b> at dusk", clan["clanDescription"]!.GetValue<string>());
        Assert.Equal("Leader", clan["members"]![0]!["clanRole"]!.GetValue<string>());
        Assert.True(clan["members"]![0]!["isOnline"]!.GetValue<bool>());

        // A second clan is refused and takes nothing more.
        var again = await Link.EmitAsync("createclan", NewClan("Second Crew"), ack: true);
        Assert.False((await Link.ExpectAckAsync(again))["ok"]!.GetValue<bool>());
        Assert.Equal(500, Stored().Gold);

        // Signing in again brings the same clan back as the menu comes up.
        await SignInAgainAsync();
        // The clan is not awaited after the sign-in itself but after "mainloaded", which makes the
        // server push "claninfo" again.
        await Link.EmitAsync("mainloaded");
        Assert.Equal(clan["clanID"]!.GetValue<string>(), (await Link.ExpectEventAsync("claninfo"))!["clanInfo"]!["clanID"]!.GetValue<string>());
    }

    /// <summary>
    /// The rows with 5000 gold can pay the price, so money is not what refuses them. 400 is a valid
    /// step but lies above the player's 250 trophies. In the last row 200 gold falls 800 short and
    /// 10 gems do not cover it.
    /// </summary>
    [Theory]
    [InlineData("abc", "Open", 0, 5000, 0)] // name too short
    [InlineData("A name far too long", "Open", 0, 5000, 0)]
    [InlineData("Crew 💥", "Open", 0, 5000, 0)]
    [InlineData("Good Crew", "Sometimes", 0, 5000, 0)]
    [InlineData("Good Crew", "Open", 300, 5000, 0)] // not a trophy step
    [InlineData("Good Crew", "Open", 400, 5000, 0)] // more trophies than the player has
    [InlineData("Good Crew", "Open", 0, 200, 10)] // neither the gold nor the gems for it
    public async Task A_refused_creation_changes_nothing(string name, string joinType, int trophies, long gold, long gems)
    {
        Change(state => state with { Gold = gold, Gem = gems, Experience = 100, Trophy = 250 });
        var ack = await Link.EmitAsync("createclan", NewClan(name, joinType, trophies), ack: true);
        Assert.False((await Link.ExpectAckAsync(ack))["ok"]!.GetValue<bool>());
        Assert.Equal(gold, Stored().Gold);
        // Unchanged gold alone would not do: a clan made without payment would show here as a
        // membership.
        Assert.Null(Server.Server.Context.Database.Run(data => ClanStore.ClanOf(data, Uid)));
    }

    [Fact]
    public async Task Short_gold_is_made_up_with_gems_at_the_shop_rate()
    {
        // 900 gold is 100 short of the 1000 needed, so the gold goes to zero and gems pay for the
        // rest.
        Change(state => state with { Gold = 900, Gem = 500, Experience = 100 });
        var ack = await Link.EmitAsync("createclan", NewClan(), ack: true);
        await Link.ExpectEventAsync("claninfo");
        var answer = await Link.ExpectAckAsync(ack);
        Assert.Equal(0, answer["gold"]!.GetValue<long>());
        // The range asks only that some of the 500 gems went and some stayed; it does not pin the
        // rate, so a change of shop prices need not break the test.
        Assert.InRange(answer["gem"]!.GetValue<long>(), 1, 499);
    }

    [Fact]
    public async Task Another_player_finds_joins_and_leaves_and_the_members_hear_of_it()
    {
        Change(state => state with { Gold = 1500, Experience = 100 });
        await Link.EmitAsync("createclan", NewClan());
        var clanId = (await Link.ExpectEventAsync("claninfo"))!["clanInfo"]!["clanID"]!.GetValue<string>();

        await using var other = await OpenAsync();
        var them = await other.SignUpAsync("other-device", "Bijan");
        var theirUid = them["UID"]!.GetValue<string>();
        Server.Server.Context.Database.Run(data =>
        {
            var profile = Profile.ProfileStore.Load(data, theirUid)!;
            // The second player's experience is raised to the leader's 100 directly in the store;
            // the other fields keep the values just loaded.
            Profile.ProfileStore.Save(data, theirUid, profile with { Experience = 100 });

            // The leader has a hero borrowed for an hour yet: the clan's borrowing shows on its row and page.
            var end = Server.Clock.GetUtcNow().ToUnixTimeSeconds() + 3600;
            // The end is counted from the test server's clock, not the machine's, so the borrowing
            // is still running when the clan is searched and opened.
            RentalStore.Save(data, Uid, new StoredRental
            {
                Borrowed = new StoredBorrow("o", "O", "Owner", new RentLevels(0, 1, 1, 1, 1, 0), end, 0, 0, 1, 1, false, false),
            });
            return 0;
        });

        await other.EmitAsync("searchclan", new JsonObject
        {
            ["searchText"] = "lantern",
            ["canPlayerJoin"] = true,
            ["location"] = "",
            ["minTrophy"] = 0,
            ["minWarTrophy"] = 0,
            ["minMembers"] = 1,
            ["maxMembers"] = 50,
        });
        var found = (await other.ExpectEventAsync("clansearchresult"))!["clans"]!.AsArray();
        // The lower-case "lantern" has to find "Lantern Crew", so the search ignores case, and
        // exactly one clan may match.
        Assert.Equal(clanId, Assert.Single(found)!["clanID"]!.GetValue<string>());
        // A search row carries counts but no member list; that comes only with the clan's page.
        Assert.Null(found[0]!["members"]);
        Assert.Equal(1, found[0]!["borrowCount"]!.GetValue<int>());

        var join = await other.EmitAsync("joinclan", new JsonObject { ["clanID"] = clanId }, ack: true);
        var joined = (await other.ExpectEventAsync("claninfo"))!["clanInfo"]!;
        Assert.True((await other.ExpectAckAsync(join))["joined"]!.GetValue<bool>());
        Assert.Equal(2, joined["membersCount"]!.GetValue<int>());

        // The other clan's page as a stranger sees it shows no online marks.
        await using var third = await OpenAsync();
        await third.SignUpAsync("third-device", "Sara");
        await third.EmitAsync("getclaninfo", new JsonObject { ["clanID"] = clanId });
        var seen = (await third.ExpectEventAsync("claninfo"))!;
        Assert.Null(seen["isClanMine"]);
        // The leader's and Bijan's links are both still open, so the marks are false because a
        // stranger is asking, not because nobody is there.
        Assert.All(seen["clanInfo"]!["members"]!.AsArray(), member => Assert.False(member!["isOnline"]!.GetValue<bool>()));
        Assert.Equal(1, seen["clanInfo"]!["borrowCount"]!.GetValue<int>());

        // The leader hears of the newcomer in the chat.
        var note = (await Link.ExpectEventAsync("clanmessage"))!["clanMessages"]![0]!;
        Assert.Equal("Joined", note["joinClanStatus"]!.GetValue<string>());

        // The leader leaves: the clan goes on, led by the one left.
        await Link.EmitAsync("leaveclan");
        // Leaving is answered with the same "claninfo" event, this time without a clan in it.
        Assert.Null((await Link.ExpectEventAsync("claninfo"))!["clanInfo"]);
        // Bijan joined as an ordinary newcomer and is the only one left, so the lead passes to him
        // without any request of his own.
        Assert.Equal(ClanRole.Leader, Server.Server.Context.Database.Run(data => ClanStore.RoleOf(data, theirUid)));
    }
}
