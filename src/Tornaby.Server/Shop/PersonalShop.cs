using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tornaby.Server.GameData;
using Tornaby.Server.Profile;

namespace Tornaby.Server.Shop;

/// <summary>
/// A player's shop document from the stored shop. The shop refreshes at midnight on the server's clock:
/// the first ask of a new day makes and stores that day's offers.
/// </summary>
public sealed class PersonalShop(GameDataCatalogue gameData, bool offerPopups = true)
{
    private const double Day = 86_400;
    private readonly int bundles = (gameData.Tree("ShopInfo")?["bundleInfo"] as JsonArray)?.Count ?? 0;

    public JsonObject Current(SqliteTransaction data, string uid, double now)
    {
        var (shop, profile) = Refresh(data, uid, now);
        var day = (long)Math.Floor(now / Day);
        var document = ShopDocument.Build(shop, profile.Arena < bundles ? profile.Arena : -1, ((day + 1) * Day) - now, now);
        if (Offers.SpecialOfferDesign.Runs(shop.SpecialOffer, now))
        {
            document["specialOffer"] = Offers.SpecialOfferDesign.Document(shop.SpecialOffer!, now);
        }

        document["subscriptionOffer"] = SubscriptionDesign.Offer(profile.Subscription?.Runs(now) == true);
        if (!offerPopups)
        {
            Offers.OfferShowRules.Quiet(document);
        }

        return document;
    }

    /// <summary>Makes and stores what the day, the player's arena or a first visit asks for; stores nothing when all is current.</summary>
    public (ShopState Shop, ProfileState Profile) Refresh(SqliteTransaction data, string uid, double now)
    {
        var day = (long)Math.Floor(now / Day);
        var profile = ProfileStore.Load(data, uid) ?? StarterState.Create(gameData, now);
        var shop = ShopStore.Load(data, uid);
        if (shop is null || shop.Day != day)
        {
            shop = (shop ?? new ShopState()) with { Day = day, DailyOffer = DailyOfferDesign.Make(uid, day, profile), Arena = profile.Arena };
            ShopStore.Save(data, uid, shop);
        }
        else if (shop.Arena != profile.Arena)
        {
            shop = shop with { Arena = profile.Arena };
            ShopStore.Save(data, uid, shop);
        }

        if (shop.StarterPack is null)
        {
            shop = shop with { StarterPack = StarterPackDesign.New(now) };
            ShopStore.Save(data, uid, shop);
        }

        if (Offers.SpecialOfferDesign.Current(shop.SpecialOffer, now) is var offer && offer != shop.SpecialOffer)
        {
            shop = shop with { SpecialOffer = offer };
            ShopStore.Save(data, uid, shop);
        }

        return (shop, profile);
    }
}
