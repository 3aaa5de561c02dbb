using Tornaby.Dev.Pilot;
using Tornaby.Server.Accounts;
using Tornaby.Server.Profile;
using Tornaby.Server.Tutorial;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>
/// The tutorial's later steps against a real server, each journey starting from an account the server already
/// counts some tutorial battles for, as a player who stopped there finds it on the next start.
/// </summary>
public sealed class TutorialStepsJourneyTests() : ServerJourney("tutsteps")
{
    private const string Battle = "Tornaby.Client.Battle.BattleAutomation";

    /// <summary>
    /// Seeds of the battle's chance under which a player who spreads the blows loses the fourth battle, coming in
    /// with his heroes at the wounded share, and wins it at full strength.
    /// </summary>
    private const int LosingChance = 4;
    private const int WinningChance = 5;
    private const float WoundedShare = 0.3f;

    /// <summary>A seed under which the pilot, playing as the lessons teach, wins the last battle.</summary>
    private const int LastBattleChance = 8;

    /// <summary>A seed under which a player who spreads the blows lost the last battle to stronger enemies.</summary>
    private const int SpreadLastBattleChance = 3;
    private const string Hud = "Tornaby.Client.Battle.Hud.HudAutomation";

    [Fact]
    public void TheSecondBattle_TeachesManaThenRage_WhereOnlySpecialsWork_ThenTheSecondChestLeadsThroughTheFirstUpgrade()
    {
        var (device, uid) = Seed(1);
        using var client = Start(device, "tutorial battle 2");
        TutorialPilot.PlayMenu(client, "tutorial-2-menu", client.Shot);

        var seen = new HashSet<string>();
        var specials = 0;
        var mixed = 0;
        var undimmed = new HashSet<string>();
        TutorialPilot.PlayBattle(client, "tutorial-3", client.Shot, look: c =>
        {
            seen.UnionWith(c.VisibleTexts);
            if (!(bool)c.CallClient("Tornaby.Client.Battle.BattleAutomation", "IsMyTurn")!)
            {
                return;
            }

            var special = Enumerable.Range(0, 3).Any(hero => Playable(c, hero, 2));
            var plain = Enumerable.Range(0, 3).Any(hero => Playable(c, hero, 0) || Playable(c, hero, 1));
            specials += special ? 1 : 0;
            mixed += special && plain ? 1 : 0;

            // A card the mana does not pay for looks it, in the lessons as anywhere.
            var mana = (int)c.CallClient(Hud, "Mana")!;
            undimmed.UnionWith(Enumerable.Range(0, 9)
                .Where(card => (string)c.CallClient(Hud, "CardLook", card / 3, card % 3)! == "Normal" && (int)c.CallClient(Hud, "CardCost", card / 3, card % 3)! > mana)
                .Select(card => $"{card / 3}/{card % 3} at {mana}"));
        });

        Assert.Empty(undimmed);
        Assert.Contains(client.Text("KEY_TUT_HINT11"), seen);
        Assert.Contains(client.Text("KEY_TUT3_HINT2"), seen);
        Assert.True(specials > 0, "a special was never playable");
        Assert.Equal(0, mixed);
        client.WaitUntilLive(c => c.ActiveScene == "MainMenu", "the menu after the second battle", 30);
        Assert.Equal(4, Status(client));

        // The second chest, then the hand leads to the guide's upgrade panel; Play is refused until a card is
        // upgraded. In the panel the hand is on the first ability, and after the upgrade on the panel's close.
        TutorialPilot.PlayMenuUntil(client, static c => HandOn(c, "DeckUpgradeButton"), "tutorial-4", client.Shot);
        var tip = (float[])client.CallClient(TutorialPilot.Automation, "HandAt")!;
        var upgrade = client.Bounds("DeckUpgradeButton");
        Assert.InRange(tip[0], upgrade[0] + (upgrade[2] * 0.9f), upgrade[0] + upgrade[2]);
        client.Click("DeckPlayButton");
        client.Step(5);
        Assert.True(client.IsVisible(client.Text("KEY_TUT4_SM_1")), "Play is refused before the upgrade");
        TutorialPilot.PlayMenuUntil(client, static c => HandOn(c, "Upgrade ab1"), "tutorial-4-panel");
        var reports = File.ReadAllLines(Directory.GetFiles(device, "analytics.log", SearchOption.AllDirectories).Single());
        Assert.True(Array.FindLastIndex(reports, static l => l.Contains("_click_mainpage_battle", StringComparison.Ordinal))
            < Array.FindLastIndex(reports, static l => l.EndsWith(" TutorialProgress:Step_28", StringComparison.Ordinal)), "the heroes page is counted when it opens");
        AssertHandTouches(client, "Upgrade ab1");
        client.Shot("tutorial-4-upgrade");
        TutorialPilot.PlayMenuUntil(client, static c => HandOn(c, "DeckCloseUpgradeButton"), "tutorial-4-close");
        AssertHandTouches(client, "DeckCloseUpgradeButton");
        PlayMenuUntilArena(client, "tutorial-4-after");
        Assert.Equal(2, GuideFirstAbility(uid));
        client.AssertNoFaults();
    }

