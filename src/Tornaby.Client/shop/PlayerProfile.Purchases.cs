using Tornaby.Client.GameData;
using Tornaby.Client.Shop;

namespace Tornaby.Client;

/// <summary>
/// Purchases paid with gems, applied at once before the screens tell the server: gold for gems, shop and
/// fortune chests, gold packs, extra picks; and confirmed gem packs. Every one checks the gem balance first
/// and changes nothing when it is short.
/// </summary>
public static partial class PlayerProfile
{
    public static int NeededGemForGold(int inGold) => InformationAsset.Instance.NeededGemForGold(inGold);

    /// <summary>Exchanges gems for exactly the missing gold: gems are taken first, then the gold arrives.</summary>
    public static bool BuyMissingGoldByGem(int missingGold, string reason)
    {
        var price = NeededGemForGold(missingGold);
        if (gem < price)
        {
            return false;
        }

        gem -= price;
        gold += missingGold;
        PurchaseReports.GoldBought(missingGold, price, reason);
        return true;
    }

    /// <summary>Pays a shop chest; the chest itself comes with the server's chest answer, whose gold counts as bought.</summary>
    public static bool BuyShopChest(int chestIndex, ChestType chestType)
    {
        if (chestIndex < 0 || chestIndex >= shopChests.Count || gem < shopChests[chestIndex].cost)
        {
            return false;
        }

        buyingChest = true;
        gem -= shopChests[chestIndex].cost;
        PurchaseReports.ChestBought(shopChests[chestIndex].chestType.ToString(), shopChests[chestIndex].cost);
        return true;
    }

    /// <summary>Pays the day's fortune chest, once; the offer counts as opened from here on.</summary>
    public static bool BuyShopFortuneChest()
    {
        if (shopFortuneChest is not { opened: false } offer || gem < offer.cost)
        {
            return false;
        }

        buyingChest = true;
        gem -= offer.cost;
        offer.opened = true;
        PurchaseReports.ChestBought(ChestType.Fortune.ToString(), offer.cost);
        return true;
    }

    /// <summary>Gives back what a chest purchase took when its opening could not start.</summary>
    public static void RefundShopChest(int gems, bool fortune)
    {
        gem += gems;
        buyingChest = false;
        if (fortune && shopFortuneChest is { } offer)
        {
            offer.opened = false;
        }
    }

    /// <summary>Exchanges gems for a gold pack; <paramref name="neededGem"/> is its price even when the gems fall short.</summary>
    public static bool BuyShopGoldPack(int goldPackIndex, out int neededGem)
    {
        neededGem = goldPackIndex >= 0 && goldPackIndex < shopGoldPacks.Count ? shopGoldPacks[goldPackIndex].gemCost : 0;
        if (goldPackIndex < 0 || goldPackIndex >= shopGoldPacks.Count || gem < neededGem)
        {
            return false;
        }

        gem -= neededGem;
        gold += shopGoldPacks[goldPackIndex].goldAmount;
        PurchaseReports.GoldPackBought(shopGoldPacks[goldPackIndex]);
        RaiseGoldPurchased(goldPackIndex);
        return true;
    }

    /// <summary>Credits a gem pack the server has confirmed, at its rate (2 on a first purchase offer).</summary>
    public static ShopGemPack BuyShopGemPack(int gemPackIndex, int rate)
    {
        var pack = shopGemPacks[gemPackIndex];
        gem += rate * pack.gemAmount;
        RaiseGemPurchased(gemPackIndex);
        return pack;
    }

    /// <summary>Pays one extra pick of the chest being opened.</summary>
    public static bool BuyExtraPick(int gemCost)
    {
        if (gem < gemCost)
        {
            return false;
        }

        gem -= gemCost;
        RaiseExtraPickBought();
        return true;
    }
}
