/*
 * Tests the download manager for asset packs from request to cached file: versions, priorities,
 * retries, broken bodies, listeners and the stored index. A loopback server answers from the
 * served dictionary and records requested paths in asked, so a test can change an answer midway
 * and count requests. Downloads finish in the background, so tests step frames through Pump until
 * the manager reaches the expected state. The index lives in EncryptedPreferences and the packs in
 * the AssetCache folder, and several tests damage one to see the other follow.
 */
using System.Collections.Concurrent;
using System.Text;
using Tornaby.Client.Core.Audio;
using Tornaby.Client.Core.Packs;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Packs;
using Tornaby.Engine.Storage;
using Tornaby.Tests;

namespace Tornaby.Client.Tests.Services;

public sealed class PackDownloadTests : IDisposable
{
    private readonly AudioScope scope = new();
    private readonly ConcurrentDictionary<string, byte[]> served = new();
    private readonly ConcurrentQueue<string> asked = new();
    private readonly LoopbackServer server;

    public PackDownloadTests()
    {
        server = new LoopbackServer(async context =>
        {
            var path = context.Request.Url!.AbsolutePath.TrimStart('/');
            asked.Enqueue(path);
            // Holds the answer back for 400 ms, so a test can catch a job while it is downloading
            // and several downloads overlap.
            if (path.StartsWith("slow", StringComparison.Ordinal))
            {
                await Task.Delay(400);
            }

            // Declares the full length but sends half and aborts, so the client sees a broken
            // body. Putting an entry under cut in served ends this branch, and the next request
            // gets the whole pack.
            if (path == "cut" && !served.ContainsKey("cut"))
            {
                var whole = Pack("cut", 1);
                context.Response.ContentLength64 = whole.Length;
                await context.Response.OutputStream.WriteAsync(whole.AsMemory(0, whole.Length / 2));
                await context.Response.OutputStream.FlushAsync();
                context.Response.Abort();
                return;
            }

            if (served.TryGetValue(path, out var body))
            {
                await context.Response.OutputStream.WriteAsync(body);
            }
            else
            {
                context.Response.StatusCode = 404;
            }
        });
    }

    /// <summary>
    /// Looked up anew at each use, because the restart step calls World.Reset between two uses
    /// within one test.
    /// </summary>
    private static AssetBundleDownloadManager Manager => AssetBundleDownloadManager.Instance;

    public void Dispose()
    {
        server.Dispose();
        // The pack registry is static, so packs left loaded would still be there for the next
        // test.
        AssetPacks.UnloadAll();
        scope.Dispose();
    }

    [Fact]
    public void A_pack_is_fetched_once_stored_in_the_cache_and_replaced_by_a_newer_version()
    {
        served["arena_1.v1"] = Pack("arena_1", 1);
        var owner = new SceneObject("Shop").AddComponent<UISoundHelper>();
        var heard = new List<string>();
        Manager.ListenAssetBundleDownload("arena_1", owner, heard.Add, 0);

        Manager.DownloadAssetBundle("arena_1", 1, server.Root + "arena_1.v1", 3);
        Manager.DownloadAssetBundle("arena_1", 1, server.Root + "arena_1.v1", 3);
        Pump.Until(() => Manager.IsDownloaded("arena_1"));
        Assert.Equal(["arena_1"], heard);
        Assert.Single(asked);
        Assert.Equal(Path.Combine(scope.Storage.Folder, "AssetCache", "arena_1"), Manager.GetAssetBundleFilePath("arena_1"));
        Assert.Contains("\"version\":1", EncryptedPreferences.Default.GetString("AssetBundleCache"), StringComparison.Ordinal);
        var first = Manager.GetAssetBundle("arena_1");
        Assert.NotNull(Manager.LoadPrefabFromAssetBundle("arena_1", "arena_1"));

        Manager.DownloadAssetBundle("arena_1", 1, server.Root + "arena_1.v1", 3);
        // Version 1 is below the wanted 2, so the listener is called at once for the cached pack,
        // raising heard to 2, and stays registered until version 2 arrives and makes it 3.
        Manager.ListenAssetBundleDownload("arena_1", owner, heard.Add, 2);
        Assert.Equal(2, heard.Count);
        served["arena_1.v2"] = Pack("arena_1", 2);
        Manager.DownloadAssetBundle("arena_1", 2, server.Root + "arena_1.v2", 3);
        Pump.Until(() => heard.Count == 3);
        // The pack opened from version 1 is unloaded on replacement, so a reference held across an
        // update goes stale.
        Assert.False(first!.IsLoaded);
        Assert.Equal(2u, Manager.GetAssetBundle("arena_1")!.Version);
        Assert.Equal(2, asked.Count);
        Assert.Empty(Manager.downloadListeners);

        // A restart reads the index back.
        AssetPacks.UnloadAll();
        World.Reset();
        scope.Storage.Reopen();
        Assert.True(Manager.IsDownloaded("arena_1"));
        Assert.Equal(1f, Manager.GetDownloadProgress("arena_1"));
    }

