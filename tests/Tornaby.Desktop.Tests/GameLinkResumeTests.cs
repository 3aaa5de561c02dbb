/*
 * Opens the game's web socket link to a local server twice, through a relay that notes whether
 * each TLS handshake resumed a session. The server's certificate is pinned by its fingerprint in a
 * static setting, which must be cleared afterwards so that later tests don't inherit it.
 */
using System.Collections.Concurrent;
using System.Net;
using Tornaby.Engine.Net;
using Tornaby.Server;
using Tornaby.Server.Hosting;
using Tornaby.Tests;

namespace Tornaby.Desktop.Tests;

public sealed class GameLinkResumeTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public async Task The_games_link_to_its_server_by_name_resumes_its_TLS_session_when_it_links_again()
    {
        var folder = Directory.CreateTempSubdirectory("tornaby-link-resume-").FullName;
        try
        {
            await using var server = await GameServer.StartAsync(new ServerOptions { DataFolder = folder });
            await using var relay = new HelloRelay(IPEndPoint.Parse(server.HostPort));
            WebTrust.PinnedSha256 = server.Fingerprint;
            for (var i = 0; i < 2; i++)
            {
                // Declared before the link, so it is disposed after the link that adds to it.
                using var frames = new BlockingCollection<string>();
                using var link = new WebSocketLink(new Uri($"wss://localhost:{relay.EndPoint.Port}/socket.io/v1.0?EIO=4&transport=websocket&v=1.0"));
                link.TextReceived += frames.Add;
                Assert.True(link.Open(Patience));
                Assert.True(frames.TryTake(out var open, Patience));
                Assert.StartsWith("0{", open);
                link.Close(Patience);
            }

            // One entry for each link, in order: the first has no session to resume, the second
            // must reuse the first's.
            Assert.Equal([false, true], relay.Resumed);
        }
        finally
        {
            WebTrust.PinnedSha256 = null;
            Directory.Delete(folder, recursive: true);
        }
    }
}
