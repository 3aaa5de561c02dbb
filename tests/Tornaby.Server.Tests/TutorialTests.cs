/*
 * Takes new accounts through the five tutorial battles and the naming that ends them. NewAccount
 * signs up and drops its link; SignedIn opens another and checks TutorialStatus, which is the last
 * win counted, from 0 to 5, and -1 once the name is chosen. Progress is therefore read by signing
 * in again. Refusals are told by a frame that starts with 44, the Socket.IO error packet.
 */
using System.Text.Json.Nodes;

namespace Tornaby.Server.Tests;

public sealed class TutorialTests
{
    [Fact]
    public async Task Tutorial_wins_count_in_order_each_answered_with_a_result_and_the_chosen_name_ends_the_tutorial()
    {
        await using var server = await TestServer.StartAsync();
        var uid = await NewAccount(server);
        await using var link = await SignedIn(server, uid, expectTutorial: 0);

        // A stage again, or one ahead, is answered all the same but counts for nothing.
        foreach (var stage in new[] { 1, 2, 2, 4 })
        {
            await link.EmitAsync("tutwin", new JsonObject { ["stage"] = stage });
            Assert.Equal(1, (await link.ExpectEventAsync("battleresult"))!["win"]!.GetValue<int>());
        }

        // Of the stages 1, 2, 2 and 4 just the first two counted, so the status is 2; the 4 was
        // dropped because 3 had not been won.
        await using (var again = await SignedIn(server, uid, expectTutorial: 2))
        {
            // Signing in elsewhere closes the older link.
            Assert.Null(await link.ReceiveAsync());
        }

        await using var last = await SignedIn(server, uid, expectTutorial: 2);
        // Stage 3 is next after a status of 2; without all five wins the naming below would be
        // refused.
        foreach (var stage in new[] { 3, 4, 5 })
        {
            await last.EmitAsync("tutwin", new JsonObject { ["stage"] = stage });
            await last.ExpectEventAsync("battleresult");
        }

        await last.EmitAsync("changename", new JsonObject { ["username"] = "  Darya " });
        // The spaces around the name are trimmed before it is stored and confirmed.
        Assert.Equal("Darya", (await last.ExpectEventAsync("changenameconfirm"))!["username"]!.GetValue<string>());
        // The sign-in is itself the check: SignedIn fails unless the status is -1.
        await using var done = await SignedIn(server, uid, expectTutorial: -1);
    }

    [Fact]
    public async Task The_first_two_battles_pay_their_chests_once_and_the_chests_hold_new_heroes_then_an_upgrade()
    {
        // The chests need the shipped game data, which the other tests here do without.
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        var uid = await NewAccount(server);
        await using var link = await SignedIn(server, uid, expectTutorial: 0);

        await link.EmitAsync("tutwin", new JsonObject { ["stage"] = 1 });
        var first = (await link.ExpectEventAsync("battleresult"))!;
        var chest = first["chest"]!;
        // A wait of 0 means the chest can be opened at once, as happens below.
        Assert.Equal((0, 0), (chest["type"]!.GetValue<int>(), chest["wait"]!.GetValue<int>()));
        await link.EmitAsync("tutwin", new JsonObject { ["stage"] = 1 });
        // The repeated stage still gets its result, but no second chest.
        Assert.Null((await link.ExpectEventAsync("battleresult"))!["chest"]);

        await link.EmitAsync("opentutchest", new JsonObject { ["group"] = 2, ["slot"] = chest["slot"]!.GetValue<int>(), ["type"] = 0 });
        var cards = (await link.ExpectEventAsync("chestcards"))!["cards"]!.AsArray();
        // Cards of kind 3 bring a new hero, and the first chest must hold two of them.
        var heroes = cards.Where(c => c!["card"]!.GetValue<int>() == 3).Select(c => c!["hero"]!.GetValue<int>()).ToArray();
        Assert.Equal(2, heroes.Length);
        // Hero 14 may not come as new: he is the one the second chest brings upgrade cards for.
        Assert.All(heroes, hero => Assert.True(hero > 0 && hero != 14));
        await link.EmitAsync("chestdone");

        await link.EmitAsync("tutwin", new JsonObject { ["stage"] = 2 });
        var second = (await link.ExpectEventAsync("battleresult"))!;
        Assert.Equal((1, 30), (second["chest"]!["type"]!.GetValue<int>(), second["gold"]!.GetValue<int>()));
        await link.EmitAsync("opentutchest", new JsonObject { ["group"] = 2, ["slot"] = second["chest"]!["slot"]!.GetValue<int>(), ["type"] = 1 });
        var upgrade = (await link.ExpectEventAsync("chestcards"))!["cards"]!.AsArray()[0]!;
        // Here the first card is of kind 0, an upgrade, and at least two copies of it are
        // expected.
        Assert.Equal((0, 14), (upgrade["card"]!.GetValue<int>(), upgrade["hero"]!.GetValue<int>()));
        Assert.True(upgrade["count"]!.GetValue<int>() >= 2);
    }