    /// <summary>
    /// The id becomes a file name inside AssetCache, so separators and parent steps are refused. On
    /// Windows con, NUL.pack and lpt1 name devices, even with an extension, and a trailing dot is
    /// dropped, so "arena." would land on arena.
    /// </summary>
    [Theory]
    [InlineData("../escape")]
    [InlineData("/tmp/escape")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("..")]
    [InlineData("")]
    [InlineData("con")]
    [InlineData("NUL.pack")]
    [InlineData("lpt1")]
    [InlineData("arena.")]
    public void Ids_that_are_no_plain_name_are_refused(string id)
    {
        served["x"] = Pack("x", 1);
        Manager.DownloadAssetBundle(id, 1, server.Root + "x", 0);
        // Gives a wrongly accepted job time to send its request; x is served, so the request would
        // show up in asked.
        Pump.For(0.5f);
        Assert.Empty(asked);
        Assert.Empty(Manager.downloadersQueue);
        Assert.False(File.Exists(Path.Combine(scope.Storage.Folder, "escape")));
    }

    [Fact]
    public void A_failing_link_is_tried_twenty_times_with_growing_pauses_and_keeps_the_older_version()
    {
        served["skin.v1"] = Pack("skin", 1);
        Manager.DownloadAssetBundle("skin", 1, server.Root + "skin.v1", 5);
        Pump.Until(() => Manager.IsDownloaded("skin"), state: () => $"{asked.Count} requests");
        // Drops the request for version 1, so the counts below cover the missing link alone.
        asked.Clear();

        Manager.DownloadAssetBundle("skin", 2, server.Root + "missing", 5);
        // After the third failure the job waits 6 s before its fourth request.
        Pump.Until(
            () => asked.Count == 3 && Manager.downloadersQueue.Count + Manager.currentDownloaders.Count == 1
                && !Manager.downloadersQueue.Concat(Manager.currentDownloaders).Single().isDownloading,
            state: () => $"{asked.Count} requests, {Manager.downloadersQueue.Count} queued, {Manager.currentDownloaders.Count} started");
        // 5.5 s of stepped time ends just short of the 6 s pause, so a fourth request by now would
        // mean the pause was cut short.
        Pump.For(5.5f);
        Assert.Equal(3, asked.Count);
        Pump.Until(() => asked.Count == 4);
        // Twenty attempts with growing pauses take many frames, so the budget is 120 s instead of
        // 30. Both lists being empty means the job was given up and is not just waiting.
        Pump.Until(() => Manager.currentDownloaders.Count == 0 && Manager.downloadersQueue.Count == 0, 120, () => $"{asked.Count} requests");
        Assert.Equal(20, asked.Count);
        Assert.True(Manager.IsDownloaded("skin"));
        Assert.Equal(1u, Manager.assetBundlesCacheData["skin"].version);
    }

    [Fact]
    public void A_job_waiting_to_retry_a_dead_link_takes_the_new_link_of_the_same_version_and_one_downloading_keeps_its_own()
    {
        Manager.DownloadAssetBundle("moved", 1, server.Root + "dead", 5);
        // Single() also checks that the two lists hold one job between them. isDownloading is
        // false while it pauses between attempts, which is the state in which a new link is
        // accepted.
        Pump.Until(() => asked.Count == 2 && !Manager.currentDownloaders.Concat(Manager.downloadersQueue).Single().isDownloading);

        // The server answers at a new address: the waiting job gives way at once, and the dead link is asked no more.
        served["moved"] = Pack("moved", 1);
        Manager.DownloadAssetBundle("moved", 1, server.Root + "moved", 5);
        Manager.DownloadAssetBundle("moved", 1, server.Root + "moved", 5);
        Pump.Until(() => Manager.IsDownloaded("moved"), state: () => string.Join(",", asked));
        Assert.Equal(["dead", "dead", "moved"], asked);

        served["slow"] = Pack("slow", 1);
        Manager.DownloadAssetBundle("slow", 1, server.Root + "slow", 5);
        Pump.Until(() => Manager.currentDownloaders is [{ isDownloading: true }]);
        // The job is inside its 400 ms request, so the second link is ignored. That link is not
        // served, but fetching it would still be recorded in asked, and the extra half second
        // below leaves room for that.
        Manager.DownloadAssetBundle("slow", 1, server.Root + "slow-elsewhere", 5);
        Pump.Until(() => Manager.IsDownloaded("slow"));
        Pump.For(0.5f);
        Assert.Equal(["dead", "dead", "moved", "slow"], asked);
    }

