using System.Diagnostics;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>
/// The game server as its own process ("Tornaby serve"), so a journey can kill it without warning,
/// freeze it, and start it again on the same port and data folder.
/// </summary>
internal sealed class ServerProcess : IDisposable
{
    private readonly Process process;

    private ServerProcess(Process process, string hostPort, string fingerprint)
    {
        this.process = process;
        HostPort = hostPort;
        Fingerprint = fingerprint;
    }

    public string HostPort { get; }

    public string Fingerprint { get; }

    /// <summary>Starts a server over <paramref name="folder"/>; port 0 takes a free one.</summary>
    public static ServerProcess Start(string folder, string listen = "127.0.0.1:0")
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Tornaby"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "serve", "--listen", listen, "--data", folder })
        {
            start.ArgumentList.Add(argument);
        }

        var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var line = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("the server ended before listening");
        var parts = line.Split(' ');
        return new ServerProcess(process, parts[1], parts[2]["sha256=".Length..]);
    }

    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Freeze() => Signal("-STOP");

    public void Thaw() => Signal("-CONT");

    public void Dispose()
    {
        if (!process.HasExited)
        {
            Thaw();
            Kill();
        }

        process.Dispose();
    }

    private void Signal(string signal)
    {
        using var kill = Process.Start("kill", [signal, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }
}
