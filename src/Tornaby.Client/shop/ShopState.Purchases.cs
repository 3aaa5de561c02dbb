using Tornaby.Client.GameData;
using Tornaby.Client.Shop;

namespace Tornaby.Client;

/// <summary>
/// Purchases paid with gems, applied at once before the screens tell the server: gold for gems, shop and
/// fortune chests, gold packs, extra picks; and confirmed gem packs. Every one checks the gem balance first
/// and changes nothing when it is short. The balances are the player's; the chests and packs are this shop's.
/// </summary>
public sealed partial class ShopState
{
    /// <summary>Exchanges gems for exactly the missing gold: gems are taken first, then the gold arrives.</summary>
    public static bool BuyMissingGold(int missingGold, string reason)
    {
        var price = InformationAsset.Instance.NeededGemForGold(missingGold);
        if (PlayerProfile.gem < price)
        {
            return false;
        }

        PlayerProfile.gem -= price;
        PlayerProfile.gold += missingGold;
        PurchaseReports.GoldBought(missingGold, price, reason);
        return true;
    }

    /// <summary>Pays one extra pick of the chest being opened.</summary>
    public static bool BuyExtraPick(int gemCost)
    {
        if (PlayerProfile.gem < gemCost)
        {
            return false;
        }

        PlayerProfile.gem -= gemCost;
        PlayerProfile.RaiseExtraPickBought();
        return true;
    }

    /// <summary>Pays a shop chest; the chest itself comes with the server's chest answer, whose gold counts as bought.</summary>
    public bool BuyChest(int chestIndex)
    {
        if (chestIndex < 0 || chestIndex >= Chests.Count || PlayerProfile.gem < Chests[chestIndex].cost)
        {
            return false;
        }

        PlayerProfile.buyingChest = true;
        PlayerProfile.gem -= Chests[chestIndex].cost;
        PurchaseReports.ChestBought(Chests[chestIndex].chestType.ToString(), Chests[chestIndex].cost);
        return true;
    }

    /// <summary>Pays the day's fortune chest, once; the offer counts as opened from here on.</summary>
    public bool BuyFortuneChest()
    {
        if (FortuneChest is not { opened: false } offer || PlayerProfile.gem < offer.cost)
        {
            return false;
        }

        PlayerProfile.buyingChest = true;
        PlayerProfile.gem -= offer.cost;
        offer.opened = true;
        PurchaseReports.ChestBought(ChestType.Fortune.ToString(), offer.cost);
        return true;
    }

    /// <summary>Gives back what a chest purchase took when its opening could not start.</summary>
    public void RefundChest(int gems, bool fortune)
    {
        PlayerProfile.gem += gems;
        PlayerProfile.buyingChest = false;
        if (fortune && FortuneChest is { } offer)
        {
            offer.opened = false;
        }
    }

    /// <summary>Exchanges gems for a gold pack; <paramref name="neededGem"/> is its price even when the gems fall short.</summary>
    public bool BuyGoldPack(int goldPackIndex, out int neededGem)
    {
        neededGem = goldPackIndex >= 0 && goldPackIndex < GoldPacks.Count ? GoldPacks[goldPackIndex].gemCost : 0;
        if (goldPackIndex < 0 || goldPackIndex >= GoldPacks.Count || PlayerProfile.gem < neededGem)
        {
            return false;
        }

        PlayerProfile.gem -= neededGem;
        PlayerProfile.gold += GoldPacks[goldPackIndex].goldAmount;
        PurchaseReports.GoldPackBought(GoldPacks[goldPackIndex]);
        PlayerProfile.RaiseGoldPurchased(goldPackIndex);
        return true;
    }

    /// <summary>Credits a gem pack the server has confirmed, at its rate (2 on a first purchase offer).</summary>
    public ShopGemPack CreditGemPack(int gemPackIndex, int rate)
    {
        var pack = GemPacks[gemPackIndex];
        PlayerProfile.gem += rate * pack.gemAmount;
        PlayerProfile.RaiseGemPurchased(gemPackIndex);
        return pack;
    }
}
