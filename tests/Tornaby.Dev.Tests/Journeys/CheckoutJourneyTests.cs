/*
 * Follows a gem pack from the shop to the credited balance with the payment made outside the game.
 * The client asks to buy and receives a link, a plain HTTP client posts the payment to it as the
 * page would, and the game client is stepped until its profile shows the gems. The payment is
 * posted twice, so the same link must credit only once.
 */
using System.Net.Security;
using System.Security.Cryptography;
using Tornaby.Dev.Pilot;
using Tornaby.Engine.Json;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>Direct buy on a server that flags it: the checkout page it serves pays the gem pack, and the game hears the confirmation.</summary>
public sealed class CheckoutJourneyTests() : ServerJourney("checkout", options => options with { WebCheckout = true })
{
    private const string Store = "Tornaby.Client.Shop.StoreAutomation";

    [Fact]
    public async Task AGemPackPaidOnTheCheckoutPage_IsCreditedOnce_WithNoLogOnTheDevice()
    {
        var (device, _) = Journey.SignUp(Server, Root, Journey.WithFirstArenaHeroes, pastTutorial: true);
        using var player = new PilotClient("checkout");
        player.Boot(device, Server.HostPort, Server.Fingerprint, language: "EN", store: "GooglePlay");
        Journey.SignedIn(player);
        // Has to come before the purchase, so that the link is there to be read back through
        // LastLink.
        player.CallClient(Store, "CaptureLinks");
        var gems = Gems(player);
        Assert.Equal(true, player.Automate("BuyGemPack", 1));
        // The link stays empty until the server has answered the purchase.
        player.WaitUntilLive(c => ((string)c.CallClient(Store, "LastLink")!).Length > 0, "the checkout link");
        var link = (string)player.CallClient(Store, "LastLink")!;
        Assert.StartsWith($"https://{Server.HostPort}/pay/checkout/", link, StringComparison.Ordinal);
        Assert.False(player.MenuBoxOpen());

        using var http = new HttpClient(new SocketsHttpHandler
        {
            SslOptions = new SslClientAuthenticationOptions
            {
                RemoteCertificateValidationCallback = (_, certificate, _, _) =>
                    certificate is not null && Convert.ToHexString(SHA256.HashData(certificate.GetRawCertData())) == Server.Fingerprint,
            },
        });
        // The second post repeats a finished payment: it must still be answered with success, yet
        // add nothing.
        for (var i = 0; i < 2; i++)
        {
            using var pay = new FormUrlEncodedContent([new("action", "pay")]);
            using var answer = await http.PostAsync(new Uri(link), pay);
            Assert.True(answer.IsSuccessStatusCode);
        }

        player.WaitUntilLive(c => Gems(c) == gems + 1000, "the pack's gems");
        Journey.Flush(player);
        // The wait above ends as soon as the balance matches, so it is read again after the flush,
        // where a second credit would show as 2000 more.
        Assert.Equal(gems + 1000, Gems(player));
        Assert.Equal(0, player.CallClient(Store, "LoggedPurchases"));
        player.AssertNoFaults();
    }

    // Reads the balance from the client's own profile document, so it changes only once the game
    // has heard of the credit.
    private static long Gems(PilotClient player) => JSONObject.Parse(player.ProfileDocument()).GetLong("gem");
}
