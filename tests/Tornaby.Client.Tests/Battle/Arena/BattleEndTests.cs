/*
 * Exercises the end of a battle: most tests hand MT_OnBattleResults a result as JSON, others
 * surrender or leave, and the checks look at the heroes, the recorded show and link calls, the
 * device preferences and the analytics log. The constructor spawns both teams and starts turn 1
 * with the reward delay off, so the end follows without its pause. What the end sequence does over
 * time appears only after Frames.Step. Battle type, preferences, clock and quest info are static,
 * so whatever a test changes is put back afterwards.
 */
using Tornaby.Client.Battle;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Progression.Achievements;
using Tornaby.Client.Progression.Quests;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Battle.Arena;

[Collection("World")]
public sealed class BattleEndTests : IDisposable
{
    /// <summary>
    /// Backs the device preferences in memory. A new instance of the class is made for each test
    /// case, so the counters start from nothing every time.
    /// </summary>
    private readonly Dictionary<string, string> device = [];
    private readonly ArenaFixture arena = new();
    private readonly RecordingShow show = new();

    public BattleEndTests()
    {
        arena.Level.Show = show;
        arena.Level.noRewardDelay = true;
        arena.Spawn();
        arena.TurnStart(1);
        PlayerProfile.DevicePrefs = ProfilePreferences.InMemory(device);
    }

    /// <summary>
    /// The battle type and the preferences outlive the fixture, so they return to their defaults
    /// here even when a test fails.
    /// </summary>
    public void Dispose()
    {
        Constants.battleType = BattleType.Normal;
        PlayerProfile.DevicePrefs = ProfilePreferences.Plain();
        arena.Dispose();
    }

    /// <summary>
    /// A surrender or a departure fells the side that lost: the enemy's heroes with a win of 1, our
    /// own with -1. A plain loss or draw fells nobody, and only the enemy's surrender brings the
    /// toast.
    /// </summary>
    [Theory]
    [InlineData("""{"win":1,"enemySurrender":true}""", false, true, true)]
    [InlineData("""{"win":1,"looserLeftTheBattle":true}""", false, true, false)]
    [InlineData("""{"win":-1,"looserLeftTheBattle":true}""", true, false, false)]
    [InlineData("""{"win":-1,"isSurrender":true}""", true, false, false)]
    [InlineData("""{"win":-1}""", false, false, false)]
    [InlineData("""{"win":0}""", false, false, false)]
    public void TheLosersHeroesFall_OnlyWhenTheBattleWasGivenUpOrLeft(string result, bool oursFall, bool theirsFall, bool toast)
    {
        var overWith = new List<int>();
        arena.Level.OnGameOverEvent += overWith.Add;

        arena.Level.MT_OnBattleResults(JSONObject.Parse(result));

        Assert.All(arena.Level.ourUnits, a => Assert.Equal(oursFall, a.isDead));
        Assert.All(arena.Level.enemyUnits, a => Assert.Equal(theirsFall, a.isDead));
        Assert.Equal(toast, show.Calls.Any(t => t.Contains("gave up", StringComparison.Ordinal)));

        // The battle was already over by the kill score's draw before any hero fell.
        Assert.Equal([0], overWith);
        Assert.True(arena.Level.isAttackOver);
    }

    // The battle display goes and the end panel comes once the last fall has been seen, not after a fixed pause;
    // a death that is never shown holds it no longer than the longest pause.
    [Theory]
    [InlineData(true, LevelController.FallSeconds)]
    [InlineData(false, LevelController.RewardDelay)]
    public void TheEndPanelComes_OnceTheLastFallIsSeen(bool fallsShown, float seconds)
    {
        // The constructor switched the delay off; this test is about its length, so it goes back
        // on.
        arena.Level.noRewardDelay = false;
        foreach (var enemy in arena.Level.enemyUnits)
        {
            // Die marks the hero dead and PlayDie shows the fall. Without the second call the fall
            // is never seen, and the end panel has to wait for RewardDelay.
            enemy.Die(0, arena.Level.ourUnits[0]);
            if (fallsShown)
            {
                enemy.PlayDie(0, false);
            }
        }

        arena.Level.MT_OnBattleResults(JSONObject.Parse("""{"win":1}"""));
        // At 60 frames a second this stops six frames short of the expected moment, where nothing
        // may have been triggered yet; the eight frames after it end two past that moment.
        Frames.Step((int)(seconds * 60f) - 6);
        Assert.Null(arena.Level.lastHudTrigger);
        Frames.Step(8);
        Assert.Equal("End", arena.Level.lastHudTrigger);
    }

    /// <summary>
    /// Without a "win" field the attack still ends, but no Result is set, even though the message
    /// carries a trophy count.
    /// </summary>
    [Fact]
    public void AResultWithoutAWinner_EndsTheBattle_ButOpensNoEndPanel()
    {
        arena.Level.MT_OnBattleResults(JSONObject.Parse("""{"trophy":3}"""));
        Assert.True(arena.Level.isAttackOver);
        Assert.Null(arena.Level.Result);
    }

