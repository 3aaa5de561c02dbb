using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;
using Tornaby.Server.GameData;
using Tornaby.Server.Profile;
using Tornaby.Server.Shop;
using Tornaby.Server.Skins;

namespace Tornaby.Server.HeroOffers;

/// <summary>
/// The day's offers on heroes, made at the first ask of a day and kept for it: a skin of an owned hero that
/// the player lacks, for a quarter off, and the full upgrade of an owned hero whose cards allow some; and the
/// new-hero offer when one is due.
/// </summary>
public sealed class HeroOfferDesign(GameDataCatalogue gameData, UpgradeOfferPrice prices)
{
    private readonly NewHeroOfferDesign newHero = new(gameData);

    public const float SkinOfferShare = 0.75f;
    public const float UpgradeOffRate = 0.7f;
    private const double Day = 86_400;

    public UpgradeOfferPrice Prices => prices;

    public NewHeroOfferDesign NewHero => newHero;

    /// <summary>The stored offers of today, made and stored when the day has none yet.</summary>
    public HeroOfferState Today(SqliteTransaction data, string uid, ProfileState profile, double now)
    {
        var offers = Peek(data, uid, profile, now, out var stored);
        if (!stored)
        {
            HeroOfferStore.Save(data, uid, offers);
        }

        return offers;
    }

    /// <summary>
    /// Today's offers as stored, or as they would be made, without storing them (for an answer read after its
    /// commit). A day that had nothing to offer yet looks again, so cards won later in the day bring an offer.
    /// </summary>
    public HeroOfferState Peek(SqliteTransaction data, string uid, ProfileState profile, double now, out bool stored)
    {
        var day = (long)Math.Floor(now / Day);
        var held = HeroOfferStore.Load(data, uid);
        var kept = held is { } today && today.Day == day ? today : new HeroOfferState { Day = day, NewHero = held?.NewHero };
        var offers = kept with
        {
            Skin = kept.Skin ?? SkinOffer(uid, day, profile),
            Upgrade = kept.Upgrade ?? UpgradeOffer(uid, day, profile),
            NewHero = ShopStore.Load(data, uid) is { } shop ? newHero.Current(kept.NewHero, shop, profile, uid, now) : kept.NewHero,
        };
        stored = offers == held;
        return offers;
    }

    /// <summary>Seconds left of the offers' day.</summary>
    public static long SecondsLeft(double now) => (long)Math.Ceiling((Math.Floor(now / Day) + 1) * Day - now);

    /// <summary>The skin offer's price: a quarter off, down to a step of 10.</summary>
    public static int OfferPrice(int price) => (int)(MathF.Floor(price * SkinOfferShare / 10f) * 10f);

    private StoredSkinOffer? SkinOffer(string uid, long day, ProfileState profile)
    {
        var candidates = SkinCatalogue.All(gameData)
            .Where(skin => !skin.Exclusive && skin.Price > 0 && !profile.UnlockedSkins.Contains(skin.Id) && profile.Heroes.Exists(hero => hero.HeroId == skin.HeroId))
            .ToList();
        if (candidates.Count == 0)
        {
            return null;
        }

        var skin = candidates[Pick(uid, day, "skin", candidates.Count)];
        return new StoredSkinOffer(FormattableString.Invariant($"skin-{day}-{skin.Id}"), skin.Id, OfferPrice(skin.Price), false);
    }

    private StoredUpgradeOffer? UpgradeOffer(string uid, long day, ProfileState profile)
    {
        var candidates = profile.Heroes.Where(hero => prices.For(hero, UpgradeOffRate).Price > 0).ToList();
        return candidates.Count == 0 ? null : new StoredUpgradeOffer(candidates[Pick(uid, day, "upgrade", candidates.Count)].HeroId, UpgradeOffRate, false);
    }

    // Seeded from a hash, not the string's own hash code, which changes from run to run.
    private static int Pick(string uid, long day, string what, int count) =>
        (int)(BitConverter.ToUInt32(SHA256.HashData(Encoding.UTF8.GetBytes(FormattableString.Invariant($"{uid}/{day}/{what}")))) % (uint)count);
}
