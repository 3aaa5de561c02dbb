using System.Globalization;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;

namespace Tornaby.Client.Shop;

/// <summary>The price a gem pack shows: the edition's store price, or a buy label where the edition sells nothing.</summary>
public static class ShopPrices
{
    public static string GemPack(ShopGemPack pack) => Constants.store is Store.TestFlight or Store.Tournament
        ? Texts.Get("KEY_BUY")
        : Constants.FormatString(TC.GetUIString("TOMAN") + " " + pack.Cost.ToString("N0", CultureInfo.InvariantCulture));
}
