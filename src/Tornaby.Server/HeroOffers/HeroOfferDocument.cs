using Microsoft.Data.Sqlite;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.HeroOffers;

/// <summary>
/// The shop document's "skinOffer" and "heroUpgradeOffer": the day's offers while not bought, timed to the
/// day's end; an upgrade offer whose hero's cards no longer allow any upgrade is not sent. The new-hero offer
/// goes as the "specialOffer" while it runs and its hero is still to collect.
/// </summary>
public sealed class HeroOfferDocument(HeroOfferDesign design)
{
    public ShopItemsDocument Write(SqliteTransaction data, string uid, double now, ShopItemsDocument shop)
    {
        ArgumentNullException.ThrowIfNull(shop);
        var profile = ProfileStore.Load(data, uid);
        if (profile is null)
        {
            return shop;
        }

        var offers = design.Peek(data, uid, profile, now, out _);
        var left = HeroOfferDesign.SecondsLeft(now);
        if (offers.Skin is { Bought: false } skin && !profile.UnlockedSkins.Contains(skin.SkinId))
        {
            shop = shop with { SkinOffer = new SkinOfferDocument(skin.OfferId, skin.SkinId, skin.Price, false, true, left, 0) };
        }

        if (offers.Upgrade is { Bought: false } upgrade && profile.Heroes.Find(hero => hero.HeroId == upgrade.HeroId) is { } owned
            && design.Prices.For(owned, upgrade.OffRate).Price > 0)
        {
            shop = shop with { HeroUpgradeOffer = new HeroUpgradeOfferDocument(upgrade.HeroId, left, upgrade.OffRate, 0) };
        }

        // The one special offer of the document: the new hero's only while no offer in turn holds it.
        if (shop.SpecialOffer is null && NewHeroOfferDesign.Shows(offers.NewHero, profile, now))
        {
            shop = shop with { NewHeroOffer = new Dictionary<string, object> { [Offers.OfferShowRules.SpecialOfferKey] = NewHeroOfferDesign.Record(offers.NewHero!, now) } };
        }

        return shop;
    }
}