    [Fact]
    public void TheSecondBattle_PlayedWithTheWeakestBlows_RunsPastTheRageLesson_AndStillEnds()
    {
        // Cheap blows on the healthiest enemy keep all three standing past the rage lesson; from then on the
        // plain cards stay locked, and a turn with mana left but nothing to play must still end.
        var (device, _) = Seed(1);
        using var client = Start(device, "tutorial battle 2 weak");
        TutorialPilot.PlayMenuUntil(client, static c => c.ActiveScene.StartsWith("Arena_", StringComparison.Ordinal), "tutorial-2-weak-menu");
        client.WaitUntil(c => (bool)c.CallClient(Battle, "IsRunning")!, 60f, "the battle's start");
        client.CallClient(TutorialPilot.Automation, "FixChance", LosingChance);
        var turns = 0;
        TutorialPilot.PlayBattle(client, "tutorial-3-weak", client.Shot, look: c => turns = Math.Max(turns, (int)c.CallClient(Battle, "TurnNumber")!), style: PlayStyle.Spread);
        Assert.True(turns > 6, "the battle ended by turn " + turns);
        client.WaitUntilLive(c => c.ActiveScene == "MainMenu", "the menu after the second battle", 30);
        Assert.Equal(4, Status(client));
        client.AssertNoFaults();
    }

    [Fact]
    public void TheThirdAndFourthBattles_ShowTheirLessons_AndAQuitInTheFourthResumesAtTheMenuBeforeIt()
    {
        var (device, uid) = Seed(2);
        var seen = new HashSet<string>();
        using (var client = Start(device, "tutorial battle 3"))
        {
            PlayMenuUntilArena(client, "tutorial-4-menu");
            TutorialPilot.PlayBattle(client, "tutorial-5", client.Shot, look: c => seen.UnionWith(c.VisibleTexts));
            Assert.Contains(client.Text("KEY_TUT5_HINT_1"), seen);
            PlayMenuUntilArena(client, "tutorial-6-menu");
            Assert.Equal(6, Status(client));
        }

        // Quitting in the fourth battle: the next start is at the menu before it, with 3/5 on the bar.
        using var again = Start(device, "tutorial battle 4", PilotClient.DefaultStart + 60_000);
        Assert.Equal(6, Status(again));
        Assert.True(again.IsVisible("3/5"), "the bar shows 3/5");
        PlayMenuUntilArena(again, "tutorial-6-again");

        // The lesson's funnel counts the deck screen when it opened on the way to Play, not when the menu came.
        var reports = File.ReadAllLines(Directory.GetFiles(device, "analytics.log", SearchOption.AllDirectories).Single());
        var toDeck = Array.FindLastIndex(reports, static l => l.Contains("_click_mainpage_battle", StringComparison.Ordinal));
        var opened = Array.FindLastIndex(reports, static l => l.EndsWith(" TutorialProgress:Step_37", StringComparison.Ordinal));
        var played = Array.FindLastIndex(reports, static l => l.EndsWith(" TutorialProgress:Step_38", StringComparison.Ordinal));
        Assert.True(toDeck >= 0 && toDeck < opened && opened < played, $"deck {toDeck}, opened {opened}, played {played}");
        TutorialPilot.PlayBattle(again, "tutorial-7", again.Shot, look: c => seen.UnionWith(c.VisibleTexts));
        Assert.Contains(again.Text("KEY_TUT7_HINT_1"), seen);
        again.WaitUntilLive(c => c.ActiveScene == "MainMenu", "the menu after the fourth battle", 30);
        Assert.Equal(8, Status(again));
        Assert.Equal(4, Tutorial(uid));
        again.AssertNoFaults();
    }

