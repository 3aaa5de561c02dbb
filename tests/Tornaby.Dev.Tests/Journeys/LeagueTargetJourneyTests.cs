using Tornaby.Dev.Pilot;
using Tornaby.Server.EventLeague;
using Tornaby.Server.Profile;
using Tornaby.Server.Storage;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>
/// Two players of the league's season in one battle: each is given a hero of the other's deck as his target, shown
/// on his strip and marked over that hero; when one's target falls his strip ticks it, the hero drops the league's
/// coins, and the won battle pays the target's points.
/// </summary>
public sealed class LeagueTargetJourneyTests
{
    private const string Targets = "Tornaby.Client.League.Targets.LeagueTargetAutomation";

    [Fact]
    public async Task Both_players_see_their_target_and_the_one_who_defeats_his_earns_its_points()
    {
        await using var duel = await Duel.StartAsync("league-targets", Cast.Plain, Cast.Plain, clock: new MidSeasonClock());
        var (me, foe) = (duel.Me, duel.Foe);
        duel.Live(() => (int)me.CallClient(Targets, "Target")! >= 0 && (int)foe.CallClient(Targets, "Target")! >= 0, "the targets on both devices", 30f);
        duel.Wait(1f);
        var slot = (int)me.CallClient(Targets, "TargetSlot")!;
        Assert.InRange(slot, 0, 2);
        Assert.True((bool)me.CallClient(Targets, "Marked", slot)!);
        Assert.Equal(1, (int)me.CallClient(Targets, "TargetState")!);
        me.Shot("journey-league-target");

        // The player beats his target down, turn after turn; the foe only passes.
        for (var turns = 0; !Duel.IsDead(me, false, slot); turns++)
        {
            Assert.True(turns < 12, "the target falls within twelve turns");
            duel.TurnOf(me);
            duel.Batter(me, slot);
            if (!Duel.IsDead(me, false, slot))
            {
                duel.EndTurn(me);
            }
        }

        duel.Live(() => (int)me.CallClient(Targets, "TargetState")! == 3, "the target reached on the strip", 20f);
        duel.Wait(0.6f);
        me.Shot("journey-league-target-drop");
        Assert.False((bool)me.CallClient(Targets, "Marked", slot)!);
        Assert.Equal(1, (int)foe.CallClient(Targets, "TargetState")!);

        // The foe gives up: the winner's league points carry the target's.
        foe.Click("SurrenderButton");
        foe.WaitFor(foe.Text("KEY_YES"));
        foe.StepSeconds(0.5f);
        foe.ClickText("KEY_YES");
        duel.Live(() => me.IsVisible("EndPanel") && foe.IsVisible("EndPanel"), "the end screens", 30f);
        duel.Wait(3f);
        var hid = (string)me.CallClient("Tornaby.Client.GameData.Profile.ProfileAutomation", "Hid")!;
        var stored = duel.Server.Context.Database.Run(data =>
            ProfileStore.Load(data, (string)data.Scalar("SELECT uid FROM accounts WHERE hid = $hid", ("$hid", hid))!)!.League!);
        Assert.Equal(10 + 5, stored.Point);
        me.Click("Continue");
        duel.Live(() => me.ActiveScene == "MainMenu" && me.IsVisible("BattleButton"), "the main page", 30f);
        duel.Live(() => (int)me.CallClient("Tornaby.Client.League.LeagueAutomation", "Point")! == 15, "the league points on the menu: the win's and the target's", 20f);
        Journey.Flush(me);
        me.AssertNoFaults();
        var after = me.ProfileDocument();
        me.Dispose();
        Journey.AssertSameAtNextSignIn(duel.Hosting, duel.Device(me), after);
    }

    /// <summary>The real clock moved to the third day of the league's season, so both players earn in it.</summary>
    private sealed class MidSeasonClock : TimeProvider
    {
        private readonly TimeSpan offset;

        public MidSeasonClock()
        {
            var design = new LeagueDesign(Tornaby.Server.GameData.GameDataCatalogue.Load(Tornaby.Engine.Storage.StorageFolders.FindContent()));
            var now = System.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;
            var cycle = (design.DurationDays + design.LastChanceDays) * LeagueDesign.Day;
            var into = ((now - design.FirstStart) % cycle + cycle) % cycle;
            offset = TimeSpan.FromSeconds((2.5 * LeagueDesign.Day) - into);
        }

        public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + offset;
    }
}
