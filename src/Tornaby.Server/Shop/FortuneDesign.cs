using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Tornaby.Server.Chests;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.Shop;

/// <summary>
/// The day's fortune chest: a chest of the player's arena whose cards are dealt when the offer is made and
/// shown before it is bought, sold once for gems. Opening it gives exactly those cards, in an order drawn then.
/// </summary>
public static class FortuneDesign
{
    public const int ShopIndex = 3;

    public static int Cost(int arena) => 100 + (25 * Math.Max(0, arena));

    /// <summary>The day's offer; none when the chest table deals the fortune chest no cards.</summary>
    public static StoredFortune? Make(ChestDealer dealer, string uid, long day, int arena)
    {
        var (cards, gold, picks) = dealer.Deal(ChestKinds.Fortune, arena, new Random(Seed(uid, day)));
        return cards.Count == 0 ? null : new StoredFortune(Cost(arena), arena, false, Math.Max(1, picks), cards, gold);
    }

    /// <summary>The shop document's "fortuneChestOffer".</summary>
    public static JsonObject Document(StoredFortune fortune) => WireTree.Of(Record(fortune));

    /// <summary>The record of <see cref="Document"/>.</summary>
    public static FortuneOffer Record(StoredFortune fortune) => new(
        fortune.Cost, fortune.Arena, fortune.Opened, fortune.Picks, fortune.Cards.Count, [.. fortune.Cards.Select(card => new FortuneCard(card.Hero, card.Card, card.Count))]);

    private static int Seed(string uid, long day) =>
        BitConverter.ToInt32(SHA256.HashData(Encoding.UTF8.GetBytes(FormattableString.Invariant($"fortune/{uid}/{day}"))));
}

/// <summary>A player's fortune offer as stored: its price, the arena it was dealt for, whether it was bought, its picks, cards and gold.</summary>
public sealed record StoredFortune(int Cost, int Arena, bool Opened, int Picks, List<DealtCard> Cards, int Gold);