    [Fact]
    public void TheThirdBattle_IsCountedTheMomentItEnds_SoALinkCutWhileItsClosingWordsShowResumesPastIt()
    {
        var (device, uid) = Seed(2);
        using var cutter = new LinkCutter(Server.HostPort);
        using var client = Start(device, "tutorial battle 3 cut", hostPort: cutter.HostPort);
        PlayMenuUntilArena(client, "tutorial-4-cut-menu");
        TutorialPilot.PlayBattle(client, "", until: static c => (bool)c.CallClient(Battle, "IsOver")!);

        // The server has counted the battle while the letterbox and the closing words still show; the end
        // panel waits for the words, though the server's answer came long before.
        client.WaitUntil(c => Bare(Line(c)) == Bare(c.Text("KEY_TUT5_DLG5_RODARUR")), 15f, "the closing words");
        Assert.Equal(3, Tutorial(uid));
        Assert.False(client.IsVisible("EndPanel"), "the end panel cut the closing words short");

        // The link drops there; Retry signs in again at the menu before the fourth battle, with 3/5 on the bar.
        cutter.Cut();
        client.WaitUntilLive(c => c.IsVisible(c.Text("KEY_RETRY")), "the connection box", 30);
        client.Step(10);
        client.ClickText("KEY_RETRY");
        client.WaitUntilLive(c => c.ActiveScene == "MainMenu" && (bool)c.CallClient(TutorialPilot.Automation, "HandShown")!, "the menu lesson after the cut", 60);
        Assert.Equal(6, Status(client));
        Assert.True(client.IsVisible("3/5"), "the bar shows 3/5");
        Assert.Equal(3, Tutorial(uid));
        client.AssertNoFaults();
    }

    [Fact]
    public void TheFourthBattle_LostByAPlayerWhoSpreadsHisBlows_LeadsBackToTheMenuAtThreeOfFive_AndIsPlayedAgain()
    {
        var (device, uid) = Seed(3);
        using var client = Start(device, "tutorial battle 4 lost");

        // Come in with the heroes wounded, every blow on the healthiest enemy with the cheapest card: no enemy
        // falls early, and their three heroes outlast the player's. The chance is fixed so that the enemy plays
        // the same way each run.
        PlayMenuUntilArena(client, "tutorial-6-lose");
        client.WaitUntil(c => (bool)c.CallClient(Battle, "IsRunning")!, 60f, "the battle's start");
        client.CallClient(TutorialPilot.Automation, "FixChance", LosingChance);
        client.CallClient(TutorialPilot.Automation, "WoundPlayers", WoundedShare);
        var ends = "";
        TutorialPilot.PlayBattle(client, "tutorial-7-lost", client.Shot, look: c => ends = (string)c.CallClient(Battle, "Teams")!, style: PlayStyle.Spread);
        // Lost by the kills, or by the turn limit with more of the player's heroes down than the enemy's.
        var sides = ends.Split(" | ");
        var ownDead = sides[0].Split("dead").Length - 1;
        var enemyDead = sides[1].Split("dead").Length - 1;
        Assert.True(ownDead > enemyDead && enemyDead < 3, "the battle was lost: " + ends);

        // The menu before the battle again, at 3/5, with nothing counted by the server; the hand leads into it anew.
        client.WaitUntilLive(c => c.ActiveScene == "MainMenu" && (bool)c.CallClient(TutorialPilot.Automation, "HandShown")!, "the menu after the lost battle", 30);
        Assert.Equal(6, Status(client));
        Assert.True(client.IsVisible("3/5"), "the bar shows 3/5");
        Assert.Equal(3, Tutorial(uid));
        PlayMenuUntilArena(client, "tutorial-6-after-loss");
        client.WaitUntil(c => (bool)c.CallClient(Battle, "IsRunning")!, 60f, "the battle's second start");
        Assert.Contains("Mechanic", (string)client.CallClient(Battle, "Teams")!, StringComparison.Ordinal);
        client.CallClient(TutorialPilot.Automation, "FixChance", WinningChance);
        TutorialPilot.PlayBattle(client, "tutorial-7-again", client.Shot, style: PlayStyle.Spread);
        client.WaitUntilLive(c => c.ActiveScene == "MainMenu" && Status(c) == 8, "the menu after the fourth battle won", 30);
        Assert.Equal(4, Tutorial(uid));
        client.AssertNoFaults();
    }

