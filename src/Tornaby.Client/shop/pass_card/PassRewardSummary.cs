using System.Globalization;
using Tornaby.Client.GameData;
using Tornaby.Client.Progression;

namespace Tornaby.Client.Shop.PassCard;

/// <summary>
/// Everything the pass track of a season holds, added up: gold with the gold bank's capacity, gems (a daily gem
/// counts its gems for each of its days), cards, chests and chest boosts; the other boosts and the inventory tools
/// that no tile shows go to the "more" count. Arenas, announcers and skins are not counted.
/// </summary>
public sealed class PassRewardSummary
{
    /// <summary>The order in which tools take the tiles, the first shown first.</summary>
    public static readonly IReadOnlyList<ToolType> ToolOrder =
    [
        ToolType.HeroTicket, ToolType.SkinTicketGold, ToolType.SkinTicketSilver, ToolType.SkinTicketBronze, ToolType.HeroFragment,
        ToolType.SkinFragment, ToolType.CorvelPassTicket, ToolType.ChestsDynamite, ToolType.ChestKey, ToolType.SelfBoost, ToolType.AllCards,
    ];

    public int Gold { get; private set; }

    public int GoldCapacity { get; private set; }

    public int Gem { get; private set; }

    public int Cards { get; private set; }

    public int Chests { get; private set; }

    public int Boosts { get; private set; }

    /// <summary>The boosts without a tile and the tools past the tiles.</summary>
    public int More { get; private set; }

    public bool HasUSP { get; private set; }

    public bool HasGoldBank { get; private set; }

    /// <summary>All tool amounts plus the boosts without a tile.</summary>
    public int TotalUspCount { get; private set; }

    /// <summary>The tools that have tiles, in the priority order, with their totals.</summary>
    public List<(ToolType Tool, int Amount)> Shown { get; } = [];

    /// <summary>The summary of <paramref name="config"/>'s pass track with <paramref name="tiles"/> tool tiles.</summary>
    public static PassRewardSummary Of(BattlePassConfig? config, int tiles)
    {
        var summary = new PassRewardSummary { GoldCapacity = config?.goldBank?.maxGoldCapacity ?? 0 };
        var tools = new Dictionary<ToolType, int>();
        foreach (var step in config?.rewards ?? [])
        {
            var reward = step.battlePassReward;
            switch (reward.itemType)
            {
                case TrophyRoadItemType.Gold:
                    summary.Gold += reward.amount;
                    break;
                case TrophyRoadItemType.Gem:
                    summary.Gem += reward.amount;
                    break;
                case TrophyRoadItemType.Ab1Card or TrophyRoadItemType.Ab2Card or TrophyRoadItemType.Ab3Card or TrophyRoadItemType.HeroCard:
                    summary.Cards += reward.amount;
                    break;
                case TrophyRoadItemType.Chest:
                    summary.Chests++;
                    break;
                case TrophyRoadItemType.DailyGem:
                    summary.Gem += reward.amount * reward.duration;
                    break;
                case TrophyRoadItemType.ChestBoost:
                    summary.Boosts++;
                    break;
                case TrophyRoadItemType.CrownRush or TrophyRoadItemType.BattleGold or TrophyRoadItemType.QuestPointBoost:
                    summary.More++;
                    summary.TotalUspCount++;
                    break;
                case TrophyRoadItemType.InventoryItem:
                    tools[reward.toolType] = tools.GetValueOrDefault(reward.toolType) + reward.amount;
                    summary.HasUSP = true;
                    break;
            }
        }

        foreach (var tool in ToolOrder)
        {
            if (!tools.TryGetValue(tool, out var amount))
            {
                continue;
            }

            if (summary.Shown.Count < tiles)
            {
                summary.Shown.Add((tool, amount));
            }
            else
            {
                summary.More += amount;
            }

            summary.TotalUspCount += amount;
        }

        summary.HasGoldBank = summary.GoldCapacity > 0;
        return summary;
    }

    /// <summary>The coin tile shows when there is gold or a bank to fill.</summary>
    public bool ShowsCoin => GoldCapacity > 0 || Gold > 0;

    /// <summary>The gold, then on a line of its own the bank's "+capacity"; either alone when the other is missing.</summary>
    public string CoinText()
    {
        var bank = GoldCapacity > 0 ? "+" + N(GoldCapacity) : "";
        return Gold <= 0 ? bank : GoldCapacity > 0 ? N(Gold) + "\n" + bank : N(Gold);
    }

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
