using Tornaby.Engine.Json;

namespace Tornaby.Dev.GameData;

/// <summary>
/// Card upgrade costs: element L raises a card from level L to L + 1. Cards and gold grow geometrically
/// so the first levels come within a few battles and the last ones take weeks; experience follows gold.
/// </summary>
internal static class UpgradeTables
{
    public static JSONObject Build() => J.Obj(
        ("ab1", Table(0.1f, levels: 10, cards: 2, cardGrowth: 2.3, gold: 5, goldGrowth: 2.6, heroLevelLead: 0)),
        ("ab2", Table(0.1f, levels: 10, cards: 2, cardGrowth: 2.3, gold: 5, goldGrowth: 2.6, heroLevelLead: 0)),
        ("ab3", Table(0.155f, levels: 8, cards: 1, cardGrowth: 2.3, gold: 10, goldGrowth: 2.7, heroLevelLead: 1)),
        ("hero", Table(0.334f, levels: 9, cards: 2, cardGrowth: 2.5, gold: 10, goldGrowth: 2.7, heroLevelLead: -1)));

    private static JSONObject Table(float percent, int levels, double cards, double cardGrowth, double gold, double goldGrowth, int heroLevelLead)
    {
        var upgrades = JSONObject.CreateArray();
        for (var level = 0; level < levels; level++)
        {
            // Level 0 is a card not yet collected; its step prices like the first.
            var n = Math.Max(level, 1) - 1;
            var step = J.Obj(
                ("neededCards", Nice.Round(cards * Math.Pow(cardGrowth, n))),
                ("neededGolds", Nice.Round(gold * Math.Pow(goldGrowth, n))),
                ("xpReward", Math.Max(4, Nice.Round(3 * Math.Pow(2, n) * gold / 5))));
            if (heroLevelLead >= 0)
            {
                step.AddField("neededHeroLevel", Math.Max(1, level + heroLevelLead));
            }

            upgrades.Add(step);
        }

        return J.Obj(("upgradePercent", percent), ("upgrades", upgrades));
    }
}
