/*
 * Checks the profile document a player receives on signing up and signing in, against a server
 * reached through a real link. SignUp and SignIn open a link, read the answer and close the link
 * again, so what a later sign-in shows comes from the server and not from a connection left open.
 * Time passes by advancing the server's clock, which lets the timers be compared to the second.
 * The chest cases write straight into the profile store and read the result back through a
 * sign-in.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Hosting;
using Tornaby.Server.Profile;

namespace Tornaby.Server.Tests;

public sealed class ProfileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case has its own content
    /// folder, and Dispose removes it afterwards.
    /// </summary>
    private readonly GameDataFolder content = new();

    [Fact]
    public async Task A_new_player_starts_with_the_first_arena_heroes_a_wooden_chest_and_both_timed_chests()
    {
        await using var server = await TestServer.StartAsync(content: content.Path);

        var (_, profile) = await SignUp(server);

        Assert.Equal([4, 7, 9], profile["heroes"]!.AsArray().Select(hero => hero!["heroID"]!.GetValue<int>()));
        Assert.Equal([4, 7, 9], profile["deck"]!.AsArray().Select(hero => hero!.GetValue<int>()));
        Assert.All(profile["heroes"]!.AsArray(), hero =>
        {
            Assert.Equal((1, 0), (hero!["level"]!.GetValue<int>(), hero["cardsCount"]!.GetValue<int>()));
            Assert.All(new[] { "ab1", "ab2", "sp" }, card => Assert.Equal(1, hero[card]!["level"]!.GetValue<int>()));
        });
        Assert.Equal((100, 20, 0, 0), (Int(profile, "gold"), Int(profile, "gem"), Int(profile, "trophy"), Int(profile, "experience")));
        var chest = Assert.Single(profile["chests"]!.AsArray())!;
        Assert.Equal((0, 3, 0, 60), (Int(chest, "slot"), Int(chest, "type"), Int(chest, "state"), Int(chest, "wait")));
        Assert.Equal((1, 14400), (Int(profile["freeChests"]!, "count"), Int(profile["freeChests"]!, "timeout")));
        Assert.Equal((10, 0, 1), (Int(profile["crownChest"]!, "max"), Int(profile["crownChest"]!, "crowns"), Int(profile["crownChest"]!, "count")));
    }

    [Fact]
    public async Task Signing_in_again_finds_the_same_profile_with_the_free_chest_timer_run_on()
    {
        await using var server = await TestServer.StartAsync(content: content.Path);
        var (uid, first) = await SignUp(server);

        var same = await SignIn(server, uid);
        Assert.True(JsonNode.DeepEquals(first, same), $"{first}\n{same}");

        server.Clock.Advance(TimeSpan.FromHours(1));
        var later = await SignIn(server, uid);
        // One hour is 3600 seconds, so 14400 - 3600 = 10800 are left and the count has not moved.
        Assert.Equal((1, 10800), (Int(later["freeChests"]!, "count"), Int(later["freeChests"]!, "timeout")));

        server.Clock.Advance(TimeSpan.FromHours(4));
        var full = await SignIn(server, uid);
        // Five hours in all are 18000 seconds, past the 14400 of the timer: the count goes from 1
        // to 2 and the timer stands at 0 instead of starting over.
        Assert.Equal((2, 0), (Int(full["freeChests"]!, "count"), Int(full["freeChests"]!, "timeout")));
        // The parts that depend on time are copied from the newer document into the older one, so
        // the comparison below covers what remains. DeepClone is needed because a JsonNode can
        // have only one parent.
        later["freeChests"] = full["freeChests"]!.DeepClone();
        later["crownChest"] = full["crownChest"]!.DeepClone();
        foreach (var timed in new[] { "questInfo", "boostedHero", "dailyGem" })
        {
            later[timed] = full[timed]?.DeepClone();
        }

        Assert.True(JsonNode.DeepEquals(later, full), $"only the timers move with the clock:\n{later.ToJsonString()}\n{full.ToJsonString()}");
    }

    [Fact]
    public async Task After_a_restart_the_profile_and_the_shop_are_what_they_were()
    {
        var folder = TestServer.NewFolder();
        // Both servers share this clock and it is not advanced between them, so the timers in the
        // two profiles must agree as well.
        var clock = new ManualClock(new DateTimeOffset(2026, 5, 1, 9, 0, 0, TimeSpan.Zero));
        var options = new ServerOptions { DataFolder = folder, ContentFolder = content.Path, Clock = clock, Log = _ => { } };
        try
        {
            string uid;
            JsonObject before;
            // The block ends the first server before the second opens the same data folder, so the
            // second can only know the player from what was stored.
            await using (var first = await GameServer.StartAsync(options))
            {
                await using var link = (await LinkClient.OpenAsync(first.HostPort, first.Fingerprint)).Link;
                before = await link.SignUpAsync("device-p");
                uid = before["UID"]!.GetValue<string>();
            }

            await using var again = await GameServer.StartAsync(options);
            await using var next = (await LinkClient.OpenAsync(again.HostPort, again.Fingerprint)).Link;
            var after = await next.SignInAsync(uid, "device-p");

            Assert.True(JsonNode.DeepEquals(before["profile"], after["profile"]), $"{before["profile"]}\n{after["profile"]}");
            Assert.True(JsonNode.DeepEquals(before["shop"], after["shop"]), $"{before["shop"]}\n{after["shop"]}");
        }
        finally
        {
            // The second server and its link are declared inside the try, so they are disposed
            // before the folder is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Only an unlocking chest counts down: the queued one started 500 seconds ago and still shows
    /// 3600. With 3599.5 seconds gone, the half second left is shown as 1, and past the end the
    /// wait stays at 0.
    /// </summary>
    [Theory]
    [InlineData(StoredChest.Locked, 0, 3600)]
    [InlineData(StoredChest.Queued, 500, 3600)]
    [InlineData(StoredChest.Unlocking, 100, 3500)]
    [InlineData(StoredChest.Unlocking, 3599.5, 1)]
    [InlineData(StoredChest.Unlocking, 4000, 0)]
    public async Task A_chest_waits_its_whole_time_until_it_unlocks_and_then_what_is_left(int state, double startedAgo, int wait)
    {
        await using var server = await TestServer.StartAsync(content: content.Path);
        var (uid, _) = await SignUp(server);
        var now = server.Clock.GetUtcNow().ToUnixTimeSeconds();
        server.Server.Context.Database.Run(data =>
        {
            var stored = ProfileStore.Load(data, uid)!;
            // The chest is stored directly, with its start counted back from the server's clock,
            // so a case needs no waiting and no unlock request.
            ProfileStore.Save(data, uid, stored with { Chests = [new StoredChest(2, 6, state, 1, 3600, now - startedAgo)] });
            return 0;
        });

        var chest = Assert.Single((await SignIn(server, uid))["chests"]!.AsArray())!;

        Assert.Equal((2, 6, state, 1, wait), (Int(chest, "slot"), Int(chest, "type"), Int(chest, "state"), Int(chest, "arena"), Int(chest, "wait")));
    }

    public void Dispose() => content.Dispose();

    /// <summary>
    /// Reads the number as a double and cuts off the fraction. A wait sent as 0.5 would therefore
    /// read as 0 and fail the case that expects 1.
    /// </summary>
    private static int Int(JsonNode node, string key) => (int)node[key]!.GetValue<double>();

    private static async Task<(string Uid, JsonObject Profile)> SignUp(TestServer server)
    {
        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var welcome = await link.SignUpAsync("device-p");
        return (welcome["UID"]!.GetValue<string>(), welcome["profile"]!.AsObject());
    }

    private static async Task<JsonObject> SignIn(TestServer server, string uid)
    {
        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        return (await link.SignInAsync(uid, "device-p"))["profile"]!.AsObject();
    }
}
