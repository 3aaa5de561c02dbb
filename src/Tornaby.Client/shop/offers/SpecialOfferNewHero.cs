/*
 * Sells heroes by list position, each until its purchases run out or the player has the hero.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Client.Shop.Offers;

/// <summary>A special offer selling new heroes; the shop shows the first.</summary>
public sealed class SpecialOfferNewHero : ShopSpecialOffer
{
    public List<SpecialOfferNewHeroItem> heroItems = [];

    public static SpecialOfferNewHero? FromJson(JSONObject? json) => Read<SpecialOfferNewHero>(json);

    public override void ReduceSpecialOfferItem(int index) => Reduce(heroItems, index);

    /// <summary>
    /// A collected hero with buyLimit 2 still counts as nothing left.
    /// </summary>
    public override bool IsAnyThingLeftToBuy() => heroItems.Exists(item => item.buyLimit > 0 && !PlayerProfile.IsHeroCollected(item.heroIndex, false));
}
