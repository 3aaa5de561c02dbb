/*
 * Plays one short battle between two live links and follows its record through the battle log, the
 * arena's tv, the replay lookup and a share into clan chat. The battle must reach its first turn
 * and then its result before the lists are read. The id found in the lists is used for all later
 * lookups. Sharing is tried first without a clan and then with one, which is written straight into
 * the database midway.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Clans;
using Tornaby.Wire;

namespace Tornaby.Server.Tests.Entry;

public sealed class BattleLogEventsTests
{
    [Fact]
    public async Task A_finished_battle_is_in_both_players_lists_and_the_arenas_tv_and_its_replay_data_is_fetched_by_id()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        var (first, firstUid) = await Player(server, "first-device");
        var (second, secondUid) = await Player(server, "second-device");
        await using (first)
        await using (second)
        {
            // Each stage runs for both players before the next begins. A battle needs the two of
            // them, so taking one player through all the stages first could leave that link
            // waiting for an opponent who has not yet asked.
            foreach (var link in new[] { first, second })
            {
                var ask = await link.EmitAsync("startbattle", new JsonObject(), ack: true);
                Assert.True((await link.ExpectAckAsync(ask))["ok"]!.GetValue<bool>());
            }

            foreach (var link in new[] { first, second })
            {
                await link.ExpectEventAsync("joinroom");
                await link.EmitAsync("arenaloaded");
            }

            // The arenaloaded of both players has been sent by now, and each must receive the
            // setup events before reporting readybegin.
            foreach (var link in new[] { first, second })
            {
                await link.ExpectEventAsync("initgame");
                await link.ExpectEventAsync("spawnUnits");
                await link.EmitAsync("readybegin");
            }

            foreach (var link in new[] { first, second })
            {
                // Waiting for the turn to start ensures the battle is under way before the
                // surrender, and gives the recording the event looked for later.
                await link.ExpectEventAsync("turnstart");
            }

            // Surrender ends the battle at once. Both results are awaited before any list is asked
            // for, so the lists are not read while it is still running.
            await second.EmitAsync("surrender");
            await first.ExpectEventAsync("battleresult");
            await second.ExpectEventAsync("battleresult");

            var lists = new List<JsonArray>();
            // The same battle is asked for in three ways: each player's own log, and the tv of
            // arena 0, where it was fought.
            foreach (var (link, name, data) in new[]
            {
                (first, "getbattlelog", new JsonObject { ["dummy"] = "empty" }),
                (second, "getbattlelog", new JsonObject { ["dummy"] = "empty" }),
                (first, "gettv", new JsonObject { ["arena"] = 0, ["tournament"] = false, ["war"] = false }),
            })
            {
                var ask = await link.EmitAsync(name, data, ack: true);
                lists.Add((await link.ExpectAckAsync(ask))["battles"]!.AsArray());
            }

            // Single both checks that there is one entry and returns it; the next line holds all
            // three lists to that same id.
            var id = Assert.Single(lists[0])!["_id"]!.GetValue<string>();
            Assert.All(lists, list => Assert.Equal(id, Assert.Single(list)!["_id"]!.GetValue<string>()));
            // List rows leave the recording out; it is fetched by id through getreplaydata.
            Assert.False(lists[0][0]!.AsObject().ContainsKey("replayData"));

            // The battle was listed under arena 0, so arena 3 has nothing to show and answers with
            // an empty list.
            var empty = await first.EmitAsync("gettv", new JsonObject { ["arena"] = 3 }, ack: true);
            Assert.Empty((await first.ExpectAckAsync(empty))["battles"]!.AsArray());

            var replay = await first.EmitAsync("getreplaydata", new JsonObject { ["id"] = id, ["isClanMessage"] = false }, ack: true);
            // Both players received a turnstart, so a recording of the battle has to contain one.
            Assert.Contains("turnstart", (await first.ExpectAckAsync(replay))["replayData"]!.ToJsonString(), StringComparison.Ordinal);
            // An id that matches no battle gets an answer with ok false, so the caller is not left
            // waiting.
            var missing = await first.EmitAsync("getreplaydata", new JsonObject { ["id"] = "nothing" }, ack: true);
            Assert.False((await first.ExpectAckAsync(missing))["ok"]!.GetValue<bool>());
            var byId = await first.EmitAsync("getbattlelogbyid", new JsonObject { ["id"] = id }, ack: true);
            Assert.True((await first.ExpectAckAsync(byId))["ok"]!.GetValue<bool>());

            // A share goes into the sharer's clan chat: refused outside a clan, with the answer the dialog reads.
            var share = await first.EmitAsync("sharebattlelog", new JsonObject { ["_id"] = id, ["msg"] = "look" }, ack: true);
            Assert.False((await first.ExpectAckAsync(share))["ok"]!.GetValue<bool>());

            // In a clan, the battle's row without its recording reaches every member with the cleaned line.
            server.Server.Context.Database.Run(data =>
            {
                // The members are added under the Id of the clan that Insert returns, not of the
                // record passed in. All three writes share one unit, so the clan and its members
                // appear together.
                var clan = ClanStore.Insert(data, new StoredClan("", "", "Harbour", "", 0, "INT", ClanJoinType.Open, 0, 50, 0, 0, false, false, 0));
                ClanStore.AddMember(data, firstUid, clan.Id, ClanRole.Leader, 0);
                ClanStore.AddMember(data, secondUid, clan.Id, ClanRole.Member, 0);
                return clan;
            });
            // The sharer now has a clan, so this refusal can only be about the unknown battle.
            var unknown = await first.EmitAsync("sharebattlelog", new JsonObject { ["_id"] = "nothing", ["msg"] = "look" }, ack: true);
            Assert.False((await first.ExpectAckAsync(unknown))["ok"]!.GetValue<bool>());
            // The text carries a control character, U+0007. Cleaning drops it but leaves the angle
            // brackets, giving "look <b>here</b>".
            share = await first.EmitAsync("sharebattlelog", new JsonObject { ["_id"] = id, ["msg"] = "look\u0007 <b>here</b>" }, ack: true);
            Assert.True((await first.ExpectAckAsync(share))["ok"]!.GetValue<bool>());
            // The sharer is a member as well and hears the message like the other player.
            foreach (var link in new[] { first, second })
            {
                var message = (await link.ExpectEventAsync("clanmessage"))!["clanMessages"]![0]!;
                Assert.Equal("BattleLog", message["msgType"]!.GetValue<string>());
                Assert.Equal("look <b>here</b>", message["shareMessage"]!.GetValue<string>());
                Assert.Equal(id, message["battleLog"]!["_id"]!.GetValue<string>());
                Assert.False(message["battleLog"]!.AsObject().ContainsKey("replayData"));
            }
        }
    }

    /// <summary>
    /// Both players get the same name, so the uid is what tells them apart. The link is returned
    /// open, and the caller has to dispose of it.
    /// </summary>
    private static async Task<(LinkClient Link, string Uid)> Player(TestServer server, string device)
    {
        var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var login = await link.SignUpAsync(device, "Nava");
        return (link, login["UID"]!.GetValue<string>());
    }
}