    [Fact]
    public void AnOfferThatPopsUpOverTheMenu_HidesTheHandUntilItIsClosed_ThenTheHandPointsAtTheBattleButtonAgain()
    {
        var (device, _) = Seed(3);
        using var client = Start(device, "tutorial hand under an offer");
        TutorialPilot.PlayMenuUntil(client, static c => HandOn(c, "BattleButton"));

        // The arena's bundle comes up over the page, as it may back from the third battle.
        client.CallClient("Tornaby.Client.Shop.Offers.OfferAutomation", "ShowPopUp", "ArenaBundle");
        client.StepSeconds(1f);
        Assert.Equal("ArenaBundle", (string)client.CallClient("Tornaby.Client.Shop.Offers.OfferAutomation", "PopUp")!);
        Assert.False((bool)client.CallClient(TutorialPilot.Automation, "HandShown")!, "the hand points under the offer");

        client.PressKey("Escape");
        client.WaitUntil(static c => HandOn(c, "BattleButton"), 5f, "the hand back on the battle button");
        AssertHandTouches(client, "BattleButton");
        client.AssertNoFaults();
    }

    [Fact]
    public void TheLastBattle_IsWonEvenByAPlayerWhoSpreadsHisBlows_SoTheTutorialEndsForEveryNewPlayer()
    {
        // The weakest play there is: the cheapest card, always on the healthiest enemy, so none falls early. The
        // battle must be won before the name and the open menus, so this player wins it too, under a chance of
        // the enemy's that beat him while its heroes kept more of their strength.
        var (device, _) = Seed(4);
        using var client = Start(device, "tutorial battle 5 spread");

        // On the way, the hand that hangs over the main page's battle button from above still touches it.
        TutorialPilot.PlayMenuUntil(client, static c => HandOn(c, "BattleButton"));
        AssertHandTouches(client, "BattleButton");
        TutorialPilot.PlayMenuUntil(client, static c => HandOn(c, "DeckPlayButton"));
        client.CallClient(TutorialPilot.Automation, "FixChance", SpreadLastBattleChance);
        var hand = (float[])client.CallClient(TutorialPilot.Automation, "HandAt")!;
        client.ClickAt(hand[0], hand[1]);
        client.WaitUntil(c => (bool)c.CallClient(Battle, "IsRunning")!, 60f, "the battle's start");
        client.CallClient(TutorialPilot.Automation, "FixChance", SpreadLastBattleChance);
        var ends = "";
        TutorialPilot.PlayBattle(client, "tutorial-9-spread", client.Shot, look: c => ends = (string)c.CallClient(Battle, "Teams")!, style: PlayStyle.Spread);
        Assert.Equal(3, ends.Split(" | ")[1].Split("dead").Length - 1);
        client.WaitUntilLive(c => c.ActiveScene == "MainMenu" && c.IsVisible("TutorialNameSubmit"), "the name panel", 30);
        Assert.Equal(10, Status(client));
        client.AssertNoFaults();
    }

