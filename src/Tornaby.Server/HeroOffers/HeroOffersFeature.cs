using Tornaby.Server.Link;
using Tornaby.Server.Upgrades;

namespace Tornaby.Server.HeroOffers;

/// <summary>The shop's offers on heroes: the skin offer and the hero-upgrade offer, in the shop document and bought for gems, and the new-hero offer, bought for money.</summary>
public sealed class HeroOffersFeature : IServerFeature
{
    private readonly HeroOfferEvents events;
    private readonly HeroOfferDesign design;

    public HeroOffersFeature(ServerParts parts)
    {
        design = new HeroOfferDesign(parts.GameData, new UpgradeOfferPrice(new UpgradeTable(parts.GameData), parts.Economy));
        events = new HeroOfferEvents(parts.GameData, design);
        parts.Shop.DocumentParts.Add(new HeroOfferDocument(design).Write);
        parts.ShopPurchases[HeroUpgradeItemType] = events.BuyUpgrade;
        parts.MoneySales.Add(new NewHeroSale(design));
    }

    /// <summary>The "buyitems" item type of the hero-upgrade offer.</summary>
    public const int HeroUpgradeItemType = 7;

    public IEnumerable<Accounts.ILoginSection> LoginSections => [new HeroOfferSection(design)];

    public void Register(EventRouter router) => events.Register(router);
}
