/*
 * Builds the bench command and runs one of two benches. With --engine, BenchRun opens a window in
 * this process, loads BenchScene, draws one frame for start-up, warms up, then times and counts
 * allocations frame by frame. Otherwise RunGame starts this same tool twice as a child process,
 * and the hidden --data option sends each child straight to GameBench.Run. Both children share a
 * temporary folder, which holds the account from the first run to the second and is deleted at the
 * end. Switches kept in static fields do not cross processes, so they are passed on again as
 * arguments.
 */
using System.CommandLine;
using System.Diagnostics;
using Tornaby.Desktop;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Dev;

/// <summary>
/// ./dev bench: frame time, allocation, start-up and memory of a busy scene in the real window.
/// A benchmark, not a timed test; it fails when a frame allocates or the median misses the target.
/// </summary>
public static class BenchCommand
{
    public const double TargetMedianMs = 8;

    public static Command Create()
    {
        var frames = new Option<int>("--frames") { Description = "Frames measured", DefaultValueFactory = _ => 300 };
        var warmup = new Option<int>("--warmup") { Description = "Frames drawn before measuring (engine scene)", DefaultValueFactory = _ => 60 };
        var sprites = new Option<int>("--sprites") { Description = "Sprites of the engine scene", DefaultValueFactory = _ => 200 };
        var labels = new Option<int>("--labels") { Description = "Labels of the engine scene", DefaultValueFactory = _ => 30 };
        var raster = new Option<bool>("--raster") { Description = "Draw in memory instead of with OpenGL" };
        var virtualDisplay = new Option<bool>("--virtual") { Description = "Use a virtual display even when there is one" };
        var engine = new Option<bool>("--engine") { Description = "A busy engine scene instead of the game" };
        // --data and --sign-up are hidden because RunGame passes them to its own children: the
        // first names the shared folder and marks the process as a child, the second marks the run
        // that creates the account.
        var data = new Option<string?>("--data") { Hidden = true };
        var signUp = new Option<bool>("--sign-up") { Hidden = true };
        var battles = new Option<int>("--battles") { Description = "Then play that many bot battles and measure the growth (game bench)" };
        var allocations = new Option<bool>("--allocations") { Description = "Also say which types an idle menu frame allocates (game bench)" };
        var previews = new Option<bool>("--previews") { Description = "Measure the main menu and the five live previews alone (game bench)" };
        var picture = new Option<string?>("--picture") { Description = "Save the window with the five previews as this PNG (game bench)" };
        var census = new Option<bool>("--census") { Description = "List what the window draws with the five previews, the largest first (game bench)" };
        var shop = new Option<bool>("--shop") { Description = "Measure the main menu and the shop alone, with where each slow scrolling frame's time went (game bench)" };
        var without = new Option<string?>("--without") { Description = "Switch off the menu's graphics of these types (comma-separated), to see what each costs (game bench)" };
        var calls = new Option<bool>("--calls") { Description = "Count and time the graphics calls that flush or wait, per scrolling frame of the shop (game bench)" };
        var command = new Command("bench", "Frame time, allocation, start-up and memory in the real window at 1280x720")
        {
            frames, warmup, sprites, labels, raster, virtualDisplay, engine, data, signUp, allocations, battles, previews, picture, census, without, shop, calls,
        };
        command.SetAction(result =>
        {
            // Rebuilds the typed command line for the report, leaving out the command's own token:
            // bench --frames 100 becomes "./dev bench --frames 100".
            var options = result.Tokens.Where(token => token.Type != System.CommandLine.Parsing.TokenType.Command);
            var reproduce = "./dev bench" + string.Concat(options.Select(token => " " + token.Value));
            // These four are static, so they must be set before either bench starts; RunGame also
            // reads them back to write the second child's arguments.
            DrawCensus.Wanted = result.GetValue(census);
            DrawOff.Types = result.GetValue(without);
            GameBench.ShopOnly = result.GetValue(shop);
            GameBench.CountCalls = result.GetValue(calls);
            // A child returns here, before the display step below: the parent has already ensured
            // a display and holds it until both children have ended.
            if (result.GetValue(data) is { } folder)
            {
                // One measured process of the game bench (started by the run below).
                return GameBench.Run(folder, !result.GetValue(signUp), result.GetValue(frames), result.GetValue(raster), result.GetValue(allocations), result.GetValue(battles), result.GetValue(previews), result.GetValue(picture)).Report(reproduce);
            }

            // Started before the display so that BenchRun can subtract this wait from the time
            // since the process began.
            var waited = Stopwatch.StartNew();
            using var display = DisplayEnvironment.Ensure(result.GetValue(virtualDisplay));
            if (!result.GetValue(engine))
            {
                return RunGame(result.GetValue(frames), result.GetValue(raster), result.GetValue(allocations), result.GetValue(battles), result.GetValue(previews), result.GetValue(picture));
            }

            var run = new BenchRun(
                result.GetValue(frames), result.GetValue(warmup), result.GetValue(sprites), result.GetValue(labels), result.GetValue(raster), waited.Elapsed);
            return run.Measure().Report(reproduce);
        });
        return command;
    }

