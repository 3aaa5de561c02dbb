/*
 * Runs a league season on content made for this test, from the locked board through its purchase
 * to its restart, and checks points and gems both in the client and in the server's store. The
 * constructors make the content folder before the base gets its server options, and DisposeAsync
 * removes it again. The test signs one player up, plays two clients in turn on the same device and
 * edits the stored state between them instead of playing battles. A third client then signs in to
 * compare profiles.
 */
using Tornaby.Dev.GameData;
using Tornaby.Dev.Pilot;
using Tornaby.Server.Profile;
using Tornaby.Server.Storage;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>
/// A season of the competitive kind with the pointer: the board closed under its cover, opened from the shop's card
/// for its gems, then started again after enough battles; signing in again brings the same player.
/// </summary>
public sealed class LeagueCompetitiveJourneyTests : ServerJourney
{
    private const string League = "Tornaby.Client.League.LeagueAutomation";
    /// <summary>
    /// The temporary folder handed to SeasonKindContent.Make, kept so that DisposeAsync can delete
    /// it.
    /// </summary>
    private readonly string content;

    /// <summary>
    /// The three constructors run as a chain because the base needs the finished content path as an
    /// argument, before this object's fields can be used. The first creates the folder, the second
    /// makes the content with it, and the third passes the result to the base and remembers the
    /// folder.
    /// </summary>
    public LeagueCompetitiveJourneyTests()
        : this(Directory.CreateTempSubdirectory("tornaby-competitive-").FullName)
    {
    }

    private LeagueCompetitiveJourneyTests(string folder)
        : this(folder, SeasonKindContent.Make(Tornaby.Engine.Storage.StorageFolders.FindContent(), folder))
    {
    }

    private LeagueCompetitiveJourneyTests(string folder, string made)
        : base("league-competitive", options => options with { ContentFolder = made }) => content = folder;

    public override async Task DisposeAsync()
    {
        // The base goes first, so the content folder is still there while the base shuts down what
        // it started with it.
        await base.DisposeAsync();
        Directory.Delete(content, recursive: true);
    }

    /// <summary>
    /// The gems are followed through both payments: 500 less 120 for opening the board is 380, and
    /// 380 less 60 for starting it again is 320. The points stand at 100 after each of the two.
    /// </summary>
    [Fact]
    public void The_closed_board_opens_for_its_gems_from_the_shops_card_and_starts_again_after_enough_battles()
    {
        var (device, uid) = SignUp();
        using (var player = new PilotClient("competitor"))
        {
            SignIn(player, device);
            // Stored once the client is already signed in; the 380 expected later, in the client
            // as well as the store, counts from this 500.
            Change(uid, s => s with { Gem = 500 });
            OpenLeague(player);
            Assert.True((bool)player.CallClient(League, "BoardLocked")!);
            player.Shot("journey-league-competitive-locked");

            // The cover's way in is the shop's card in its pop-up: its price asked, then paid by the server.
            player.Click("LeagueBoardUnlock");
            player.WaitForLive("CompetitiveBuy", 10f);
            player.StepSeconds(1f);
            player.Click("CompetitiveBuy");
            player.WaitForLive("Button KEY_DONE_OK", 5f);
            player.StepSeconds(0.5f);
            player.Click("Button KEY_DONE_OK");
            player.WaitUntil(c => !(bool)c.CallClient(League, "BoardLocked")!, 10f, "the opened board");
            player.WaitForLive("LeagueOwnRow", 20f);
            player.StepSeconds(2f);
            Assert.Equal((100, 380L), ((int)player.CallClient(League, "Point")!, (long)player.CallClient(League, "Gem")!));
            var stored = Stored(uid);
            // The store must agree with the client: the lock is gone, and the points and gems are
            // the same.
            Assert.Equal((false, 100, 380L), (stored.League!.LeaderboardLocked, stored.League.Point, stored.Gem));
            player.Shot("journey-league-competitive-open");
            Journey.Flush(player);
        }

        // Enough battles later the board may start again, for the first price of its list.
        Change(uid, s => s with { League = s.League! with { PlayedMatches = 10, Point = 260 } });
        string after;
        using (var player = new PilotClient("restart"))
        {
            SignIn(player, device);
            OpenLeague(player, entered: true);
            player.WaitForLive("LeaguePrestige", 10f);
            player.Click("LeaguePrestige");
            player.WaitForLive("Button KEY_DONE_OK", 5f);
            player.StepSeconds(0.5f);
            player.Click("Button KEY_DONE_OK");
            player.WaitUntil(c => (int)c.CallClient(League, "PrestigeCount")! == 1, 10f, "the board started again");
            player.StepSeconds(2f);
            Assert.Equal(100, (int)player.CallClient(League, "Point")!);
            var stored = Stored(uid);
            // The restart counts once, sets the points from 260 back to 100 and the played matches
            // from 10 to 0, and takes 60 gems.
            Assert.Equal((1, 100, 0, 320L), (stored.League!.PrestigeCount, stored.League.Point, stored.League.PlayedMatches, stored.Gem));
            Journey.Flush(player);
            player.AssertNoFaults();
            after = player.ProfileDocument();
        }

        using var again = new PilotClient("again");
        SignIn(again, device);
        // The boosted hero's fields are left out, and clock values may differ by up to 120
        // seconds. Anything else that differs fails the test, with the differing lines in the
        // message.
        var differences = ProfileComparison.Differences(Tornaby.Engine.Json.JSONObject.Parse(after), Tornaby.Engine.Json.JSONObject.Parse(again.ProfileDocument()), 120)
            .Where(d => !d.StartsWith("profile.boostedHero.", StringComparison.Ordinal));
        Assert.Empty(differences);
    }

