/*
 * Runs a whole draft in which neither client taps a hero or ends a turn, so the bans and picks
 * come from the five-second limits running out. Both players sign up and search, then a polling
 * loop collects the time-up messages until both clients report the Ending state. The bans are then
 * compared between the two devices, and once the battle runs, each team is checked against the
 * heroes stored for that player's uid.
 */
using Tornaby.Dev.Pilot;
using Tornaby.Server.Battle;
using Tornaby.Server.Profile;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>
/// Two new players on a draft server who let every turn run out: each is told that the time chose for him, the
/// bans are made and kept, and both battle with three heroes of their own.
/// </summary>
public sealed class DraftTimeOutJourneyTests() : ServerJourney("draft-time", options => options with
{
    BattleMode = "NormalDraft",
    DraftRules = new DraftRules { BanSeconds = 5, PickSeconds = 5 },
    BotAfterSeconds = 600,
})
{
    private const string Draft = "Tornaby.Client.Battle.Draft.DraftAutomation";
    private const string Battle = "Tornaby.Client.Battle.BattleAutomation";

    [Fact]
    public void TurnsLeftToRunOut_SayTheTimeChose_RecordTheBans_AndEndInOwnDecks()
    {
        using var first = DuelSteps.SignIn(Server.Server, Root, "first", "one");
        // Read before the second sign-up, since afterwards the newest account would be the other
        // player's.
        var firstUid = PilotAccounts.NewestUid(Server.Server);
        using var second = DuelSteps.SignIn(Server.Server, Root, "second", "two");
        var secondUid = PilotAccounts.NewestUid(Server.Server);
        DuelSteps.Play(first);
        DuelSteps.Play(second);
        var players = new[] { first, second };
        string Progress() => string.Join(" ", players.Select(p => p.ActiveScene + ":" + (string)p.CallClient(Draft, "State")! + ":" + (int)p.CallClient(Draft, "TurnNumber")!));
        DuelSteps.LiveWhileMoving(players, c => (bool)first.CallClient(Draft, "IsOpen")! && (bool)second.CallClient(Draft, "IsOpen")!, Progress, "both pick screens");

        var banTold = new bool[2];
        var pickTold = new bool[2];
        DuelSteps.LiveWhileMoving(players, c =>
        {
            for (var i = 0; i < 2; i++)
            {
                var texts = players[i].VisibleTexts;
                // The flag is still unset the first time the message is seen, so each player gets
                // one screenshot, taken half a second later.
                if (!banTold[i] && texts.Contains(players[i].Text("DRAFT_TIME_UP_BAN")))
                {
                    players[i].StepSeconds(0.5f);
                    players[i].Shot("journey-draft-time-up");
                }

                // Once set, a flag stays set, so a message that has vanished by a later poll still
                // counts. The texts read before the screenshot's extra steps are used here.
                banTold[i] |= texts.Contains(players[i].Text("DRAFT_TIME_UP_BAN"));
                pickTold[i] |= texts.Contains(players[i].Text("DRAFT_TIME_UP_PICK"));
            }

            return players.All(p => (string)p.CallClient(Draft, "State")! == "Ending");
        }, Progress, "the end of the picks");

        first.Shot("journey-draft-time-end");
        Assert.Equal([true, true], banTold);
        Assert.Equal([true, true], pickTold);
        var bans = new[] { (int)first.CallClient(Draft, "Slot", true, false, 0)!, (int)first.CallClient(Draft, "Slot", true, true, 0)! };
        Assert.All(bans, ban => Assert.True(ban >= 0, "a ban made when its time ran out"));
        // Each device lists its own side's ban first, so the pairs mirror each other: if the first
        // reads [5, 9], the second must read [9, 5].
        Assert.Equal(bans.Reverse(), [(int)second.CallClient(Draft, "Slot", true, false, 0)!, (int)second.CallClient(Draft, "Slot", true, true, 0)!]);

        DuelSteps.LiveWhileMoving(players, c => players.All(p => (bool)p.CallClient(Battle, "IsRunning")!), Progress, "the battle on both devices");
        foreach (var (player, uid) in new[] { (first, firstUid), (second, secondUid) })
        {
            // Ownership comes from the server's stored profile, not from what the client shows.
            var owned = Server.Server.Context.Database.Run(data => ProfileStore.Load(data, uid)!.Heroes.Select(h => h.HeroId).ToHashSet());
            var team = ((string)player.CallClient(Draft, "OwnTeam")!).Split(',').Select(int.Parse).ToList();
            // Three different ids are required: a team of "0,0,2" would count as two and fail.
            Assert.Equal(3, team.Distinct().Count());
            Assert.All(team, hero => Assert.Contains(hero, owned));
        }

        first.AssertNoFaults();
        second.AssertNoFaults();
    }
}
