/*
 * Checks how a battle result's JSON becomes a reward record, both for a live battle and for a
 * replay. Both tests read the same text, so the differences come only from the replay and piggy
 * bank flags.
 */
using Tornaby.Client.GameData;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.GameData;

public class BattleRewardTests
{
    /// <summary>
    /// Leaves out the hats and sets eventLeague to null to exercise the defaults; 16777217 is the
    /// first whole number a float cannot hold.
    /// </summary>
    private const string Win = """
        {"win": 1, "gold": 40, "trophy": 30, "arenaIndex": 1, "crowns": 2, "piggyBankGemPerWin": 3, "eventLeague": null,
         "chest": {"type": 3, "slot": 1}, "battleCollectedHeroes": [{"heroID": 4, "count": 2}], "questProgress": 16777217}
        """;

    [Fact]
    public void AResultIsReadWithItsDefaults()
    {
        var reward = BattleReward.Read(JSONObject.Parse(Win), replay: false, piggyBankEnabled: false);
        Assert.True(reward.hasValue);
        Assert.Equal((1, 40, 30, 1, 2), (reward.winStat, reward.gold, reward.trophy, reward.arenaIndex, reward.crowns));
        // The text grants 3 gems per win, but with the piggy bank disabled the record holds 0.
        // Missing hats read as -1.
        Assert.Equal((-1, -1, 0), (reward.hats, reward.afterCompletionHats, reward.piggyBankGemPerWin));
        Assert.Equal(default, reward.eventLeague);
        Assert.Equal(3, reward.chest!.GetInt("type"));
        Assert.Equal(UnitName.Kambiz, reward.battleCollectedHeroes![0].heroID);
        Assert.Equal(16777217, reward.questProgress);
    }

    [Fact]
    public void AReplayOnlyBuildsTheRecordToShow()
    {
        var reward = BattleReward.Read(JSONObject.Parse(Win), replay: true, piggyBankEnabled: true);
        Assert.False(reward.hasValue);
        Assert.Null(reward.battleCollectedHeroes);
        Assert.Equal((40, 3), (reward.gold, reward.piggyBankGemPerWin)); // still shown on the result screen
        // A missing arenaIndex gives -1, which keeps it apart from arena 0.
        Assert.Equal(-1, BattleReward.Read(JSONObject.Parse("""{"win": -1}"""), false, false).arenaIndex);
    }
}
