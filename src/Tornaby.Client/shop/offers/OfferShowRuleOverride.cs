using Tornaby.Client.GameData;
using Tornaby.Client.Shop.Catalogue;
using Tornaby.Client.Shop.Starter;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Shop.Offers;

/// <summary>The server's word on when an arena bundle pops up, where its document gives one, over the configuration's.</summary>
public static class OfferShowRuleOverride
{
    public static void Apply(ShopBundlePack? pack, JSONObject arenaPack)
    {
        ArgumentNullException.ThrowIfNull(arenaPack);
        if (pack is null || !arenaPack.HasField("popupShowRule"))
        {
            return;
        }

        pack.popupShowRule = (PopupShowRule)Numbers.Int(arenaPack, "popupShowRule");
        pack.popupNumber = Numbers.Int(arenaPack, "popupNumber");
        pack.popupShowLimit = Numbers.Int(arenaPack, "popupShowLimit");
    }
}
