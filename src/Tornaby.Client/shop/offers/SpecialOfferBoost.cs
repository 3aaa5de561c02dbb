/*
 * Sells boosts by their position in the list, so reordering it would make a purchase count down
 * the wrong one.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Client.Shop.Offers;

/// <summary>A special offer of boosts.</summary>
public sealed class SpecialOfferBoost : ShopSpecialOffer
{
    public List<SpecialOfferBoostItem> boostItems = [];

    public static SpecialOfferBoost? FromJson(JSONObject? json) => Read<SpecialOfferBoost>(json);

    public override void ReduceSpecialOfferItem(int index) => Reduce(boostItems, index);

    /// <summary>
    /// An empty list counts as sold out.
    /// </summary>
    public override bool IsAnyThingLeftToBuy() => boostItems.Exists(item => item.buyLimit > 0);
}
