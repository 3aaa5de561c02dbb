/*
 * Checks what the league derives from its configuration and from the player's data: reward order,
 * boosts by day, the day clock and the list of changes. Most tests parse short JSON, and several
 * store it in InformationAsset.Instance or PlayerProfile.eventLeague, which are shared. Those
 * tests open a ProfileScope first, and the clock tests then move time with its Advance. The user
 * data is parsed inside the scope because its times count on from the moment of receipt.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.League;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.League;

/// <summary>The league's configuration, the player's clock and boosts, and the phase watch that tells each change once.</summary>
public sealed class LeagueModelTests
{
    // Prizes Gold, Wooden, Silver, a random hero card; shop Gem, a named first-ability card, Wooden, custom item 7;
    // premium two exclusive skins.
    private const string Kinds = """
        {"eventLeagueId":"K","rewardPriority":[10,25,3,0],
         "topPlayerPrizes":[{"startRank":1,"endRank":1,"prizes":[{"type":0,"amount":5},{"type":3,"chestType":3}]},
                            {"startRank":2,"endRank":10,"prizes":[{"type":3,"chestType":4},{"type":4,"isRandom":true}]},
                            {"startRank":11,"endRank":50,"prizes":[]}],
         "eventShopItems":{"normalItems":[{"type":1},{"type":5,"heroId":2},{"type":3,"chestType":3},{"type":24,"amount":7}],
                           "premiumItems":[{"type":10,"skinId":"s1"},{"type":10,"skinId":"s2"}]},
         "buyableBoosts":[{"gainMultiplier":true},{"gainPlus":true},{"gainMultiplier":true,"increaseCapacity":true}],
         "gainMultiplierBoosts":[{"duration":1},{"duration":2}],"increaseCapacityBoosts":[{"duration":24}]}
        """;

    [Fact]
    public void The_shipped_leagues_kinds_hold_its_shops_after_its_prizes()
    {
        var shipped = System.IO.File.ReadAllText(System.IO.Path.Combine(Tornaby.Engine.Storage.StorageFolders.FindContent(), "gamedata", "EventLeagueConfig.json"));
        var config = EventLeagueConfig.FromJson(JSONObject.Parse(shipped))!;
        Assert.Equal([EventReward.Chest, EventReward.Gem, EventReward.Gold], config.RewardTypes.Take(3));
        // Except leaves the expected kinds that are missing, so an empty result means all five are
        // present; their order is not checked.
        Assert.Empty(new[] { EventReward.ChestBoost, EventReward.HatRush, EventReward.GoldRush, EventReward.HeroCard, EventReward.ExclusiveSkin }.Except(config.RewardTypes));
    }

    /// <summary>
    /// Durations are seconds for the boosts and days for daily gems. Exactly 86400 is not past one
    /// day, so it reads 24 hours; 90000 is 25 hours and reads 1 day; 5400 is an hour and a half and
    /// reads 1 hour.
    /// </summary>
    [Theory]
    [InlineData(EventReward.ChestBoost, 86400, "HOUR_REMAINING", 24)]
    [InlineData(EventReward.HatRush, 90000, "DAY_REMAINING", 1)]
    [InlineData(EventReward.GoldRush, 5400, "HOUR_REMAINING", 1)]
    [InlineData(EventReward.DailyGem, 7, "DAY_REMAINING", 7)]
    public void A_boost_card_counts_whole_days_past_one_day_else_whole_hours_and_daily_gems_their_days(EventReward kind, int duration, string key, int count) =>
        Assert.Equal(Kit.Texts.Format(key, count.ToString(System.Globalization.CultureInfo.InvariantCulture)), EventLeagueReward.Corner(new EventLeagueRewardModel { type = kind, duration = duration }));

    [Fact]
    public void The_reward_kinds_come_in_priority_order_with_the_derived_lists_filled_once()
    {
        var config = EventLeagueConfig.FromJson(JSONObject.Parse(Kinds))!;
        // The priority 10, 25, 3, 0 gives the skin, random ability card, chest and gold. Here the
        // hero card and the named first-ability card stand where 25 is, and the gem and custom
        // item, absent from the priority, come last.
        Assert.Equal([EventReward.ExclusiveSkin, EventReward.HeroCard, EventReward.Ab1Card, EventReward.Chest, EventReward.Gold, EventReward.Gem, EventReward.CustomItem], config.RewardTypes);
        // Wooden is both a prize and a shop item but is listed once, in the order first met.
        Assert.Equal([ChestType.Wooden, ChestType.Silver], config.chestList);
        // The premium items name s1 and s2, and only the first is kept.
        Assert.Equal(["s1"], config.exclusiveSkinIds);
        Assert.Equal([7], config.customItemIdList);
        Assert.Equal([EventReward.Ab1Card], config.firstAbilityCard!.Keys);
        Assert.Equal([EventReward.ExclusiveSkin, EventReward.RandomAbCard, EventReward.Chest, EventReward.Gold], config.SortedRewardTypes);
        // Reading the property twice gives the same list object, so it is not rebuilt and the
        // derived lists do not grow with each read.
        Assert.Same(config.RewardTypes, config.RewardTypes);
        // The last band ends at rank 50 and counts even though its own prize list is empty.
        Assert.Equal(50, config.GetLastRankThayCanGetReward());
        Assert.Null(EventLeagueConfig.FromJson(""));
        Assert.False(EventLeagueConfig.FromJson("""{"eventLeagueId":"K","eventLeagueType":1}""")!.IsCompetitive);
    }

    [Fact]
    public void The_shipped_league_parses_with_its_pack_prizes_and_look()
    {
        using var scope = new ProfileScope();
        var config = InformationAsset.Instance.eventLeagueConfig!;
        Assert.Equal("event_league_harvest", config.customizationSettings!.assetBundleInfo!.name);
        Assert.Equal(500, config.GetLastRankThayCanGetReward());
        Assert.NotNull(config.customizationSettings.GetSectionConfig(EventLeagueCustomizationSettings.MainPanelSectionType.Shop));
        Assert.Contains(EventReward.Chest, config.SortedRewardTypes);
    }

    /// <summary>
    /// Three entries in buyableBoosts make a cycle of three days, so day 3 repeats day 0 and day 5
    /// repeats day 2. Day 2 takes the multiplier at index 1, not 2, because day 1 sells none.
    /// </summary>
    [Theory]
    [InlineData(0, 0)] // day 0 sells the first of the list
    [InlineData(1, -1)] // day 1 sells no multiplier
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    [InlineData(5, 1)]
    public void Each_boost_kind_turns_on_only_over_the_days_that_sell_it(int day, int expected)
    {
        using var scope = new ProfileScope();
        InformationAsset.Instance.SetGameData(JSONObject.Parse("{\"EventLeagueConfig\":" + Kinds + "}"));
        // The extra ten seconds put the clock inside the day instead of on its boundary.
        PlayerProfile.eventLeague = EventLeagueUserData.FromJson(JSONObject.Parse($$"""{"elapsedTime":{{(day * 86400) + 10}},"remainingTime":900000}"""));
        var boost = InformationAsset.Instance.eventLeagueConfig!.GetTodaysGainMultiplierBoost();
        Assert.Equal(expected, boost is null ? -1 : InformationAsset.Instance.eventLeagueConfig.gainMultiplierBoosts!.IndexOf(boost));
        // Only the third entry of the cycle sells capacity, hence the remainder of 2.
        Assert.Equal(day % 3 == 2, InformationAsset.Instance.eventLeagueConfig.GetTodaysIncreaseCapacityBoost() is not null);
    }

    [Fact]
    public void The_clock_counts_on_from_receipt_in_whole_days_and_a_capacity_boost_lasts_its_day()
    {
        using var scope = new ProfileScope();
        var league = EventLeagueUserData.FromJson(JSONObject.Parse("""
            {"elapsedTime":-30,"remainingTime":200000,"lastChanceRemainingTime":286400,"increaseCapacityBoostList":[{"duration":1,"boughtDayIndex":3}],
             "gainMultiplierBoostList":[{"duration":5,"elapsedTime":0},{"duration":1,"elapsedTime":3000}]}
            """))!;
        PlayerProfile.eventLeague = league;
        // An elapsed time of -30 is half a minute before the start: the day index is 0, the league
        // is not active, and buying runs for those 30 seconds plus the 86400 of day 0.
        Assert.Equal((0, 86430, false), (league.currentDayIndex, league.BoostsBuyRemainingTime, league.IsActive));

        // The later purchase is the one that counts, even while the earlier would still run.
        Assert.Same(league.gainMultiplierBoostList![1], league.GetActiveGainMultiplierBoost());
        // The later boost lasts one hour and had run 3000 seconds, so 601 more take it to 3601,
        // just past its end. The earlier one does not take over.
        scope.Advance(601);
        Assert.Null(league.GetActiveGainMultiplierBoost());

        // The steps add up to the exact start of day 3: -30 + 601 + 3 * 86400 - 571 = 259200.
        scope.Advance((3 * 86400) - 571);
        Assert.Equal(3, league.currentDayIndex);
        Assert.NotNull(league.GetActiveIncreaseCapacityBoost());
        scope.Advance(86400);
        Assert.Null(league.GetActiveIncreaseCapacityBoost());
        // Looking up by the day of purchase still finds the boost on day 4, after it has stopped
        // being active.
        Assert.Equal(EventLeagueBoostType.IncreaseCapacity, league.GetIncreaseCapacityBoost(3)!.boostType);
    }

    [Fact]
    public void The_watch_tells_a_late_new_day_a_boost_end_the_last_chance_and_the_finish_once_each()
    {
        using var scope = new ProfileScope();
        PlayerProfile.eventLeague = EventLeagueUserData.FromJson(JSONObject.Parse(
            """{"elapsedTime":86000,"remainingTime":1000,"lastChanceRemainingTime":2000,"gainPlusBoostList":[{"duration":1,"elapsedTime":3500}]}"""));
        var state = PlayerProfile.League;
        // The first look reports nothing and sets the state that later looks are compared with.
        Assert.Empty(state.Look());

        // The poll comes 300 seconds into the new day, long past its first seconds: the day is still told.
        scope.Advance(700);
        // 86000 + 700 is 86700, so day 1 has begun, and the boost's 3500 + 700 is past its hour.
        // Both changes come from one look.
        Assert.Equal([LeagueChange.GainPlusEnded, LeagueChange.NewDay], state.Look());
        Assert.Empty(state.Look());

        scope.Advance(300);
        // 1000 seconds have now passed, which uses up remainingTime; the next 1000 use up
        // lastChanceRemainingTime and bring the finish.
        Assert.Equal([LeagueChange.LastChance], state.Look());
        scope.Advance(1000);
        Assert.Equal([LeagueChange.Finish], state.Look());
        scope.Advance(5);
        Assert.Empty(state.Look());
    }
}
