using System.Security.Cryptography;
using System.Text;
using Tornaby.Server.Profile;

namespace Tornaby.Server.Shop;

/// <summary>
/// A day's daily offer: a gift of gold, then cards of three of the player's own heroes for gold. The
/// choice follows from the player and the day alone, so the same day always offers the same.
/// </summary>
public static class DailyOfferDesign
{
    private const int CardItems = 3;
    private const int GiftGoldPerArena = 10;

    public static List<DailyOfferItem> Make(string uid, long day, ProfileState profile)
    {
        var random = new Random(Seed(uid, day));
        var arenaStep = profile.Arena + 1;
        var items = new List<DailyOfferItem> { new(DailyOfferItem.FreeGold, 0, 0, 0, GiftGoldPerArena * arenaStep, 1) };
        var heroes = profile.Heroes.Select(hero => hero.HeroId).ToList();
        for (var i = 0; i < CardItems && heroes.Count > 0; i++)
        {
            var pick = random.Next(heroes.Count);
            var hero = heroes[pick];
            heroes.RemoveAt(pick);
            var type = random.Next(DailyOfferItem.Ab1, DailyOfferItem.Hero + 1);
            items.Add(type == DailyOfferItem.Hero
                ? new DailyOfferItem(type, hero, 40 * arenaStep, DailyOfferItem.PaidInGold, 2, 1)
                : new DailyOfferItem(type, hero, 10 * arenaStep, DailyOfferItem.PaidInGold, 5, 3));
        }

        return items;
    }

    // Seeded from a hash, not the string's own hash code, which changes from run to run.
    private static int Seed(string uid, long day) =>
        BitConverter.ToInt32(SHA256.HashData(Encoding.UTF8.GetBytes(FormattableString.Invariant($"{uid}/{day}"))));
}
