using Tornaby.Dev.Pilot;
using Tornaby.Server.Clans;
using Tornaby.Server.ClanWars;
using Tornaby.Wire;

namespace Tornaby.Dev.Shots;

/// <summary>
/// The War tab through its phases, for a member of a resident clan: no war yet, the collect day (its heroes and the
/// cards a battle collected), the battle day with its map and boards, and the claim. The war is started by the
/// clan's resident leader, and its days are passed by moving the stored war's start back.
/// </summary>
public static class WarTours
{
    public static IReadOnlyList<ShotTour> All { get; } =
    [
        new("war-deactivated", client =>
        {
            OnWar(client);
            WarShots.WaitForPage(client, "ActivateMenu", "the war page", 0.8f);
        }),
        new("war-info-general", client =>
        {
            OnWar(client);
            WarShots.ClickWhenShown(client, "ClanWarInfoButton");
            client.WaitFor("ClanWarInfoGeneral", 10);
            client.StepSeconds(0.8f);
        }),
        new("war-info-league", client =>
        {
            OnWar(client);
            WarShots.ClickWhenShown(client, "ClanWarInfoButton");
            client.WaitFor("ClanWarInfoGeneral", 10);
            client.StepSeconds(0.5f);
            client.Click("Button KEY_ClanWar_InfoLeague");
            client.WaitFor("ClanWarInfoLeague", 10);
            client.StepSeconds(0.8f);
        }),
        new("war-collect-day", client =>
        {
            OnWar(client, battles: 1, days: 0);
            WarShots.WaitForPage(client, "CollectDay", "the collect day", 1.5f);
        }),
        new("war-collected-cards", client =>
        {
            Member(client);
            StartWar(battles: 1, days: 0);
            client.CallClient(WarShots.War, "HoldCollectDayBattle", 1, 3);
            WarShots.OpenWar(client);
            client.WaitFor("ClanWarCollectedContinue", 15);
            client.StepSeconds(1f);
        }),
        new("war-heroes", OnHeroes),
        new("war-popup-hero", client =>
        {
            OnHeroes(client);
            OnHero(client);
        }),
        new("war-popup-held", client =>
        {
            OnHeroes(client);
            OnHero(client);
            client.CallClient(WarShots.War, "HoldWarLevels", true);
            client.StepSeconds(0.3f);
        }),
        new("war-waiting", client =>
        {
            Member(client);
            StartWar(battles: 2, days: 0, waiting: true);
            WarShots.OpenWar(client);
            client.WaitUntilLive(c => (string)c.CallClient(WarShots.War, "State")! is "CollectDay" or "BattleDay", "the wait for the rivals", 15);
            client.StepSeconds(1.5f);
        }),
        new("war-battle-day", client =>
        {
            OnWar(client, battles: 2, days: 1);
            WarShots.WaitForPage(client, "BattleDay", "the battle day", 1.5f);
        }),
        new("war-board-clans", client =>
        {
            OnWar(client, battles: 2, days: 1);
            WarShots.ClickWhenShown(client, "ClanWarBoardButton");
            client.WaitFor("ClanWarClan", 10);
            client.StepSeconds(0.8f);
        }),
        new("war-board-members", client =>
        {
            OnWar(client, battles: 2, days: 1);
            WarShots.ClickWhenShown(client, "ClanWarMap0");
            client.WaitFor("ClanWarMember", 10);
            client.StepSeconds(0.8f);
        }),
        new("war-profile-collect", client =>
        {
            Member(client);
            StartWar(battles: 2, days: 0);
            OpenProfileWar(client);
        }),
        new("war-profile-battle", client =>
        {
            Member(client);
            StartWar(battles: 2, days: 1);
            OpenProfileWar(client);
        }),
        new("war-claim", client =>
        {
            OnWar(client, battles: 2, days: 2);
            WarShots.WaitForPage(client, "ClaimReward", "the claim", 1.5f);
        }),
    ];

    /// <summary>A member of the open resident clan, on its chat.</summary>
    private static void Member(PilotClient client)
    {
        WarShots.InClan(client);
        client.WaitFor("ClanLeaveButton");
        client.StepSeconds(1f);
    }

    // A member on the War tab: with no war, or with a war started that many days back and his battles fought.
    private static void OnWar(PilotClient client, int battles = 0, int days = -1)
    {
        Member(client);
        if (days >= 0)
        {
            StartWar(battles, days);
        }

        WarShots.OpenWar(client);
    }

    // The collect day's battle page, with the heroes to fight with.
    private static void OnHeroes(PilotClient client)
    {
        OnWar(client, battles: 2, days: 0);
        WarShots.ClickWhenShown(client, "ClanWarBattleButton");
        client.WaitFor("ClanWarFightButton");
        client.StepSeconds(0.8f);
    }

    // The war's popup of the first hero of the deck.
    private static void OnHero(PilotClient client)
    {
        client.Click("ClanWarActorHead " + (string)client.CallClient(WarShots.War, "WhiteHero")!);
        client.WaitFor("ClanWarHeroUpgradeContinue");
        client.StepSeconds(0.8f);
    }

    // The own clan's window from its badge, on its War tab.
    private static void OpenProfileWar(PilotClient client)
    {
        client.Click("ClanInfoButton");
        client.WaitFor("ProfileWarTab", 10);
        client.StepSeconds(0.5f);
        client.Click("ProfileWarTab");
        client.WaitFor("ClanWarStats", 10);
        client.StepSeconds(1f);
    }

    // The clan's resident leader starts the war; the player has fought his battles; the war's start lies days back.
    // Waiting: the collect day is over and the rivals are not found yet.
    private static void StartWar(int battles, int days, bool waiting = false)
    {
        if (ShotRunner.Server is not { } server)
        {
            return;
        }

        var uid = PilotAccounts.NewestUid(server);
        var book = WarShots.Book(server);
        server.Context.Database.Run(data =>
        {
            var clan = ClanStore.ClanOf(data, uid)!;
            var leader = ClanStore.Members(data, clan).First(member => member.Role == ClanRole.Leader);
            var now = server.Context.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;

            // An earlier tour's war in the same clan ends first, as a called-off one.
            if (WarStore.LatestOf(data, clan) is { Reason: < 0 } earlier)
            {
                earlier.Reason = 3;
                earlier.Told = WarPhase.Stopped;
                WarStore.Save(data, earlier);
            }

            var war = book.Activate(data, leader.Uid, now);
            for (var i = 0; i < battles; i++)
            {
                book.Record(data, uid, war.Id, WarPhase.Collect, [0, 1, 2], "shot-" + i, i % 2 == 0 ? 1 : 0, 3 - i);
            }

            // Each day passed is settled; on the battle day the player has fought one battle.
            for (var day = 1; day <= days; day++)
            {
                war = WarStore.ById(data, war.Id)!;
                war.Start -= (long)(war.Day + (day == 1 ? WarPhases.Waiting(war) + 5 : 0));
                WarStore.Save(data, war);
                book.Settle(data, war, now);
                war = WarStore.ById(data, war.Id)!;
                if (WarPhases.At(war, now) == WarPhase.Battle && war.Fighters.Find(f => f.Uid == uid) is { Entered: true } me)
                {
                    me.Battle.Add(new WarBattle("shot-b", 1, 3));
                    WarStore.Save(data, war);
                }
            }

            if (waiting)
            {
                war = WarStore.ById(data, war.Id)!;
                war.Start -= (long)war.Day + 2;
                WarStore.Save(data, war);
                book.Settle(data, war, now);
            }

            return 0;
        });
    }
}
