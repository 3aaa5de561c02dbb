/*
 * Checks how a battle gets going, from the opponent's details arriving to the first turn opening.
 * The tests drive one ArenaFixture: they push a message such as MT_OnInitGame into its Level,
 * spawn the decks, step frames where time matters, then read the unit lists and the messages its
 * Link recorded. What a push or a static says about the battle has to be in place before the
 * spawn, and the decks have to be known before the first turn opens. xUnit builds a new instance
 * for each case, so each has its own arena, disposed afterwards.
 */
using Tornaby.Client.Battle;
using Tornaby.Client.Battle.Presentation;
using Tornaby.Client.GameData;
using Tornaby.Client.Progression.Boost;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Battle.Arena;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters here
/// because Constants and PlayerProfile are static and a test running beside this one would see its
/// changes.
/// </summary>
[Collection("World")]
public sealed class BattleStartTests : IDisposable
{
    private readonly ArenaFixture arena = new();

    public void Dispose() => arena.Dispose();

    [Fact]
    public void SpawnUnits_BuildsBothTeamsInSlotOrder_FacingEachOther_ThenSendsReadyBeginOnce()
    {
        arena.Spawn();

        Assert.Equal([UnitName.Changiz, UnitName.Shahin, UnitName.Shaboon], arena.Level.ourUnits.Select(a => a.actorName));
        Assert.Equal([UnitName.Taghi, UnitName.Kambiz, UnitName.Rodarur], arena.Level.enemyUnits.Select(a => a.actorName));
        Assert.Equal([0, 1, 2], arena.Level.enemyUnits.Select(a => a.orderIndex));
        Assert.All(arena.Level.ourUnits, a => Assert.True(a.isMine && a.isInit && a.level == 2));
        Assert.All(arena.Level.enemyUnits, a => Assert.False(a.isMine));
        Assert.Single(arena.Link.Of("readybegin"));
        Assert.True(arena.Level.isReadyBeginSent);

        // Each team stands on its own half, the front slot nearest the middle, every figure facing the other team.
        var ours = arena.Level.ourUnits.Select(a => a.Transform.Position.X).ToArray();
        var theirs = arena.Level.enemyUnits.Select(a => a.Transform.Position.X).ToArray();
        Assert.True(ours[2] < ours[1] && ours[1] < ours[0] && ours[0] < 0f, string.Join(", ", ours));
        Assert.True(theirs[2] > theirs[1] && theirs[1] > theirs[0] && theirs[0] > 0f, string.Join(", ", theirs));
        Assert.All(arena.Level.enemyUnits, a => Assert.True(((HeroPresentation)a.View).Body.FacingLeft));
        Assert.All(arena.Level.ourUnits, a => Assert.False(((HeroPresentation)a.View).Body.FacingLeft));
    }

    [Fact]
    public void A_second_SpawnUnits_once_the_teams_stand_adds_no_heroes_and_sends_no_second_ready()
    {
        arena.Spawn();
        // Copied with ToArray because ourUnits may be a live list: comparing that list with itself
        // would pass even after heroes were added. The second spawn uses other hero ids, so a
        // replaced team would show as well as a longer one.
        var ours = arena.Level.ourUnits.ToArray();

        arena.Spawn(ArenaFixture.Deck(4, 5, 6), ArenaFixture.Deck(7, 8, 9));

        Assert.Equal(ours, arena.Level.ourUnits);
        Assert.Equal(3, arena.Level.enemyUnits.Count);
        Assert.Single(arena.Link.Of("readybegin"));
    }

    [Fact]
    public void EachHero_TakesItsOwnBalanceRecord_AndAHealthBarOfItsSide()
    {
        arena.Spawn();

        var changiz = arena.Level.ourUnits[0];
        var record = InformationAsset.Instance.GetBalanceHead(UnitName.Changiz);
        // The expected value is worked out from the balance record at level 2, the level the
        // spawned heroes have, with the hero's own health_Percent. The next check, that the second
        // hero differs, rules out one record being used for the whole team.
        Assert.Equal(BattleMathOf(record.maxHitPoint, 2, changiz.health_Percent), changiz.maxHitPoint);
        Assert.NotEqual(changiz.maxHitPoint, arena.Level.ourUnits[1].maxHitPoint);
        Assert.Equal("HealthBar", ((HeroPresentation)changiz.View).Bar!.Object.Name);
        Assert.Equal("EnemyHealthBar", ((HeroPresentation)arena.Level.enemyUnits[0].View).Bar!.Object.Name);
    }

