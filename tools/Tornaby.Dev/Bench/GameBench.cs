using System.Diagnostics;
using Tornaby.Client;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Core.Storage;
using Tornaby.Client.Menus.Pages.Updates;
using Tornaby.Client.Shop;
using Tornaby.Desktop;
using Tornaby.Engine;
using Tornaby.Engine.Automation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Sprites;
using Tornaby.Engine.Storage;

namespace Tornaby.Dev;

/// <summary>
/// The game itself in the real window at 1280x720, with its embedded server: one run signs a new account
/// up, a second process (a known account) is measured from its start to the main page, then in the main
/// menu, in the shop and in a bot battle.
/// </summary>
public static partial class GameBench
{
    public const double StartTargetMs = 2000;
    public const double FrameTargetMs = 1000.0 / 60;

    /// <summary>In a hurried series every so many frames are drawn: the game's time runs faster than the clock's.</summary>
    private const int HurriedDrawEvery = 4;

    private static bool hurried;
    private static int hurriedFrames;
    public const double StepTargetMs = 1;
    public const long IdleBytesTarget = 1000;
    public const double ResidentTargetMb = 400;
    public const double GrowthToleranceMb = 10;

    /// <summary>Real seconds one turn of a series battle may take before the run calls the battle stuck (the turn clock ends a turn well before).</summary>
    public const double TurnSeconds = 120;

    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>The measured process: signs in, waits for the main page, measures the menu, then a battle.</summary>
    public static Figures Run(string dataFolder, bool measure, int frames, bool raster, bool allocations = false, int battles = 0, bool previewsOnly = false, string? picture = null)
    {
        var figures = new Figures();
        NativeHeap.LimitArenas(2);
        NativeHeap.MapBlocksFrom(NativeHeap.LargeBlockBytes);
        var client = new ClientOptions { DataFolder = dataFolder, Language = "EN", PlaysTutorial = false };

        // As the game starts: the head start and the server on workers while the window opens and the first
        // screen builds; the connection waits for the server.
        HeadStart.Begin();
        var serving = Serving.StartEmbeddedAsync(client);
        try
        {
            using var host = WindowHost.Open(new WindowOptions { Title = "Tornaby bench", Size = (Width, Height), Raster = raster, VSync = false, Sound = false, CountGraphicsCalls = CountCalls }, out var error);
            if (host is null)
            {
                figures.Fail(error);
                return figures;
            }

            ClientStorage.Open(dataFolder);
            Preferences.Default.SetInt(ConnectionManager.STONEMERE_POLICY_ACCEPTED, 1);
            Preferences.Default.SetInt(UpdatePanelManager.VersionMarker, 1);
            Preferences.Default.Save();
            Scenes.ReturnsMemoryOnSwitch = true;
            SvgSprite.RastersAhead = true;
            ClientApp.Boot(client, serving.ContinueWith(static started => started.GetAwaiter().GetResult().Client, TaskScheduler.Default));
            if (!RunUntil(host, MainPageStands, 30))
            {
                figures.Fail("the main page did not come within 30 s (scene " + Scenes.ActiveName + ")");
                return figures;
            }

            var start = (Clock.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            if (!measure)
            {
                return figures;
            }

            Frames(host, 60, null);
            DrawOff.Apply();
            var (menuThread, menuProcess) = (CpuClock.ThreadMilliseconds(), CpuClock.ProcessMilliseconds());
            var (madeBefore, callsBefore) = (Engine.UI.HeldPicture.Made, CountCalls ? GlCalls.Counts : []);
            var menu = Frames(host, frames, new Sample(frames));
            if (CountCalls)
            {
                var calls = GlCalls.Counts;
                Console.Error.WriteLine($"menu: pictures kept {Engine.UI.HeldPicture.Made - madeBefore}, graphics calls a frame "
                    + string.Join(' ', GlCalls.Names.Select((name, k) => $"{name} {(calls[k] - callsBefore[k]) / (double)frames:0.#}")));
            }
            var idleBytes = menu.MedianBytes;
            if (previewsOnly)
            {
                figures.Add("menu_p99_ms", menu.P99).Add("menu_median_ms", Sample.Median(menu.Times))
                    .Add("menu_cpu_ms", (CpuClock.ThreadMilliseconds() - menuThread) / frames).Add("menu_process_cpu_ms", (CpuClock.ProcessMilliseconds() - menuProcess) / frames);
                Previews(host, figures, frames, picture);
                return figures;
            }

            if (allocations)
            {
                SampleAllocations(host);
            }

            shopPicture = ShopOnly ? picture : null;
            var shop = Shop(host, frames);
            if (shop is null)
            {
                figures.Fail("the shop did not open from the main page within 5 s (menu " + Client.Menus.MenuManager.Instance?.GetMenuState() + ", tutorial " + Client.Constants.isTutorial + ", cards " + ShopAutomation.Cards() + ")");
                return figures;
            }

            if (ShopOnly)
            {
                figures.Add("menu_p99_ms", menu.P99).Add("shop_open_ms", shop.Value.OpenMs, "0")
                    .Add("shop_scroll_p99_ms", shop.Value.Scroll.P99).Add("shop_scroll_median_ms", Sample.Median(shop.Value.Scroll.Times))
                    .Add("shop_scroll_process_cpu_ms", shopLog!.ProcessCpu).Add("shop_scroll_cpu_ms", shopLog.MainCpu)
                    .Add("rss_mb", Process.GetCurrentProcess().WorkingSet64 / (1024.0 * 1024.0), "0")
                    .Add("held_pictures_mb", Engine.UI.HeldPicture.KeptBytes / (1024.0 * 1024.0), "0.#")
                    .Add("held_trees_mb", Engine.Rendering.HeldTree.KeptBytes / (1024.0 * 1024.0), "0.#");
                return figures;
            }

            Chat(host, figures, frames);
            Previews(host, figures, frames, picture);
            Battle(host);
            if (!RunUntil(host, BattleRuns, 20))
            {
                figures.Fail("the bot battle did not start within 20 s (scene " + Scenes.ActiveName + ")");
                return figures;
            }

            Frames(host, 60, null);
            var battle = Frames(host, frames, new Sample(frames));
            var rss = Process.GetCurrentProcess().WorkingSet64 / (1024.0 * 1024.0);
            if (allocations)
            {
                ResidentMemory.Holders(host);
            }

            var step = Sample.Median([.. menu.Steps, .. battle.Steps]);
            figures.Add("start_ms", start, "0")
                .Add("menu_p99_ms", menu.P99)
                .Add("battle_p99_ms", battle.P99)
                .Add("shop_open_ms", shop.Value.OpenMs, "0")
                .Add("shop_scroll_p99_ms", shop.Value.Scroll.P99)
                .Add("shop_scroll_process_cpu_ms", shopLog!.ProcessCpu)
                .Add("step_median_ms", step, "0.###")
                .Add("idle_bytes_per_frame", idleBytes, "0")
                .Add("rss_mb", rss, "0")
                .Add("held_pictures_mb", Engine.UI.HeldPicture.KeptBytes / (1024.0 * 1024.0), "0.#")
                .Add("held_trees_mb", Engine.Rendering.HeldTree.KeptBytes / (1024.0 * 1024.0), "0.#");
            Check(figures, start <= StartTargetMs, $"start {start:0} ms is over {StartTargetMs} ms");
            Check(figures, menu.P99 <= FrameTargetMs, $"1% of menu frames are over {menu.P99:0.##} ms");
            Check(figures, battle.P99 <= FrameTargetMs, $"1% of battle frames are over {battle.P99:0.##} ms");
            Check(figures, shop.Value.OpenMs <= ShopOpenTargetMs, $"the shop took {shop.Value.OpenMs:0} ms to open");
            Check(figures, shop.Value.Scroll.P99 <= FrameTargetMs, $"1% of the shop's scrolling frames are over {shop.Value.Scroll.P99:0.##} ms");
            Check(figures, step <= StepTargetMs, $"the median step is {step:0.###} ms");
            Check(figures, idleBytes <= IdleBytesTarget, $"an idle menu frame allocates {idleBytes} bytes");
            Check(figures, rss <= ResidentTargetMb, $"{rss:0} MB resident");
            if (battles > 0)
            {
                // A long series may be stopped early: the figures so far are said first.
                Console.Error.WriteLine($"before the series: start_ms={start:0} menu_p99_ms={menu.P99:0.##} battle_p99_ms={battle.P99:0.##} step_median_ms={step:0.###} idle_bytes_per_frame={idleBytes} rss_mb={rss:0}");
                hurried = true;
                Series(host, figures, battles);
                hurried = false;
            }

            LeagueBoard(host, serving.Result.Server, figures);
            CheckPackFetches(serving.Result.Server, figures);
            return figures;
        }
        finally
        {
            serving.GetAwaiter().GetResult().Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    // Many idle menu frames under the allocation sampler; the types that took the bytes go to the error stream.
    private static void SampleAllocations(WindowHost host)
    {
        using var sampler = new AllocationSampler();
        var pumped = 0L;
        var stepped = 0L;
        var drawn = 0L;
        const int count = 3000;
        sampler.Start();
        for (var i = 0; i < count && !host.CloseRequested; i++)
        {
            var at = GC.GetAllocatedBytesForCurrentThread();
            host.PumpEvents();
            var afterPump = GC.GetAllocatedBytesForCurrentThread();
            World.Step(Time.FixedFrame);
            var afterStep = GC.GetAllocatedBytesForCurrentThread();
            host.Draw();
            pumped += afterPump - at;
            stepped += afterStep - afterPump;
            drawn += GC.GetAllocatedBytesForCurrentThread() - afterStep;
        }

        sampler.Stop();
        Console.Error.WriteLine($"bytes a frame: pump {pumped / count} step {stepped / count} draw {drawn / count}");
        foreach (var line in sampler.Top(20))
        {
            Console.Error.WriteLine(line);
        }
    }

    // Every art pack this process fetched, with how often: a pack comes down once, or again only after its download was cut.
    private static void CheckPackFetches(Server.Hosting.GameServer server, Figures figures)
    {
        var content = server.Context.Content;
        var fetched = content.Packs.Where(pack => content.TimesSent(pack.File.Name) > 0).Select(pack => $"{pack.Id}x{content.TimesSent(pack.File.Name)}").ToArray();
        Console.Error.WriteLine($"packs fetched: {(fetched.Length == 0 ? "none" : string.Join(' ', fetched))}");
        var repeated = content.Packs.Where(pack => content.TimesSent(pack.File.Name) > 1).Select(pack => pack.Id).ToArray();
        Check(figures, repeated.Length == 0, $"packs fetched more than once: {string.Join(' ', repeated)}");
    }

    private static void Check(Figures figures, bool met, string otherwise)
    {
        if (!met)
        {
            figures.Fail(otherwise);
        }
    }

    private static bool MainPageStands() =>
        Scenes.ActiveName == "MainMenu" && World.FindByName("BattleButton") is { ActiveInHierarchy: true };

    private static bool BattleRuns() =>
        Client.Battle.LevelController.Instance is { isBattleStarted: true };

    private static void Battle(WindowHost host)
    {
        // A promotion first shows the new arena; its one button leads back to the main page.
        if (World.FindByName("ArenaUpgrade") is { ActiveInHierarchy: true } arena)
        {
            arena.GetComponentInChildren<Client.Kit.KitButton>()?.Click();
            host.PumpEvents();
            RunUntil(host, static () => World.FindByName("ArenaUpgrade") is not { ActiveInHierarchy: true }, 5);
            Frames(host, 60, null);
        }

        // The arena screen's way back can be the trophy road; a player goes back to the main page from there.
        if (Client.Menus.MenuManager.Instance is { } menu && menu.GetMenuState() is not (Client.Menus.MenuState.Main or Client.Menus.MenuState.Deck))
        {
            if (menu.GetMenuState() == Client.Menus.MenuState.Arena)
            {
                menu.LeaveArena();
            }
            else
            {
                menu.GotoMainMenu();
            }

            Frames(host, 60, null);
        }

        var button = World.FindByName("BattleButton")?.GetComponentInChildren<Client.Kit.KitButton>();
        button?.Click();
        host.PumpEvents();

        // The battle button opens the deck page; its play button asks for the battle.
        if (RunUntil(host, static () => World.FindByName("DeckPlayButton") is { ActiveInHierarchy: true }, 5))
        {
            Frames(host, 60, null);
            World.FindByName("DeckPlayButton")?.GetComponent<Client.Kit.KitButton>()?.Click();
            host.PumpEvents();

            // With every chest slot full the page asks whether to play on without a chest: a player says yes.
            Frames(host, 30, null);
            ScreenQuery.FindVisible("Button KEY_DONE_OK")?.GetComponentInChildren<Client.Kit.KitButton>()?.Click();
            host.PumpEvents();
        }
    }

    private static bool RunUntil(WindowHost host, Func<bool> done, float seconds)
    {
        var limit = Stopwatch.StartNew();
        while (!done())
        {
            if (limit.Elapsed.TotalSeconds > seconds || host.CloseRequested)
            {
                return false;
            }

            Frame(host, null, 0);
        }

        return true;
    }

    private static Sample Frames(WindowHost host, int count, Sample? sample)
    {
        for (var i = 0; i < count && !host.CloseRequested; i++)
        {
            Frame(host, sample, i);
        }

        return sample ?? new Sample(0);
    }

    private static void Frame(WindowHost host, Sample? sample, int index)
    {
        var begin = Stopwatch.GetTimestamp();
        host.PumpEvents();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var stepBegin = Stopwatch.GetTimestamp();
        World.Step(Time.FixedFrame);
        var step = Stopwatch.GetElapsedTime(stepBegin).TotalMilliseconds;
        if (hurried && ++hurriedFrames % HurriedDrawEvery != 0)
        {
            return;
        }

        host.Draw();
        if (sample is not null)
        {
            sample.Bytes[index] = GC.GetAllocatedBytesForCurrentThread() - bytes;
            sample.Steps[index] = step;
            sample.Times[index] = Stopwatch.GetElapsedTime(begin).TotalMilliseconds;
        }
        else
        {
            // Outside the measured frames the game runs at its own pace, as it would in the window; a series
            // of battles runs as fast as the machine allows, to reach its count in reasonable time.
            var left = hurried ? 0 : FrameTargetMs - Stopwatch.GetElapsedTime(begin).TotalMilliseconds;
            if (left > 1)
            {
                Thread.Sleep((int)left);
            }
        }
    }

    private sealed class Sample(int frames)
    {
        public double[] Times { get; } = new double[frames];

        public double[] Steps { get; } = new double[frames];

        public long[] Bytes { get; } = new long[frames];

        public double P99
        {
            get
            {
                var sorted = Times.Order().ToArray();
                return sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))];
            }
        }

        public long MedianBytes
        {
            get
            {
                var sorted = Bytes.Order().ToArray();
                return sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
            }
        }

        public static double Median(double[] values)
        {
            var sorted = values.Order().ToArray();
            return sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
        }
    }
}
