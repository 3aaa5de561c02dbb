/*
 * Proves two promises of the data folder across processes: one live server holds it, and what was
 * answered outlives a kill. The test runs a server as a child process, signs up twelve accounts
 * over the link, kills the child, then starts a server in this process on the same folder and
 * signs each account in again. StartChild reads the child's first output line to learn the address
 * and fingerprint to connect with.
 */
using System.Diagnostics;
using Tornaby.Server.Hosting;
using Tornaby.Server.Storage;

namespace Tornaby.Server.Tests;

public sealed class CrashTests
{
    [Fact]
    public async Task Every_answered_request_survives_a_killed_server_and_its_folder_is_held_while_it_lives()
    {
        var folder = TestServer.NewFolder();
        var uids = new List<string>();
        using (var child = StartChild(folder, out var hostPort, out var fingerprint))
        {
            // The child is still running, so this start has to fail on the folder; without the
            // child it would succeed.
            await Assert.ThrowsAsync<ServerStartException>(() => GameServer.StartAsync(new ServerOptions { DataFolder = folder }));

            for (var i = 0; i < 12; i++)
            {
                await using var link = (await LinkClient.OpenAsync(hostPort, fingerprint)).Link;
                uids.Add((await link.SignUpAsync($"device-{i}", $"Player {i}"))["UID"]!.GetValue<string>());
            }

            // A kill runs no shutdown code, so only what was already stored can be found later.
            // The wait for exit comes before the restart, which needs the folder to be free.
            child.Kill(entireProcessTree: true);
            await child.WaitForExitAsync();
        }

        await using var server = await TestServer.StartAsync(folder);
        Assert.Equal(uids.Count, server.Accounts());
        for (var i = 0; i < uids.Count; i++)
        {
            await using var link = await server.ConnectAsync();
            await link.ReceiveAsync();
            await link.ReceiveAsync();
            var welcome = await link.SignInAsync(uids[i], $"device-{i}");
            Assert.Equal($"Player {i}", welcome["username"]!.GetValue<string>());
        }
    }

    /// <summary>This assembly as a server process over the folder; returns once it says where it listens.</summary>
    private static Process StartChild(string folder, out string hostPort, out string fingerprint)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(typeof(ServerProcess).Assembly.Location);
        start.ArgumentList.Add(folder);
        var child = Process.Start(start)!;
        // A null line means the output closed before anything was printed, so the error stream is
        // read for the reason. A child that stays silent for 30 seconds ends in a
        // TimeoutException.
        var line = child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30)).GetAwaiter().GetResult()
            ?? throw new InvalidOperationException("the server process ended: " + child.StandardError.ReadToEnd());
        var parts = line.Split(' ');
        Assert.Equal("listening", parts[0]);
        // The line has three parts split by spaces, as in "listening host:port sha256=HEX"; the
        // prefix is cut off to leave the bare digits.
        hostPort = parts[1];
        fingerprint = parts[2]["sha256=".Length..];
        return child;
    }
}
