using Tornaby.Engine.Json;

namespace Tornaby.Client.Shop.Offers;

/// <summary>A special offer of several items, each bought on its own.</summary>
public sealed class SpecialOfferBundle : ShopSpecialOffer
{
    public List<SpecialOfferBundleItem> BundleItems = [];

    public static SpecialOfferBundle? FromJson(JSONObject? json) => Read<SpecialOfferBundle>(json);

    public override void ReduceSpecialOfferItem(int index) => Reduce(BundleItems, index);

    public override bool IsAnyThingLeftToBuy() => BundleItems.Exists(item => item.Isbuyable());
}
