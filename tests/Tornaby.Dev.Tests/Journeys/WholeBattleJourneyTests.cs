using System.Globalization;
using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>
/// A whole two-player battle won with the pointer: the rage to 100% and a special with its camera move, three
/// kills with the score's pulse, the end screen's rewards and Continue; then the same battle watched again from
/// the history, hit for hit, its cards turning to the side whose turn it is and taking no taps.
/// </summary>
public sealed class WholeBattleJourneyTests
{
    private const string History = "Tornaby.Client.Menus.History.HistoryAutomation";
    private const int Shaboon = 1;

    [Fact]
    public async Task ASpecialAtFullRageAndThreeKillsEndOnTheRewards_AndTheReplayFromTheHistoryShowsTheSameBattle()
    {
        // Strong own heroes against an opponent who only passes: the battle is the same every run.
        await using var duel = await Duel.StartAsync("whole", [Cast.Sahara, Cast.Shaboon, Cast.Changiz], Cast.Plain, level: 4, theirLevel: 1, foeSubscribed: true);
        var (me, foe) = (duel.Me, duel.Foe);
        var states = new List<string>();
        var names = (string)me.CallClient(Duel.Hud, "Names")!;
        Assert.DoesNotContain("||", "|" + names + "|");

        // The opponent subscribed: his name wears the subscriber's colours on both devices.
        Assert.Equal("False|True", (string)me.CallClient(Duel.Hud, "NamesSubscribed")!);
        Assert.Equal("True|False", (string)foe.CallClient(Duel.Hud, "NamesSubscribed")!);

        // Two of them fall while the rage fills; the third is kept for the special.
        duel.TurnOf(me);
        while (!(bool)me.CallClient(Duel.Hud, "RageFull")!)
        {
            states.Add(Teams(me));
            if (Enumerable.Range(0, 2).FirstOrDefault(slot => !Duel.IsDead(me, false, slot), -1) is var target and >= 0)
            {
                duel.Batter(me, target);
                if (Duel.IsDead(me, false, target))
                {
                    duel.Live(() => (bool)me.CallClient(Duel.Hud, "ScorePulsing", true)!, "the own score's pulse", 8f);
                }
            }

            duel.EndTurn(me);
            duel.TurnOf(me);
            Assert.True(states.Count < 15, "the rage filled");
        }

        Assert.Equal(2, Duel.Score(me, true));
        Assert.Contains("100%", me.VisibleTexts);
        Assert.Equal("NormalRage", (string)me.CallClient(Duel.Hud, "CardLook", Shaboon, 2)!);
        me.Shot("journey-whole-full-rage");

        // Sahara's summon needs no rage; the special that spends it is Shaboon's.
        var rest = (string)me.CallClient(Duel.Battle, "CameraView")!;
        Duel.Tap(me, "CardAt", Shaboon, 2);
        var marked = ((string)me.CallClient(Duel.Hud, "MarkedHeroes")!).Split(',')[0].Split(':');
        Duel.Tap(me, "HeroAt", marked[0] == "mine", int.Parse(marked[1], CultureInfo.InvariantCulture));
        var moved = false;
        for (var frame = 0; frame < 240; frame++)
        {
            duel.Wait(1f / 60f);
            moved |= (string)me.CallClient(Duel.Battle, "CameraView")! != rest;
        }

        Assert.True(moved, "the camera moved for the special");
        Assert.Equal(0f, (float)me.CallClient(Duel.Hud, "Rage")!);

        // The last one falls: the end screen with its rewards follows within seconds; Continue leads to the menu.
        for (var turns = 0; !Duel.IsDead(me, false, 2); turns++)
        {
            Assert.True(turns < 6, "the last enemy fell");
            duel.TurnOf(me);
            states.Add(Teams(me));
            duel.Batter(me, 2);
            if (!Duel.IsDead(me, false, 2))
            {
                duel.EndTurn(me);
            }
        }

        duel.Live(() => me.IsVisible("EndPanel") && foe.IsVisible("EndPanel"), "the end screens", 15f);
        duel.Wait(3f);
        me.Shot("journey-whole-end");
        Assert.Contains("Victory!", me.VisibleTexts);
        Assert.True(me.IsVisible("Gold") && me.IsVisible("Trophies"), "the rewards");
        var final = Teams(me);
        me.Click("Continue");
        foe.Click("Continue");
        duel.Live(() => me.ActiveScene == "MainMenu" && foe.ActiveScene == "MainMenu", "both menus", 30f);
        duel.Live(() => me.IsVisible("BattleButton"), "the main page", 20f);
        me.AssertNoFaults();

        Watch(me, states, final, names);
    }

