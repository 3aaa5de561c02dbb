using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>
/// Two players, one of whom strikes and then gives up: each one's end screen, battle history and trophies
/// tell the same battle from his own side, and the server has stored what the devices show.
/// </summary>
public sealed class DuelResultJourneyTests
{
    private const string History = "Tornaby.Client.Menus.History.HistoryAutomation";

    [Fact]
    public async Task TheOneWhoSurrendersLosesInHisHistoryAndTrophies_TheWinnerGainsInHis()
    {
        await using var duel = await Duel.StartAsync("result", Cast.Plain, Cast.Plain, theirTrophies: 100);
        var (me, foe) = (duel.Me, duel.Foe);

        // The foe strikes at one of mine with what his turn has, then surrenders.
        duel.TurnOf(foe);
        duel.Batter(foe, 0);
        duel.Wait(2f);
        foe.Click("SurrenderButton");
        foe.WaitFor(foe.Text("KEY_YES"));
        foe.StepSeconds(0.5f);
        foe.ClickText("KEY_YES");
        duel.Live(() => me.IsVisible("EndPanel") && foe.IsVisible("EndPanel"), "the end screens", 30f);
        duel.Wait(3f);
        Assert.Contains("Victory!", me.VisibleTexts);
        Assert.Contains(me.Text("KEY_DEFEATED"), foe.VisibleTexts);

        me.Click("Continue");
        foe.Click("Continue");
        duel.Live(() => me.ActiveScene == "MainMenu" && foe.ActiveScene == "MainMenu", "both menus", 30f);
        duel.Live(() => me.IsVisible("BattleButton") && foe.IsVisible("BattleButton"), "the main pages", 20f);

        var lost = Duel.IsDead(me, true, 0) ? 1 : 0;
        Row(me, duel, "Victory!", $"3 - {lost}", "+30");
        Row(foe, duel, foe.Text("RESULT_DEFEAT"), $"{lost} - 3", "-10");
        Assert.Equal(30, duel.StoredTrophies(me));
        Assert.Equal(90, duel.StoredTrophies(foe));
        Assert.Equal(30, Trophies(me));
        Assert.Equal(90, Trophies(foe));
        duel.AssertNoFaults();
    }

    // The player's history holds the one battle, read from his side.
    private static void Row(PilotClient player, Duel duel, string result, string numbers, string trophies)
    {
        player.CallClient(History, "OpenHistory");
        duel.Live(() => (int)player.CallClient(History, "HistoryRows")! == 1, $"the battle in {player.Name}'s history", 20f);
        duel.Wait(1f);
        player.Shot("journey-history-" + player.Name);
        var texts = player.VisibleTexts;
        Assert.Contains(result, texts);
        Assert.Contains(numbers, texts);
        Assert.Contains(trophies, texts);
    }

    private static int Trophies(PilotClient player) =>
        System.Text.Json.Nodes.JsonNode.Parse(player.ProfileDocument())!["trophy"]!.GetValue<int>();
}
