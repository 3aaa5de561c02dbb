/*
 * Players sign up over real links, are seated in a clan straight through the database, and then
 * send hand-made officer frames; the tests check the answers, the pushes and the stored rows.
 * PlayerAsync opens a link and signs up, and InClan then needs the resulting UIDs to write the
 * memberships, so sign-up comes first. The UID names a player in the store, while frames and
 * pushes name him by HID. A refusal is read from the ack's "ok"; an accepted change is awaited as
 * a clan message push. Reading a push uses it up, so a link must read each one in turn before a
 * later one can be checked.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Clans;
using Tornaby.Server.Storage;
using Tornaby.Wire;

namespace Tornaby.Server.Tests.ClanLead;

/// <summary>Officer actions against a live server, by hand-made frames: every rank and setting checked on the stored roles.</summary>
public sealed class LeadershipTests
{
    [Fact]
    public async Task A_members_forged_kick_promotion_settings_and_leader_message_are_refused_and_change_nothing()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        var (a, ua) = await PlayerAsync(server, "a", "Ava");
        var (b, ub) = await PlayerAsync(server, "b", "Bijan");
        // Both are plain members and the clan has no leader at all, so none of the frames below
        // comes from a rank that could order them.
        var clan = InClan(server, (Uid(ua), ClanRole.Member), (Uid(ub), ClanRole.Member));
        await using (a)
        await using (b)
        {
            foreach (var forged in new JsonObject[]
            {
                new() { ["msgType"] = "Info", ["infoType"] = "Demote", ["targetHid"] = Hid(ub) },
                new() { ["msgType"] = "Info", ["infoType"] = "Promote", ["targetHid"] = Hid(ua) },
                new() { ["msgType"] = "Info", ["infoType"] = "Kick", ["targetHid"] = Hid(ub) },
                new()
                {
                    ["msgType"] = "Info", ["infoType"] = "Settings",
                    ["settings"] = new JsonObject { ["clanBadge"] = 3, ["clanDescription"] = "taken", ["clanLocation"] = "DE", ["joinType"] = "Close", ["minRequiredTrophy"] = 0 },
                },
            })
            {
                // EmitAsync hands back the number of the ack it asked for, and ExpectAckAsync
                // waits for that one, so each frame is judged by its own answer.
                var answer = await a.ExpectAckAsync(await a.EmitAsync(Events.SendMsgToClan, forged, ack: true));
                Assert.False(answer["ok"]!.GetValue<bool>());
            }

            var leader = await a.ExpectAckAsync(await a.EmitAsync(Events.SendMessageToClanMembers, new JsonObject { ["content"] = "all of you, out" }, ack: true));
            Assert.False(leader["ok"]!.GetValue<bool>());
        }

        // All three readings come from one Run, so they describe the same state of the store,
        // after every forged frame has been answered.
        var (stored, members, messages) = server.Server.Context.Database.Run(data => (
            ClanStore.ById(data, clan.Id)!, ClanStore.Members(data, clan.Id),
            (long)data.Command("SELECT COUNT(*) FROM clan_messages").ExecuteScalar()!));
        // StoredClan compares by value, so a change to any stored setting, such as badge 3 or the
        // description "taken" from the forged form, would fail here.
        Assert.Equal(clan with { }, stored);
        // The list pins count and rank together: a kick would shorten it, and a promotion would
        // alter one of its roles.
        Assert.Equal([ClanRole.Member, ClanRole.Member], members.Select(m => m.Role));
        Assert.Equal(0, messages);
    }

    [Fact]
    public async Task Ranks_move_one_step_below_the_actor_a_members_demotion_is_a_kick_and_promoting_a_coleader_hands_the_lead_over()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        var (l, ul) = await PlayerAsync(server, "l", "Leila");
        var (c, uc) = await PlayerAsync(server, "c", "Cyrus");
        var (e, ue) = await PlayerAsync(server, "e", "Elham");
        var (m, um) = await PlayerAsync(server, "m", "Mani");
        var clan = InClan(server, (Uid(ul), ClanRole.Leader), (Uid(uc), ClanRole.Coleader), (Uid(ue), ClanRole.Elder), (Uid(um), ClanRole.Member));
        await using (l)
        await using (c)
        await using (e)
        await using (m)
        {
            // A co-leader may not touch his equal or the leader; an elder may not act at all.
            foreach (var (actor, target) in new[] { (c, ul), (c, uc), (e, um) })
            {
                // The pair (c, uc) points the co-leader at himself, the only holder of his rank
                // here; (c, ul) aims one rank up, and (e, um) aims down, yet an elder's order is
                // refused too.
                var refused = await actor.ExpectAckAsync(await actor.EmitAsync(Events.SendMsgToClan, Change("Demote", Hid(target)), ack: true));
                Assert.False(refused["ok"]!.GetValue<bool>());
            }

            // The co-leader kicks the member: everyone, the kicked one too, hears it under his name.
            await c.EmitAsync(Events.SendMsgToClan, Change("Demote", Hid(um)));
            // Mani is already at the lowest rank, so a "Demote" aimed at him comes back as "Kick".
            // His own link is among the hearers because the push must reach him although he is
            // losing his membership.
            foreach (var hearer in new[] { l, c, e, m })
            {
                var kick = (await hearer.ExpectEventAsync(Pushes.ClanMessage))!["clanMessages"]![0]!;
                Assert.Equal("Kick", kick["infoType"]!.GetValue<string>());
                Assert.Equal(Hid(um), kick["targetHid"]!.GetValue<string>());
                Assert.Equal(Hid(uc), kick["senderHid"]!.GetValue<string>());
            }

            // The co-leader makes the elder his equal; the leader then hands the lead to the co-leader.
            await c.EmitAsync(Events.SendMsgToClan, Change("Promote", Hid(ue)));
            var promoted = (await e.ExpectEventAsync(Pushes.ClanMessage))!["clanMessages"]![0]!;
            // One step up from Elder is Coleader, so Cyrus may raise Elham as far as his own rank
            // but not past it.
            Assert.Equal("Coleader", promoted["targetRole"]!.GetValue<string>());
            // The leader also hears of Elham's promotion. That push is read and dropped here;
            // otherwise the next read on his link would return it instead of the hand-over.
            await l.ExpectEventAsync(Pushes.ClanMessage);
            await l.EmitAsync(Events.SendMsgToClan, Change("Promote", Hid(uc)));
            var handed = (await l.ExpectEventAsync(Pushes.ClanMessage))!["clanMessages"]![0]!;
            Assert.Equal("Leader", handed["targetRole"]!.GetValue<string>());
            // The sender's own role changes in the same act: Cyrus goes from Coleader to Leader
            // and Leila drops to Coleader, so the clan keeps a single leader.
            Assert.Equal("Coleader", handed["senderRole"]!.GetValue<string>());
        }

        var roles = server.Server.Context.Database.Run(data => ClanStore.Members(data, clan.Id).ToDictionary(member => member.Name, member => member.Role));
        // Mani's absence shows that the kick was stored and not only announced. The comparison
        // goes by key, so the order in which members are listed does not matter.
        Assert.Equal(new Dictionary<string, ClanRole> { ["Leila"] = ClanRole.Coleader, ["Cyrus"] = ClanRole.Leader, ["Elham"] = ClanRole.Coleader }, roles);
    }

    [Fact]
    public async Task A_coleader_changes_the_settings_and_writes_to_the_clan_which_reads_it_among_its_news()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        var (c, uc) = await PlayerAsync(server, "c", "Cyrus");
        var (m, um) = await PlayerAsync(server, "m", "Mani");
        var clan = InClan(server, (Uid(uc), ClanRole.Coleader), (Uid(um), ClanRole.Member));
        await using (c)
        await using (m)
        {
            // A requirement off the form's steps is refused; a good one is stored with its text cleaned.
            var bad = await c.ExpectAckAsync(await c.EmitAsync(Events.SendMsgToClan, Settings(401), ack: true));
            // 401 is refused where 400 is taken below, with every other field of the form the
            // same, so the trophy requirement alone decides.
            Assert.False(bad["ok"]!.GetValue<bool>());
            await c.EmitAsync(Events.SendMsgToClan, Settings(400));
            // The sender gets his own copy of the push; it is read here so that the read after the
            // leader message finds that message's push.
            await c.ExpectEventAsync(Pushes.ClanMessage);
            var told = (await m.ExpectEventAsync(Pushes.ClanMessage))!["clanMessages"]![0]!;
            Assert.Equal("Settings", told["infoType"]!.GetValue<string>());
            // The form was sent with a control character after "Harbour"; the push already carries
            // the cleaned text, the same that the store is checked for at the end.
            Assert.Equal("Harbour folk", told["clanDescription"]!.GetValue<string>());

            var tooShort = await c.ExpectAckAsync(await c.EmitAsync(Events.SendMessageToClanMembers, new JsonObject { ["content"] = "abc" }, ack: true));
            // Three characters are too few for a leader message, while the eighteen of "War starts
            // tonight" pass.
            Assert.False(tooShort["ok"]!.GetValue<bool>());
            var sent = await c.ExpectAckAsync(await c.EmitAsync(Events.SendMessageToClanMembers, new JsonObject { ["content"] = "War starts tonight" }, ack: true));
            Assert.True(sent["ok"]!.GetValue<bool>());
            await c.ExpectEventAsync(Pushes.ClanMessage);
            Assert.Equal("LeaderMessage", (await m.ExpectEventAsync(Pushes.ClanMessage))!["clanMessages"]![0]!["infoType"]!.GetValue<string>());
            await m.EmitAsync(Events.LoadNews, new JsonObject { ["store"] = "desktop" });
            // The message must come first in the member's news and be flagged as the clan
            // leader's, although a co-leader wrote it.
            var news = (await m.ExpectEventAsync(Pushes.News))!["news"]![0]!;
            Assert.True(news["fromClanLeader"]!.GetValue<bool>());
            Assert.Equal("War starts tonight", news["EN"]!["desc"]![0]!.GetValue<string>());
        }

        var stored = server.Server.Context.Database.Run(data => ClanStore.ById(data, clan.Id)!);
        Assert.Equal((5, "Harbour folk", "DE", ClanJoinType.Request, 400), (stored.Badge, stored.Description, stored.Location, stored.JoinType, stored.MinTrophy));
    }

    /// <summary>
    /// Only the trophy requirement varies. The description holds a bell character on purpose, so
    /// that each accepted form also tests the cleaning.
    /// </summary>
    private static JsonObject Settings(int trophies) => new()
    {
        ["msgType"] = "Info",
        ["infoType"] = "Settings",
        ["settings"] = new JsonObject { ["clanBadge"] = 5, ["clanDescription"] = "Harbour\u0007 folk", ["clanLocation"] = "DE", ["joinType"] = "Request", ["minRequiredTrophy"] = trophies },
    };

    private static JsonObject Change(string infoType, string targetHid) => new() { ["msgType"] = "Info", ["infoType"] = infoType, ["targetHid"] = targetHid };

    /// <summary>
    /// The caller owns the returned link and must dispose of it. The device name must differ
    /// between the players of one test, as each call signs up anew.
    /// </summary>
    internal static async Task<(LinkClient Link, JsonObject Login)> PlayerAsync(TestServer server, string device, string name)
    {
        var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        return (link, await link.SignUpAsync("device-" + device, name));
    }

    internal static string Uid(JsonObject login) => login["UID"]!.GetValue<string>();

    internal static string Hid(JsonObject login) => login["HID"]!.GetValue<string>();

    /// <summary>
    /// Writes the clan and its members in one transaction, past the server's own checks: roles are
    /// taken as given, so a test can build a clan without a leader. The members are added under the
    /// Id of the clan that Insert returns, not of the one passed in.
    /// </summary>
    internal static StoredClan InClan(TestServer server, params (string Uid, ClanRole Role)[] members) => server.Server.Context.Database.Run(data =>
    {
        var clan = ClanStore.Insert(data, new StoredClan("", "", "Harbour", "", 0, "INT", ClanJoinType.Open, 0, 50, 0, 0, false, false, 0));
        foreach (var (uid, role) in members)
        {
            ClanStore.AddMember(data, uid, clan.Id, role, 0);
        }

        return clan;
    });
}
