/*
 * Tests how outside sign-ins are tied to accounts, and how gold for a watched video is paid, over
 * links to a real test server. Link requests are answered by events whose status tells the
 * outcome: 0 linked, 1 the identity belongs to another account, 2 this account already has a
 * different one, 3 refused. The tests then read the profile, by sign-in or from the database, to
 * see that a reward came once. The video test sends messages without acks, so it follows them with
 * one that is answered before it looks at the stored state.
 */
using System.Text.Json.Nodes;
using Tornaby.Rules;
using Tornaby.Server.Accounts;

namespace Tornaby.Server.Tests.Platform;

/// <summary>Linking sign-ins to accounts: the first link pays once, a known identity names its account only to its pass phrase, a checked identity must hold.</summary>
public sealed class LinkingTests : IDisposable
{
    /// <summary>
    /// The game data folder behind each server here; it belongs to the test class and goes away in
    /// Dispose.
    /// </summary>
    private readonly GameDataFolder content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public async Task A_first_link_pays_its_gems_once_and_the_same_identity_on_a_new_account_names_the_old_one()
    {
        await using var server = await TestServer.StartAsync(content: content.Path);
        string first;
        await using (var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link)
        {
            first = (await link.SignUpAsync("device-a", "Sorena"))["UID"]!.GetValue<string>();
            // The address has capitals here and none in the later requests, which must still count
            // as the same identity.
            await link.EmitAsync("linkaccNew", new JsonObject { ["userEmail"] = "Sorena@Example.org", ["secret"] = "lantern quay" });
            var linked = await link.ExpectEventAsync("linkaccres");
            Assert.Equal(0, linked!["status"]!.GetValue<int>());
            Assert.Equal(LinkReward.Gems, linked["gemReward"]!.GetValue<int>());

            // Linking again is still linked, and pays nothing more.
            await link.EmitAsync("linkaccNew", new JsonObject { ["userEmail"] = "sorena@example.org", ["secret"] = "lantern quay" });
            Assert.Null((await link.ExpectEventAsync("linkaccres"))!["gemReward"]);

            // An account that is linked doesn't take a second e-mail address: status 2.
            await link.EmitAsync("linkaccNew", new JsonObject { ["userEmail"] = "other@example.org", ["secret"] = "other" });
            Assert.Equal(2, (await link.ExpectEventAsync("linkaccres"))!["status"]!.GetValue<int>());
        }

        await using var fresh = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var answer = await fresh.SignUpAsync("device-b", "Newcomer");
        Assert.False(answer["hasLinkAcc"]!.GetValue<bool>());
        // Knowing the e-mail is not enough: without its pass phrase (or with none) no account is named.
        foreach (var guess in new JsonNode?[] { "Lantern quay", null })
        {
            await fresh.EmitAsync("linkaccNew", new JsonObject { ["userEmail"] = "sorena@example.org", ["secret"] = guess });
            var refused = await fresh.ExpectEventAsync("linkaccres");
            Assert.Equal((3, null), (refused!["status"]!.GetValue<int>(), refused["UID"]));
        }

        // With the right phrase the new account isn't linked; the answer names the account that
        // holds the identity, so the player can go back to it.
        await fresh.EmitAsync("linkaccNew", new JsonObject { ["userEmail"] = "sorena@example.org", ["secret"] = "lantern quay" });
        var other = await fresh.ExpectEventAsync("linkaccres");
        Assert.Equal(1, other!["status"]!.GetValue<int>());
        Assert.Equal(first, other["UID"]!.GetValue<string>());
        Assert.Equal("Sorena", other["name"]!.GetValue<string>());

        await using var back = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var signedIn = await back.SignInAsync(first, "device-b");
        Assert.True(signedIn["hasLinkAcc"]!.GetValue<bool>());
        // Three link requests reached this account, and one reward was paid on top of the starting
        // gems.
        Assert.Equal(StarterProfile.Gems + LinkReward.Gems, (int)signedIn["profile"]!["gem"]!.GetValue<double>());
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 3)]
    public async Task Vouched_identities_are_checked_before_they_link(bool genuine, int status)
    {
        await using var server = await TestServer.StartAsync(content: content.Path);
        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        await link.SignUpAsync("device-c");

        // The token is sealed for this user, and a single added letter must be enough to have it
        // refused.
        var token = SignInSeal.Token("apple", "apple-user-7");
        await link.EmitAsync("linkApple", new JsonObject { ["idToken"] = genuine ? token : token + "x", ["userId"] = "apple-user-7", ["secret"] = "phrase" });
        Assert.Equal(status, (await link.ExpectEventAsync("applesigninlinkres"))!["status"]!.GetValue<int>());

        // The seal covers the timestamp 1700 with the other fields. The false case sends 1701 with
        // the same seal, so the two no longer agree.
        var signature = SignInSeal.Seal("gamecenter", "https://keys", "gc-9", "games.tornaby.app", "1700", "salt");
        await link.EmitAsync("linkgamecenterNew", new JsonObject
        {
            ["identity"] = new JsonObject
            {
                ["publicKeyUrl"] = "https://keys",
                ["timestamp"] = genuine ? "1700" : "1701",
                ["signature"] = signature,
                ["salt"] = "salt",
                ["playerId"] = "gc-9",
                ["bundleId"] = "games.tornaby.app",
            },
            ["secret"] = "phrase",
        });
        // In the genuine case this is the account's second link, after Apple's, and it is still
        // status 0: identities of different kinds can stand side by side.
        Assert.Equal(status, (await link.ExpectEventAsync("gamecenterlinkres"))!["status"]!.GetValue<int>());
    }

    [Fact]
    public async Task Only_the_end_screens_video_pays_the_gold_the_last_won_battle_offered_and_once()
    {
        await using var server = await TestServer.StartAsync(content: content.Path);
        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var uid = (await link.SignUpAsync("device-v"))["UID"]!.GetValue<string>();
        // Puts an offer of 15 gold in place directly, so no battle has to be won first.
        server.Server.Context.Database.Run(data =>
        {
            PlatformStore.OfferVideoGold(data, uid, 15);
            return 0;
        });

        // A video watched elsewhere, with no end-screen message, must leave the offer alone.
        await link.EmitAsync("OnRewardedVideoWatched", new JsonObject());
        // The message before this one gets no answer, so this request is sent for its ack: once it
        // is in, the gold can be checked.
        await link.EmitAsync("gettimedif", new JsonObject { ["clientTime"] = "0" }, ack: true);
        await link.ReceiveAsync();
        var untouched = server.Server.Context.Database.Run(data => Tornaby.Server.Profile.ProfileStore.Load(data, uid)!.Gold);
        Assert.Equal(StarterProfile.Gold, (long)untouched);

        // The end screen's message is sent twice around one watched video, but the 15 gold may be
        // paid once.
        await link.EmitAsync("endGameVideoAdGold", new JsonObject());
        await link.EmitAsync("OnRewardedVideoWatched", new JsonObject());
        await link.EmitAsync("endGameVideoAdGold", new JsonObject());
        await link.EmitAsync("AppMetricaDeviceID", new JsonObject { ["deviceID"] = "first" });
        // The second device id must not replace the first.
        await link.EmitAsync("AppMetricaDeviceID", new JsonObject { ["deviceID"] = "second" });
        await link.EmitAsync("mainloaded", new JsonObject());
        await link.EmitAsync("gettimedif", new JsonObject { ["clientTime"] = "0" }, ack: true);
        await link.ReceiveAsync();

        // The division turns Unix seconds into a day number, the key for the day's views. Taking
        // the gold again here shows whether any of the offer is left.
        var (views, offered, gold, device) = server.Server.Context.Database.Run(data =>
            (PlatformStore.ViewsOn(data, uid, server.Clock.GetUtcNow().ToUnixTimeSeconds() / 86400), PlatformStore.TakeVideoGold(data, uid),
                Tornaby.Server.Profile.ProfileStore.Load(data, uid)!.Gold, PlatformStore.Read(data, uid, "metrica_id")));
        // Both watched messages count as views, including the one that paid nothing. The offer is
        // used up, the gold has grown by 15, and the first device id is kept.
        Assert.Equal((2, 0, StarterProfile.Gold + 15L, "first"), (views, offered, (long)gold, device));
    }
}
