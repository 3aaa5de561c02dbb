/*
 * Feeds small war documents and messages to the reader, the profile's war handler and the battle
 * error text, and checks what each makes of them. Scope comes first in each test, because the
 * profile and the war configuration are static and the levels are read from that configuration.
 * The message test is one sequence: each message is judged against the war bound by those before
 * it. The request lock is tested on the scope's clock, which Advance moves without real waiting.
 */
using Tornaby.Client.Clans;
using Tornaby.Client.Clans.Wars;
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Clans;

/// <summary>The war document as the device reads it, the messages it keeps or drops, and the line that says why a battle may not start.</summary>
public sealed class ClanWarTests
{
    /// <summary>
    /// The thresholds of 0, 10 and 25 cards give levels 1, 4 and 7, so 12 cards stand at level 4
    /// and 30 cards are past the last step.
    /// </summary>
    private const string Config = """
        {"isWarAvailable":true,"minimumBattleDayEntranceParticipants":2,"minimumWarEntranceExperience":0,"minimumWarEntranceHeroCount":0,
         "collectDayTotalBattles":2,"collectedCardsWinQuantity":3,"colectedCardsLoseDrawQuantity":1,
         "warHeroLevels":[{"collectedCardsCount":0,"heroLvl":1},{"collectedCardsCount":10,"heroLvl":4},{"collectedCardsCount":25,"heroLvl":7}]}
        """;

    /// <summary>
    /// The final flag turns only status 2 into the claim; statuses 1 and 3 carry it too and keep
    /// their own reading.
    /// </summary>
    [Theory]
    [InlineData(2, true, WarStatus.ClaimReward)]
    [InlineData(2, false, WarStatus.BattleDay)]
    [InlineData(1, true, WarStatus.WaitingForMatchmaking)]
    [InlineData(3, true, WarStatus.Deactivated)]
    public void AFinalBattleDay_ReadsAsTheClaim_AndNoOtherStatusChanges(int status, bool final, WarStatus read)
    {
        using var scope = Scope();
        Assert.Equal(read, ClanWarInfo.FromJson(JSONObject.Parse($$"""{"warStatus":{{status}},"isFinal":{{(final ? "true" : "false")}}}""")).warStatus);
        // The status may also come as a name instead of a number.
        Assert.Equal(WarStatus.BattleDay, ClanWarInfo.FromJson(JSONObject.Parse("""{"warStatus":"BattleDay"}""")).warStatus);
    }

    [Fact]
    public void CollectedCards_GiveWarLevels_AndTheParticipantsRankByWinsThenKillsThenCards()
    {
        using var scope = Scope();
        var info = ClanWarInfo.FromJson(JSONObject.Parse("""
            {"clanID":"c1","collectedHeroes":[{"heroID":0,"count":12},{"heroID":1,"count":30}],
             "collectDayParticipants":[{"hid":"A","battleResults":[{"win":1,"killed":3}]},{"hid":"B"},{"hid":"C"},{"hid":"D"}],
             "battleDayParticipants":[{"hid":"B","battleResults":[{"win":1,"killed":1},{"win":1,"killed":0}]},{"hid":"C","battleResults":[{"win":1,"killed":3}]},
                                      {"hid":"D","battleResults":[{"win":1,"killed":3}]}]}
            """));
        // With 12 cards Changiz is at level 4. Passing true asks for the level after that, 7,
        // which needs 25 cards.
        Assert.Equal(4, info.GetCollectedHero(UnitName.Changiz, false)!.Value.heroLVL);
        Assert.Equal(7, info.GetCollectedHero(UnitName.Changiz, true)!.Value.heroLVL);
        Assert.Equal(25, info.GetNextLevelCollectedCardsCount(UnitName.Changiz));
        // Shahin's 30 cards already give the top level, so the next level stays 7 and the next
        // count reads 1 instead of a threshold.
        Assert.Equal(7, info.GetCollectedHero(UnitName.Shahin, true)!.Value.heroLVL);
        Assert.Equal(1, info.GetNextLevelCollectedCardsCount(UnitName.Shahin));
        // A hero missing from the document counts as -1, not 0, and has no collected hero at all;
        // callers must handle both.
        Assert.Equal(-1, info.GetCollectedHeroCount(UnitName.Shaboon));
        Assert.Null(info.GetCollectedHero(UnitName.Shaboon, false));
        Assert.Equal(42, info.GetCollectedCardCount());
        // B leads with two wins despite a single kill. C and D tie on wins, kills and cards and
        // keep their listed order. A comes last: his win and three kills belong to the collect
        // day, and he has no battle day entry.
        Assert.Equal(["B", "C", "D", "A"], info.SortedParticipantHid);
        Assert.Equal(5, info.GetClanRank());
    }