    [Fact]
    public void TheLastBattle_OpensWithTheEnemy_WarnsOfTheClock_ThenAValidNameEndsTheTutorial_AndTheLoadingHintsComeFree()
    {
        var (device, uid) = Seed(4);
        var hints = new LoadingHints();
        using (var client = Start(device, "tutorial battle 5"))
        {
            // Into the battle as the hand leads, watching every frame of the loading screen on the way.
            TutorialPilot.PlayMenuUntil(client, static c => HandOn(c, "DeckPlayButton"), "tutorial-8-menu", client.Shot);
            client.CallClient(TutorialPilot.Automation, "FixChance", LastBattleChance);
            var hand = (float[])client.CallClient(TutorialPilot.Automation, "HandAt")!;
            client.ClickAt(hand[0], hand[1]);
            client.WaitUntil(c => hints.Look(c) && (bool)c.CallClient(Battle, "IsRunning")!, 60f, "the battle's start");
            client.CallClient(TutorialPilot.Automation, "FixChance", LastBattleChance);

            // The enemy opens, under the clock's hint, which stands clear of the heroes' bars; on the first own
            // turn the player waits for the clock's warning, then plays on.
            Assert.False((bool)client.CallClient(Battle, "IsMyTurn")!);
            client.WaitUntil(static c => (bool)c.CallClient(TutorialPilot.Automation, "LessonShown", "BattleHintTime")!, 30f, "the clock's hint");
            Assert.Equal("", (string)client.CallClient(TutorialPilot.Automation, "BarsNearLesson", "BattleHintTime")!);
            client.WaitUntil(c => (bool)c.CallClient(Battle, "IsMyTurn")!, 60f, "the first own turn");
            client.WaitUntil(c => c.IsVisible(c.Text("KEY_TUT_9_HINT_SM")), 10f, "the word on the clock");
            client.WaitUntil(c => Bare(Line(c)) == Bare(c.Text("KEY_TUT_9_HINT_2")), 60f, "the warning at ten seconds");
            client.Shot("tutorial-9-clock");
            TutorialPilot.PlayBattle(client, "tutorial-9", client.Shot);

            // Won by a player who follows the lessons, even after the wait for the warning: the name comes next.
            client.WaitUntilLive(c => hints.Look(c) && c.ActiveScene == "MainMenu" && c.IsVisible("TutorialNameSubmit"), "the name panel", 30);
            Assert.Equal(10, Status(client));
            client.Shot("tutorial-10-name");
            client.Click("Field KEY_NAME_HINT");
            client.Type("abc");
            client.Click("TutorialNameSubmit");
            client.Step(5);
            Assert.True(client.IsVisible(client.Text("KEY_NAME_TOO_SHORT")), "a short name is refused");
            Assert.True(client.IsVisible("NameRefusal"), "the refusal stands in the panel, not under it");
            Assert.Equal(10, Status(client));
            client.Click("Field KEY_NAME_HINT");
            client.Type("dRostam");
            client.Click("TutorialNameSubmit");
            client.WaitUntilLive(c => Status(c) == 0, "the tutorial's end", 30);
            client.WaitUntilLive(c => c.IsVisible("abcdRostam"), "the name in the top bar", 15);
            client.Shot("tutorial-10-done");
            Assert.Equal(-1, Tutorial(uid));
            var reports = File.ReadAllText(Directory.GetFiles(device, "analytics.log", SearchOption.AllDirectories).Single());
            Assert.Contains("af_tutorial_completion", reports, StringComparison.Ordinal);
            Assert.Contains("fb_tutorial_completion", reports, StringComparison.Ordinal);
            client.AssertNoFaults();

            // In the tutorial each loading screen keeps the one hint its step chose: into the battle, and back.
            Assert.Equal(2, hints.Screens.Count);
            Assert.Equal([(string)client.CallClient(TutorialPilot.Automation, "TutorialHint", 8)!], hints.Screens[0].Distinct());
            Assert.Equal([(string)client.CallClient(TutorialPilot.Automation, "TutorialHint", 9)!], hints.Screens[1].Distinct());
        }

        // Past the tutorial the loading screens choose from the smart hints, a new one each time.
        var tutorialHints = new List<string>();
        hints.Screens.Clear();
        for (var start = 1; start <= 3; start++)
        {
            using var again = new PilotClient("after the tutorial " + start, startUnixMilliseconds: PilotClient.DefaultStart + (start * 60_000));
            again.Boot(device, Server.HostPort, Server.Fingerprint, tutorial: true);
            again.WaitUntilLive(c => hints.Look(c) && c.ActiveScene == "MainMenu" && (bool)c.Automate("IsProfileSet")!, "the menu after the tutorial", 30);
            tutorialHints = [.. Enumerable.Range(0, 10).Select(i => (string)again.CallClient(TutorialPilot.Automation, "TutorialHint", i)!)];
        }

        var shown = hints.Screens.Where(static screen => screen.Count > 0).Select(static screen => screen[^1]).ToList();
        Assert.Equal(3, shown.Count);
        Assert.All(shown, hint => Assert.DoesNotContain(hint, tutorialHints));
        Assert.All(shown, static hint => Assert.NotEqual("--", hint));
        Assert.True(shown.Distinct().Count() > 1, "every loading screen showed " + shown[0]);
    }

