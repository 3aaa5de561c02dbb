/*
 * Plays two purchases of the same gem pack in one signed-in client against a real server, the
 * first paid and the second abandoned, and checks the wait and the gems after each. The test takes
 * the payer's part itself: it reads the checkout link the client captured and posts the player's
 * answer to it over its own HTTP client. Both purchases share one session, so the second is judged
 * against the first one's link and balance.
 */
using System.Net.Security;
using System.Security.Cryptography;
using Tornaby.Dev.Pilot;
using Tornaby.Engine.Json;
using Tornaby.Server.Payments;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>An EU edition on a server that flags the Xsolla checkout: the wait stays while the player pays, and ends on the confirmation or on coming back.</summary>
public sealed class XsollaJourneyTests() : ServerJourney("xsolla", options => options with { XsollaCheckout = true })
{
    private const string Store = "Tornaby.Client.Shop.StoreAutomation";
    private const string Platform = "Tornaby.Client.PlatformAutomation";

    [Fact]
    public async Task AGemPackPaidOnTheXsollaCheckout_IsCreditedOnceAndEndsTheWait_AndAnUnpaidOneEndsWhenThePlayerIsBack()
    {
        var (device, uid) = Journey.SignUp(Server, Root, Journey.WithFirstArenaHeroes, pastTutorial: true);
        using var player = new PilotClient("xsolla");
        player.Boot(device, Server.HostPort, Server.Fingerprint, language: "EN", store: "EU_GooglePlay");
        Journey.SignedIn(player);
        // Has to come before the first purchase, as Link reads the address from what the client
        // captured.
        player.CallClient(Store, "CaptureLinks");
        var gems = Gems(player);

        // The box waits past the store's own time-out while the player pays; no pre-shop log for this path.
        Assert.Equal(true, player.Automate("BuyGemPack", 1));
        var link = Link(player, "");
        player.StepSeconds(40f);
        Assert.True(player.MenuBoxOpen());
        Assert.Equal(true, player.CallClient(Store, "XsollaWaiting"));
        Assert.Equal(true, player.CallClient(Store, "IsBuyingItem"));
        Assert.Equal(0, Server.Server.Context.Database.Run(data => PreShopLogs.Open(data, uid)));

        using var http = Checkout();
        await Answer(http, link, "pay");
        player.WaitUntilLive(c => Gems(c) == gems + 1000, "the pack's gems");
        player.WaitUntilLive(c => !(bool)c.CallClient(Store, "IsBuyingItem")!, "the end of the wait");
        Assert.False(player.MenuBoxOpen());

        // A second one the player leaves unpaid: back in the game, the wait ends five seconds on, and nothing is credited.
        Assert.Equal(true, player.Automate("BuyGemPack", 1));
        // LastLink can still hold the paid link, so that one is passed as the link to wait past;
        // otherwise the cancel below could go to the first order.
        var second = Link(player, link);
        player.CallClient(Platform, "Minimise", true);
        player.CallClient(Platform, "Minimise", false);
        // Three seconds fall inside the five-second limit and six fall past it, so the two checks
        // bracket it.
        player.StepSeconds(3f);
        Assert.Equal(true, player.CallClient(Store, "XsollaWaiting"));
        player.StepSeconds(3f);
        Assert.Equal(false, player.CallClient(Store, "XsollaWaiting"));
        Assert.Equal(false, player.CallClient(Store, "IsBuyingItem"));
        Assert.False(player.MenuBoxOpen());
        // Posted only once the wait is over, so the end of the wait seen above cannot be owed to
        // this answer.
        await Answer(http, second, "cancel");
        player.StepSeconds(1f);
        Assert.Equal(gems + 1000, Gems(player));
        Assert.Equal(gems + 1000, Server.Server.Context.Database.Run(data => Tornaby.Server.Profile.ProfileStore.Load(data, uid)!.Gem));
        player.AssertNoFaults();
    }

    private static string Link(PilotClient player, string last)
    {
        player.WaitUntilLive(c => ((string)c.CallClient(Store, "LastLink")!) is { Length: > 0 } now && now != last, "the checkout link");
        return (string)player.CallClient(Store, "LastLink")!;
    }

    // The server is accepted by its certificate's SHA-256 alone, whatever chain or name errors are
    // reported, and a missing certificate is refused. ToHexString writes capitals and the
    // comparison is case-sensitive.
    private HttpClient Checkout() => new(new SocketsHttpHandler
    {
        SslOptions = new SslClientAuthenticationOptions
        {
            RemoteCertificateValidationCallback = (_, certificate, _, _) =>
                certificate is not null && Convert.ToHexString(SHA256.HashData(certificate.GetRawCertData())) == Server.Fingerprint,
        },
    });

    private static async Task Answer(HttpClient http, string link, string action)
    {
        using var form = new FormUrlEncodedContent([new("action", action)]);
        using var answer = await http.PostAsync(new Uri(link), form);
        Assert.True(answer.IsSuccessStatusCode);
    }

    // The balance as the client holds it; the stored one is loaded from the database separately.
    private static long Gems(PilotClient player) => JSONObject.Parse(player.ProfileDocument()).GetLong("gem");
}
