using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;

namespace Tornaby.Client.Shop.Packs;

/// <summary>The price a gem pack shows: the store's price of its product, or a buy label where the edition sells nothing.</summary>
public static class ShopPrices
{
    public static string GemPack(ShopGemPack pack, int index) => Constants.FormatString(ShopPriceProvider.Price(BazzarStoreHandler.GetGemPackSku(index), pack.Cost));
}
