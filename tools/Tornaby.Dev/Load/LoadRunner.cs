using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Tornaby.Dev.Kill;
using Tornaby.Server.Hosting;
using Tornaby.Tests;

namespace Tornaby.Dev.Load;

/// <summary>
/// A server of its own, in its own process so its processor time is its alone, and many clients on loopback: each
/// signs up once, then for the set time opens a link, signs in with the versions it holds, makes a few cheap
/// requests (a time check, the quest book) and closes the link, again and again.
/// </summary>
public sealed class LoadRunner(int clients, TimeSpan length, int requestsPerSignIn)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    // The runtime as ./play serve starts the server: no profiling copies of hot methods, the youngest objects collected every 64 MB.
    private static readonly Dictionary<string, string?> ServeRuntime = new(StringComparer.Ordinal) { ["DOTNET_TieredPGO"] = "0", ["DOTNET_GCgen0size"] = "4000000" };
    private static readonly byte[] LoggedIn = "42[\"loggedin\""u8.ToArray();
    private static readonly byte[] QuestBook = "[\"updateQuest\"]"u8.ToArray();
    private readonly LoadResult result = new();
    private HttpMessageInvoker? links;
    private int port;
    private IReadOnlyDictionary<string, string> versions = new Dictionary<string, string>();

    public async Task<LoadResult> RunAsync()
    {
        var folder = Directory.CreateTempSubdirectory("tornaby-load-").FullName;
        try
        {
            using var server = ChildProcess.Start("Tornaby", ServeRuntime, "serve", "--listen", "127.0.0.1:0", "--data", Path.Combine(folder, "server"), "--stages");
            var line = server.ReadLine(TimeSpan.FromSeconds(60));
            if (line?.Split(' ') is not ["listening", var address, var sha] || !sha.StartsWith("sha256=", StringComparison.Ordinal))
            {
                result.Failures.Enqueue($"the server did not start: {line} {string.Join(" / ", server.Errors)}");
                return result;
            }

            var endPoint = IPEndPoint.Parse(address);
            port = endPoint.Port;
            links = PinnedSocket.Resuming(endPoint, sha["sha256=".Length..]);
            var accounts = await SignUpAllAsync();
            if (accounts.Length == 0)
            {
                return result;
            }

            var before = LatestStages(server, null);
            var cpu = server.ProcessorTime;
            var own = Process.GetCurrentProcess().TotalProcessorTime;
            var watch = Stopwatch.StartNew();
            var end = watch.Elapsed + length;
            var probe = ProbeLagAsync(watch, end);
            var poolProbe = new Thread(() => ProbePool(watch, end)) { IsBackground = true, Name = "pool probe" };
            poolProbe.Start();
            await Task.WhenAll(accounts.Select(account => Task.Run(() => PlayAsync(account, watch, end))));
            await probe;
            poolProbe.Join();
            result.Seconds = Math.Min(watch.Elapsed.TotalSeconds, length.TotalSeconds);
            var used = server.ProcessorTime - cpu;
            result.ClientCores = (Process.GetCurrentProcess().TotalProcessorTime - own).TotalSeconds / watch.Elapsed.TotalSeconds;
            result.ServerCores = used.TotalSeconds / watch.Elapsed.TotalSeconds;
            // The server prints its stages twice a second: the line after the clients stopped holds all they asked.
            Thread.Sleep(1100);
            var after = LatestStages(server, before);
            result.Stages = Stages.Names.ToDictionary(name => name, name => after?.Stages.GetValueOrDefault(name)?.Since(before?.Stages.GetValueOrDefault(name)) ?? new StageHistogram());
            var units = result.Stages[Stages.Work].Count;
            var batches = result.Stages[Stages.Batch].Count;
            double Grown(string counter) =>
                after?.Counters.GetValueOrDefault(counter, -1) is >= 0 and var late && before?.Counters.GetValueOrDefault(counter, -1) is >= 0 and var early ? late - early : -1;
            double Per(string counter, long count) => Grown(counter) is >= 0 and var grown && count > 0 ? grown / count : -1;
            result.WriterCpuPerUnit = Per(Stages.WriterCpu, units);
            result.WriterWaitedPerUnit = Per(Stages.WriterWaited, units);
            result.WriterBlockedPerBatch = Per(Stages.WriterBlocked, batches);
            result.WriterPreemptedPerBatch = Per(Stages.WriterPreempted, batches);
            result.CollectorPaused = Grown(Stages.CollectorPaused) / 1000 / watch.Elapsed.TotalSeconds;
            result.CollectionsPerSecond = Grown(Stages.Collections) / watch.Elapsed.TotalSeconds;
            result.FullCollections = Grown(Stages.FullCollections);
            result.PoolThreads = after?.Counters.GetValueOrDefault(Stages.PoolThreads, -1) ?? -1;
            result.AllocatedPerRequest = Grown(Stages.Allocated) * 1000 / Math.Max(1, result.Stages[Stages.Stored].Count + result.Stages[Stages.Free].Count);
            var served = result.Stages[Stages.Stored].Count + result.Stages[Stages.Free].Count;
            result.ServerCpuPerRequest = served == 0 ? 0 : used.TotalMilliseconds / served;
            result.WriterBusy = result.Stages[Stages.Batch].SumMilliseconds / 1000 / watch.Elapsed.TotalSeconds;
            result.MachineLoad = MachineLoad();
            if (server.HasExited)
            {
                result.Failures.Enqueue($"the server stopped: {string.Join(" / ", server.Errors)}");
            }
        }
        finally
        {
            links?.Dispose();
            Directory.Delete(folder, recursive: true);
        }

        return result;
    }

    // Sign-ups are not timed; a few at once, so the first answers (with every document) do not flood the machine.
    private async Task<(string Uid, string Did)[]> SignUpAllAsync()
    {
        using var gate = new SemaphoreSlim(16);
        var signUps = Enumerable.Range(0, clients).Select(async i =>
        {
            await gate.WaitAsync();
            try
            {
                var did = "load-device-" + i.ToString(CultureInfo.InvariantCulture);
                await using var link = await LoadLink.OpenAsync(links!, port, Patience);
                await link.EmitAsync("signup", new JsonObject { ["DID"] = did, ["username"] = "Load", ["skipTut"] = true });
                await link.AwaitAsync(LoggedIn);
                var answer = Payload(link.FrameText);
                if (i == 0)
                {
                    versions = Versions(answer);
                }

                return (answer["UID"]?.GetValue<string>() ?? throw new InvalidOperationException("the sign-up's answer has no UID"), did);
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                result.Failures.Enqueue($"sign-up {i}: {exception.GetType().Name}: {exception.Message}");
                return default;
            }
            finally
            {
                gate.Release();
            }
        });
        var accounts = await Task.WhenAll(signUps);
        return result.Failures.IsEmpty ? accounts : [];
    }

    private async Task PlayAsync((string Uid, string Did) account, Stopwatch watch, TimeSpan end)
    {
        var signIn = new JsonObject { ["UID"] = account.Uid, ["DID"] = account.Did, ["store"] = "load", ["language"] = "en" };
        foreach (var (name, version) in versions)
        {
            signIn[name] = version;
        }

        // The same sign-in each time, made once; the answer is looked at as bytes, not read into a tree.
        var signInFrame = Encoding.UTF8.GetBytes("42" + new JsonArray("signin", signIn).ToJsonString());
        var check = 0;
        while (watch.Elapsed < end)
        {
            try
            {
                await using var link = await LoadLink.OpenAsync(links!, port, Patience);
                var asked = watch.Elapsed;
                await link.SendAsync(signInFrame);
                await link.AwaitAsync(LoggedIn);
                if (link.Frame.IndexOf("\"UID\":"u8) < 0)
                {
                    throw new InvalidOperationException($"the sign-in was refused: {link.FrameText}");
                }

                if (watch.Elapsed >= end)
                {
                    return;
                }

                result.SignedIn((watch.Elapsed - asked).TotalMilliseconds);
                for (var i = 0; i < requestsPerSignIn; i++)
                {
                    var timeCheck = check++ % 2 == 0;
                    var arguments = timeCheck
                        ? Encoding.UTF8.GetBytes($"[\"gettimedif\",{{\"clientTime\":\"{TimeProvider.System.GetUtcNow().ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture)}\"}}]")
                        : QuestBook;
                    asked = watch.Elapsed;
                    await link.AskAsync(arguments);
                    var took = (watch.Elapsed - asked).TotalMilliseconds;
                    if (link.Frame.IndexOf("\"ok\":false"u8) >= 0)
                    {
                        throw new InvalidOperationException($"a request was refused: {link.FrameText}");
                    }

                    if (watch.Elapsed < end)
                    {
                        result.Requests.Add(took);
                        (timeCheck ? result.TimeChecks : result.QuestBooks).Add(took);
                    }
                }
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                result.Failures.Enqueue($"{exception.GetType().Name}: {exception.Message}");
                return;
            }
        }
    }

    /// <summary>
    /// How late this process wakes a task that asked to sleep a few milliseconds, again and again while the clients
    /// run: what the clients' own figures carry of their process's scheduling rather than the server's answer.
    /// </summary>
    private async Task ProbeLagAsync(Stopwatch watch, TimeSpan end)
    {
        var nap = TimeSpan.FromMilliseconds(5);
        while (watch.Elapsed < end)
        {
            var started = watch.Elapsed;
            await Task.Delay(nap);
            result.ClientLags.Add(Math.Max(0, (watch.Elapsed - started - nap).TotalMilliseconds));
        }
    }

    /// <summary>How long a work item queued on this process's thread pool waits for a thread, every millisecond or so while the clients run.</summary>
    private void ProbePool(Stopwatch watch, TimeSpan end)
    {
        while (watch.Elapsed < end)
        {
            Thread.Sleep(1);
            var queued = Stopwatch.GetTimestamp();
            ThreadPool.UnsafeQueueUserWorkItem(started => result.ClientPool.Add(Stopwatch.GetElapsedTime(started)), queued, preferLocal: false);
        }
    }

    // The last stages line the server has printed so far; the one given when it printed none since.
    private static (Dictionary<string, StageHistogram> Stages, Dictionary<string, double> Counters)? LatestStages(ChildProcess server, (Dictionary<string, StageHistogram>, Dictionary<string, double>)? known)
    {
        while (server.ReadLine(TimeSpan.Zero) is { } line)
        {
            known = Stages.Parse(line) ?? known;
        }

        return known;
    }

    private static JsonObject Payload(string frame) =>
        JsonNode.Parse(frame.AsSpan(2).ToString())?[1] as JsonObject ?? throw new InvalidOperationException("an event without a payload");

    // What a client keeps from its first sign-in: each configuration document's version, sent back on every later one.
    private static Dictionary<string, string> Versions(JsonObject answer)
    {
        var held = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (name, document) in answer["gamedata"] as JsonObject ?? [])
        {
            if (document?["lastModified"] is JsonValue version && version.TryGetValue<string>(out var text))
            {
                held[name] = text;
            }
        }

        return held;
    }

    private static double MachineLoad()
    {
        var text = File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg") : "";
        return double.TryParse(text.Split(' ')[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var load) ? load : -1;
    }
}