    /// <summary>
    /// The names fail in different ways: empty, blank, three letters, eleven letters, a control
    /// character (tab or line feed), and an invisible character (U+202E turns the text direction,
    /// U+200B has no width).
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("Abc")]
    [InlineData("elevenchars")]
    [InlineData("tab\tname")]
    [InlineData("two\nlines")]
    [InlineData("\u202Eadmin")]
    [InlineData("ad\u200Bmin")]
    public async Task A_bad_name_after_the_last_battle_is_refused_and_the_tutorial_goes_on(string name)
    {
        await using var server = await TestServer.StartAsync();
        var uid = await NewAccount(server);
        await using (var link = await SignedIn(server, uid, expectTutorial: 0))
        {
            // With all five battles won, the name itself is the one ground left for a refusal.
            await WinAll(link);
            await link.EmitAsync("changename", new JsonObject { ["username"] = name });
            Assert.StartsWith("44", await link.ReceiveAsync());
        }

        await using var again = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var answer = await again.SignInAsync(uid, "device-n");
        // The name from the sign-up stays and the status is still 5, not -1, so the tutorial still
        // waits for a name.
        Assert.Equal(("Nava", 5), (answer["username"]!.GetValue<string>(), answer["TutorialStatus"]!.GetValue<int>()));
    }

    [Fact]
    public async Task The_free_naming_is_only_the_tutorials_after_its_last_battle_and_only_once()
    {
        await using var server = await TestServer.StartAsync();
        var uid = await NewAccount(server);
        await using (var link = await SignedIn(server, uid, expectTutorial: 0))
        {
            // The name would be a good one; it is refused because no battle has been won yet.
            await link.EmitAsync("changename", new JsonObject { ["username"] = "Early" });
            Assert.StartsWith("44", await link.ReceiveAsync());
            await WinAll(link);
            await link.EmitAsync("changename", new JsonObject { ["username"] = "Darya" });
            await link.ExpectEventAsync("changenameconfirm");
            await link.EmitAsync("changename", new JsonObject { ["username"] = "Again" });
            Assert.StartsWith("44", await link.ReceiveAsync());
        }

        await using var skipped = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        // An account that skips the tutorial has no free naming, so its changename is refused like
        // a second one.
        await skipped.EmitAsync("signup", new JsonObject { ["username"] = "Skipper", ["DID"] = "device-s", ["skipTut"] = true });
        await skipped.ExpectEventAsync("loggedin");
        await skipped.EmitAsync("changename", new JsonObject { ["username"] = "Freebie" });
        Assert.StartsWith("44", await skipped.ReceiveAsync());

        await using var done = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        // Neither the early name nor the later one was stored.
        Assert.Equal("Darya", (await done.SignInAsync(uid, "device-n"))["username"]!.GetValue<string>());
    }

    /// <summary>
    /// Expects an account at status 0, as wins count in order. Each result is read before the next
    /// win is sent, so the next frame a caller receives answers its own request.
    /// </summary>
    private static async Task WinAll(LinkClient link)
    {
        for (var stage = 1; stage <= 5; stage++)
        {
            await link.EmitAsync("tutwin", new JsonObject { ["stage"] = stage });
            await link.ExpectEventAsync("battleresult");
        }
    }

    /// <summary>
    /// The device id must match the one SignedIn sends, and the link is closed before the uid is
    /// returned.
    /// </summary>
    private static async Task<string> NewAccount(TestServer server)
    {
        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        return (await link.SignUpAsync("device-n", "Nava"))["UID"]!.GetValue<string>();
    }

    /// <summary>
    /// The caller owns the returned link; signing the same player in again closes it from the
    /// server's side.
    /// </summary>
    private static async Task<LinkClient> SignedIn(TestServer server, string uid, int expectTutorial)
    {
        var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        Assert.Equal(expectTutorial, (await link.SignInAsync(uid, "device-n"))["TutorialStatus"]!.GetValue<int>());
        return link;
    }
}