    // The battle from the history: the hit points of each of the own turns in order, the same end, and cards that
    // turn to the opponent's heroes in his turns but take no tap.
    private static void Watch(PilotClient me, List<string> states, string final, string names)
    {
        me.CallClient(History, "OpenHistory");
        me.WaitUntilLive(c => (int)c.CallClient(History, "HistoryRows")! == 1, "the battle in the history");
        me.StepSeconds(0.6f);
        me.Click("Button KEY_REPLAY");
        me.WaitUntilLive(c => c.ActiveScene.StartsWith("Arena_", StringComparison.Ordinal) && (bool)c.CallClient(History, "ReplayRunning")!, "the replay");
        var shown = new HashSet<string>();
        var seen = new List<string>();
        var tapped = false;
        var counts = new HashSet<string>();
        var mostTurnToasts = 0;
        var shownNames = new HashSet<string>();
        me.WaitUntil(
            c =>
            {
                if ((bool)c.CallClient(Duel.Battle, "IsRunning")!)
                {
                    counts.Add((string)c.CallClient(Duel.Hud, "TurnCount")!);
                    shownNames.Add((string)c.CallClient(Duel.Hud, "Names")! + "|" + (string)c.CallClient(Duel.Hud, "NamesSubscribed")!);
                    mostTurnToasts = Math.Max(mostTurnToasts, ((string[])c.CallClient(Duel.Hud, "TurnToasts")!).Length);
                    var teams = Teams(c);
                    if (seen.Count == 0 || seen[^1] != teams)
                    {
                        seen.Add(teams);
                    }

                    shown.Add((string)c.CallClient(Duel.Hud, "CardHero", 0, 0)!);
                    if (!tapped && shown.Count == 2)
                    {
                        Duel.Tap(c, "CardAt", 0, 0);
                        Assert.False((bool)c.CallClient(Duel.Hud, "CardSelected", 0, 0)!, "a replay's card takes no tap");
                        Assert.Equal(0, (int)c.CallClient(Duel.Hud, "Marked")!);
                        c.Shot("journey-whole-replay");
                        tapped = true;
                    }
                }

                return c.IsVisible("EndPanel");
            },
            180f,
            "the replay's end");
        // The replay names both players as the battle did, counts its turns as they went, one announcement at a time.
        Assert.Equal([names + "|False|True"], shownNames);
        Assert.DoesNotContain("-", counts);
        Assert.Contains("1/15", counts);
        Assert.Equal(1, mostTurnToasts);
        Assert.Contains("mine Sahara", shown);
        Assert.Contains(shown, hero => hero.StartsWith("enemy ", StringComparison.Ordinal));
        Assert.True(tapped);
        Assert.Equal(final, Teams(me));
        var next = 0;
        foreach (var state in seen)
        {
            next += next < states.Count && state == states[next] ? 1 : 0;
        }

        Assert.True(next == states.Count, $"the replay went through the battle's turn starts in order ({next} of {states.Count} seen)");
        Assert.Equal((3, 0), (Duel.Score(me, true), Duel.Score(me, false)));
        Assert.Contains("Victory!", me.VisibleTexts);
        me.AssertNoFaults();
    }

    private static string Teams(PilotClient client) => (string)client.CallClient(Duel.Battle, "Teams")!;
}