    /// <summary>
    /// The first row is the one that counts; each of the others changes a single thing (replay,
    /// friendly battle, loss, chest in the result), which is enough to leave the counter at 0.
    /// </summary>
    [Theory]
    [InlineData(BattleType.Normal, false, """{"win":1}""", 1)]
    [InlineData(BattleType.Normal, true, """{"win":1}""", 0)]
    [InlineData(BattleType.Friendly, false, """{"win":1}""", 0)]
    [InlineData(BattleType.Normal, false, """{"win":-1}""", 0)]
    [InlineData(BattleType.Normal, false, """{"win":1,"chest":{"type":1}}""", 0)]
    public void OnlyALiveNormalWinWithoutAChest_CountsTowardsTheFullChestAllowance(BattleType type, bool replay, string result, int counted)
    {
        Constants.battleType = type;
        arena.Level.isReplay = replay;

        arena.Level.MT_OnBattleResults(JSONObject.Parse(result));

        Assert.Equal(counted, PlayerProfile.DevicePrefs.GetInt("fullChestBattleCount", 0));
    }

    /// <summary>
    /// The result is a loss in each row, so winning is not needed for the count; what matters is a
    /// running boost and a battle that is not a replay.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 0)]
    public void ABattleEndedWhileTheQuestBoostRuns_IsCountedForItsReport(bool boosted, bool replay, int counted)
    {
        // Received now with 600 still to run, so the boost cannot expire within the test.
        PlayerProfile.questInfo = new QuestInfo { questPointBoost = boosted ? new QuestPointBoost { remainingTime = 600 } : null, receivedTime = Clock.UtcNow };
        arena.Level.isReplay = replay;
        try
        {
            arena.Level.MT_OnBattleResults(JSONObject.Parse("""{"win":-1}"""));
        }
        finally
        {
            PlayerProfile.questInfo = null;
        }

        Assert.Equal(counted, PlayerProfile.DevicePrefs.GetInt(PlayerProfile.QuestBoostBattlePlayedKey, 0));
    }

    // Heroes 0, 1, 2 against 3, 4, 5 after 90 s: each battle is told once from the master's side, the
    // heroes only one side brought count for that side, and a loss on the other device tells nothing.
    [Theory]
    [InlineData(true, 1, "Games:Human:{0}:Win:Normal", "Heroes_2:Changiz:Win:{0}")]
    [InlineData(false, 1, "Games:Human:{0}:Lose:Normal", "Heroes_2:Taghi:Lose:{0}")]
    [InlineData(true, 0, "Games:Human:{0}:Draw:Normal", "Heroes_2:Kambiz:Draw:{0}")]
    [InlineData(false, -1, null, null)]
    [InlineData(false, 0, null, null)]
    public void TheEndOfALiveBattle_IsReportedOnceFromTheMastersSide(bool master, int win, string? game, string? unmatched)
    {
        // The time moves only through Advance, which makes the reported length exactly 90 seconds.
        var clock = new ManualClock(new DateTimeOffset(2027, 3, 1, 21, 0, 0, TimeSpan.Zero));
        var before = Clock.Provider;
        Clock.Provider = clock;
        try
        {
            // A second fixture is made after the clock is replaced, so that the battle's start is
            // timed by the manual clock as well.
            using var battle = new ArenaFixture();
            // Set before Spawn, because the start of the battle is reported from there on.
            battle.Level.isMaster = master;
            Client.Analytics.AnalyticsLog.Clear();
            battle.Spawn();
            var scene = Scenes.ActiveName;
            Assert.Equal(["Start:" + scene + ":Human:Changiz.Shahin.Shaboon"], Progression());
            battle.TurnStart(1);
            clock.Advance(TimeSpan.FromSeconds(90));
            // Drops the start entries, so that the checks below see only what the end reports.
            Client.Analytics.AnalyticsLog.Clear();
            battle.Level.MT_OnBattleResults(JSONObject.Parse("{\"win\":" + win + ",\"trophy\":12}"));

            // Both devices report this for themselves, and a draw counts as "Fail": with a win of
            // 0 the line begins with "Fail:" and still carries the score of 12.
            Assert.Equal([(win >= 1 ? "Complete:" : "Fail:") + scene + ":Human:Changiz.Shahin.Shaboon score=12"], Progression());
            var design = Client.Analytics.AnalyticsLog.Entries.Where(e => e.Kind == "design").ToList();
            // One entry for each of the three heroes, valued with the trophy count of 12,
            // whichever device is the master.
            Assert.Equal(3, design.Count(e => e.Name.StartsWith("Heroes:", StringComparison.Ordinal) && e.Value("value") == "12"));
            var games = design.Where(e => e.Name.StartsWith("Games:", StringComparison.Ordinal)).ToList();
            var seconds = games.Select(e => e.Value("value")).ToList();
            // The result is told from the master's side, so a win of 1 on the other device is
            // reported as "Lose". When that device loses or draws it reports no game, and the
            // master's own report is the only one.
            Assert.Equal(game is null ? [] : [string.Format(System.Globalization.CultureInfo.InvariantCulture, game, scene)], games.Select(e => e.Name));
            Assert.Equal(game is null ? [] : ["90"], seconds);
            Assert.Equal(unmatched is not null, design.Any(e => e.Name == string.Format(System.Globalization.CultureInfo.InvariantCulture, unmatched ?? "", scene)));
        }
        finally
        {
            Clock.Provider = before;
        }
    }

