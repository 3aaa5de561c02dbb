using Microsoft.Data.Sqlite;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Server.Shop;
using Tornaby.Wire;

namespace Tornaby.Server.HeroOffers;

/// <summary>
/// The new-hero offer sold for money: only today's stored offer, once its announcement is over, while it runs and
/// its hero is still to collect; the paid order gives the hero with one hero card and the bundle's ability cards.
/// </summary>
public sealed class NewHeroSale(HeroOfferDesign design) : IMoneySale
{
    public int ItemType => Offers.OfferSales.ItemType;

    public int? Price(SqliteTransaction data, string uid, int index, string? offerId, double now) =>
        Sellable(data, uid, index, offerId, now) is not null ? NewHeroOfferDesign.Cost : null;

    /// <summary>The hero with one hero card and the bundle's ability cards; the offer is then bought.</summary>
    public (ProfileState Profile, BuyConfirmed Confirm) Credit(SqliteTransaction data, string uid, ProfileState profile, int index, string? offerId, double now, BuyConfirmed order, Request? request, LaterPushes? later)
    {
        var (offers, offer) = Sellable(data, uid, index, offerId, now) ?? throw new RequestRefused("that new-hero offer is not for sale");
        profile = ProfileCards.Add(profile, offer.HeroId, ProfileCards.HeroCard, 1);
        profile = ProfileCards.Add(profile, offer.HeroId, ProfileCards.Ab1, NewHeroOfferDesign.Ab1Cards);
        profile = ProfileCards.Add(profile, offer.HeroId, ProfileCards.Ab2, NewHeroOfferDesign.Ab2Cards);
        profile = ProfileCards.Add(profile, offer.HeroId, ProfileCards.Special, NewHeroOfferDesign.SpecialCards);
        HeroOfferStore.Save(data, uid, offers with { NewHero = offer with { Bought = true } });
        return (profile, new NewHeroConfirmed(order, NewHeroOfferDesign.Rate, offer.HeroId, NewHeroOfferDesign.Ab1Cards, NewHeroOfferDesign.Ab2Cards, NewHeroOfferDesign.SpecialCards));
    }

    private (HeroOfferState Offers, StoredNewHeroOffer Offer)? Sellable(SqliteTransaction data, string uid, int index, string? offerId, double now)
    {
        if (ProfileStore.Load(data, uid) is not { } profile)
        {
            return null;
        }

        var offers = design.Today(data, uid, profile, now);
        return offers.NewHero is { } offer && index == 0 && offer.OfferId == offerId && now >= offer.OpensAt && NewHeroOfferDesign.Shows(offer, profile, now)
            ? (offers, offer)
            : null;
    }
}