    // A battle the device builds itself (the bot's) spawns the saved deck; the hero boosted today fights at
    // the boost's levels with its own look, and a boost that has run out counts for nothing.
    [Theory]
    [InlineData(600, true)]
    [InlineData(0, false)]
    public void TheSavedDeck_SpawnsTheBoostedHero_AtTheBoostsLevels_WhileTheBoostRuns(int secondsLeft, bool boosted)
    {
        using var storage = new Services.StorageScope();
        using var profile = new Profile.ProfileScope();
        Constants.TutorialStatus = false;
        PlayerProfile.experience = 100;
        PlayerProfile.boostedHero = new BoostedHero { heroId = 1, remainingTime = secondsLeft, receivedTime = Profile.ProfileScope.Start };
        // The record comes back even with 0 seconds left, so the unboosted case also reads its
        // levels here. Both must be above 1, or a boosted hero could not be told from the plain
        // (1, 1) expected once the boost has run out.
        var boost = PlayerProfile.GetBoostedHero()!.Value;
        Assert.True(boost.heroLVL > 1 && boost.ab1LVL > 1);

        arena.Level.SpawnTutUnits();

        Assert.Equal([UnitName.Changiz, UnitName.Shahin, UnitName.Shaboon], arena.Level.ourUnits.Select(a => a.actorName));
        var shahin = arena.Level.ourUnits[1];
        Assert.Equal(boosted ? (boost.heroLVL, boost.ab1LVL) : (1, 1), (shahin.level, shahin.fst_level));
        Assert.Equal(1, arena.Level.ourUnits[2].level);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheOpponentsBoostedHero_FightsAtTheBoostedLevels_AndKeepsItsDeckSkin_InReplaysToo(bool replay)
    {
        arena.Level.isReplay = replay;
        // The boost arrives with the opening push, before the deck is spawned. Hero 4 is in the
        // deck at level 2 with ab1Lvl 1, yet it must stand at 7, 5, 4 and 3 from the push, while
        // "gold" still comes from the deck. Hero 3 has no boost and stays at 2.
        arena.Level.MT_OnInitGame(JSONObject.Parse("""{"isMaster":true,"EN":"Rival","rivalBoostedHero":{"heroId":4,"heroLvl":7,"ab1Lvl":5,"ab2Lvl":4,"spLvl":3}}"""));
        arena.Spawn(rivalDeck: """[{"heroId":3,"heroLvl":2},{"heroId":4,"heroLvl":2,"ab1Lvl":1,"skin":"gold"},{"heroId":5,"heroLvl":2}]""");

        var boosted = arena.Level.enemyUnits[1];
        Assert.Equal((7, 5, 4, 3), (boosted.level, boosted.fst_level, boosted.sec_level, boosted.special_level));
        Assert.Equal("gold", arena.Level.enemyUnitsToSpawn[1].skin);
        Assert.Equal(2, arena.Level.enemyUnits[0].level);

        // A replay watches a stored battle: the room it came from is not told that the teams stand.
        Assert.Equal(replay ? 0 : 1, arena.Link.Of("readybegin").Count);
    }

    /// <summary>
    /// A trophy count of 0 and a missing one are kept apart as 0 and -1, but both are shown as "*".
    /// The fraction is cut off, not rounded: 321.8 gives 321, where rounding would give 322.
    /// </summary>
    [Theory]
    [InlineData("""{"isMaster":true,"EN":"Fox","enemyTrophy":0}""", 0, "*")]
    [InlineData("""{"isMaster":false,"EN":"Fox"}""", -1, "*")]
    [InlineData("""{"isMaster":true,"EN":"Fox","enemyTrophy":321.8}""", 321, "321")]
    public void InitGame_ReadsTheOpponent_TrophiesAsAWholeNumber(string push, int trophies, string shown)
    {
        arena.Level.MT_OnInitGame(JSONObject.Parse(push));

        Assert.Equal("Fox", arena.Level.enemyName);
        // None of the pushes carries a uid, so this is the value the level holds when the opponent
        // has none.
        Assert.Equal("NONE", arena.Level.enemyUid);
        Assert.Equal(trophies, arena.Level.enemyTrophy);
        Assert.Equal(shown, LevelController.TrophyText(arena.Level.enemyTrophy));
    }

    [Fact]
    public void InitGame_WithSurrenderRefused_KeepsTheReasons_AndAReplayReadsOnlyTheMasterFlag()
    {
        arena.Level.MT_OnInitGame(JSONObject.Parse("""{"isMaster":true,"EN":"Fox","enemyClanName":"Gulls","enemyClanBadge":4,"isSurrenderAvailable":false,"noSurrenderReason":["نه","Not now"]}"""));
        Assert.False(arena.Level.isSurrenderAvailable);
        Assert.Equal(["نه", "Not now"], arena.Level.noSurrenderReason!);
        Assert.Equal(("Gulls", 4), (arena.Level.enemyClanName, arena.Level.enemyClanBadge));

        using var replay = new ArenaFixture();
        replay.Level.isReplay = true;
        replay.Level.MT_OnInitGame(JSONObject.Parse("""{"isMaster":true,"EN":"Fox","enemyTrophy":50}"""));
        Assert.True(replay.Level.isMaster);
        // The push did name Fox with 50 trophies; a replay leaves both fields at their starting
        // values and takes isMaster alone from these three.
        Assert.Equal(("", -1), (replay.Level.enemyName, replay.Level.enemyTrophy));
    }

    [Fact]
    public void TheStartTimeOut_GivesUpTheLink_UnlessTheFirstTurnOpensFirst()
    {
        var closed = 0;
        arena.Level.CloseLink = () => closed++;
        arena.Level.gameStartTimeOut = 1;
        arena.Level.PrepareAndWaitForStartBattle();
        // Spawning the teams does not stop the time-out; only the opened turn in the second half
        // does.
        arena.Spawn();
        Frames.Step(70);
        Assert.Equal(1, closed);

        using var started = new ArenaFixture();
        started.Level.CloseLink = () => closed++;
        started.Level.gameStartTimeOut = 1;
        started.Level.PrepareAndWaitForStartBattle();
        started.Spawn();
        started.TurnStart(1);
        // The same 70 frames that ran out the time-out above. The counter is shared by both
        // halves, so a value still at 1 means the second level did not close its link.
        Frames.Step(70);
        Assert.Equal(1, closed);
        Assert.True(started.Level.isBattleStarted);
    }

    /// <summary>
    /// Normal has its teams spawned directly, so its decks flag stays false. In the other modes the
    /// decks come from the end of the draft: without them the turn must close the link, leaving no
    /// heroes, no opened battle and no readybegin.
    /// </summary>
    [Theory]
    [InlineData(BattleMode.Normal, false, false, 3)]
    [InlineData(BattleMode.NormalDraft, false, true, 0)]
    [InlineData(BattleMode.NormalDraft, true, false, 3)]
    [InlineData(BattleMode.Random, false, true, 0)]
    [InlineData(BattleMode.DeathDraft, true, false, 3)]
    public void ATurnBeforeThePicksEnd_SpawnsTheFinalDecks_OrGivesUpTheLinkWithoutOpeningTheTurn(BattleMode mode, bool decks, bool closes, int heroes)
    {
        Constants.battleMode = mode;
        var closed = 0;
        arena.Level.CloseLink = () => closed++;
        if (mode == BattleMode.Normal)
        {
            arena.Spawn();
        }
        else if (decks)
        {
            // With $$ before the raw string, double braces hold an expression and single ones are
            // plain JSON. In the closing run of three, the first two end the expression and the
            // last closes the object.
            arena.Level.MT_StartDraftTurn(JSONObject.Parse($$"""{"endDraft":true,"myDeck":{{ArenaFixture.Deck(0, 1, 2)}},"rivalDeck":{{ArenaFixture.Deck(3, 4, 5)}}}"""));
        }

        try
        {
            arena.TurnStart(1);
        }
        finally
        {
            // The mode is static and outlives this test's arena, so it is set back even when the
            // turn throws.
            Constants.battleMode = BattleMode.Normal;
        }

        Assert.Equal(closes ? 1 : 0, closed);
        Assert.Equal(heroes, arena.Level.ourUnits.Count);
        Assert.Equal(!closes, arena.Level.isBattleStarted);
        Assert.Equal(closes ? 0 : 1, arena.Link.Of("readybegin").Count());
    }

    [Fact]
    public void AHeroOfTheRoster_SpawnsWithItsOwnClassFigureAndLook()
    {
        // Registered before the spawn, because that is when each deck entry is turned into a hero.
        // Id 20 in the middle slot is the one expected to become a Zombie.
        Client.Heroes.Roster.HeroRoster.RegisterTemplates();
        arena.Spawn(myDeck: ArenaFixture.Deck(0, 20, 2));

        var changiz = arena.Level.ourUnits[0];
        Assert.IsNotType<StandInHero>(changiz);
        var view = (HeroPresentation)changiz.View;
        Assert.NotNull(view.Look);
        // The body is the roster look's own figure, not a second one beside it, so whatever the
        // battle does to Body shows on the hero's look.
        Assert.Same(view.Look!.Figure, view.Body);
        Assert.IsType<Client.Heroes.Roster.Zombie>(arena.Level.ourUnits[1]);
        Assert.NotNull(((HeroPresentation)arena.Level.ourUnits[1].View).Look);

        // The roster hero's own animator takes the battle's triggers without a fault.
        arena.TurnStart(1);
        arena.Level.SendActionToEnemy(changiz, arena.Level.enemyUnits[0], Client.Heroes.ActionType.FirstAbility, 5);
        // Faults are read after 90 frames, so that those raised while the attack plays out count
        // along with those of the call itself.
        Frames.Step(90);
        Assert.Empty(Strict.Faults);
    }

    /// <summary>
    /// Repeats the steps behind a hero's maxHitPoint: scale the record by level and percent first,
    /// then round once. Rounding before the scaling could give another number.
    /// </summary>
    private static float BattleMathOf(float record, int level, float percent) => Client.Heroes.BattleMath.Round(Client.Heroes.BattleMath.ByLevel(record, level, percent));
}
