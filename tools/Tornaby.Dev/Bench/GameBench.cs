using System.Diagnostics;
using Tornaby.Client;
using Tornaby.Desktop;
using Tornaby.Engine;

namespace Tornaby.Dev;

/// <summary>
/// The game itself in the real window at 1280x720, with its embedded server: one run signs a new account
/// up, a second process (a known account) is measured from its start to the main page, then in the main
/// menu and in a bot battle.
/// </summary>
public static class GameBench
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
    public static Figures Run(string dataFolder, bool measure, int frames, bool raster, bool allocations = false, int battles = 0)
    {
        var figures = new Figures();
        NativeHeap.LimitArenas(2);
        var client = new ClientOptions { DataFolder = dataFolder, Language = "EN", PlaysTutorial = false };
        var server = Serving.StartEmbedded(ref client);
        try
        {
            using var host = WindowHost.Open(new WindowOptions { Title = "Tornaby bench", Size = (Width, Height), Raster = raster, VSync = false, Sound = false }, out var error);
            if (host is null)
            {
                figures.Fail(error);
                return figures;
            }

            ClientStorage.Open(dataFolder);
            Preferences.Default.SetInt(ConnectionManager.STONEMERE_POLICY_ACCEPTED, 1);
            Preferences.Default.SetInt(Client.Menus.Pages.UpdatePanelManager.VersionMarker, 1);
            Preferences.Default.Save();
            Scenes.ReturnsMemoryOnSwitch = true;
            ClientApp.Boot(client);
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
            var menu = Frames(host, frames, new Sample(frames));
            var idleBytes = menu.MedianBytes;
            if (allocations)
            {
                SampleAllocations(host);
            }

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
                Holders(host);
            }

            var step = Sample.Median([.. menu.Steps, .. battle.Steps]);
            figures.Add("start_ms", start, "0")
                .Add("menu_p99_ms", menu.P99)
                .Add("battle_p99_ms", battle.P99)
                .Add("step_median_ms", step, "0.###")
                .Add("idle_bytes_per_frame", idleBytes, "0")
                .Add("rss_mb", rss, "0");
            Check(figures, start <= StartTargetMs, $"start {start:0} ms is over {StartTargetMs} ms");
            Check(figures, menu.P99 <= FrameTargetMs, $"1% of menu frames are over {menu.P99:0.##} ms");
            Check(figures, battle.P99 <= FrameTargetMs, $"1% of battle frames are over {battle.P99:0.##} ms");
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

            CheckPackFetches(server, figures);
            return figures;
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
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

    // What the resident memory is made of, as far as the process can tell.
    private static void Holders(WindowHost host)
    {
        var gc = GC.GetGCMemoryInfo();
        const double mb = 1024.0 * 1024.0;
        Console.Error.WriteLine(
            $"managed heap {GC.GetTotalMemory(false) / mb:0} MB (committed {gc.TotalCommittedBytes / mb:0} MB), " +
            $"graphics cache {host.GraphicsCacheBytes / mb:0} MB, sounds {SoundBank.Default.CachedBytes / mb:0} MB, private {Process.GetCurrentProcess().PrivateMemorySize64 / mb:0} MB");
        var begin = Stopwatch.GetTimestamp();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Console.Error.WriteLine(
            $"after a full collection ({Stopwatch.GetElapsedTime(begin).TotalMilliseconds:0} ms): managed heap {GC.GetTotalMemory(false) / mb:0} MB (committed {GC.GetGCMemoryInfo().TotalCommittedBytes / mb:0} MB), " +
            $"resident {Process.GetCurrentProcess().WorkingSet64 / mb:0} MB");
        foreach (var (name, kb) in ResidentByMapping().OrderByDescending(pair => pair.Value).Take(10))
        {
            Console.Error.WriteLine($"{kb / 1024.0,8:0.0} MB  {name}");
        }
    }

    // The parts of the resident size that can grow with play, in one line.
    private static string Breakdown(WindowHost host)
    {
        const double mb = 1024.0 * 1024.0;
        var mapped = ResidentByMapping();
        return $"managed {GC.GetTotalMemory(false) / mb:0} (committed {GC.GetGCMemoryInfo().TotalCommittedBytes / mb:0}), " +
            $"native heap {mapped.GetValueOrDefault("[heap]") / 1024.0:0}, anonymous {mapped.GetValueOrDefault("[anonymous]") / 1024.0:0}, " +
            $"code {mapped.GetValueOrDefault("memfd:doublemapper") / 1024.0:0}, graphics cache {host.GraphicsCacheBytes / mb:0}, drawing cache {SkiaSharp.SKGraphics.GetResourceCacheTotalBytesUsed() / mb:0}, sounds {SoundBank.Default.CachedBytes / mb:0} MB";
    }

    // Resident kilobytes by what is mapped (a file, or the kind of anonymous memory), from the kernel's map list.
    private static Dictionary<string, long> ResidentByMapping()
    {
        var resident = new Dictionary<string, long>();
        const string maps = "/proc/self/smaps";
        if (!File.Exists(maps))
        {
            return resident;
        }

        var name = "";
        foreach (var line in File.ReadLines(maps))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length > 0 && parts[0].Contains('-', StringComparison.Ordinal) && !parts[0].EndsWith(':'))
            {
                name = parts.Length >= 6 ? Path.GetFileName(parts[5]) : "[anonymous]";
            }
            else if (parts is ["Rss:", var kb, "kB"])
            {
                resident[name] = resident.GetValueOrDefault(name) + long.Parse(kb, System.Globalization.CultureInfo.InvariantCulture);
            }
        }

        return resident;
    }

    // Bot battles one after another from the main menu, the resident size after each; growth is what the last
    // tenth holds over the first tenth, so a battle's own peak does not count.
    private static void Series(WindowHost host, Figures figures, int battles)
    {
        var sizes = new List<double>();
        for (var played = 0; played < battles; played++)
        {
            if (!PlayOut(host, out var stuck))
            {
                figures.Fail($"battle {played + 1} of the series did not reach the main menu again (scene {Scenes.ActiveName}; {stuck})");
                break;
            }

            sizes.Add(Process.GetCurrentProcess().WorkingSet64 / (1024.0 * 1024.0));
            Console.Error.WriteLine($"battle {played + 1}: {sizes[^1]:0} MB resident; {Breakdown(host)}");
        }

        if (sizes.Count < 2)
        {
            return;
        }

        var tenth = Math.Max(1, sizes.Count / 10);
        var growth = sizes.TakeLast(tenth).Average() - sizes.Take(tenth).Average();
        figures.Add("battles", sizes.Count, "0").Add("series_rss_mb", sizes.Max(), "0").Add("growth_mb", growth, "0");
        Check(figures, growth <= GrowthToleranceMb, $"resident size grew {growth:0} MB over {sizes.Count} battles");
    }

    // The running battle (or a new one from the menu) played to its end panel, then back to the main menu.
    // The own side plays as a player would, paying for each ability, so a turn ends once nothing is affordable.
    private static bool PlayOut(WindowHost host, out string stuck)
    {
        stuck = "";
        if (Scenes.ActiveName == "MainMenu")
        {
            Battle(host);
        }

        if (!RunUntil(host, BattleRuns, 20))
        {
            stuck = "no battle began: " + string.Join(" | ", ScreenQuery.VisibleTexts().Take(12));
            return false;
        }

        var still = Stopwatch.StartNew();
        var turn = -1;
        for (var move = 0; Client.Battle.Arena.BattleAutomation.IsRunning(); move++)
        {
            if (Client.Battle.Arena.BattleAutomation.TurnNumber() != turn)
            {
                turn = Client.Battle.Arena.BattleAutomation.TurnNumber();
                still.Restart();
            }
            else if (still.Elapsed.TotalSeconds > TurnSeconds)
            {
                stuck = $"one turn ran over {TurnSeconds} s: {BattleState()}";
                return false;
            }

            if (Client.Battle.Arena.BattleAutomation.IsMyTurn())
            {
                PlayOne(move);
            }

            Paced(host, 12);
        }

        if (!RunUntil(host, static () => World.FindByName("EndPanel") is { ActiveInHierarchy: true }, 30))
        {
            stuck = $"no end panel: {BattleState()}";
            return false;
        }

        Paced(host, 240);
        ScreenQuery.FindVisible("Continue")?.GetComponentInParent<Client.Kit.KitButton>()?.Click();
        if (!RunUntil(host, MainPageStands, 30))
        {
            stuck = "the main page did not come back: " + string.Join(" | ", ScreenQuery.VisibleTexts().Take(12));
            return false;
        }

        return Paced(host, 60);
    }

    // One ability of some living own hero on the first living enemy, the heroes and abilities taken in turn.
    private static void PlayOne(int move)
    {
        var enemy = Enumerable.Range(0, Client.Battle.Arena.BattleAutomation.TeamSize(false)).FirstOrDefault(slot => !Client.Battle.Arena.BattleAutomation.IsDead(false, slot));
        var team = Client.Battle.Arena.BattleAutomation.TeamSize(true);
        for (var tried = 0; tried < team * 2; tried++)
        {
            var pick = move + tried;
            if (Client.Battle.Arena.BattleAutomation.Play(pick % team, enemy, pick / team % 2))
            {
                return;
            }
        }
    }

    private static string BattleState() =>
        $"turn {Client.Battle.Arena.BattleAutomation.TurnNumber()}, {(Client.Battle.Arena.BattleAutomation.IsMyTurn() ? "own" : "other")} turn, {Client.Battle.Arena.BattleAutomation.Teams()}";

    // Frames at the game's own pace: faster frames would run the link's game-time waits ahead of the server.
    private static bool Paced(WindowHost host, int frames)
    {
        for (var i = 0; i < frames && !host.CloseRequested; i++)
        {
            Frame(host, null, 0);
        }

        return true;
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

        var button = World.FindByName("BattleButton")?.GetComponentInChildren<Client.Kit.KitButton>();
        button?.Click();
        host.PumpEvents();

        // The battle button opens the deck page; its play button asks for the battle.
        if (RunUntil(host, static () => World.FindByName("DeckPlayButton") is { ActiveInHierarchy: true }, 5))
        {
            Frames(host, 60, null);
            World.FindByName("DeckPlayButton")?.GetComponent<Client.Kit.KitButton>()?.Click();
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
