/*
 * Runs the clan chat over real links to a test server: what becomes of a line, how many may be
 * sent in a while, and how residents greet a newcomer. InClan puts signed-up accounts into a clan
 * directly in the database, after which the tests send lines and read the pushes. An accepted line
 * is seen by its push, a refused one by its acknowledgement. Count then reads the stored rows, to
 * show that refused lines were not kept.
 */
using System.Text.Json.Nodes;
using Tornaby.Rules;
using Tornaby.Server.Clans;
using Tornaby.Server.Storage;
using Tornaby.Wire;

namespace Tornaby.Server.Tests.Chat;

/// <summary>The clan chat against a live server: who may speak, what is kept of a line, how often, and who hears it.</summary>
public sealed class ChatTests
{
    [Fact]
    public async Task A_line_goes_to_the_clan_as_the_signed_in_sender_cleaned_and_cut_and_an_outsider_is_refused()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        await using var a = await OpenAsync(server);
        var ua = await a.SignUpAsync("device-a", "Ava");
        await using var b = await OpenAsync(server);
        var ub = await b.SignUpAsync("device-b", "Bijan");
        await using var c = await OpenAsync(server);
        await c.SignUpAsync("device-c", "Cyrus");
        var clan = InClan(server, (Uid(ua), ClanRole.Leader), (Uid(ub), ClanRole.Member));

        // The payload's sender fields are ignored; controls go, line breaks become spaces, the rest is cut.
        var typed = "hi\u0007\nthere <color=red>x</color> " + new string('a', 400);
        // Claims to be someone else in id and name. The push must nevertheless carry the id, name
        // and role of the account signed in on this link.
        await a.EmitAsync(Events.SendMsgToClan, new JsonObject
        {
            ["msgType"] = "Chat",
            ["content"] = typed,
            ["senderHid"] = Hid(ub),
            ["senderName"] = "Mallory",
            ["senderRole"] = "Leader",
        });
        // The sender hears the line as well, by the same push as the other member.
        foreach (var hearer in new[] { a, b })
        {
            // Looked at before waiting for the push, so that a failure the server has logged by
            // then shows as such and not as a missing event.
            Assert.DoesNotContain(server.Log, line => line.Contains("failed", StringComparison.Ordinal));
            var message = (await hearer.ExpectEventAsync(Pushes.ClanMessage))!["clanMessages"]![0]!;
            Assert.Equal(Hid(ua), message["senderHid"]!.GetValue<string>());
            Assert.Equal("Ava", message["senderName"]!.GetValue<string>());
            Assert.Equal("Leader", message["senderRole"]!.GetValue<string>());
            var content = message["content"]!.GetValue<string>();
            // The 400 letters at the end take the text past the limit, so the kept line has
            // exactly the greatest length.
            Assert.Equal(ChatRules.MaxLineLength, content.Length);
            Assert.StartsWith("hi there <color=red>x</color> aaa", content, StringComparison.Ordinal);
        }

