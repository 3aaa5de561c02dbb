/*
 * Sells the day's skin and hero-upgrade offers for gems. Both purchases load the profile, take the
 * offers from HeroOfferDesign.Today, check them, then save the paid profile and the offer marked
 * bought. A refused skin purchase is answered as failed, while a refused upgrade throws
 * RequestRefused.
 */
using Tornaby.Server.GameData;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Server.Skins;
using Tornaby.Wire;

namespace Tornaby.Server.HeroOffers;

/// <summary>
/// "buySkinOffer" (answered, "success" when bought) and the hero-upgrade offer's "buyitems": each checked
/// against today's stored offer and the stored profile, paid once, the offer then marked bought.
/// </summary>
public sealed class HeroOfferEvents(GameDataCatalogue gameData, HeroOfferDesign design)
{
    /// <summary>
    /// BuyUpgrade is not routed here: HeroOffersFeature puts it into ShopPurchases under item type
    /// 7.
    /// </summary>
    public void Register(EventRouter router) => router.On<BuySkinOfferRequest>(Events.BuySkinOffer, BuySkin);

    private void BuySkin(Request request, BuySkinOfferRequest payload)
    {
        var uid = request.Player.Uid;
        var profile = ProfileRequests.Load(request);
        var offers = design.Today(request.Data, uid, profile, ProfileRequests.Now(request));
        // The offer's id holds its day and skin, so a request naming yesterday's offer does not
        // match today's and buys nothing.
        if (offers.Skin is not { Bought: false } offer || offer.OfferId != payload.offerID || SkinCatalogue.Find(gameData, offer.SkinId) is not { } skin)
        {
            request.Answer(Failed("no such offer"));
            return;
        }

        if (profile.Gem < offer.Price || profile.UnlockedSkins.Contains(skin.Id) || !profile.Heroes.Exists(hero => hero.HeroId == skin.HeroId))
        {
            request.Answer(Failed("the offer cannot be bought"));
            return;
        }

        ProfileRequests.Save(request, SkinCatalogue.Unlock(profile, skin) with { Gem = profile.Gem - offer.Price });
        HeroOfferStore.Save(request.Data, uid, offers with { Skin = offer with { Bought = true } });
        request.Answer(new SkinOfferAnswer("success"));
    }

    /// <summary>The hero raised to what its cards allow for the offer's gems; refused when the offer is gone or the gems fall short.</summary>
    public void BuyUpgrade(Request request)
    {
        var uid = request.Player.Uid;
        var profile = ProfileRequests.Load(request);
        var offers = design.Today(request.Data, uid, profile, ProfileRequests.Now(request));
        // An index of -1 covers both no upgrade offer and a hero missing from the profile.
        var index = offers.Upgrade is { } upgrade ? profile.Heroes.FindIndex(hero => hero.HeroId == upgrade.HeroId) : -1;
        if (offers.Upgrade is not { Bought: false } offer || index < 0)
        {
            throw new RequestRefused("no hero-upgrade offer");
        }

        // The stored offer holds only the hero and the rate, so the price, the raised hero and the
        // experience are worked out from the hero as it stands now.
        var (raised, price, xp) = design.Prices.For(profile.Heroes[index], offer.OffRate);
        if (price <= 0 || profile.Gem < price)
        {
            throw new RequestRefused("the hero-upgrade offer cannot be bought");
        }

        // The hero is replaced in a copy, which leaves the loaded profile's own list unchanged.
        var heroes = new List<StoredHero>(profile.Heroes) { [index] = raised };
        ProfileRequests.Save(request, profile with { Heroes = heroes, Gem = profile.Gem - price, Experience = profile.Experience + xp });
        HeroOfferStore.Save(request.Data, uid, offers with { Upgrade = offer with { Bought = true } });
    }

    private static SkinOfferAnswer Failed(string reason) => new("failed", reason);
}
