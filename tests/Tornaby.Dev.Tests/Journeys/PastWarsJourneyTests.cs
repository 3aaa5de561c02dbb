using Tornaby.Dev.Pilot;
using Tornaby.Server.Clans;
using Tornaby.Server.ClanWars;
using Tornaby.Server.GameData;
using Tornaby.Wire;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>
/// A member of a resident clan opens its past wars after two wars ended: the newest first with its numbers in the
/// head, its fighters ranked, and a second look in the same visit served without asking again. Signing in again
/// changes nothing.
/// </summary>
public sealed class PastWarsJourneyTests() : ServerJourney("pastwars", options => options with { Residents = true })
{
    private const string Tab = "Tornaby.Client.Clans.PastWars.PastWarsAutomation";
    private const string Clans = "Tornaby.Client.Clans.ClanAutomation";

    [Fact]
    public void The_past_wars_list_the_clans_ended_wars_and_their_fighters_and_a_second_look_asks_nothing()
    {
        var (device, uid) = Journey.SignUp(Server, Root, state => Journey.WithFirstArenaHeroes(state) with { Experience = 500 }, pastTutorial: true);
        var wars = EndWars(uid, 2);
        string after;
        using (var player = new PilotClient("pastwars"))
        {
            player.Boot(device, Server.HostPort, Server.Fingerprint);
            Journey.SignedIn(player);
            Assert.True((bool)player.CallClient(Clans, "InClan")!);
            player.WaitUntilLive(c => c.IsVisible("MenuToggle"), "the main page");
            player.CallClient(Clans, "OpenClan");
            player.WaitForLive("ClanInfoButton", 15);
            ClickPastBanners(player, "ClanInfoButton");
            player.WaitForLive("Tab KEY_PAST_WARS", 10);
            ClickPastBanners(player, "Tab KEY_PAST_WARS");
            player.WaitUntilLive(c => (int)c.CallClient(Tab, "Loaded")! == 2 && (int)c.CallClient(Tab, "Current")! >= 0, "the two ended wars", 15);
            Assert.Equal(1, (int)player.CallClient(Tab, "Sent")!);
            player.StepSeconds(1f);
            player.Shot("journey-past-wars");

            // The fighters of the war in view, best first; then back to the wars.
            player.Click("PastWarsFighters");
            player.WaitUntilLive(c => (int)c.CallClient(Tab, "Fighters")! > 0, "the fighters", 10);
            player.StepSeconds(0.5f);
            player.Click("PastWarsBack");
            player.WaitForLive("PastWarsFighters", 10);

            // The clan's page and back: the wars come from this visit's pages.
            player.Click("Tab KEY_CLAN");
            player.StepSeconds(0.5f);
            player.Click("Tab KEY_PAST_WARS");
            player.WaitUntilLive(c => (int)c.CallClient(Tab, "Loaded")! == 2, "the wars again", 10);
            Assert.Equal(1, (int)player.CallClient(Tab, "Sent")!);
            Assert.Equal(2, wars.Count);
            Journey.Flush(player);
            player.AssertNoFaults();
            after = player.ProfileDocument();
        }

        using var again = new PilotClient("again");
        again.Boot(device, Server.HostPort, Server.Fingerprint);
        Journey.SignedIn(again);
        ProfileComparison.AssertSame(after, again.ProfileDocument(), clockSlackSeconds: 300);
    }

    // The clan's notices pass over the top of the screen for a while after sign-in.
    private static void ClickPastBanners(PilotClient player, string query)
    {
        for (var i = 0; i < 4; i++)
        {
            player.StepSeconds(2f);
            player.WaitUntilLive(c => !c.IsVisible("NotificationBanner"), "the banners gone", 30);
        }

        player.Click(query);
    }

    // The player joins the first resident clan, whose leader starts wars that are fought to their end on the server.
    private List<string> EndWars(string uid, int count)
    {
        var server = Server.Server;
        var gameData = GameDataCatalogue.Load(Tornaby.Engine.Storage.StorageFolders.FindContent());
        var book = new WarBook(WarConfig.From(gameData), new WarRivals(new Tornaby.Server.Residents.ResidentRoster(gameData)), server.Context.Options.WarDaySeconds);
        return server.Context.Database.Run(data =>
        {
            var clan = ClanStore.ResidentClans(data)[0];
            ClanStore.AddMember(data, uid, clan, ClanRole.Member, 0);
            var leader = ClanStore.Members(data, clan).First(member => member.Role == ClanRole.Leader);
            var now = server.Context.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;
            var ids = new List<string>();
            for (var k = 0; k < count; k++)
            {
                var war = book.Activate(data, leader.Uid, now);
                book.Record(data, uid, war.Id, WarPhase.Collect, [0, 1, 2], "past-" + k, 1, 3);
                war = WarStore.ById(data, war.Id)!;
                war.Start -= (long)((3 * war.Day) + WarPhases.Waiting(war) + 60 + ((count - k) * 3600));
                WarStore.Save(data, war);
                book.Settle(data, war, now);
                WarStore.Unbind(data, uid);
                ids.Add(war.Id);
            }

            return ids;
        });
    }
}
