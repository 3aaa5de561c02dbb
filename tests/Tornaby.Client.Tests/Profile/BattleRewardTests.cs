/*
 * Checks how a battle's result is held in PlayerProfile and paid later. HoldBattleRewards reads
 * the answer and keeps the reward pending; AddBattleThrophy can pay the trophies ahead of
 * AddBattleReward, which pays what is left. PlayerProfile is static, so the tests work inside a
 * ProfileScope and unsubscribe their handlers in a finally block.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.League;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Profile;

public sealed class BattleRewardTests
{
    private const string Win = """
        {"win":1,"gold":40,"videoAdGold":20,"trophy":30,"crowns":5,"arenaIndex":1,
         "chest":{"slot":2,"type":4,"wait":3000,"state":0,"arena":1}}
        """;

    [Fact]
    public void AWin_IsHeldUntilTheMenu_ThenPaidOnce_TrophiesFirst()
    {
        using var scope = new ProfileScope();
        var added = new List<int>();
        Action<int> onChest = added.Add;
        PlayerProfile.OnChestAddedEvent += onChest;
        try
        {
            PlayerProfile.HoldBattleRewards(JSONObject.Parse(Win), 3, false);
            // Holding pays nothing yet: gold and trophies are still the starting 500 and 25, while
            // the pending reward already reports the higher arena.
            Assert.Equal((500, 25, true, true), (PlayerProfile.gold, PlayerProfile.trophy, PlayerProfile.HasPositiveBattleReward(), PlayerProfile.IsArenaUpgraded()));

            PlayerProfile.AddBattleThrophy();
            Assert.Equal((55, 1, false), (PlayerProfile.trophy, PlayerProfile.arena, PlayerProfile.HasPositiveBattleReward()));
            PlayerProfile.SetGiveAfterBattleVideoAdGold();
            PlayerProfile.AddBattleReward();
            // The second call must find nothing left, or gold would pass 560 and slot 2 would be
            // reported twice.
            PlayerProfile.AddBattleReward();
        }
        finally
        {
            PlayerProfile.OnChestAddedEvent -= onChest;
        }

        // Gold is 500 + 40 + 20 from the ad video. Trophies stay at 55 because AddBattleReward
        // must not pay the 30 again, and the crowns end at the answer's 5, not at 3 + 5.
        Assert.Equal((560, 55, 5, 1), (PlayerProfile.gold, PlayerProfile.trophy, PlayerProfile.crownChest.crowns, PlayerProfile.battleCount));
        Assert.Equal([2], added);
        Assert.Equal(ChestType.Silver, PlayerProfile.GetChest(2).type);
        Assert.False(PlayerProfile.HasBattleReward());
    }

    [Fact]
    public void AReplaysResult_IsOnlyForShow_AndKeepsAnUnappliedReward()
    {
        using var scope = new ProfileScope();
        PlayerProfile.HoldBattleRewards(JSONObject.Parse(Win), 3, false);
        var shown = PlayerProfile.HoldBattleRewards(JSONObject.Parse("""{"win":-1,"trophy":-25,"arenaIndex":0}"""), 0, replay: true);

        Assert.Equal((-25, false), (shown.trophy, shown.hasValue));
        // The replay leaves the pending 30 trophies and arena 1 in place. It does bring
        // battleCount to 2, but its win of -1 adds nothing to battleLossCount.
        Assert.Equal((1, 30, 2, 0), (PlayerProfile.cashedarena, PlayerProfile.battleReward.trophy, PlayerProfile.battleCount, PlayerProfile.battleLossCount));
    }

    [Fact]
    public void EventLeagueCurrency_FillsTheDayOfTheBattle()
    {
        using var scope = new ProfileScope();
        // The day list starts empty although the answers name dayIndex 2, so paying has to cope
        // with a day past the list's end.
        PlayerProfile.eventLeague = new EventLeagueUserData { dailyCollectedCurrency = [] };
        var gained = new List<(bool, bool)>();
        Action<bool, bool> onGain = (c, p) => gained.Add((c, p));
        PlayerProfile.OnEventLeagueCurrencyAndPointGained += onGain;
        try
        {
            PlayerProfile.HoldBattleRewards(JSONObject.Parse("""{"win":1,"eventLeague":{"point":0,"currency":5,"dayIndex":2,"playedMatches":4}}"""), 0, false);
            PlayerProfile.AddBattleReward();
            PlayerProfile.HoldBattleRewards(JSONObject.Parse("""{"win":1,"eventLeague":{"point":3,"additionalPoint":1,"currency":2,"dayIndex":2,"playedMatches":5}}"""), 0, false);
            PlayerProfile.AddBattleReward();
        }
        finally
        {
            PlayerProfile.OnEventLeagueCurrencyAndPointGained -= onGain;
            PlayerProfile.eventLeague = null;
        }

        // The pair is (currency, point): the first answer brings 5 currency and 0 points, the
        // second brings both.
        Assert.Equal([(true, false), (true, true)], gained);
    }

    [Fact]
    public void HatsUnchanged_AndAfterCompletionHatsChanged_RaiseTheHatNoticeOnce()
    {
        using var scope = new ProfileScope();
        PlayerProfile.battlePass = new BattlePass { gainedHatCount = 8, afterCompletionGainedHatCount = 1 };
        var raised = 0;
        Action onHats = () => raised++;
        PlayerProfile.OnBattlePassHatCountUpdatedEvent += onHats;
        try
        {
            // The 8 hats equal those already held, but afterCompletionHats goes from 1 to 2; one
            // changed counter is enough for the notice.
            PlayerProfile.HoldBattleRewards(JSONObject.Parse("""{"win":1,"hats":8,"afterCompletionHats":2}"""), 0, false);
            PlayerProfile.AddBattleReward();
            // An answer without hat counts leaves both counters as they were and raises nothing.
            PlayerProfile.HoldBattleRewards(JSONObject.Parse("""{"win":0}"""), 0, false);
            PlayerProfile.AddBattleReward();
        }
        finally
        {
            PlayerProfile.OnBattlePassHatCountUpdatedEvent -= onHats;
        }

        Assert.Equal((1, 8, 2, 3), (raised, PlayerProfile.battlePass.gainedHatCount, PlayerProfile.battlePass.afterCompletionGainedHatCount, PlayerProfile.crownChest.crowns));
        PlayerProfile.battlePass = null;
    }
}
