using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tornaby.Server.GameData;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Shop;

/// <summary>
/// A player's shop document from the stored shop. The shop refreshes at midnight on the server's clock:
/// the first ask of a new day makes and stores that day's offers.
/// </summary>
public sealed class PersonalShop(GameDataCatalogue gameData, bool offerPopups = true)
{
    private const double Day = 86_400;
    private readonly Chests.ChestDealer dealer = new(gameData);
    private readonly int bundles = (gameData.Tree("ShopInfo")?["bundleInfo"] as JsonArray)?.Count ?? 0;

    /// <summary>What other features add to every shop document, in the order added.</summary>
    public List<Func<SqliteTransaction, string, double, ShopItemsDocument, ShopItemsDocument>> DocumentParts { get; } = [];

    public ShopItemsDocument Current(SqliteTransaction data, string uid, double now)
    {
        var (shop, profile) = Refresh(data, uid, now);
        var day = (long)Math.Floor(now / Day);
        var document = ShopDocument.Build(shop, profile.Arena < bundles ? profile.Arena : -1, ((day + 1) * Day) - now, now) with
        {
            SpecialOffer = Offers.SpecialOfferDesign.Runs(shop.SpecialOffer, now) ? Offers.SpecialOfferDesign.Record(shop.SpecialOffer!, now, profile.Arena) : null,
            SpecialOfferLastChance = Offers.SpecialLastChance.Offered(shop.SpecialLastChance, now) ? Offers.SpecialLastChance.Record(shop.SpecialLastChance!, now, profile.Arena) : null,
        };
        document = StarterPair(shop, document, now) with { SubscriptionOffer = SubscriptionDesign.OfferRecord(profile.Subscription?.Runs(now) == true) };
        foreach (var part in DocumentParts)
        {
            document = part(data, uid, now, document);
        }

        return offerPopups ? document : Offers.OfferShowRules.Quiet(document);
    }

    /// <summary>The starter pair while it runs; once it ran out unbought, its last chance for the sign-in that offers it.</summary>
    private static ShopItemsDocument StarterPair(ShopState shop, ShopItemsDocument document, double now)
    {
        var pair = shop.StarterPair;
        if (Offers.StarterPairDesign.OnOffer(pair, now))
        {
            return document with { StarterPackDualOffer = Offers.StarterPairDesign.Document(pair!.EndsAt, now, lastChance: false) };
        }

        return Offers.StarterPairDesign.LastChanceOffered(pair)
            ? document with { StarterPackDualOfferLastChance = Offers.StarterPairDesign.Document(pair!.LastChanceAt!.Value + Offers.StarterPairDesign.LastChanceLasts, now, lastChance: true) }
            : document;
    }

    /// <summary>A new sign-in: what an earlier one was offered once is passed by, then the shop is made current.</summary>
    public void SignedIn(SqliteTransaction data, string uid, double now)
    {
        if (ShopStore.Load(data, uid) is { } stored
            && (Offers.StarterPairDesign.SignedIn(stored.StarterPair), Offers.SpecialLastChance.SignedIn(stored.SpecialLastChance)) is var (pair, lastChance)
            && (pair != stored.StarterPair || lastChance != stored.SpecialLastChance))
        {
            ShopStore.Save(data, uid, stored with { StarterPair = pair, SpecialLastChance = lastChance });
        }

        Refresh(data, uid, now);
    }

    /// <summary>Makes and stores what the day, the player's arena or a first visit asks for; stores nothing when all is current.</summary>
    public (ShopState Shop, ProfileState Profile) Refresh(SqliteTransaction data, string uid, double now)
    {
        var day = (long)Math.Floor(now / Day);
        var profile = ProfileStore.Load(data, uid) ?? StarterState.Create(gameData, now);
        var shop = ShopStore.Load(data, uid);
        if (shop is null || shop.Day != day)
        {
            shop = (shop ?? new ShopState()) with
            {
                Day = day,
                DailyOffer = DailyOfferDesign.Make(uid, day, profile),
                Arena = profile.Arena,
                Fortune = FortuneDesign.Make(dealer, uid, day, profile.Arena),
            };
            ShopStore.Save(data, uid, shop);
        }
        else if (shop.Arena != profile.Arena)
        {
            shop = shop with { Arena = profile.Arena };
            ShopStore.Save(data, uid, shop);
        }

        if (shop.Fortune is null && FortuneDesign.Make(dealer, uid, day, profile.Arena) is { } fortune)
        {
            shop = shop with { Fortune = fortune };
            ShopStore.Save(data, uid, shop);
        }

        if (shop.StarterPack is null)
        {
            shop = shop with { StarterPack = StarterPackDesign.New(now) };
            ShopStore.Save(data, uid, shop);
        }

        if (Offers.StarterPairDesign.Current(shop.StarterPair, shop.StarterPack, now) is var pair && pair != shop.StarterPair)
        {
            shop = shop with { StarterPair = pair };
            ShopStore.Save(data, uid, shop);
        }

        if (Offers.SpecialOfferDesign.Current(shop.SpecialOffer, now) is var offer && offer != shop.SpecialOffer)
        {
            shop = shop with { SpecialOffer = offer, SpecialLastChance = Offers.SpecialLastChance.After(shop.SpecialOffer, offer, shop.SpecialLastChance, now) };
            ShopStore.Save(data, uid, shop);
        }

        if (Offers.SpecialLastChance.Offering(shop.SpecialLastChance, now) is var lastChance && lastChance != shop.SpecialLastChance)
        {
            shop = shop with { SpecialLastChance = lastChance };
            ShopStore.Save(data, uid, shop);
        }

        return (shop, profile);
    }
}
