using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Tornaby.Dev;

/// <summary>A display of our own: an X server in memory on a display number it finds free itself.</summary>
public sealed partial class VirtualDisplay : IDisposable
{
    private const int Terminate = 15;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private readonly Process server;
    private bool stopped;

    private VirtualDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;

        // A test host that dies early must not leave its server running.
        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
    }

    /// <summary>The value for DISPLAY, such as ":93".</summary>
    public string Name { get; }

    public static VirtualDisplay Start(int width = 1600, int height = 900)
    {
        // With -displayfd the server takes the first free number and prints it once it listens.
        var server = Process.Start(new ProcessStartInfo("Xvfb", $"-displayfd 1 -screen 0 {width}x{height}x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        }) ?? throw new InvalidOperationException("Xvfb did not start");
        var complaints = new List<string>();
        server.ErrorDataReceived += (_, e) =>
        {
            lock (complaints)
            {
                complaints.Add(e.Data ?? "");
            }
        };
        server.BeginErrorReadLine();
        var announced = server.StandardOutput.ReadLineAsync();
        if (announced.Wait(Patience)
            && int.TryParse(announced.Result, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            return new VirtualDisplay(server, $":{number}");
        }

        Stop(server);
        lock (complaints)
        {
            throw new InvalidOperationException($"Xvfb gave no display: {string.Join(' ', complaints)}");
        }
    }

    /// <summary>Runs an X client on this display and returns what it printed; fails on a non-zero exit.</summary>
    public string Run(string program, string arguments)
    {
        var info = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = Name;
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{program} did not start");
        var output = process.StandardOutput.ReadToEnd();
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? output.Trim() : throw new InvalidOperationException($"{program} {arguments}: {error.Trim()}");
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        if (!stopped)
        {
            stopped = true;
            Stop(server);
        }
    }

    private void OnProcessExit(object? sender, EventArgs e) => Dispose();

    /// <summary>Asks the server to end, so that it removes its lock and socket; kills it if it will not.</summary>
    private static void Stop(Process server)
    {
        if (!server.HasExited)
        {
            _ = kill(server.Id, Terminate);
            if (!server.WaitForExit(Patience))
            {
                server.Kill();
                server.WaitForExit(Patience);
            }
        }

        server.Dispose();
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int kill(int pid, int signal);
}
