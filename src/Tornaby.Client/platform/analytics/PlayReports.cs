using System.Globalization;
using Tornaby.Client.GameData;

namespace Tornaby.Client;

/// <summary>What a battle, a chest and an upgrade report, each through the fan-out, in a fixed order.</summary>
public static class PlayReports
{
    /// <summary>A battle's result arrived: the end screen is recorded, then the result and the gold it pays.</summary>
    public static void BattleEnded(BattleReward reward)
    {
        EventDistributionAnalytics.Instance.SaveGameEvent(GameEvents.EndBattle);
        var outcome = reward.winStat > 0 ? "Win" : reward.winStat < 0 ? "Lose" : "Draw";
        GameAnalytics.NewDesignEvent("BattleResult:" + outcome + ":Arena_" + Number(PlayerProfile.arena + 1), reward.trophy);
        if (reward.gold > 0)
        {
            AnalyticsReporter.NewResourceEvent(FlowType.Source, "Gold", reward.gold, "Battle", "BattleReward", source: "Battle", sourceGeneral: "Battle");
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

        GameAnalytics.NewDesignEvent("Chest:Open:" + type + ":" + group);
    }

    /// <summary>A card was raised: the gold and gems it took, then the level it reached.</summary>
    public static void Upgraded(CardType cardType, UnitName hero, int toLevel, int goldSpent, int gemsSpent)
    {
        if (goldSpent > 0)
        {
            AnalyticsReporter.NewResourceEvent(FlowType.Sink, "Gold", goldSpent, "Upgrade", hero.ToString(), source: "Upgrade", hero: hero.ToString(), type: cardType.ToString(), upgradeLevel: toLevel);
        }

        if (gemsSpent > 0)
        {
            AnalyticsReporter.NewResourceEvent(FlowType.Sink, "Gem", gemsSpent, "Upgrade", hero.ToString(), source: "Upgrade", sourceGeneral: "Upgrade");
        }

        GameAnalytics.NewDesignEvent("Upgrade:" + hero + ":" + cardType + ":Level_" + Number(toLevel));
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
