/*
 * Forwards gem spending to the shop code that checks the balance, moves the currency and reports
 * it; a false result means nothing was changed. Chests, packs and refunds act on the current Shop
 * instance, while missing gold and extra picks go through static methods that need none.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Shop;

namespace Tornaby.Client;

/// <summary>The long-standing names of the gem purchases, forwarded to the signed-in player's shop.</summary>
public static partial class PlayerProfile
{
    public static int NeededGemForGold(int inGold) => InformationAsset.Instance.NeededGemForGold(inGold);

    public static bool BuyMissingGoldByGem(int missingGold, string reason) => ShopState.BuyMissingGold(missingGold, reason);

    public static bool BuyShopChest(int chestIndex, ChestType chestType) => Shop.BuyChest(chestIndex);

    public static bool BuyShopFortuneChest() => Shop.BuyFortuneChest();

    public static void RefundShopChest(int gems, bool fortune) => Shop.RefundChest(gems, fortune);

    public static bool BuyShopGoldPack(int goldPackIndex, out int neededGem) => Shop.BuyGoldPack(goldPackIndex, out neededGem);

    /// <summary>
    /// The index is used unchecked, so the caller must test it against shopGemPacks first, as
    /// ApplyConfirmed does.
    /// </summary>
    public static ShopGemPack BuyShopGemPack(int gemPackIndex, int rate) => Shop.CreditGemPack(gemPackIndex, rate);

    public static bool BuyExtraPick(int gemCost) => ShopState.BuyExtraPick(gemCost);
}
