/*
 * Runs the resident accounts against the shipped game data, first as a bare roster and then on a
 * running server. The server tests sign up a real player over a link, write experience and
 * trophies into his stored profile, search for clans and join one. From there time moves only
 * through the server's clock, and results are read from the events pushed to the link. Marks and
 * Frame turn clan pages and raw frames into values the last test can compare.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Clans;

namespace Tornaby.Server.Tests;

/// <summary>The residents: seeded once as real accounts in clans, and answering a real player's join request.</summary>
public sealed class ResidentTests
{
    [Fact]
    public void Every_resident_clan_has_somebody_in_at_every_hour_of_the_day()
    {
        // The roster is built straight from the catalogue, so the whole timetable is checked
        // without a server or a clock.
        var roster = new Residents.ResidentRoster(GameData.GameDataCatalogue.Load(GameDataFolder.Shipped()));
        // Pairs each clan with the hours 0 to 23 and keeps the pairs nobody covers. A person's
        // Clan is an index into ClanList, so it is turned into a name before comparing. A failure
        // lists the clan and hour left empty.
        var deserted = roster.ClanList
            .SelectMany(clan => Enumerable.Range(0, 24).Select(hour => (clan.Name, Hour: hour)))
            .Where(at => !roster.People.Any(person => roster.ClanList[person.Clan].Name == at.Name && person.Hours.Contains(at.Hour)))
            .ToList();
        Assert.Empty(deserted);
    }

    [Fact]
    public async Task A_request_to_a_resident_clan_is_accepted_by_its_leader_after_a_short_wait()
    {
        var folder = TestServer.NewFolder();
        // The first run seeds the folder and must be disposed before the second server opens the
        // same data.
        await using (var first = await TestServer.StartAsync(folder, GameDataFolder.Shipped(), options => options with { Residents = true }))
        {
            Assert.Equal(100, first.Accounts());
        }

        await using var server = await TestServer.StartAsync(folder, GameDataFolder.Shipped(), options => options with { Residents = true });
        // Still 100, not 200: a start over a seeded folder adds no second set of residents.
        Assert.Equal(100, server.Accounts());
        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var uid = (await link.SignUpAsync("lone-device", "Lone"))["UID"]!.GetValue<string>();
        server.Server.Context.Database.Run(data =>
        {
            Profile.ProfileStore.Save(data, uid, Profile.ProfileStore.Load(data, uid)! with { Experience = 100, Trophy = 300 });
            return 0;
        });

        await link.EmitAsync("searchclan", new JsonObject
        {
            ["searchText"] = "",
            ["canPlayerJoin"] = true,
            ["location"] = "",
            ["minTrophy"] = 0,
            ["minWarTrophy"] = 0,
            ["minMembers"] = 1,
            ["maxMembers"] = 50,
        });
        var clans = (await link.ExpectEventAsync("clansearchresult"))!["clans"]!.AsArray();
        Assert.InRange(clans.Count, 8, 12);
        // With canPlayerJoin set, closed clans must be left out, while those of type Open and
        // Request both remain.
        Assert.DoesNotContain(clans, clan => clan!["joinType"]!.GetValue<string>() == "Close");
        // Only a Request clan leaves the join pending, which is what the wait below needs.
        var asked = clans.First(clan => clan!["joinType"]!.GetValue<string>() == "Request")!["clanID"]!.GetValue<string>();

        var ack = await link.EmitAsync("joinclan", new JsonObject { ["clanID"] = asked }, ack: true);
        // The answer says not joined and the store holds no clan for him, so the request is
        // waiting rather than silently accepted.
        Assert.False((await link.ExpectAckAsync(ack))["joined"]!.GetValue<bool>());
        Assert.Null(server.Server.Context.Database.Run(data => ClanStore.ClanOf(data, uid)));

        // Ten seconds on the server's clock are enough for the leader's answer to fall due,
        // without the test really waiting.
        server.Clock.Advance(TimeSpan.FromSeconds(10));
        // Nothing was sent since the join, so this page is the server's own push after the
        // acceptance.
        var own = (await link.ExpectEventAsync("claninfo"))!;
        Assert.Equal(asked, own["clanInfo"]!["clanID"]!.GetValue<string>());
        Assert.Contains(own["clanInfo"]!["members"]!.AsArray(), member => member!["memberName"]!.GetValue<string>() == "Lone");
    }

    [Fact]
    public async Task A_resident_coming_in_or_going_by_his_schedule_is_told_to_the_real_player_of_his_clan()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped(), tune: options => options with { Residents = true });
        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var uid = (await link.SignUpAsync("lone-device", "Lone"))["UID"]!.GetValue<string>();
        server.Server.Context.Database.Run(data =>
        {
            Profile.ProfileStore.Save(data, uid, Profile.ProfileStore.Load(data, uid)! with { Experience = 100, Trophy = 300 });
            return 0;
        });
        await link.EmitAsync("searchclan", new JsonObject { ["searchText"] = "", ["canPlayerJoin"] = true, ["location"] = "", ["minTrophy"] = 0, ["minWarTrophy"] = 0, ["minMembers"] = 1, ["maxMembers"] = 50 });
        // An Open clan takes him in without a leader's answer, so the clan page can be awaited
        // right after the join.
        var open = (await link.ExpectEventAsync("clansearchresult"))!["clans"]!.AsArray()
            .First(clan => clan!["joinType"]!.GetValue<string>() == "Open")!["clanID"]!.GetValue<string>();
        await link.EmitAsync("joinclan", new JsonObject { ["clanID"] = open });
        // The starting point: who is shown in or away when he joins. Later pages are compared with
        // it.
        var marks = Marks((await link.ExpectEventAsync("claninfo"))!["clanInfo"]!);

        // Hour by hour, until the clan's page shows somebody in or away who was not: his push has come or comes.
        var told = new Dictionary<string, bool>();
        for (var hour = 0; hour < 24; hour++)
        {
            server.Clock.Advance(TimeSpan.FromHours(1));
            await link.EmitAsync("getclaninfo", new JsonObject { ["clanID"] = open });
            JsonNode? page = null;
            // Pushes and the page asked for share one link and may come in either order. Statuses
            // met on the way are remembered, and a claninfo that carries isClanMine is passed over
            // as not being the answer to getclaninfo.
            while (page is null)
            {
                var (name, data) = Frame(await link.ReceiveAsync());
                if (name == "clanmembersonlinestatusupdate")
                {
                    told[data!["HID"]!.GetValue<string>()] = data["isOnline"]!.GetValue<bool>();
                }
                else if (name == "claninfo" && data!["isClanMine"] is null)
                {
                    page = data["clanInfo"];
                }
            }

            var now = Marks(page);
            // Compares only members found on both pages. With A in and B away before, and A away,
            // B away and C in now, only A has changed; C is new and has no earlier mark.
            var changed = now.Where(mark => marks.TryGetValue(mark.Key, out var before) && before != mark.Value).ToList();
            if (changed.Count == 0)
            {
                marks = now;
                continue;
            }

            // The page may overtake the push, so reading goes on until each changed member's last
            // push agrees with the page. An old push with the opposite value does not count.
            while (!changed.All(mark => told.TryGetValue(mark.Key, out var said) && said == mark.Value))
            {
                var (name, data) = Frame(await link.ReceiveAsync());
                if (name == "clanmembersonlinestatusupdate")
                {
                    told[data!["HID"]!.GetValue<string>()] = data["isOnline"]!.GetValue<bool>();
                }
            }

            return;
        }

        // Reached only if 24 hourly pages in a row show no known member changing.
        Assert.Fail("nobody in the clan came or went in a whole day");
    }

    /// <summary>
    /// Maps each member's memberHid to his isOnline mark. A memberHid listed twice would throw
    /// here.
    /// </summary>
    private static Dictionary<string, bool> Marks(JsonNode clan) => clan["members"]!.AsArray()
        .ToDictionary(member => member!["memberHid"]!.GetValue<string>(), member => member!["isOnline"]!.GetValue<bool>());

    /// <summary>
    /// Splits a Socket.IO event frame into name and payload: 42["claninfo",{...}] gives claninfo
    /// and its object, while an event without a payload gives null data. Other frames, such as a
    /// ping, give two nulls, so callers skip them by name. A null frame fails the test.
    /// </summary>
    private static (string? Name, JsonObject? Data) Frame(string? frame)
    {
        Assert.NotNull(frame);
        if (!frame.StartsWith("42", StringComparison.Ordinal))
        {
            return (null, null);
        }

        var arguments = JsonNode.Parse(frame[2..])!.AsArray();
        return (arguments[0]!.GetValue<string>(), arguments.Count > 1 ? arguments[1]!.AsObject() : null);
    }
}
