/*
 * Plays friendly battles end to end: link clients sign up on a live TestServer, are put in one
 * clan straight through the database, and send their offers as clan messages. The tests then
 * follow the pushes that reach each link and compare stored profiles, quests or chat rows with
 * what they should be. Reading a link consumes its frames, and Until drops those it skips, so each
 * test has to read pushes in an order that leaves the later ones still to come.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Chat;
using Tornaby.Server.Clans;
using Tornaby.Server.Friendly;
using Tornaby.Server.Profile;
using Tornaby.Server.Storage;
using Tornaby.Wire;

namespace Tornaby.Server.Tests.Friendly;

/// <summary>Friendly battles offered and taken in the clan chat, against a live server.</summary>
public sealed class FriendlyBattleTests
{
    [Fact]
    public async Task A_taken_offer_opens_a_room_for_the_two_that_pays_nothing_and_its_message_ends_with_the_battle()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        await using var a = await OpenAsync(server);
        var ua = await a.SignUpAsync("device-a", "Ava");
        await using var b = await OpenAsync(server);
        var ub = await b.SignUpAsync("device-b", "Bijan");
        // The roles given here come back in the pushes: Bijan's Elder is the rivalRole expected
        // once he accepts.
        InClan(server, (Uid(ua), ClanRole.Leader), (Uid(ub), ClanRole.Elder));
        // Both snapshots are taken before the offer and compared as strings at the end, so a
        // battle that paid anything they cover shows up as a difference.
        var before = Profiles(server, ua, ub);
        var quests = Quests(server);

        Assert.True(await Ok(a, Battle("Req")));
        var offer = (await Messages(a, 1))[0];
        Assert.Equal("Requested", offer["battleStatus"]!.GetValue<string>());
        Assert.Equal(Hid(ua), offer["senderHid"]!.GetValue<string>());
        var id = offer["msgID"]!.GetValue<string>();
        // Reading Bijan's copy also takes it off his link. Left unread, it would be the first
        // ClanMessage that Until keeps below, and the test would see Requested where it expects
        // Accepted.
        Assert.Equal(id, (await Messages(b, 1))[0]["msgID"]!.GetValue<string>());

        // One open offer a member; nobody takes his own; an unknown id is no offer.
        Assert.False(await Ok(a, Battle("Req")));
        Assert.False(await Ok(a, Battle("Accept", id)));
        Assert.False(await Ok(b, Battle("Accept", "no-such-message")));

        Assert.True(await Ok(b, Battle("Accept", id)));
        foreach (var link in new[] { a, b })
        {
            var seen = await Until(link, Pushes.ClanMessage, Pushes.JoinRoom);
            var accepted = seen[Pushes.ClanMessage]["clanMessages"]![0]!;
            Assert.Equal(("Accepted", id, Hid(ub), "Bijan", "Elder"), (S(accepted["battleStatus"]), S(accepted["msgID"]), S(accepted["rivalHid"]), S(accepted["rivalName"]), S(accepted["rivalRole"])));
            Assert.True(seen[Pushes.JoinRoom]["isFriendlyBattle"]!.GetValue<bool>());
            Assert.Equal(3, seen[Pushes.JoinRoom]["deck"]!.AsArray().Count);
        }

        // A taken offer is taken once; both now sit in the room, so neither can search.
        Assert.False(await Ok(b, Battle("Accept", id)));
        // Both links report the arena loaded before either waits for InitGame, so the wait does
        // not depend on whether one player alone is enough to start the room.
        foreach (var link in new[] { a, b })
        {
            await link.EmitAsync(Events.ArenaLoaded);
        }

        foreach (var link in new[] { a, b })
        {
            var seen = await Until(link, Pushes.InitGame, Pushes.SpawnUnits);
            Assert.True(seen[Pushes.InitGame]["isFriendlyBattle"]!.GetValue<bool>());
            await link.EmitAsync(Events.ReadyBegin);
        }

        // Only Ava waits for a turn before she surrenders. A TurnStart on Bijan's link is skipped
        // by the next Until.
        await Until(a, Pushes.TurnStart);
        await a.EmitAsync(Events.Surrender);
        foreach (var link in new[] { a, b })
        {
            var seen = await Until(link, Pushes.BattleResult, Pushes.ClanMessage);
            var result = seen[Pushes.BattleResult];
            // Zero trophies and gold are sent as numbers, but the chest must be missing as a key,
            // not merely null.
            Assert.Equal((0, 0, false), ((int)result["trophy"]!.GetValue<double>(), (int)result["gold"]!.GetValue<double>(), result.ContainsKey("chest")));
            var finished = seen[Pushes.ClanMessage]["clanMessages"]![0]!;
            Assert.Equal(("Finished", id), (S(finished["battleStatus"]), S(finished["msgID"])));
            Assert.True(finished["battleLog"]!["friendly"]!.GetValue<bool>());
            // The pushed log leaves the recording out; it is fetched on request, as the end of
            // this test does.
            Assert.False(finished["battleLog"]!.AsObject().ContainsKey("replayData"));
        }

        Assert.Equal(before, Profiles(server, ua, ub));
        Assert.Equal(quests, Quests(server));

        // The chat's row replays the battle by its message's id.
        var replay = await b.ExpectAckAsync(await b.EmitAsync(Events.GetReplayData, new JsonObject { ["id"] = id, ["isClanMessage"] = true }, ack: true));
        Assert.True(replay["ok"]!.GetValue<bool>());
        Assert.NotEmpty(replay["replayData"]!["recordedEvents"]!.AsArray());
    }

    [Fact]
    public async Task A_withdrawn_offer_leaves_the_chat_for_good_and_only_its_sender_withdraws_it()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        await using var a = await OpenAsync(server);
        var ua = await a.SignUpAsync("device-a", "Ava");
        await using var b = await OpenAsync(server);
        var ub = await b.SignUpAsync("device-b", "Bijan");
        // The clan is kept for its id, which the row count and the later re-joining need.
        var clan = InClan(server, (Uid(ua), ClanRole.Leader), (Uid(ub), ClanRole.Member));

        Assert.True(await Ok(a, Battle("Req")));
        var id = S((await Messages(a, 1))[0]["msgID"]);
        // Takes the offer off Bijan's link, so that the next message read there is the
        // cancellation.
        await Messages(b, 1);
        // Three attempts in turn: another member with the right id, the sender without an id, and
        // the sender with it. Only the last may succeed, and the refused ones must leave the offer
        // standing for it.
        Assert.False(await Ok(b, Battle("Cancel", id)));
        Assert.False(await Ok(a, Battle("Cancel")));
        Assert.True(await Ok(a, Battle("Cancel", id)));
        foreach (var link in new[] { a, b })
        {
            var canceled = (await Messages(link, 1))[0];
            Assert.Equal(("Canceled", id), (S(canceled["battleStatus"]), S(canceled["msgID"])));
        }

        // The row itself must be gone, not just marked Canceled. The count comes back as a boxed
        // object that unboxes only to its exact type, hence long and 0L.
        Assert.Equal(0L, server.Server.Context.Database.Run(data => (long)data.Scalar("SELECT COUNT(*) FROM clan_messages WHERE clan = $clan", ("$clan", clan.Id))!));
        Assert.False(await Ok(b, Battle("Accept", id)));

        // Leaving the clan takes a waiting offer along.
        Assert.True(await Ok(a, Battle("Req")));
        var left = S((await Messages(b, 1))[0]["msgID"]);
        // Ava's own copy is read before she leaves, so it does not stand in front of later reads
        // on her link.
        await a.ExpectEventAsync(Pushes.ClanMessage);
        await a.EmitAsync(Events.LeaveClan);
        // The chat's note of the leave comes first.
        var leave = (await Until(b, Pushes.ClanMessage))[Pushes.ClanMessage]["clanMessages"]![0]!;
        Assert.Equal("Leave", S(leave["infoType"]));
        // Each Until call returns the first ClanMessage it meets, so the two calls also fix the
        // order: the note of the leave, then the cancelled offer in a push of its own.
        var taken = (await Until(b, Pushes.ClanMessage))[Pushes.ClanMessage]["clanMessages"]![0]!;
        Assert.Equal((left, "Canceled"), (S(taken["msgID"]), S(taken["battleStatus"])));
        // Ava's link stays open while her membership is written straight to the store, and the
        // next offer succeeds only if the server goes by that row.
        server.Server.Context.Database.Run(data =>
        {
            ClanStore.AddMember(data, Uid(ua), clan.Id, ClanRole.Member, 0);
            return 0;
        });

        // A new offer may follow; its sender's going offline withdraws it, since he cannot play it.
        Assert.True(await Ok(a, Battle("Req")));
        var again = S((await Messages(b, 1))[0]["msgID"]);
        // Closing the link here is the step under test. The await using declaration disposes it
        // once more at the end of the test, so LinkClient has to bear a second DisposeAsync.
        await a.DisposeAsync();
        var gone = (await Until(b, Pushes.ClanMessage))[Pushes.ClanMessage]["clanMessages"]![0]!;
        Assert.Equal(("Canceled", again), (S(gone["battleStatus"]), S(gone["msgID"])));
    }

    [Fact]
    public async Task A_residents_offer_is_played_against_the_takers_bot_with_the_residents_deck_and_pays_nothing()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        await using var b = await OpenAsync(server);
        var ub = await b.SignUpAsync("device-b", "Bijan");
        await using var r = await OpenAsync(server);
        var ur = await r.SignUpAsync("device-r", "Roya");
        InClan(server, (Uid(ur), ClanRole.Leader), (Uid(ub), ClanRole.Member));
        // Roya signs up like any player, and this row is what makes her a resident. It needs her
        // uid, so it follows the sign-up, and it must stand before the offer is taken.
        server.Server.Context.Database.Run(data => data.Execute("INSERT INTO residents (key, uid) VALUES (99, $uid)", ("$uid", Uid(ur))));
        // Read from the store before the battle, to be compared hero by hero and in order with the
        // botDeck that the taker is sent.
        var deck = server.Server.Context.Database.Run(data => ProfileStore.Load(data, Uid(ur))!.Deck);

        Assert.True(await Ok(r, Battle("Req")));
        var id = S((await Messages(b, 1))[0]["msgID"]);
        var before = Profiles(server, ub);

        // The resident plays on no device: the taker's bot plays his deck.
        Assert.True(await Ok(b, Battle("Accept", id)));
        var join = (await Until(b, Pushes.JoinRoom))[Pushes.JoinRoom];
        Assert.True(join["isFriendlyBattle"]!.GetValue<bool>());
        Assert.Equal("Roya", S(join["botName"]));
        Assert.Equal(deck, join["botDeck"]!.AsArray().Select(hero => (int)hero!["heroId"]!.GetValue<double>()).ToArray());

        await b.EmitAsync(Events.ArenaLoaded);
        // The taker's link alone reports the course and the end of the battle. Its PLS of 3 and ES
        // of 1 return in the finished message from the offer's side: senderBattleResult is 1 for
        // Roya and rivalBattleResult is 3 for Bijan.
        await b.EmitAsync(Events.SyncCheck, new JsonObject { ["index"] = 0, ["PLS"] = 3, ["ES"] = 1 });
        await b.EmitAsync(Events.BotWin, new JsonObject { ["winstat"] = 1 });
        var seen = await Until(b, Pushes.BattleResult, Pushes.ClanMessage);
        Assert.Equal(0, (int)seen[Pushes.BattleResult]["gold"]!.GetValue<double>());
        var finished = seen[Pushes.ClanMessage]["clanMessages"]![0]!;

        // Other clan messages (a resident's line) may come first: the offer's own is the one that finished.
        for (var i = 0; i < 5 && finished["battleStatus"]?.GetValue<string>() != "Finished"; i++)
        {
            finished = (await Until(b, Pushes.ClanMessage))[Pushes.ClanMessage]["clanMessages"]![0]!;
        }

        Assert.Equal(("Finished", 1, 3), (S(finished["battleStatus"]), (int)finished["senderBattleResult"]!.GetValue<double>(), (int)finished["rivalBattleResult"]!.GetValue<double>()));
        Assert.Equal(before, Profiles(server, ub));
    }

    [Fact]
    public async Task Offers_a_stopped_server_left_being_played_or_waiting_on_a_player_are_withdrawn_at_its_next_start_and_a_residents_waits_on()
    {
        // Both servers are started on this one folder, so the second opens the database the first
        // leaves behind.
        var folder = TestServer.NewFolder();
        var first = await TestServer.StartAsync(folder, content: GameDataFolder.Shipped());
        var logins = new List<JsonObject>();
        foreach (var name in new[] { "Ava", "Bijan", "Roya", "Sina" })
        {
            // Each link closes at the end of its turn of the loop, so no player is online when the
            // rows are written.
            await using var link = await OpenAsync(first);
            logins.Add(await link.SignUpAsync("device-" + name, name));
        }

        // As a server killed mid-battle leaves them: no room stands and nobody is online at the next start.
        var (ava, bijan, roya, sina) = (Uid(logins[0]), Uid(logins[1]), Uid(logins[2]), Uid(logins[3]));
        var clan = InClan(first, (ava, ClanRole.Leader), (bijan, ClanRole.Member), (roya, ClanRole.Member), (sina, ClanRole.Member));
        first.Server.Context.Database.Run(data =>
        {
            data.Execute("INSERT INTO residents (key, uid) VALUES (99, $uid)", ("$uid", roya));
            var at = first.Clock.GetUtcNow().ToUnixTimeMilliseconds();
            // Four cases, named by id: "played" was accepted and has lost its room, "resident"
            // waits on a resident, "offline" waits on an ordinary player, and "done" is finished.
            // Only "resident" and "done" may outlast the restart. The rows go in directly, so no
            // live server handles them as offers first.
            ChatStore.Insert(data, clan.Id, ava, null, at, Offer("played", Hid(logins[0]), FriendlyStore.Accepted, Hid(logins[1])));
            ChatStore.Insert(data, clan.Id, roya, null, at, Offer("resident", Hid(logins[2]), FriendlyStore.Requested));
            ChatStore.Insert(data, clan.Id, sina, null, at, Offer("offline", Hid(logins[3]), FriendlyStore.Requested));
            ChatStore.Insert(data, clan.Id, bijan, null, at, Offer("done", Hid(logins[1]), FriendlyStore.Finished, Hid(logins[0])));
            return 0;
        });
        // Stopped by hand and not at the end of the test, because the next server starts on the
        // same folder.
        await first.Server.DisposeAsync();

        await using var again = await TestServer.StartAsync(folder, content: GameDataFolder.Shipped());
        // Queried as soon as StartAsync returns, so the withdrawal has to be part of starting and
        // not something done later.
        var kept = again.Server.Context.Database.Run(data =>
        {
            using var reader = data.Command("SELECT id FROM clan_messages WHERE clan = $clan ORDER BY id", ("$clan", clan.Id)).ExecuteReader();
            var ids = new List<string>();
            while (reader.Read())
            {
                ids.Add(reader.GetString(0));
            }

            return ids;
        });
        // The query sorts by id as text, which puts "done" before "resident".
        Assert.Equal(["done", "resident"], kept);

        // The clan's chat reads so too, and the taker of the stranded battle may offer one of his own.
        await using var b = await OpenAsync(again);
        await b.SignInAsync(bijan, "device-Bijan");
        // Bijan was the rival in "played", and a member has one open offer at a time. Success here
        // shows that neither that battle nor his finished offer still holds him.
        Assert.True(await Ok(b, Battle("Req")));
    }

    /// <summary>
    /// Builds an offer as the chat stores it. The rivalHid key is left out entirely when nobody has
    /// taken the offer.
    /// </summary>
    private static JsonObject Offer(string id, string senderHid, string status, string? rivalHid = null)
    {
        var offer = new JsonObject
        {
            ["msgType"] = FriendlyStore.Kind,
            ["msgID"] = id,
            ["senderName"] = "x",
            ["senderRole"] = "Member",
            ["senderHid"] = senderHid,
            ["battleStatus"] = status,
        };
        if (rivalHid is not null)
        {
            offer["rivalHid"] = rivalHid;
        }

        return offer;
    }

    /// <summary>
    /// Builds the request a client sends. Without a source there is no sourceMsgID key, which suits
    /// "Req" and also lets a test try a "Cancel" that names no offer.
    /// </summary>
    private static JsonObject Battle(string action, string? source = null)
    {
        var payload = new JsonObject { ["msgType"] = "FriendlyBattle", ["battleAction"] = action };
        if (source is not null)
        {
            payload["sourceMsgID"] = source;
        }

        return payload;
    }

    /// <summary>
    /// Sends the payload asking for an acknowledgement, then waits for the one with the id that
    /// EmitAsync returned. A refusal is an ordinary answer with ok false, so callers assert on the
    /// result.
    /// </summary>
    private static async Task<bool> Ok(LinkClient link, JsonObject payload) =>
        (await link.ExpectAckAsync(await link.EmitAsync(Events.SendMsgToClan, payload, ack: true)))["ok"]!.GetValue<bool>();

    /// <summary>
    /// Reads one ClanMessage push and fails unless it holds exactly count messages.
    /// </summary>
    private static async Task<List<JsonObject>> Messages(LinkClient link, int count)
    {
        var messages = (await link.ExpectEventAsync(Pushes.ClanMessage))!["clanMessages"]!.AsArray();
        Assert.Equal(count, messages.Count);
        return [.. messages.Select(message => message!.AsObject())];
    }

    // The pushes of a room and of the chat leave on different queues: each named one, in whatever order, others skipped.
    private static async Task<Dictionary<string, JsonObject>> Until(LinkClient link, params string[] names)
    {
        // The loop ends when there are as many entries as names, so the names must differ: a
        // repeated one could never be filled. The first push of each name is kept, and later ones
        // met meanwhile are lost to the caller.
        var seen = new Dictionary<string, JsonObject>();
        while (seen.Count < names.Length)
        {
            var frame = await link.ReceiveAsync();
            Assert.NotNull(frame);
            // Skips whatever is not an event, such as pings and acknowledgements (43...). The cut
            // after two characters relies on pushes having no id: 42["news"] leaves valid JSON,
            // while 427["a"] would leave a stray 7 in front.
            if (!frame.StartsWith("42", StringComparison.Ordinal))
            {
                continue;
            }

            var arguments = JsonNode.Parse(frame[2..])!.AsArray();
            var name = arguments[0]!.GetValue<string>();
            if (names.Contains(name) && !seen.ContainsKey(name))
            {
                // An event without an argument, such as 42["news"], yields an empty object, so
                // callers can index every result alike.
                seen[name] = arguments.Count > 1 ? arguments[1]!.AsObject() : new JsonObject();
            }
        }

        return seen;
    }

    /// <summary>
    /// Loads each profile afresh from the database and flattens it to text, one group per login in
    /// the order given, so two snapshots compare with a plain string equality. Chests enter only by
    /// their number.
    /// </summary>
    private static string Profiles(TestServer server, params JsonObject[] logins) => server.Server.Context.Database.Run(data => string.Join(
        ";", logins.Select(login => ProfileStore.Load(data, Uid(login))!).Select(p => $"{p.Trophy},{p.Gold},{p.Gem},{p.Chests.Count},{p.CrownChest.Crowns},{p.Experience}")));

    /// <summary>
    /// The inner query sorts by uid to keep the text stable between calls. With no rows the
    /// aggregate is null, which becomes an empty string.
    /// </summary>
    private static string Quests(TestServer server) => server.Server.Context.Database.Run(data =>
        data.Scalar("SELECT group_concat(state, ';') FROM (SELECT state FROM quest_players ORDER BY uid)") as string ?? "");

    private static string S(JsonNode? node) => node!.GetValue<string>();

    private static async Task<LinkClient> OpenAsync(TestServer server) => (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;

    private static string Uid(JsonObject login) => login["UID"]!.GetValue<string>();

    private static string Hid(JsonObject login) => login["HID"]!.GetValue<string>();

    /// <summary>
    /// Founds the clan and adds the members in one database call, bypassing the requests a player
    /// would send. The members are added under the Id of the clan that Insert returns, not of the
    /// record passed in.
    /// </summary>
    private static StoredClan InClan(TestServer server, params (string Uid, ClanRole Role)[] members) => server.Server.Context.Database.Run(data =>
    {
        var clan = ClanStore.Insert(data, new StoredClan("", "", "Harbour", "", 0, "INT", ClanJoinType.Open, 0, 50, 0, 0, false, false, 0));
        foreach (var (uid, role) in members)
        {
            ClanStore.AddMember(data, uid, clan.Id, role, 0);
        }

        return clan;
    });
}
