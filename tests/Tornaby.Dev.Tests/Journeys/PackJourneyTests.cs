using System.Text.RegularExpressions;
using Tornaby.Client.Core.Packs;
using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>
/// The art packs a device fetches, against a server that comes back on another port at each start (as the
/// game's own server does): each pack comes down once, from the address that answers, and never again.
/// </summary>
public sealed partial class PackJourneyTests : IAsyncLifetime
{
    private const string Battle = "Tornaby.Client.Battle.BattleAutomation";
    private const string Profile = "Tornaby.Client.GameData.Profile.ProfileAutomation";
    private readonly string root = Path.Combine(Path.GetTempPath(), "tornaby-journey-packs-" + Guid.NewGuid().ToString("N")[..8]);
    private LiveServer server = null!;

    public Task InitializeAsync()
    {
        server = LiveServer.Start(Path.Combine(root, "server"));
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        await server.DisposeAsync();
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public async Task EveryPackComesDownOnceFromTheServersNewAddress_AndARestartFetchesNone()
    {
        // The sign-up leaves with some packs stored and the pack lists of the first address kept.
        var (device, _) = Journey.SignUp(server, root, state => state, pastTutorial: true);
        await Restart();
        using (var player = new PilotClient("packs"))
        {
            player.Boot(device, server.HostPort, server.Fingerprint);
            Journey.SignedIn(player);

            // The arena bundles' art is fetched ahead only around the player's arena.
            var arena = (int)player.CallClient(Profile, "Arena")!;
            var offers = ArenaOfferAssetBundleDownloadManager.ArenasToFetch(arena, int.MaxValue).Select(ArenaOfferAssetBundleDownloadManager.PackId).ToHashSet();
            Assert.NotEmpty(offers);
            // An offer's own art comes down only when its card or pop-up shows.
            foreach (var pack in server.Server.Context.Content.Packs.Where(pack => (!OfferPack().IsMatch(pack.Id) || offers.Contains(pack.Id)) && !OnShowPack().IsMatch(pack.Id)))
            {
                player.WaitUntilLive(c => (bool)c.CallClient(Battle, "PackDownloaded", pack.Id)!, $"the pack {pack.Id}", 30);
            }

            // Longer than the first pauses between attempts, so a repeated fetch would show.
            player.StepSeconds(8);
            Assert.Empty(Fetched(time => time > 1));
            player.AssertNoFaults();
        }

        await Restart();
        using var again = new PilotClient("packs again");
        again.Boot(device, server.HostPort, server.Fingerprint);
        Journey.SignedIn(again);
        again.StepSeconds(8);
        Assert.Empty(Fetched(time => time > 0));
        again.AssertNoFaults();
    }

    private async Task Restart()
    {
        await server.DisposeAsync();
        server = LiveServer.Start(Path.Combine(root, "server"));
    }

    [GeneratedRegex("^arena_[0-9]{2}_ab$")]
    private static partial Regex OfferPack();

    [GeneratedRegex("^(SpecialOffer(PopUp)?_.+|personalofferbackground_[0-9]+)$")]
    private static partial Regex OnShowPack();

    private string[] Fetched(Func<int, bool> counted)
    {
        var content = server.Server.Context.Content;
        return [.. content.Packs.Where(pack => counted(content.TimesSent(pack.File.Name))).Select(pack => $"{pack.Id} x{content.TimesSent(pack.File.Name)}")];
    }
}
