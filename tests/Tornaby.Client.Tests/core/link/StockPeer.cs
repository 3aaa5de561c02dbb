using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tornaby.Client.Tests.Core.Link;

/// <summary>
/// A stock socket.io 2.5 server (installed from npm by the test setup into .tools/peer) running our
/// small peer script on a free loopback port. It reports what it saw as lines; killed when disposed.
/// </summary>
internal sealed class StockPeer : IDisposable
{
    private readonly Process process;
    private readonly BlockingCollection<string> lines = [];
    private readonly ConcurrentQueue<string> seen = new();

    /// <param name="tls">PEM files of a key and certificate to speak TLS with; null for a plain peer.</param>
    public StockPeer((string Key, string Certificate)? tls = null)
    {
        var root = RepositoryRoot();
        var modules = Path.Combine(root, ".tools", "peer", "node_modules");
        if (!File.Exists(Path.Combine(modules, "socket.io", "package.json")))
        {
            throw new InvalidOperationException("the stock socket.io peer is not installed: run ./test (or source scripts/needs.sh and call need_peer)");
        }

        var start = new ProcessStartInfo("node", Path.Combine(root, "tests", "Tornaby.Client.Tests", "core", "link", "peer.js"))
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment["NODE_PATH"] = modules;
        if (tls is { } files)
        {
            start.Environment["PEER_KEY"] = files.Key;
            start.Environment["PEER_CERT"] = files.Certificate;
        }

        process = Process.Start(start) ?? throw new InvalidOperationException("node did not start");
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
            {
                seen.Enqueue(line);
                lines.Add(line);
            }
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
            {
                seen.Enqueue("stderr: " + line);
            }
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var listening = Next(line => line.StartsWith("listening ", StringComparison.Ordinal));
        Port = int.Parse(listening["listening ".Length..], System.Globalization.CultureInfo.InvariantCulture);
    }

    public int Port { get; }

    /// <summary>Everything the peer printed so far.</summary>
    public IReadOnlyCollection<string> Seen => seen;

    /// <summary>Waits for the next printed line that matches, skipping others.</summary>
    public string Next(Func<string, bool> match, int seconds = 10)
    {
        var until = Stopwatch.StartNew();
        while (until.Elapsed < TimeSpan.FromSeconds(seconds))
        {
            if (lines.TryTake(out var line, 100) && match(line))
            {
                return line;
            }
        }

        throw new TimeoutException("the peer printed no such line; it printed: " + string.Join(" | ", seen));
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit(5000);
        }

        process.Dispose();
        lines.Dispose();
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Tornaby.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException("the repository root was not found");
    }
}
