/*
 * Starts the built game as a process of its own and drives it from outside, with xdotool for the
 * click and a close request for the end. The game is judged by its exit code and by the lines it
 * writes, which GameProcess gathers from both output streams. WaitFor polls for each expected
 * state and gives up early when the game has ended. xUnit makes a new instance for each case, so
 * each has its own display and data folder, and Dispose releases them after the game's own using
 * has ended the process.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Tornaby.Dev;

namespace Tornaby.Desktop.Tests;

/// <summary>The real game window on a display of its own: it opens, takes a click and closes cleanly.</summary>
public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// The limit for each wait by itself, not for a whole test.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private readonly VirtualDisplay display = VirtualDisplay.Start();
    private readonly string data = Directory.CreateTempSubdirectory("tornaby-window-").FullName;

    [Theory]
    [InlineData("OpenGL")]
    [InlineData("raster")]
    public void The_window_opens_takes_a_click_and_closes_cleanly(string drawing)
    {
        string[] options = ["--verbose", "--size", "1280x720", "--data", data];
        using var game = StartGame(display.Name, drawing == "raster" ? [.. options, "--raster"] : options);
        WaitFor(() => FindWindow(), "the window to appear", game);

        // 400,200 from the top left of a 720 high window is 400,520 with y up. A window that has only
        // just appeared may not be taking input yet, so the click is repeated until it arrives.
        WaitFor(
            () =>
            {
                // The window is looked up on each try, and null asks WaitFor for another one.
                if (FindWindow() is not { } window || !TryRun("xdotool", $"mousemove --window {window} 400 200 click 1"))
                {
                    return null;
                }

                // The game's lines arrive from another process and on other threads, so the click
                // gets a quarter of a second to show up in them.
                Thread.Sleep(250);
                return game.Errors.Contains("pointer down at 400,520") && game.Errors.Contains("pointer up at 400,520") ? "" : null;
            },
            "the click to arrive",
            game);

        CloseRequest.Send(display.Name, ulong.Parse(FindWindow() ?? "0", CultureInfo.InvariantCulture));
        Assert.True(game.Process.WaitForExit(Patience), "the game did not close");
        // The wait with a limit can return before the redirected output is read to its end. This
        // one waits for that too, so Lines is complete for the checks below.
        game.Process.WaitForExit();

        Assert.Equal(0, game.Process.ExitCode);
        Assert.Contains(game.Lines, line => line.StartsWith($"[Info] drawing with {drawing}", StringComparison.Ordinal));
        // Each line on either stream has to be an [Info] line, so one warning or stack trace fails
        // the test and is shown in its message.
        var complaints = game.Lines.Where(line => !line.StartsWith("[Info] ", StringComparison.Ordinal)).ToList();
        Assert.True(complaints.Count == 0, string.Join('\n', complaints));
    }

    [Fact]
    public void Without_a_display_it_says_so_in_one_line_and_fails()
    {
        using var game = StartGame(display: null, "--data", data);
        Assert.True(game.Process.WaitForExit(Patience), "the game did not give up");
        game.Process.WaitForExit();

        Assert.NotEqual(0, game.Process.ExitCode);
        // Both streams share one queue, so a stack trace printed beside the message would fail
        // here.
        var line = Assert.Single(game.Lines);
        Assert.StartsWith("Tornaby: no display", line, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        display.Dispose();
        Directory.Delete(data, recursive: true);
    }

    private string? FindWindow()
    {
        try
        {
            // The anchors match the exact name only. Several matches come one id to a line, and
            // the first is taken.
            var found = display.Run("xdotool", "search --onlyvisible --name ^Tornaby$");
            return found.Length > 0 ? found.Split('\n')[0] : null;
        }
        catch (InvalidOperationException)
        {
            // xdotool exits non-zero while nothing matches.
            return null;
        }
    }

    /// <summary>False when the X client failed, for example on a window that went away meanwhile.</summary>
    private bool TryRun(string program, string arguments)
    {
        try
        {
            display.Run(program, arguments);
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>
    /// T is a class so that null can mean not yet. A game that has ended fails the wait at once,
    /// with its output, instead of after the full thirty seconds.
    /// </summary>
    private static T WaitFor<T>(Func<T?> probe, string what, GameProcess game)
        where T : class
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < Patience)
        {
            if (probe() is { } found)
            {
                return found;
            }

            Assert.False(game.Process.HasExited, $"the game ended before {what}:\n{game.Errors}");
            Thread.Sleep(100);
        }

        throw new TimeoutException($"waited {Patience.TotalSeconds} s for {what}:\n{game.Errors}");
    }

    private static GameProcess StartGame(string? display, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        // ArgumentList takes care of quoting, so a data path with spaces arrives as one argument.
        info.ArgumentList.Add(GameAssembly());
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        // The child inherits this process's environment. Left in place, these would let the game
        // open on the session's display, and the test without a display would find one.
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        if (display is not null)
        {
            info.Environment["DISPLAY"] = display;
        }

        return new GameProcess(Process.Start(info) ?? throw new InvalidOperationException("the game did not start"));
    }

    /// <summary>The game built beside this test, in the same configuration.</summary>
    private static string GameAssembly()
    {
        // Climbs from the test's output folder to the one holding Tornaby.slnx, and ends with null
        // if no parent has it.
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        var root = here;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Tornaby.slnx")))
        {
            root = root.Parent;
        }

        Assert.NotNull(root);

        // bin/<configuration>/<framework>/<runtime>/ mirrors across the projects.
        var output = Path.GetRelativePath(Path.Combine(root.FullName, "tests", "Tornaby.Desktop.Tests"), here.FullName);
        // A test in bin/Debug/a/b of its project thus looks for the game in bin/Debug/a/b of
        // src/Tornaby.Desktop.
        var game = Path.Combine(root.FullName, "src", "Tornaby.Desktop", output, "Tornaby.dll");
        Assert.True(File.Exists(game), $"build the game first: {game} is missing");
        return game;
    }

    private sealed class GameProcess : IDisposable
    {
        /// <summary>
        /// The stream handlers add lines on other threads while the test reads them, hence a
        /// concurrent queue.
        /// </summary>
        private readonly ConcurrentQueue<string> lines = new();

        public GameProcess(Process process)
        {
            Process = process;
            // The handlers are attached before reading begins, so no early line is lost. Reading
            // both streams as they come keeps a full pipe from stalling the game.
            process.ErrorDataReceived += (_, e) => Collect(e.Data);
            process.OutputDataReceived += (_, e) => Collect(e.Data);
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
        }

        public Process Process { get; }

        public IReadOnlyCollection<string> Lines => lines;

        /// <summary>
        /// Holds standard output as well as standard error, in order of arrival.
        /// </summary>
        public string Errors => string.Join('\n', lines);

        public void Dispose()
        {
            // The game still runs here when a check failed midway. It is killed and given up to
            // five seconds to end, as its data folder is deleted next.
            if (!Process.HasExited)
            {
                Process.Kill();
                Process.WaitForExit(5000);
            }

            Process.Dispose();
        }

        private void Collect(string? line)
        {
            // A null line marks the end of a stream, not text.
            if (line is not null)
            {
                lines.Enqueue(line);
            }
        }
    }
}