    [Fact]
    public void ABoundPlayer_KeepsHisWar_AcrossLeavingTheClan_AndIgnoresOtherWars()
    {
        using var scope = Scope();
        PlayerProfile.HID = "ME";
        var war = PlayerProfile.Wars;
        // The war is taken in, but the player is not among its fighters, so warID stays empty and
        // a later message for another war can still replace it.
        war.OnClanWarMessage(Message("w1", 0, "OTHER"));
        Assert.Equal(("w1", ""), (PlayerProfile.clanWarInfo!.warID, PlayerProfile.warID));

        // Among the collect day's fighters, the player is bound; a deactivated war binds nobody.
        war.OnClanWarMessage(Message("w0", 3, "ME"));
        Assert.Equal("", PlayerProfile.warID);
        war.OnClanWarMessage(Message("w1", 0, "ME"));
        Assert.Equal("w1", PlayerProfile.warID);

        // Now bound to w1, the player keeps it even though w2 lists him as a fighter.
        war.OnClanWarMessage(Message("w2", 0, "ME"));
        Assert.Equal("w1", PlayerProfile.clanWarInfo!.warID);
        // Leaving clears the war document but not the binding: the next w2 message is still
        // dropped, while w1 brings the document back.
        PlayerProfile.RemoveClan();
        Assert.Null(PlayerProfile.clanWarInfo);
        war.OnClanWarMessage(Message("w2", 0, "ME"));
        Assert.Null(PlayerProfile.clanWarInfo);
        war.OnClanWarMessage(Message("w1", 2, "ME"));
        Assert.Equal(("w1", "w1"), (PlayerProfile.clanWarInfo!.warID, PlayerProfile.warID));

        PlayerProfile.clanWarBattleResultCache = new ClanWarBattleResultCache(WarStatus.CollectDay, null, new BattleResult { win = 1, killed = 2 });
        // Reading the cached result also empties it, so a caller must keep what the first read
        // returns.
        Assert.NotNull(PlayerProfile.GetclanWarBattleResultCache());
        Assert.Null(PlayerProfile.GetclanWarBattleResultCache());
    }

    /// <summary>
    /// The limit is inclusive: 301 seconds still allow a battle and 300 do not. At 0 the day is
    /// over, and the message changes to waiting for matchmaking.
    /// </summary>
    [Theory]
    [InlineData(301, "")]
    [InlineData(300, "KEY_ClanWar_LowTimeToPlay_CollectDay")]
    [InlineData(0, "KEY_ClanWar_WaitingForMatchmake")]
    public void TheLastFiveMinutesOfTheCollectDay_AreTooShortForABattle(long left, string key)
    {
        using var scope = Scope();
        var info = ClanWarInfo.FromJson(JSONObject.Parse($$"""{"warID":"w1","warStatus":0,"collectDayRelativeEndTimeInSec":{{left}}}"""));
        Assert.Equal(key.Length == 0 ? "" : TC.GetUIString(key), ClanWarErrors.GetClanWarError(info));

        // A fighter who left the clan sees that the war is no longer his, on every day.
        PlayerProfile.HID = "ME";
        foreach (var status in new[] { 0, 2 })
        {
            // With 900 seconds left the short-time message cannot apply, so the text can only come
            // from hasLeft.
            var left_ = ClanWarInfo.FromJson(JSONObject.Parse($$"""{"warStatus":{{status}},"collectDayRelativeEndTimeInSec":900,"collectDayParticipants":[{"hid":"ME","hasLeft":true}]}"""));
            Assert.Equal(TC.GetUIString("KEY_ClanWar_InExpirationPeriod"), ClanWarErrors.GetClanWarError(left_));
        }
    }

    [Fact]
    public void ARequestWaitingForItsAnswer_RefusesASecond_UntilTheAnswerOrItsPatienceRunsOut()
    {
        using var scope = Scope();
        var wait = new AnswerWait();
        Assert.True(wait.Begin());
        Assert.False(wait.Begin());
        wait.End();
        Assert.True(wait.Begin());

        // No answer: a little before the patience the button stays locked, after it the next request goes.
        scope.Advance(AnswerWait.Patience.TotalSeconds - 1);
        Assert.False(wait.Begin());
        scope.Advance(2);
        // This is one second past the patience counted from the last accepted Begin. The refused
        // Begin two seconds earlier did not start the wait again.
        Assert.True(wait.Begin());
    }

    private static ProfileScope Scope()
    {
        var scope = new ProfileScope(ProfileScope.Basic);
        InformationAsset.Instance.clanWarConfig = ClanWarConfig.FromJson(JSONObject.Parse(Config));
        return scope;
    }

    /// <summary>
    /// Builds a war message with a single collect day fighter and 900 seconds left, leaving the
    /// war's id, its status and that fighter to decide whether it is kept and whether it binds the
    /// player.
    /// </summary>
    private static JSONObject Message(string war, int status, string fighter) => JSONObject.Parse($$$"""
        {"messageType":0,"warInfo":{"warID":"{{{war}}}","warStatus":{{{status}}},"collectDayRelativeEndTimeInSec":900,"collectDayParticipants":[{"hid":"{{{fighter}}}"}]}}
        """);
}