    /// <summary>
    /// Opens the league from the main page. With entered false the story must come first and the
    /// board's cover after it; with entered true the player may land on the main panel directly, so
    /// either is accepted and the story is passed only if it shows.
    /// </summary>
    private static void OpenLeague(PilotClient player, bool entered = false)
    {
        // The event button is pressed only when the client has both the league and its pack, which
        // may take a while after the sign-in.
        player.WaitUntilLive(c => (bool)c.CallClient(League, "HasLeague")! && (bool)c.CallClient(League, "PackReady")!, "the league and its pack", 30);
        player.WaitForLive("EventButton", 10f);
        player.Step(20);
        player.Click("EventButton");
        player.WaitUntilLive(c => c.IsVisible("LeagueEnter") || (entered && c.IsVisible("LeagueOwnRow")), "the story or the main panel");
        if (player.IsVisible("LeagueEnter"))
        {
            player.StepSeconds(1.5f);
            player.Click("LeagueEnter");
            player.WaitForLive(entered ? "LeagueOwnRow" : "LeagueBoardUnlock", 20f);
        }

        player.StepSeconds(2f);
    }

    /// <summary>
    /// Makes a player past the tutorial and returns the device folder with the uid. Later clients
    /// must boot on that same folder to come back as this player.
    /// </summary>
    private (string Device, string Uid) SignUp()
    {
        var device = Path.Combine(Root, "device-" + Guid.NewGuid().ToString("N")[..6]);
        using (var first = new PilotClient("sign up"))
        {
            first.Boot(device, Server.HostPort, Server.Fingerprint, "en");
            first.WaitForLive("Accept");
            first.Step(30);
            first.Click("Accept");
            // PassUpdatePanel is called on each check of the wait, so an update panel that appears
            // late does not hold up the sign-up.
            first.WaitUntilLive(c => c.PassUpdatePanel() && c.ActiveScene == "MainMenu" && (bool)c.Automate("IsProfileSet")!, "the main page", 30);
        }

        // The newest account row is the player just made, as nothing else signs up in between.
        var uid = Server.Server.Context.Database.Run(data => (string)data.Scalar("SELECT uid FROM accounts ORDER BY rowid DESC LIMIT 1")!);
        Server.Server.Context.Database.Run(data => data.Execute("UPDATE accounts SET tutorial = -1 WHERE uid = $uid", ("$uid", uid)));
        return (device, uid);
    }

    /// <summary>
    /// Boots and signs in, so the client must not be booted before. The news may cover the menu, so
    /// the first wait ends on either one, and the second makes sure that the battle button is
    /// really there.
    /// </summary>
    private void SignIn(PilotClient client, string device)
    {
        client.Boot(device, Server.HostPort, Server.Fingerprint);
        var news = client.Text("KEY_WHATS_NEW");
        client.WaitUntilLive(c => (c.ActiveScene == "MainMenu" && (bool)c.Automate("IsProfileSet")!) || c.IsVisible(news), "the signed-in menu", 30);
        if (client.IsVisible(news))
        {
            client.Step(30);
            client.Click("OK");
        }

        client.WaitUntilLive(c => c.PassUpdatePanel() && c.ActiveScene == "MainMenu" && c.IsVisible("BattleButton"), "the signed-in menu", 30);
        client.Step(40);
    }

    /// <summary>
    /// Loads, changes and saves within one database run, so the change starts from the latest
    /// stored state. The returned 0 only satisfies Run, which expects a result.
    /// </summary>
    private void Change(string uid, Func<ProfileState, ProfileState> change) => Server.Server.Context.Database.Run(data =>
    {
        ProfileStore.Save(data, uid, change(ProfileStore.Load(data, uid)!));
        return 0;
    });

    private ProfileState Stored(string uid) => Server.Server.Context.Database.Run(data => ProfileStore.Load(data, uid)!);
}