    [Fact]
    public void A_body_that_is_no_pack_is_retried_and_no_listener_hears_of_it()
    {
        served["chest"] = Encoding.UTF8.GetBytes("<html>proxy error</html>");
        var owner = new SceneObject("Chest").AddComponent<UISoundHelper>();
        var heard = 0;
        Manager.ListenAssetBundleDownload("chest", owner, _ => heard++, 0);
        Manager.DownloadAssetBundle("chest", 1, server.Root + "chest", 4);
        // A second request proves that the first body was rejected although it came with status
        // 200.
        Pump.Until(() => asked.Count == 2);
        Assert.False(Manager.IsDownloaded("chest"));
        Assert.Equal(0, heard);

        served["chest"] = Pack("chest", 1);
        Pump.Until(() => Manager.IsDownloaded("chest"));
        Assert.Equal(1, heard);
    }

    [Fact]
    public void A_cut_download_stores_nothing_and_the_next_attempt_completes_it()
    {
        var owner = new SceneObject("Offer").AddComponent<UISoundHelper>();
        var heard = 0;
        Manager.ListenAssetBundleDownload("cut", owner, _ => heard++);
        Manager.DownloadAssetBundle("cut", 1, server.Root + "cut", 0);
        // The failed job leaves currentDownloaders but is not lost: no further DownloadAssetBundle
        // call follows, yet the pack arrives once it is served.
        Pump.Until(() => asked.Count == 1 && Manager.currentDownloaders.Count == 0);
        Assert.False(Manager.IsDownloaded("cut"));
        Assert.False(File.Exists(Manager.GetAssetBundleFilePath("cut")));
        Assert.Equal(0, heard);

        served["cut"] = Pack("cut", 1);
        Pump.Until(() => Manager.IsDownloaded("cut"));
        Assert.Equal(1, heard);
        Assert.NotNull(Manager.GetAssetBundle("cut"));
    }

    [Fact]
    public void A_pack_that_cannot_be_stored_leaves_the_index_and_its_listeners_wait_for_one_that_is()
    {
        served["hero.v1"] = Pack("hero", 1);
        Manager.DownloadAssetBundle("hero", 1, server.Root + "hero.v1", 0);
        Pump.Until(() => Manager.IsDownloaded("hero"));
        var path = Manager.GetAssetBundleFilePath("hero");
        File.Delete(path);
        // A directory in the file's place makes storing the next version fail, while the index
        // still lists version 1.
        Directory.CreateDirectory(path);

        var owner = new SceneObject("Hero").AddComponent<UISoundHelper>();
        var heard = 0;
        Manager.ListenAssetBundleDownload("hero", owner, _ => heard++, 2);
        Assert.Equal(1, heard);
        served["hero.v2"] = Pack("hero", 2);
        Manager.DownloadAssetBundle("hero", 2, server.Root + "hero.v2", 0);
        Pump.Until(() => asked.Count == 2 && Manager.currentDownloaders.Count == 0);
        Assert.False(Manager.IsDownloaded("hero"));
        Assert.DoesNotContain("hero", EncryptedPreferences.Default.GetString("AssetBundleCache"), StringComparison.Ordinal);
        Assert.Equal(1, heard);
        // The listener asked for version 2, so the failed store neither calls nor removes it.
        Assert.Single(Manager.downloadListeners);

        Directory.Delete(path);
        Manager.DownloadAssetBundle("hero", 2, server.Root + "hero.v2", 0);
        Pump.Until(() => Manager.IsDownloaded("hero"));
        Assert.Equal(2, heard);
        Assert.Equal(2u, Manager.GetAssetBundle("hero")!.Version);
        Assert.Empty(Manager.downloadListeners);
    }

