using System.Security.Cryptography;
using System.Text;
using Tornaby.Rules;
using Tornaby.Server.Profile;

namespace Tornaby.Server.Shop;

/// <summary>
/// A day's daily offer: a gift of gold (the first claim free, the second after a video), gems for a video,
/// then cards of three of the player's own heroes, two for gold and the last for gems once the player reaches
/// his next level. The choice follows from the player and the day alone, so the same day always offers the same.
/// </summary>
public static class DailyOfferDesign
{
    private const int CardItems = 3;
    private const int GiftGoldPerArena = 10;
    private const int VideoGems = 5;

    public static List<DailyOfferItem> Make(string uid, long day, ProfileState profile)
    {
        var random = new Random(Seed(uid, day));
        var arenaStep = profile.Arena + 1;
        var items = new List<DailyOfferItem>
        {
            new(DailyOfferItem.FreeGold, 0, 0, 0, GiftGoldPerArena * arenaStep, 2, 2, HalfByVideo: true),
            new(DailyOfferItem.VideoGem, 0, 0, 0, VideoGems, 1, 1),
        };
        var heroes = profile.Heroes.Select(hero => hero.HeroId).ToList();
        var nextLevel = XpLevels.StartOf(Math.Min(XpLevels.LevelOf(profile.Experience) + 1, XpLevels.Top));
        for (var i = 0; i < CardItems && heroes.Count > 0; i++)
        {
            var pick = random.Next(heroes.Count);
            var hero = heroes[pick];
            heroes.RemoveAt(pick);
            var type = random.Next(DailyOfferItem.Ab1, DailyOfferItem.Hero + 1);
            var last = i == CardItems - 1;
            var (cost, amount, limit) = type == DailyOfferItem.Hero ? (40 * arenaStep, 2, 1) : (10 * arenaStep, 5, 3);
            items.Add(last
                ? new DailyOfferItem(type, hero, Math.Max(1, cost / 10), DailyOfferItem.PaidInGems, amount * 2, limit, limit, nextLevel)
                : new DailyOfferItem(type, hero, cost, DailyOfferItem.PaidInGold, amount, limit, limit));
        }

        return items;
    }

    // Seeded from a hash, not the string's own hash code, which changes from run to run.
    private static int Seed(string uid, long day) =>
        BitConverter.ToInt32(SHA256.HashData(Encoding.UTF8.GetBytes(FormattableString.Invariant($"{uid}/{day}"))));
}