    // The end sequence records the battle's achievements as it begins, not when a screen opens.
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(1, true, false)]
    [InlineData(-1, false, false)]
    public void AWinAgainstAPlayer_EarnsItsAchievement_AsTheEndBegins(int win, bool bot, bool earned)
    {
        var signedIn = AchievementManager.IsSignedIn;
        // Signed out for the test, and the data is cleared on both sides of it, so an achievement
        // earned elsewhere can neither satisfy nor spoil the check.
        AchievementManager.IsSignedIn = static () => false;
        try
        {
            AchievementManager.ClearData();
            arena.Level.isBotPlaying = bot;
            arena.Level.MT_OnBattleResults(JSONObject.Parse("{\"win\":" + win + "}"));
            // The achievement is recorded by the end sequence, which needs frames to run; two are
            // enough to reach it.
            Frames.Step(2);
            Assert.Equal(earned, AchievementManager.Data.GotAchievements.Contains(AchievementType.WinFirstOnlineBattle));
        }
        finally
        {
            AchievementManager.ClearData();
            AchievementManager.IsSignedIn = signedIn;
        }
    }

    /// <summary>
    /// Lists the progression entries as text, adding the score only where there is one: a start is
    /// its bare name, an end has " score=12" after it.
    /// </summary>
    private static List<string> Progression() =>
        [.. Client.Analytics.AnalyticsLog.Entries.Where(e => e.Kind == "progression").Select(e => e.Value("score") is { } score ? e.Name + " score=" + score : e.Name)];

    [Fact]
    public void Surrender_TellsTheServer_AndTheOwnHeroesFall_WhichEndsTheBattleLost()
    {
        var overWith = new List<int>();
        arena.Level.OnGameOverEvent += overWith.Add;

        arena.Level.Surrender();

        Assert.Single(arena.Link.Of("surrender"));
        // Surrendering both kills the heroes and shows their fall at once, with no frames stepped.
        Assert.All(arena.Level.ourUnits, a => Assert.True(a.isDead && a.isDeadPlayed));
        Assert.Equal([-1], overWith);
    }

    [Fact]
    public void Continuing_SendsLeaveRoom_AndGoesToTheMenuThroughTheLoadingScene_UnlessReconnecting()
    {
        // The tutorial's step is reported once, even while a reconnection holds the battle.
        Client.Analytics.AnalyticsLog.Clear();
        LevelController.TutorialStep = 9;
        arena.Level.isReconnecting = true;
        arena.Level.ContinueToMainMenu();

        Assert.Empty(arena.Link.Of("leaveroom"));
        // The step goes back to -1 once reported, although the battle itself has not been left
        // yet.
        Assert.Equal(-1, LevelController.TutorialStep);
        Assert.Single(Client.Analytics.AnalyticsLog.Entries, e => e.Name == "TutorialProgress:Step_9");

        // With the reconnection over, the same call goes through: the room is left, the link's
        // listeners are removed and the menu becomes the next scene.
        arena.Level.isReconnecting = false;
        arena.Level.ContinueToMainMenu();
        Assert.Single(arena.Link.Of("leaveroom"));
        Assert.Empty(arena.Link.Listening);
        Assert.Equal("MainMenu", Constants.nextScene);
    }

    [Theory]
    [InlineData("""[{"ok":true,"battle":{"roomID":"r7"}}]""", true)]
    [InlineData("""{"ok":true,"battle":{"roomID":"r7"}}""", true)]
    [InlineData("""{"ok":false}""", false)]
    public void TheEndSequence_FetchesTheBattlesLogForSharing_ReadingAnArrayAnswerFromItsFirstElement(string answer, bool known)
    {
        // The log is asked for by room, so the id must be in place before the result starts the
        // end sequence.
        arena.Level.roomID = "r7";
        arena.Level.MT_OnBattleResults(JSONObject.Parse("""{"win":1}"""));
        Frames.Step(2);

        var (ev, reply) = Assert.Single(arena.Link.Awaiting);
        Assert.Equal("getbattlelogdatabyroomid", ev);
        Assert.Equal("r7", arena.Link.Of(ev)[0]!["roomID"]!.ValueText);
        // The test plays the server by calling the waiting reply itself. An array is read from its
        // first element, a bare object as it is, and an answer with "ok" false leaves the log
        // null.
        reply(JSONObject.Parse(answer));
        Assert.Equal(known, arena.Level.currentBattleLog is not null);
    }

    [Fact]
    public void AFriendlyBattle_FetchesNoLog()
    {
        Constants.battleType = BattleType.Friendly;
        arena.Level.MT_OnBattleResults(JSONObject.Parse("""{"win":1}"""));
        // The same two frames in which a normal battle sends its request, so the empty list shows
        // that none was made and not that it was still to come.
        Frames.Step(2);
        Assert.Empty(arena.Link.Awaiting);
    }
}
