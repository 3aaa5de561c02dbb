using System.Net.Security;
using System.Security.Cryptography;

namespace Tornaby.Server.Tests.Chests;

/// <summary>The public page of the chests' drop chances, read from the same game data the dealer deals by.</summary>
public sealed class ChestChancePageTests
{
    [Fact]
    public async Task The_drop_chance_page_lists_each_chest_arena_by_arena_with_its_guarantees_and_gold()
    {
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        using var http = new HttpClient(new SocketsHttpHandler
        {
            SslOptions = new SslClientAuthenticationOptions
            {
                RemoteCertificateValidationCallback = (_, certificate, _, _) =>
                    certificate is not null && Convert.ToHexString(SHA256.HashData(certificate.GetRawCertData())) == server.Server.Fingerprint,
            },
        });
        var page = await http.GetStringAsync($"https://{server.Server.HostPort}/tornaby/info/chests/");

        // Magical, arena 1: 30 cards in 9 stacks, 2 special and 2 hero cards guaranteed, 150 to 300 gold.
        Assert.Contains("<h2>Magical</h2>", page, StringComparison.Ordinal);
        Assert.Contains("<tr><td>1</td><td>30</td><td>9</td><td>2</td><td>2</td><td>150–300</td></tr>", page, StringComparison.Ordinal);
        Assert.DoesNotContain("Tutorial1", page, StringComparison.Ordinal);
        Assert.Contains("25%", page, StringComparison.Ordinal);
    }
}
