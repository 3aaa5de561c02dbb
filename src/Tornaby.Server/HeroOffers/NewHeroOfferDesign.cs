using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tornaby.Server.GameData;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Server.Shop;
using Tornaby.Wire;

namespace Tornaby.Server.HeroOffers;

/// <summary>
/// The new-hero offer: once the timed offers in turn have all run, a hero of the player's arenas that he has not
/// collected, with a bundle of its ability cards, for money at half price. It is announced for five minutes before it
/// opens and then runs for two days; a day after it ends, bought or not, the next hero is offered. Each offer follows
/// from the stored one alone, so the shop shows what a purchase will find. The numbers are ours.
/// </summary>
public sealed class NewHeroOfferDesign(GameDataCatalogue gameData)
{
    public const int Cost = 499;
    public const int OriginalCost = 999;
    public const int Rate = 50;
    public const int Ab1Cards = 20;
    public const int Ab2Cards = 20;
    public const int SpecialCards = 8;
    public const double AnnouncedFor = 300;
    public const double Lasts = 2 * 86_400;
    public const double Pause = 86_400;

    private readonly JsonArray? arenas = gameData.Tree("ArenaInfo")?["arenas"] as JsonArray;

    /// <summary>The offer due now: the stored one until a day after its end, then the next hero's; none without a hero left to offer.</summary>
    public StoredNewHeroOffer? Current(StoredNewHeroOffer? stored, ShopState shop, ProfileState profile, string uid, double now)
    {
        if (stored is not null && now < stored.EndsAt + Pause)
        {
            return stored;
        }

        // The first offer waits for the last offer in turn to end; the turn then holds one past its last design.
        if (stored is null && (shop.SpecialOffer is not { } turn || turn.Index < Offers.SpecialOfferDesign.Offers.Count))
        {
            return null;
        }

        var from = stored is null ? shop.SpecialOffer!.EndsAt : stored.EndsAt + Pause;
        while (now >= from + AnnouncedFor + Lasts + Pause)
        {
            from += AnnouncedFor + Lasts + Pause;
        }

        var candidates = HeroesUpTo(profile.Arena).Where(hero => !Collected(profile, hero.Hero)).ToList();
        if (candidates.Count == 0)
        {
            return stored;
        }

        var (heroId, arena) = candidates[Pick(uid, from, candidates.Count)];
        return new StoredNewHeroOffer(FormattableString.Invariant($"newhero.{heroId}.{(long)from}"), heroId, arena, from + AnnouncedFor, from + AnnouncedFor + Lasts, false);
    }

    /// <summary>The offer shows while it runs, is not bought and its hero is still to collect.</summary>
    public static bool Shows(StoredNewHeroOffer? offer, ProfileState profile, double now) =>
        offer is { Bought: false } o && now < o.EndsAt && !Collected(profile, o.HeroId);

    /// <summary>The shop document's "specialOffer" of kind "NewHero", its times counted from now.</summary>
    public static JsonObject Document(StoredNewHeroOffer offer, double now) => WireTree.Of(Record(offer, now));

    /// <summary>The record of <see cref="Document"/>.</summary>
    public static NewHeroOfferDocument Record(StoredNewHeroOffer offer, double now) => new(
        "NewHero",
        offer.OfferId,
        (long)Math.Max(0, Math.Floor(offer.EndsAt - now)),
        (long)Math.Max(0, Math.Ceiling(offer.OpensAt - now)),
        false,
        0,
        [
            new NewHeroItem(
                Cost, OriginalCost, Offers.SpecialOfferDesign.Money, 1, 1, offer.HeroId, offer.ArenaIndex, Ab1Cards, Ab2Cards, SpecialCards, Rate,
                "/content/art/offers/newhero-background.svg", "#5cc6ff", "#1a52a3", "#ffdf55", "/content/art/offers/newhero-banner.svg"),
        ]);

    public static bool Collected(ProfileState profile, int hero) => profile.Heroes.Exists(owned => owned.HeroId == hero);

    private List<(int Hero, int Arena)> HeroesUpTo(int arena)
    {
        var heroes = new List<(int, int)>();
        for (var i = 0; arenas is not null && i < arenas.Count && i <= arena; i++)
        {
            heroes.AddRange((arenas[i]?["heroes"] as JsonArray ?? []).Select(hero => ((int)hero!.GetValue<double>(), i)));
        }

        return heroes;
    }

    // Seeded from a hash, not the string's own hash code, which changes from run to run.
    private static int Pick(string uid, double from, int count) =>
        (int)(BitConverter.ToUInt32(SHA256.HashData(Encoding.UTF8.GetBytes(FormattableString.Invariant($"{uid}/newhero/{(long)from}")))) % (uint)count);
}

/// <summary>A new-hero offer as stored: its id as sent, the hero and the arena that brings it, when it opens and ends on the server's clock.</summary>
public sealed record StoredNewHeroOffer(string OfferId, int HeroId, int ArenaIndex, double OpensAt, double EndsAt, bool Bought);