    [Fact]
    public void A_cached_file_that_does_not_open_leaves_the_index_and_is_fetched_again()
    {
        served["league"] = Pack("league", 1);
        Manager.DownloadAssetBundle("league", 1, server.Root + "league", 0);
        Pump.Until(() => Manager.IsDownloaded("league"));
        // The pack has not been opened yet in this test, so the next call must read the damaged
        // file. It returns null and removes the index entry, without which the new download would
        // count as already done.
        File.WriteAllText(Manager.GetAssetBundleFilePath("league"), "damaged");

        Assert.Null(Manager.GetAssetBundle("league"));
        Assert.False(Manager.IsDownloaded("league"));
        Manager.DownloadAssetBundle("league", 1, server.Root + "league", 0);
        Pump.Until(() => Manager.IsDownloaded("league"));
        Assert.NotNull(Manager.GetAssetBundle("league"));
        Assert.Equal(2, asked.Count);
    }

    [Fact]
    public void At_most_five_downloads_run_and_a_destroyed_listener_is_never_called()
    {
        for (var i = 0; i < 7; i++)
        {
            served[$"slow{i}"] = Pack($"slow{i}", 1);
        }

        var owner = new SceneObject("Gone").AddComponent<UISoundHelper>();
        var called = false;
        Manager.ListenAssetBundleDownload("slow0", owner, _ => called = true, 0);
        World.DestroyImmediate(owner.Object);
        for (var i = 0; i < 7; i++)
        {
            Manager.DownloadAssetBundle($"slow{i}", 1, server.Root + $"slow{i}", i);
        }

        Frames.Step(2);
        // Two frames in, one job has started, and it is the one queued with the highest number:
        // the last argument of DownloadAssetBundle is a priority, larger first.
        Assert.Equal("slow6", Assert.Single(Manager.currentDownloaders).downloadableAssetBundle.assetBundleID);
        var most = 0;
        Pump.Until(() =>
        {
            // Sampled at each poll. slow0 and slow1 have the lowest priorities, so waiting for
            // them covers the time when jobs were competing for places.
            most = Math.Max(most, Manager.currentDownloaders.Count);
            return Manager.IsDownloaded("slow0") && Manager.IsDownloaded("slow1");
        });
        Assert.Equal(5, most);
        Assert.False(called);
        Assert.Empty(Manager.downloadListeners);
    }

    [Fact]
    public void Start_drops_entries_without_a_file_and_adopts_old_skin_files()
    {
        var gone = Path.Combine(scope.Storage.Folder, "AssetCache", "gone");
        // Written before the first use of Manager, which reads the index when it starts. The gone
        // entry lies in the cache folder but has no file; evil points outside that folder, where a
        // file may well exist.
        EncryptedPreferences.Default.SetString("AssetBundleCache",
            $"[{{\"assetBundleID\":\"gone\",\"version\":3,\"filePath\":\"{gone}\"}},{{\"assetBundleID\":\"evil\",\"version\":1,\"filePath\":\"/etc/passwd\"}}]");
        Directory.CreateDirectory(Path.Combine(scope.Storage.Folder, "SkinCache"));
        File.WriteAllBytes(Path.Combine(scope.Storage.Folder, "SkinCache", "skin_7"), Pack("skin_7", 4));
        EncryptedPreferences.Default.SetString("SkinCache", "[{\"skinID\":\"skin_7\",\"version\":4}]");

        Assert.False(Manager.IsDownloaded("gone"));
        Assert.False(Manager.IsDownloaded("evil"));
        // Taken over from the SkinCache index, with the skinID used as the bundle id and the
        // version kept.
        Assert.Equal(4u, Manager.assetBundlesCacheData["skin_7"].version);
        Assert.NotNull(Manager.GetAssetBundle("skin_7"));
        Assert.DoesNotContain("gone", EncryptedPreferences.Default.GetString("AssetBundleCache"), StringComparison.Ordinal);
    }

    /// <summary>
    /// Builds a pack with a single template named like the pack itself, which is why the prefab
    /// arena_1 can be loaded from the pack arena_1.
    /// </summary>
    private static byte[] Pack(string id, uint version) =>
        new PackWriter(id, version).AddTemplate(id, JSONObject.Parse("{\"name\":\"" + id + "\"}")).ToBytes();
}
