using System.Globalization;
using Tornaby.Client.Analytics.Services;
using Tornaby.Client.GameData;
using Tornaby.Client.Progression.Chests;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Analytics;

/// <summary>What a battle and a chest report, each through the fan-out, in a fixed order.</summary>
public static class PlayReports
{
    /// <summary>
    /// A battle's result arrived: the end screen is recorded, then the gold it pays, the piggy bank's bounds it
    /// reaches, the arena it moves to and the trophies it wins or loses.
    /// </summary>
    public static void BattleEnded(BattleReward reward, bool hasGold, bool hasTrophy)
    {
        EventDistributionAnalytics.Instance.SaveGameEvent(GameEvents.EndBattle);
        if (hasGold)
        {
            if (Constants.battleType == BattleType.ClanWar)
            {
                var day = Constants.BattleWarStatus == Clans.WarStatus.CollectDay ? "WarCollectDay" : "WarBattleDay";
                AnalyticsReporter.NewResourceEvent(FlowType.Source, "Gold", reward.gold, "Clan", day, source: "Free_Clan_War", sourceGeneral: "Free");
            }
            else
            {
                AnalyticsReporter.NewResourceEvent(FlowType.Source, "Gold", reward.gold, "BattleReward", "BattleReward.Gold", source: "Free_Battle", sourceGeneral: "Free");
            }
        }

        PiggyBankReached(reward.piggyBankGemPerWin);
        var level = Number(PlayerProfile.GetXpLevel(PlayerProfile.experience));
        if (reward.arenaIndex > PlayerProfile.arena)
        {
            var arena = Number(reward.arenaIndex + 1);
            GameAnalytics.NewDesignEvent("Trophy:levelup:arena_" + arena + ":XpLvl_" + level, PlayerProfile.experience);
            AppsFlyerAPI.TrackEvent("af_arena_unlocked_" + arena);
            FireBaseAPI.TrackEvent("fb_arena_unlocked_" + arena);
        }
        else if (reward.arenaIndex >= 0 && reward.arenaIndex < PlayerProfile.arena)
        {
            GameAnalytics.NewDesignEvent("Trophy:leveldown:arena_" + Number(reward.arenaIndex + 1) + ":" + level, PlayerProfile.experience);
        }

        if (hasTrophy && reward.trophy > 0)
        {
            AnalyticsReporter.NewResourceEvent(FlowType.Source, "Trophy", reward.trophy, "BattleReward", "Gain.Trophy");
        }
        else if (hasTrophy && reward.trophy < 0)
        {
            AnalyticsReporter.NewResourceEvent(FlowType.Sink, "Trophy", -reward.trophy, "BattleReward", "Lose.Trophy");
        }
    }

    /// <summary>Every chest slot is full after a battle's chest arrived: the held chests and the arena.</summary>
    public static void OutOfSlots()
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var chest in PlayerProfile.chests)
        {
            values["chest_slot_" + Number(chest.slot + 1)] = chest.type.ToString();
        }

        values["current_arena"] = PlayerProfile.arena + 1;
        DevToDevAPI.CustomEvent("Out_of_Slots", values);
    }

    // The bank's gems of a win carry it past its level's minimum or maximum for the first time.
    private static void PiggyBankReached(int gems)
    {
        if (PlayerProfile.piggyBank is not { enabled: true } bank || gems <= 0)
        {
            return;
        }

        try
        {
            var levels = InformationAsset.Instance.GetPiggyBankLevelsInfo();
            if (levels is null || bank.level < 0 || bank.level >= levels.Length)
            {
                return;
            }

            var (info, before) = (levels[bank.level], bank.CurrentAmount);
            var reached = Math.Clamp(before + gems, 0, info.maxValue);
            if (before < info.minValue && before + gems >= info.minValue)
            {
                GameAnalytics.NewDesignEvent("ReachMinimumAvailable", reached);
            }

            if (before < info.maxValue && before + gems >= info.maxValue)
            {
                GameAnalytics.NewDesignEvent("ReachMaximumAvailable", reached);
            }
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NullReferenceException)
        {
            Log.Error("OnSendPiggyBankEventFail : " + e.Message);
        }
    }

    /// <summary>A chest starts opening: a slot or free chest counts as entering its screen.</summary>
    public static void ChestOpened(ChestType type, ChestGroups group)
    {
        if (group is ChestGroups.Free)
        {
            EventDistributionAnalytics.Instance.SendEntryEvent(GameEvents.FreeChest);
        }
        else if (group is ChestGroups.Normal)
        {
            EventDistributionAnalytics.Instance.SendEntryEvent(GameEvents.NormalChest);
        }

        FireBaseAPI.TrackEvent("fb_Chest_Open");
        AppsFlyerAPI.TrackEvent("af_Chest_Open");
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