    private PilotClient Start(string device, string name, long start = PilotClient.DefaultStart, string? hostPort = null)
    {
        var client = new PilotClient(name, startUnixMilliseconds: start);
        client.Boot(device, hostPort ?? Server.HostPort, Server.Fingerprint, tutorial: true);
        client.WaitUntilLive(c => c.ActiveScene == "MainMenu" && (bool)c.CallClient(TutorialPilot.Automation, "HandShown")!, "the menu lesson", 30);
        return client;
    }

    private static void PlayMenuUntilArena(PilotClient client, string shot) =>
        TutorialPilot.PlayMenuUntil(client, static c => c.ActiveScene.StartsWith("Arena_", StringComparison.Ordinal), shot, client.Shot);

    /// <summary>
    /// A new account, then the server counts the given tutorial battles won and pays what they paid. From the
    /// second battle on the first chest counts as opened, with the guide in the deck as its lesson left him.
    /// </summary>
    private (string Device, string Uid) Seed(int won)
    {
        var (device, uid) = Journey.SignUp(Server, Root, static state => state, pastTutorial: false);
        Server.Server.Context.Database.Run(data =>
        {
            var state = ProfileStore.Load(data, uid)!;
            for (var stage = 1; stage <= won; stage++)
            {
                state = TutorialGrants.Pay(state, stage).State;
                if (stage == 1 && won > 1)
                {
                    // The third starter hero leaves the account, so the device takes the server's deck with the guide.
                    var third = state.Deck[2];
                    state = state with { Chests = [], Heroes = state.Heroes.FindAll(h => h.HeroId != third), Deck = [state.Deck[0], state.Deck[1], TutorialGrants.GuideHero] };
                }
            }

            ProfileStore.Save(data, uid, state);
            AccountStore.SetTutorial(data, uid, won);
            return 0;
        });
        return (device, uid);
    }

    private int GuideFirstAbility(string uid) =>
        Server.Server.Context.Database.Run(data => ProfileStore.Load(data, uid)!.Heroes.Find(static h => h.HeroId == TutorialGrants.GuideHero)!.Ab1.Level);

    private static bool HandOn(PilotClient client, string name) =>
        (bool)client.CallClient(TutorialPilot.Automation, "HandShown")! && ((string)client.CallClient(TutorialPilot.Automation, "HandTarget")!).EndsWith(name, StringComparison.Ordinal);

    /// <summary>Once the panel has popped in, the fingertip is on the piece where it stands.</summary>
    private static void AssertHandTouches(PilotClient client, string name)
    {
        client.StepSeconds(0.5f);
        var tip = (float[])client.CallClient(TutorialPilot.Automation, "HandAt")!;
        var piece = client.Bounds(name);
        Assert.True(
            tip[0] >= piece[0] && tip[0] <= piece[0] + piece[2] && tip[1] >= piece[1] && tip[1] <= piece[1] + piece[3],
            $"the hand at {tip[0]},{tip[1]} is off {name} at {string.Join(",", piece)}");
    }

    private int Tutorial(string uid) => Server.Server.Context.Database.Run(data => AccountStore.ByUid(data, uid)!.Tutorial);

    private static bool Playable(PilotClient client, int hero, int ability) => (bool)client.CallClient(TutorialPilot.Automation, "Playable", hero, ability)!;

    private static string Line(PilotClient client) => (string)client.CallClient(TutorialPilot.Automation, "Line")!;

    /// <summary>A line without its spaces and breaks, as a bubble wraps it.</summary>
    private static string Bare(string line) => string.Concat(line.Where(static ch => !char.IsWhiteSpace(ch)));

    private static int Status(PilotClient client) => (int)client.CallClient(TutorialPilot.Automation, "Status")!;

    /// <summary>The hints of the loading screens passed while looking frame by frame, one list per screen.</summary>
    private sealed class LoadingHints
    {
        private bool inside;

        public List<List<string>> Screens { get; } = [];

        /// <summary>Notes the hint now shown; always true, so that it can lead a wait's condition.</summary>
        public bool Look(PilotClient client)
        {
            var hint = (string)client.CallClient(TutorialPilot.Automation, "LoadingHint")!;
            var loading = client.ActiveScene == "LoadingScreen";
            if (loading && !inside)
            {
                Screens.Add([]);
            }

            inside = loading;
            if (loading && hint.Length > 0)
            {
                Screens[^1].Add(hint);
            }

            return true;
        }
    }
}