    // The game bench runs in processes of its own, so that start-up counts from a process start: the first
    // signs a new account up, the second starts as that known account and is measured.
    private static int RunGame(int frames, bool raster, bool allocations, int battles, bool previews, string? picture)
    {
        // The process id in the name keeps benches running at the same time out of each other's
        // folder.
        var folder = Path.Combine(Path.GetTempPath(), "tornaby-bench-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        try
        {
            var tool = typeof(BenchCommand).Assembly.Location;
            var common = $"bench --data \"{folder}\" --frames {frames}" + (raster ? " --raster" : "");
            // The measured run needs the account, so a failed sign-up ends the bench with 1 and
            // the second child is not started. Otherwise the second child's exit code is the
            // result. The measuring options go to that child alone, and the picture's path is made
            // absolute first.
            return Child(tool, common + " --sign-up", quiet: true) == 0 ? Child(tool, common + (allocations ? " --allocations" : "") + (battles > 0 ? $" --battles {battles}" : "") + (previews ? " --previews" : "") + (picture is null ? "" : $" --picture \"{Path.GetFullPath(picture)}\"")
                + (DrawCensus.Wanted ? " --census" : "") + (GameBench.ShopOnly ? " --shop" : "") + (GameBench.CountCalls ? " --calls" : "") + (DrawOff.Types is { } off ? $" --without {off}" : ""), quiet: false) : 1;
        }
        finally
        {
            // Reached after a failure too. The folder may not exist if the first child stopped
            // early, and deleting a missing folder throws.
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    private static int Child(string tool, string arguments, bool quiet)
    {
        var start = new ProcessStartInfo("dotnet", $"\"{tool}\" {arguments}") { UseShellExecute = false, RedirectStandardOutput = quiet };

        // The runtime as ./play starts the game.
        start.Environment["DOTNET_TieredPGO"] = "0";
        // The runtime reads this setting as hexadecimal: 800000 is 8,388,608 bytes, or 8 MiB.
        start.Environment["DOTNET_GCgen0size"] = "800000";
        using var child = Process.Start(start)!;
        if (quiet)
        {
            // The redirected output is read and dropped before waiting; if nobody emptied the
            // pipe, a talkative child would block on it and WaitForExit would not return.
            child.StandardOutput.ReadToEnd();
        }

        child.WaitForExit();
        return child.ExitCode;
    }

    /// <param name="DisplayWait">Time spent starting a virtual display, which is not the game's start-up.</param>
    private sealed record BenchRun(int Frames, int Warmup, int Sprites, int Labels, bool Raster, TimeSpan DisplayWait)
    {
        /// <summary>
        /// Failures are recorded in the figures instead of thrown, so one run can report a slow
        /// median and allocations together. Only a window that does not open ends the run early.
        /// </summary>
        public Figures Measure()
        {
            var figures = new Figures();
            // VSync is off so that a frame's time is its own work and not the wait for the
            // display's refresh.
            var options = new WindowOptions { Title = "Tornaby bench", Size = (1280, 720), Raster = Raster, VSync = false, Sound = false };
            using var host = WindowHost.Open(options, out var error);
            if (host is null)
            {
                figures.Fail(error);
                return figures;
            }

            BenchScene.Register(Sprites, Labels);
            Scenes.Load(BenchScene.Name);
            Frame(host);
            // Counts from the process's start to the end of the first drawn frame, which is why
            // this comes before the warm-up.
            var startup = (Clock.Now - Process.GetCurrentProcess().StartTime - DisplayWait).TotalMilliseconds;
            for (var i = 0; i < Warmup && !host.CloseRequested; i++)
            {
                Frame(host);
            }

            // Both arrays are made before the loop so that they do not count as a frame's
            // allocation. If the window closes early, the remaining entries stay 0 and would
            // flatter the median, so that case fails the run below.
            var times = new double[Frames];
            var allocated = new long[Frames];
            for (var i = 0; i < Frames && !host.CloseRequested; i++)
            {
                var begin = Stopwatch.GetTimestamp();
                host.PumpEvents();
                // Taken after the events are pumped: their handling counts towards the frame's
                // time but not its bytes. The counter covers this thread alone.
                var before = GC.GetAllocatedBytesForCurrentThread();
                World.Step(Time.FixedFrame);
                host.Draw();
                allocated[i] = GC.GetAllocatedBytesForCurrentThread() - before;
                times[i] = Stopwatch.GetElapsedTime(begin).TotalMilliseconds;
            }

            if (host.CloseRequested)
            {
                figures.Fail("the window was closed during the run");
            }

            Array.Sort(times);
            var median = times[times.Length / 2];

            // A typical frame must allocate nothing. A reused list may still grow once, the first time
            // the pointer hovers something, so a few frames that allocate are counted, not failed.
            var allocating = allocated.Count(bytes => bytes > 0);
            // Sorted, the middle entry stands for the typical frame and the last is the largest,
            // used in the message below. With 300 frames the middle is entry 150, so idle is above
            // 0 once 150 frames have allocated.
            Array.Sort(allocated);
            var idle = allocated[allocated.Length / 2];
            figures.Add("median_ms", median)
                .Add("p95_ms", times[(int)(times.Length * 0.95)])
                .Add("idle_alloc_bytes", idle, "0")
                .Add("alloc_frames", allocating, "0")
                .Add("startup_ms", startup, "0")
                .Add("working_set_mb", Process.GetCurrentProcess().WorkingSet64 / (1024.0 * 1024.0), "0")
                .Add("frames", Frames, "0")
                .Add("items", RenderPipeline.LastItemCount, "0")
                .Add("size", $"{Screen.Width}x{Screen.Height}")
                .Add("drawing", host.GraphicsName);
            if (median > TargetMedianMs)
            {
                figures.Fail($"median frame {median:0.##} ms is over the {TargetMedianMs} ms target");
            }

            if (idle > 0)
            {
                figures.Fail($"an idle frame allocated {idle} bytes; it must allocate nothing");
            }

            // Allows one frame in a hundred, and at least one: of 300 frames three may allocate
            // and a fourth fails the run, while of 50 frames one may.
            if (allocating > Math.Max(1, Frames / 100))
            {
                figures.Fail($"{allocating} of {Frames} frames allocated (at most {allocated[^1]} bytes)");
            }

            return figures;
        }

        /// <summary>
        /// The measured loop repeats these three steps inline, because its counters have to be read
        /// between them; a change to the order here belongs there too.
        /// </summary>
        private static void Frame(WindowHost host)
        {
            host.PumpEvents();
            World.Step(Time.FixedFrame);
            host.Draw();
        }
    }
}
