/*
 * Runs sign-up and sign-in over real WebSocket links against a server that each test starts for
 * itself. A sign-up answers with a UID, which a later link presents to reach the same account, and
 * a HID, which may appear in the log. The tests follow that pair through a reconnect, a device
 * that is already known, a second link of one player and a burst of parallel sign-ups. Server and
 * links are disposed by the tests, and closing the first link before opening the next is what
 * makes a reconnect.
 */
using System.Net.WebSockets;
using System.Text.Json.Nodes;

namespace Tornaby.Server.Tests;

public sealed class AccountTests
{
    [Fact]
    public async Task Sign_up_then_sign_in_on_a_new_link_finds_the_same_player()
    {
        await using var server = await TestServer.StartAsync();
        // Declared outside the block because both ids must outlive the first link, which is closed
        // at the end of the block.
        string uid, hid;
        await using (var first = await Open(server))
        {
            var welcome = await first.SignUpAsync("device-1", "Nava");
            uid = welcome["UID"]!.GetValue<string>();
            hid = welcome["HID"]!.GetValue<string>();
            Assert.Equal("Nava", welcome["username"]!.GetValue<string>());
            Assert.Equal(0, welcome["TutorialStatus"]!.GetValue<int>());
            Assert.Equal(100, welcome["profile"]!["gold"]!.GetValue<int>());
            Assert.True(uid.Length >= 40, "the account id is a long random secret");
            Assert.NotEqual(uid, hid);
        }

        await using var second = await Open(server);
        var again = await second.SignInAsync(uid, "device-1");
        Assert.False(again.ContainsKey("error"));
        Assert.Equal((uid, hid, "Nava"), (again["UID"]!.GetValue<string>(), again["HID"]!.GetValue<string>(), again["username"]!.GetValue<string>()));
        // Whoever holds the UID can sign in with it, so the log may name a player by HID only.
        Assert.Contains(server.Log, line => line.Contains(hid, StringComparison.Ordinal));
        Assert.DoesNotContain(server.Log, line => line.Contains(uid, StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_known_device_is_offered_its_account_and_may_still_start_a_new_one()
    {
        await using var server = await TestServer.StartAsync();
        string uid;
        await using (var first = await Open(server))
        {
            uid = (await first.SignUpAsync("device-7", "Roxana"))["UID"]!.GetValue<string>();
        }

        await using var second = await Open(server);
        // For a known device the sign-up is answered with an offer that carries the stored name,
        // Roxana, and not the name just sent. Nobody is signed in by it yet.
        var offer = await second.SignUpAsync("device-7", "New Player");
        Assert.True(offer["PlayerDIDExists"]!.GetValue<bool>());
        Assert.Equal((uid, "Roxana"), (offer["UID"]!.GetValue<string>(), offer["name"]!.GetValue<string>()));

        // With checkPlayerExists false the offer is skipped, so the same device id ends up with a
        // second account.
        await second.EmitAsync("signup", new JsonObject { ["username"] = "Kian", ["DID"] = "device-7", ["checkPlayerExists"] = false });
        var fresh = (await second.ExpectEventAsync("loggedin"))!;
        Assert.NotEqual(uid, fresh["UID"]!.GetValue<string>());
        Assert.Equal("Kian", fresh["username"]!.GetValue<string>());
    }

    [Theory]
    [InlineData("\u202ENew\u200B play\ner\r", "New player")]
    [InlineData("\u2066\u0007\u200F", "Player")]
    [InlineData("a default name far longer than a name", "Player")]
    public async Task A_sign_up_name_is_stored_without_controls_breaks_or_invisible_characters(string sent, string stored)
    {
        await using var server = await TestServer.StartAsync();
        await using var link = await Open(server);
        // Invisible characters and line breaks are dropped, not turned into spaces, so "play\ner"
        // becomes "player". A name with nothing left, or one that is too long (37 characters
        // here), is replaced whole by "Player" and not cut.
        Assert.Equal(stored, (await link.SignUpAsync("device-c", sent))["username"]!.GetValue<string>());
    }

    [Fact]
    public async Task An_unknown_account_id_gets_a_readable_refusal_in_every_language()
    {
        await using var server = await TestServer.StartAsync();
        await using var link = await Open(server);

        var refusal = await link.SignInAsync("not-an-account", "device-1");

        Assert.Equal("unknown account", refusal["error"]!.GetValue<string>());
        var texts = refusal["errorMsg"]!.AsArray();
        Assert.Equal(12, texts.Count);
        Assert.All(texts, text => Assert.False(string.IsNullOrWhiteSpace(text!.GetValue<string>())));
        // Twelve different texts prove that no language merely repeats another one's message.
        Assert.Equal(12, texts.Select(text => text!.GetValue<string>()).Distinct().Count());

        // Still not signed in: a request that needs an account is refused.
        var id = await link.EmitAsync("gettimedif", new JsonObject { ["clientTime"] = "0" }, ack: true);
        Assert.False((await link.ExpectAckAsync(id))["ok"]!.GetValue<bool>());
    }

    [Fact]
    public async Task A_link_signs_in_once_and_a_newer_link_of_the_same_player_replaces_it()
    {
        await using var server = await TestServer.StartAsync();
        await using var first = await Open(server);
        var uid = (await first.SignUpAsync("device-2"))["UID"]!.GetValue<string>();

        await first.EmitAsync("signin", new JsonObject { ["UID"] = uid, ["DID"] = "device-2" });
        // 44 is the Socket.IO error packet: a second sign-in on the same link is refused, but the
        // link stays open.
        Assert.StartsWith("44", await first.ReceiveAsync());

        await using var second = await Open(server);
        await second.SignInAsync(uid, "device-2");
        // A null from ReceiveAsync means the server closed the link; only then is CloseStatus
        // worth reading.
        Assert.Null(await first.ReceiveAsync());
        Assert.Equal(WebSocketCloseStatus.PolicyViolation, first.CloseStatus);
    }

    [Fact]
    public async Task Many_devices_signing_up_at_once_each_get_their_own_account()
    {
        await using var server = await TestServer.StartAsync();

        // All 24 links run at the same time, each with its own device id, so a clash in creating
        // ids or storing accounts would show as fewer than 24 distinct values or rows.
        var answers = await Task.WhenAll(Enumerable.Range(0, 24).Select(async i =>
        {
            await using var link = await Open(server);
            return await link.SignUpAsync($"device-{i}");
        }));

        Assert.Equal(24, answers.Select(a => a["UID"]!.GetValue<string>()).Distinct().Count());
        Assert.Equal(24, answers.Select(a => a["HID"]!.GetValue<string>()).Distinct().Count());
        Assert.Equal(24, server.Accounts());
    }

    /// <summary>
    /// OpenAsync returns more than the link; these tests need only the link, and the caller must
    /// dispose it.
    /// </summary>
    private static async Task<LinkClient> Open(TestServer server) =>
        (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
}
