using System.Globalization;
using Tornaby.Client.Kit;
using Tornaby.Client.Progression;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Shop.PassCard;

/// <summary>
/// The row of tiles that sums up the pass track: gold with the bank's capacity, gems, chests, cards and chest boosts,
/// the first tools by priority on up to five tiles that fill outwards from the middle, and one "more" tile for the rest.
/// </summary>
public sealed class BattlePassPurchaseRewardsCalculator : Behaviour
{
    public const int MaxUsps = 5;

    private readonly List<BattlePassShopItemRewardObject> uspTiles = [];

    public BattlePassShopItemRewardObject coinReward { get; set; } = null!;

    public BattlePassShopItemRewardObject gemReward { get; set; } = null!;

    public BattlePassShopItemRewardObject chestReward { get; set; } = null!;

    public BattlePassShopItemRewardObject cardReward { get; set; } = null!;

    public BattlePassShopItemRewardObject boostReward { get; set; } = null!;

    public BattlePassShopItemRewardObject inventoryReward { get; set; } = null!;

    /// <summary>Where the tool tiles are made.</summary>
    public SceneObject uspParent { get; set; } = null!;

    public int numberOfShownUsps { get; set; } = 3;

    public int TotalUspCount { get; private set; }

    protected override void Awake() => numberOfShownUsps = Math.Clamp(numberOfShownUsps, 0, MaxUsps);

    /// <summary>Fills every tile from the season's configuration.</summary>
    public PassRewardSummary CalculateRewardsAndSetText(out bool hasUSP, out bool hasGoldBank, out int totalUspCount)
    {
        var summary = PassRewardSummary.Of(BattlePass.config, Math.Clamp(numberOfShownUsps, 0, MaxUsps));
        coinReward.text = summary.CoinText();
        coinReward.SetActive(summary.ShowsCoin);
        Set(gemReward, N(summary.Gem), summary.Gem);
        Set(chestReward, "x" + N(summary.Chests), summary.Chests);
        Set(cardReward, N(summary.Cards), summary.Cards);
        Set(boostReward, "x" + N(summary.Boosts), summary.Boosts);
        for (var i = 0; i < MaxUsps; i++)
        {
            GetUSPRewardObject(i).SetActive(false);
        }

        for (var i = 0; i < summary.Shown.Count; i++)
        {
            var (tool, amount) = summary.Shown[i];
            var tile = GetUSPRewardObject(i);
            tile.itemImage = InventoryItems.GetToolIcon(tool) ?? "";
            tile.text = "x" + N(amount);
            tile.SetActive(true);
        }

        inventoryReward.SetActive(summary.More > 0);
        if (summary.More > 0)
        {
            // The tile prepares its text for display itself: prepared twice, a right-to-left line would read backwards.
            inventoryReward.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, Texts.Raw("KEY_BATTLEPASS_SHOPITEM_MORE_REWARDS"), N(summary.More));
            inventoryReward.obj.SiblingIndex = inventoryReward.obj.Parent!.ChildCount - 1;
        }

        (hasUSP, hasGoldBank, totalUspCount) = (summary.HasUSP, summary.HasGoldBank, summary.TotalUspCount);
        TotalUspCount = summary.TotalUspCount;
        return summary;
    }

    /// <summary>The tool tile for the <paramref name="index"/>-th tool: the middle first, then right, left, far right, far left.</summary>
    public BattlePassShopItemRewardObject GetUSPRewardObject(int index)
    {
        while (uspTiles.Count < MaxUsps)
        {
            var tile = BattlePassShopItemRewardObject.Build("PassUsp" + uspTiles.Count.ToString(CultureInfo.InvariantCulture), "inventory/hero-ticket");
            tile.obj.SetParent(uspParent, worldPositionStays: false);
            uspTiles.Add(tile);
        }

        return uspTiles[SlotOf(index)];
    }

    /// <summary>The slot among five that the <paramref name="index"/>-th shown tool takes.</summary>
    public static int SlotOf(int index) => index switch
    {
        0 => 2,
        1 => 3,
        2 => 1,
        3 => 4,
        _ => 0,
    };

    private static void Set(BattlePassShopItemRewardObject tile, string text, int count)
    {
        tile.text = text;
        tile.SetActive(count > 0);
    }

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