        // This account is signed in but in no clan. An acknowledgement is asked for because a
        // refusal brings no push to wait for.
        var refused = await c.ExpectAckAsync(await c.EmitAsync(Events.SendMsgToClan, new JsonObject { ["msgType"] = "Chat", ["content"] = "let me in" }, ack: true));
        Assert.False(refused["ok"]!.GetValue<bool>());
        // A control character and white space leave nothing after cleaning, and an empty line is
        // refused.
        var empty = await a.ExpectAckAsync(await a.EmitAsync(Events.SendMsgToClan, new JsonObject { ["msgType"] = "Chat", ["content"] = "\u0001 \n" }, ack: true));
        Assert.False(empty["ok"]!.GetValue<bool>());
        // Just the first line was stored, neither the outsider's nor the empty one.
        Assert.Equal(1L, Count(server, clan.Id));
    }

    [Fact]
    public async Task Lines_past_the_burst_are_refused_until_the_window_passes_and_the_clan_document_carries_the_history()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        await using var a = await OpenAsync(server);
        var ua = await a.SignUpAsync("device-a", "Ava");
        var clan = InClan(server, (Uid(ua), ClanRole.Leader));

        // A line is answered only by its push; one too many is refused.
        for (var i = 0; i < ChatRules.BurstLines; i++)
        {
            // Waiting for the push makes sure that the line was taken before the next is sent. The
            // test clock stands still meanwhile, so the lines fall into one window.
            await a.EmitAsync(Events.SendMsgToClan, new JsonObject { ["msgType"] = "Chat", ["content"] = $"line {i}" });
            await a.ExpectEventAsync(Pushes.ClanMessage);
        }

        var answer = await a.ExpectAckAsync(await a.EmitAsync(Events.SendMsgToClan, new JsonObject { ["msgType"] = "Chat", ["content"] = "one more" }, ack: true));
        Assert.False(answer["ok"]!.GetValue<bool>());

        // One second more than the window, so that the earlier lines no longer count.
        server.Clock.Advance(TimeSpan.FromSeconds(ChatRules.BurstSeconds + 1));
        await a.EmitAsync(Events.SendMsgToClan, new JsonObject { ["msgType"] = "Chat", ["content"] = "later" });
        await a.ExpectEventAsync(Pushes.ClanMessage);
        // The burst and the later line; the refused one in between was not stored.
        Assert.Equal(ChatRules.BurstLines + 1, Count(server, clan.Id));

        // The own-clan document, as the main menu's start brings it, lists the lines oldest first with their ages.
        await a.EmitAsync(Events.MainLoaded, new JsonObject());
        JsonObject? own;
        // Clan documents without messages, or with no data at all, are passed over until the one
        // with the history arrives.
        do
        {
            own = await a.ExpectEventAsync(Pushes.ClanInfo);
        }
        while (own?["clanMessages"] is null);

        var history = own["clanMessages"]!.AsArray();
        // The list is written out, so it holds for a burst of five lines and has to change along
        // with ChatRules.BurstLines.
        Assert.Equal(["line 0", "line 1", "line 2", "line 3", "line 4", "later"], history.Select(m => m!["content"]!.GetValue<string>()));
        // Ages are in milliseconds: the first line was sent BurstSeconds + 1 seconds ago on the
        // test clock, which is more than BurstSeconds * 1000.
        Assert.True(history[0]!["elapsedTime"]!.GetValue<long>() > ChatRules.BurstSeconds * 1000L);
    }

    [Fact]
    public async Task A_newcomer_to_a_resident_clan_is_greeted_by_a_resident_a_few_seconds_later()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped(), tune: options => options with { Residents = true });
        await using var link = await OpenAsync(server);
        var login = await link.SignUpAsync("lone-device", "Lone");
        // Gives the new account experience and 300 trophies, to match the clan picked below, which
        // asks for 300 at most.
        server.Server.Context.Database.Run(data =>
        {
            Profile.ProfileStore.Save(data, Uid(login), Profile.ProfileStore.Load(data, Uid(login))! with { Experience = 100, Trophy = 300 });
            return 0;
        });
        // Takes the first resident clan that is open and within the trophies; First throws if
        // there is none.
        var open = server.Server.Context.Database.Run(data => ClanStore.ResidentClans(data)
            .Select(id => ClanStore.ById(data, id)!).First(clan => clan.JoinType == ClanJoinType.Open && clan.MinTrophy <= 300));

        var join = await link.EmitAsync(Events.JoinClan, new JsonObject { ["clanID"] = open.Id }, ack: true);
        Assert.NotNull((await link.ExpectEventAsync(Pushes.ClanInfo))!["clanInfo"]);
        Assert.True((await link.ExpectAckAsync(join))["joined"]!.GetValue<bool>());
        // Moves past the longest wait before the greeting is looked for, as it is not sent at
        // once.
        server.Clock.Advance(TimeSpan.FromSeconds(Residents.ResidentChat.ReplyWait + 1));
        JsonNode? line = null;
        while (line is null)
        {
            // Skips the two characters ahead of the JSON array, whose first item is the event name
            // and whose second is its data.
            var frame = JsonNode.Parse((await link.ReceiveAsync())![2..])!.AsArray();
            // Clan messages of another type may come first, and these are not the greeting.
            if (frame[0]!.GetValue<string>() == Pushes.ClanMessage && frame[1]!["clanMessages"]![0] is { } message && message["msgType"]!.GetValue<string>() == "Chat")
            {
                line = message;
            }
        }

        Assert.NotEqual(Hid(login), line["senderHid"]!.GetValue<string>());
        // Follows the sender's public id to its account and on to the residents table: exactly one
        // row shows that a resident spoke.
        Assert.True(server.Server.Context.Database.Run(data =>
            (long)data.Command("SELECT COUNT(*) FROM residents r JOIN accounts a ON a.uid = r.uid WHERE a.hid = $hid", ("$hid", line["senderHid"]!.GetValue<string>())).ExecuteScalar()!) == 1);
    }

    private static async Task<LinkClient> OpenAsync(TestServer server) => (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;

    private static string Uid(JsonObject login) => login["UID"]!.GetValue<string>();

    private static string Hid(JsonObject login) => login["HID"]!.GetValue<string>();

    /// <summary>
    /// Inserts the clan and its members without going through the join requests. The returned clan
    /// carries the id under which its lines are counted.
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

    /// <summary>
    /// Counts the clan's stored lines in the table itself, independent of what was pushed.
    /// </summary>
    private static long Count(TestServer server, string clan) => server.Server.Context.Database.Run(data =>
        (long)data.Command("SELECT COUNT(*) FROM clan_messages WHERE clan = $clan", ("$clan", clan)).ExecuteScalar()!);
}
