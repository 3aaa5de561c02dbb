/*
 * Checks how arena and offer packs are named, fetched ahead, chosen and replaced, using a loopback
 * server in place of the real one. The server answers each path with a small pack of the same id
 * and records the path in asked, so tests can compare both what was stored and what was requested.
 * Downloads finish in their own time, so tests wait with Pump.Until before asserting. Dispose
 * stops the server and then puts back the custom arena id, the loaded packs, the template and the
 * world.
 */
using System.Collections.Concurrent;
using Tornaby.Client.Core.Packs;
using Tornaby.Engine.Content;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Packs;
using Tornaby.Tests;

namespace Tornaby.Client.Tests.Services;

public sealed class ArenaPackTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the world is already fresh when the
    /// built-in arena is registered.
    /// </summary>
    private readonly AudioScope scope = new();
    private readonly string customArena = Constants.customArenaID;
    /// <summary>
    /// Filled by the server's handler while the test thread reads it, hence a concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<string> asked = new();
    private readonly LoopbackServer server;

    /// <summary>
    /// The pack's id is the path without its leading slash, so a link ending in "winter_cup" yields
    /// a pack and a template of that name.
    /// </summary>
    public ArenaPackTests()
    {
        server = new LoopbackServer(async context =>
        {
            var path = context.Request.Url!.AbsolutePath.TrimStart('/');
            asked.Enqueue(path);
            await context.Response.OutputStream.WriteAsync(Pack(path, 1));
        });
        Templates.Register(ArenaLoader.BuiltInArena, parent => new SceneObject("built-in arena", parent));
    }

    public void Dispose()
    {
        server.Dispose();
        Constants.customArenaID = customArena;
        AssetPacks.UnloadAll();
        Templates.Unregister(ArenaLoader.BuiltInArena);
        scope.Dispose();
    }

    /// <summary>
    /// Numbers match up to 4, arena 5 has a name of its own, and from 6 on the pack's number is one
    /// behind: 10 gives "arena_9".
    /// </summary>
    [Theory]
    [InlineData(1, "arena_1")]
    [InlineData(4, "arena_4")]
    [InlineData(5, "arena_paris")]
    [InlineData(6, "arena_5")]
    [InlineData(10, "arena_9")]
    public void Arena_pack_ids(int arena, string id) => Assert.Equal(id, ArenaLoader.GetArenaAssetBundleID(arena));

    /// <summary>
    /// Indexes count from 0, and the order is current, next, previous. Index 0 is left out and so
    /// is one past the end: 3 of 5 gives 3, 4, 2, while 1 of 2 gives only 1, since 2 does not exist
    /// and 0 is skipped.
    /// </summary>
    [Theory]
    [InlineData(0, 2, new[] { 1 })]
    [InlineData(0, 1, new int[0])]
    [InlineData(3, 5, new[] { 3, 4, 2 })]
    [InlineData(1, 2, new[] { 1 })]
    [InlineData(4, 5, new[] { 4, 3 })]
    public void Offer_prefetch_takes_the_current_next_and_previous_arena(int arena, int count, int[] expected) =>
        Assert.Equal(expected, ArenaOfferAssetBundleDownloadManager.ArenasToFetch(arena, count));

    [Fact]
    public void The_menu_fetches_the_offer_packs_and_banners_around_the_arena_ahead()
    {
        var bundles = JSONObject.CreateArray();
        for (var n = 0; n < 5; n++)
        {
            bundles.Add(JSONObject.Parse($"{{\"assetBundleLink\":\"{server.Root}offer_{n}\",\"assetBundleVersion\":2,\"bannerLink\":\"{server.Root}banner_{n}\"}}"));
        }

        // This first component keeps work at its default and must fetch nothing; requests of its
        // own could show up as extra entries in asked.
        var idle = new SceneObject("Menu").AddComponent<ArenaOfferAssetBundleDownloadManager>();
        idle.bundleInfo = bundles;
        idle.arena = 3;
        var prefetch = new SceneObject("Menu").AddComponent<ArenaOfferAssetBundleDownloadManager>();
        (prefetch.work, prefetch.bundleInfo, prefetch.arena) = (true, bundles, 3);
        Frames.Step(1);

        string[] ids = ["arena_03_ab", "arena_04_ab", "arena_02_ab"];
        // Three packs and three banners make the six requests. The state text tells which of them
        // are missing if the wait runs out.
        Pump.Until(
            () => ids.All(AssetBundleDownloadManager.Instance.IsDownloaded) && asked.Count >= 6,
            state: () => $"asked {string.Join(",", asked)}; stored {string.Join(",", ids.Where(AssetBundleDownloadManager.Instance.IsDownloaded))}");
        // Requests may arrive in varying order, so they are sorted first. The exact list also
        // rules out repeats and the neighbours 0 and 1.
        Assert.Equal(["banner_2", "banner_3", "banner_4", "offer_2", "offer_3", "offer_4"], asked.Order(StringComparer.Ordinal));
        Assert.False(AssetBundleDownloadManager.Instance.IsDownloaded("arena_01_ab"));
    }

    /// <summary>
    /// Three loaders are made in turn, because each picks its arena as it starts: first with
    /// nothing stored, then with both packs stored, then with the special id blanked.
    /// </summary>
    [Fact]
    public void The_special_arena_falls_back_to_the_current_arena_and_then_the_built_in_one()
    {
        var info = JsonRecords.Read<ArenaDownloadInfo>("{\"arenaIndex\":3,\"customArenaID\":\"winter_cup\",\"version\":1,\"links\":[\"" + server.Root + "winter_cup\"],\"downloadPriority\":2}")!;
        Assert.Equal("winter_cup", info.AssetBundleID);

        Constants.customArenaID = "winter_cup";
        var scene = new SceneObject("Arena").AddComponent<CustomArenaLoader>();
        scene.currentArena = 2;
        Frames.Step(1);
        // Neither the special pack nor that of the current arena is stored yet, so the loader ends
        // at arena_1 although currentArena is 2.
        Assert.Equal("arena_1(Clone)", scene.arenaObject!.Name);

        info.Request();
        new ArenaDownloadInfo { arenaIndex = 3, version = 1, links = [server.Root + "arena_3"] }.Request();
        Pump.Until(() => AssetBundleDownloadManager.Instance.IsDownloaded("winter_cup") && AssetBundleDownloadManager.Instance.IsDownloaded("arena_3"));
        var special = new SceneObject("Arena").AddComponent<CustomArenaLoader>();
        Frames.Step(1);
        Assert.Equal("winter_cup(Clone)", special.arenaObject!.Name);

        Constants.customArenaID = "";
        var current = new SceneObject("Arena").AddComponent<CustomArenaLoader>();
        current.currentArena = 2;
        Frames.Step(1);
        // currentArena counts from 0 while pack numbers count from 1, so 2 shows arena_3.
        Assert.Equal("arena_3(Clone)", current.arenaObject!.Name);
    }

    /// <summary>
    /// The link is what identifies an offer: asking twice for offer_a makes one request, while
    /// offer_b makes a second and unloads the first bundle.
    /// </summary>
    [Fact]
    public void A_special_offer_pack_loads_once_per_link_and_another_link_replaces_it()
    {
        var manager = AssetBundleManager.Instance;
        manager.LoadSpecialOfferAssetBundle(server.Root + "offer_a");
        manager.LoadSpecialOfferAssetBundle(server.Root + "offer_a");
        Pump.Until(() => manager.specialOfferDownloader!.assetBundle is not null);
        var first = manager.specialOfferDownloader!.assetBundle!;
        Assert.Single(asked);

        manager.LoadSpecialOfferAssetBundle(server.Root + "offer_b");
        Pump.Until(() => manager.specialOfferDownloader!.assetBundle is not null);
        Assert.False(first.IsLoaded);
        Assert.Equal(2, asked.Count);
        Assert.Equal(1f, manager.specialOfferDownloader!.Progress);
    }

    /// <summary>
    /// Builds a pack holding one template that shares the pack's id, which is why the loaders'
    /// objects carry names such as "winter_cup(Clone)".
    /// </summary>
    private static byte[] Pack(string id, uint version) =>
        new PackWriter(id, version).AddTemplate(id, JSONObject.Parse("{\"name\":\"" + id + "\"}")).ToBytes();
}
