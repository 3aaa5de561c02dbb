/*
 * Checks how the serve command line becomes server options, and that an embedded server can be
 * reached with the address and certificate it hands back. The option tests go through Parse, which
 * runs the command line with a handler that only captures the options, so they start no server.
 * The last test does start one, on a temporary data folder, and connects to it over a secure web
 * socket.
 */
using System.Net;
using System.Net.Security;
using System.Net.WebSockets;
using System.Security.Cryptography;
using Tornaby.Client;
using Tornaby.Server;

namespace Tornaby.Desktop.Tests;

public sealed class ServeCommandTests
{
    [Fact]
    public void Serve_options_reach_the_server_and_default_to_loopback()
    {
        var options = Parse("serve", "--data", "srv", "--mode", "RandomDraft");

        Assert.Equal(new IPEndPoint(IPAddress.Loopback, 7350), options!.Listen);
        Assert.Equal((Path.GetFullPath("srv"), "RandomDraft"), (options.DataFolder, options.BattleMode));
        Assert.Equal(IPAddress.IPv6Loopback, Parse("serve", "--listen", "[::1]:0")!.Listen.Address);
        Assert.Equal(IPAddress.Any, Parse("serve", "--listen", "0.0.0.0:9000")!.Listen.Address);
    }

    [Fact]
    public void Days_ahead_move_the_games_clock_and_nothing_else()
    {
        // Without the option the system clock itself is handed on, not a wrapper that adds zero
        // days.
        Assert.Same(TimeProvider.System, Parse("serve")!.Clock);
        var clock = Parse("serve", "--days-ahead", "1.5")!.Clock;
        var ahead = clock.GetUtcNow() - TimeProvider.System.GetUtcNow();
        // 1.5 days are 36 hours. The six minutes either way allow for the two clocks being read
        // one after the other.
        Assert.InRange(ahead.TotalHours, 35.9, 36.1);
        Assert.Equal(TimeProvider.System.TimestampFrequency, clock.TimestampFrequency);
    }

    [Theory]
    [InlineData("--days-ahead", "-1")]
    [InlineData("--days-ahead", "4000")]
    [InlineData("--days-ahead", "soon")]
    [InlineData("--listen", "127.0.0.1")]
    [InlineData("--listen", "somewhere:80")]
    [InlineData("--listen", "127.0.0.1:70000")]
    [InlineData("--mode", "Chaos")]
    public void Bad_serve_options_start_no_server(string option, string value) => Assert.Null(Parse("serve", option, value));

    [Fact]
    public async Task The_embedded_server_hands_the_client_its_address_and_certificate()
    {
        var data = Directory.CreateTempSubdirectory("tornaby-embedded-").FullName;
        var client = new ClientOptions { DataFolder = data };
        // The options go in by reference and come back with the Server and Trust values used
        // below.
        var server = Serving.StartEmbedded(ref client);
        try
        {
            Assert.StartsWith("127.0.0.1:", client.Server, StringComparison.Ordinal);
            using var socket = new ClientWebSocket();
            // Chain and name errors are let through, because the certificate's SHA-256 in
            // upper-case hex must equal Trust instead. A missing certificate is refused first, so
            // the hash is not taken of null.
            socket.Options.RemoteCertificateValidationCallback = (_, certificate, _, errors) =>
                (errors & SslPolicyErrors.RemoteCertificateNotAvailable) == 0
                && Convert.ToHexString(SHA256.HashData(certificate!.GetRawCertData())) == client.Trust;
            await socket.ConnectAsync(new Uri($"wss://{client.Server}/socket.io/v1.0?EIO=4&transport=websocket&v=1.0"), CancellationToken.None);
            var buffer = new byte[512];
            var greeting = await socket.ReceiveAsync(buffer, CancellationToken.None);
            // An Engine.IO packet starts with its type, and 0 is the open packet a server sends
            // first.
            Assert.Equal((byte)'0', buffer[0]);
            Assert.True(greeting.EndOfMessage);
            Assert.True(File.Exists(Path.Combine(data, "server", "tornaby.db")));
        }
        finally
        {
            // The server keeps its database in this folder, so it is disposed before the folder is
            // deleted.
            await server.DisposeAsync();
            Directory.Delete(data, recursive: true);
        }
    }

    private static ServerOptions? Parse(params string[] args)
    {
        ServerOptions? options = null;
        var error = Console.Error;
        // Console.Error belongs to the whole process, so it is silenced only for this call and put
        // back even when the call throws.
        Console.SetError(TextWriter.Null);
        try
        {
            var code = CommandLine.Build((_, _, _) => 0, o =>
            {
                options = o;
                return 0;
            }).Parse(args).Invoke();
            // Refused arguments give a non-zero code, which callers see as null.
            return code == 0 ? options : null;
        }
        finally
        {
            Console.SetError(error);
        }
    }
}
