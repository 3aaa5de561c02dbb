using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;

namespace Tornaby.Client.Shop.Packs;

/// <summary>The price a gem pack shows: the price the store's sheet will ask, or a buy label where the edition sells nothing.</summary>
public static class ShopPrices
{
    public static string GemPack(ShopGemPack pack) => Constants.store is Store.TestFlight or Store.Tournament
        ? Texts.Get("KEY_BUY")
        : Constants.FormatString(StoreSheet.Price(pack.Cost));
}
