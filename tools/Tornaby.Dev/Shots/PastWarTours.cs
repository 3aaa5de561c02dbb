using Tornaby.Dev.Pilot;
using Tornaby.Server.Clans;
using Tornaby.Server.ClanWars;
using Tornaby.Wire;

namespace Tornaby.Dev.Shots;

/// <summary>
/// A clan's past wars, for a member of a resident clan whose leader fought two wars to their end: the list with the
/// head of the war in view, and the fighters of that war ranked; and the war page's leagues with a chest's contents.
/// </summary>
public static class PastWarTours
{
    private const string Tab = "Tornaby.Client.Clans.PastWars.PastWarsAutomation";

    public static IReadOnlyList<ShotTour> All { get; } =
    [
        new("past-wars", client =>
        {
            Open(client);
            client.StepSeconds(1f);
        }),
        new("past-wars-fighters", client =>
        {
            Open(client);
            client.Click("PastWarsFighters");
            client.WaitUntilLive(c => (int)c.CallClient(Tab, "Fighters")! > 0, "the fighters", 10);
            client.StepSeconds(0.8f);
        }),
        new("war-leagues", OpenLeagues),
        new("war-league-chest", client =>
        {
            OpenLeagues(client);
            client.Click("LeagueChest0");
            client.WaitFor("ChestRewardPopup", 5);
            client.StepSeconds(0.5f);
        }),
    ];

    private static void Open(PilotClient client)
    {
        WarShots.InClan(client);
        EndWars(2);
        client.WaitFor("ClanInfoButton", 15);
        client.Click("ClanInfoButton");
        client.WaitFor("Tab KEY_PAST_WARS", 10);
        client.Click("Tab KEY_PAST_WARS");
        client.WaitUntilLive(c => (int)c.CallClient(Tab, "Current")! >= 0, "the current war", 10);
    }

    // The war page's leagues, from its badge, with the first league's chest in view.
    private static void OpenLeagues(PilotClient client)
    {
        WarShots.InClan(client);
        WarShots.OpenWar(client, settle: 0);
        WarShots.WaitForPage(client, "ActivateMenu", "the war page", 0.8f);
        client.Click("LeagueBadge");
        client.StepSeconds(0.5f);
        client.WaitFor("LeagueChest0", 10);
        client.StepSeconds(1f);
    }

    /// <summary>The clan fights wars to their end: the player wins a battle of each, and each war's days lie behind.</summary>
    public static void EndWars(int count)
    {
        if (ShotRunner.Server is not { } server)
        {
            return;
        }

        var book = WarShots.Book(server);
        var uid = PilotAccounts.NewestUid(server);
        server.Context.Database.Run(data =>
        {
            var clan = ClanStore.ClanOf(data, uid)!;
            var leader = ClanStore.Members(data, clan).First(member => member.Role == ClanRole.Leader);
            var now = server.Context.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;
            for (var k = 0; k < count; k++)
            {
                var war = book.Activate(data, leader.Uid, now);
                book.Record(data, uid, war.Id, WarPhase.Collect, [0, 1, 2], "past-" + k, 1, 3);
                book.Record(data, leader.Uid, war.Id, WarPhase.Collect, [0, 1, 2], "past-l" + k, 0, 1);
                war = WarStore.ById(data, war.Id)!;
                war.Start -= (long)((3 * war.Day) + WarPhases.Waiting(war) + 60 + ((count - k) * 3600));
                WarStore.Save(data, war);
                book.Settle(data, war, now);
                WarStore.Unbind(data, uid);
                WarStore.Unbind(data, leader.Uid);
            }

            return 0;
        });
    }
}
