using System.Text.Json.Nodes;
using Tornaby.Rules;
using Tornaby.Server.GameData;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Chests;

/// <summary>
/// Deals a chest from the chest table at an arena: its cards split into stacks (guaranteed special and hero
/// cards first), each stack of a hero the arenas up to that one bring in, and its gold.
/// </summary>
public sealed class ChestDealer(GameDataCatalogue gameData)
{
    /// <summary>Gems per card of an extra pick's price.</summary>
    public const int ExtraPickGems = 10;

    /// <summary>Gems a chest's video card gives.</summary>
    public const int VideoGems = 2;

    /// <summary>The video card's kind on the wire.</summary>
    public const int VideoCard = 4;

    private readonly JsonObject? chests = gameData.Tree("ChestInfo");
    private readonly JsonArray? arenas = gameData.Tree("ArenaInfo")?["arenas"] as JsonArray;

    /// <summary>
    /// Opens a chest taken from the state: deals it, pays its picks and gold, and keeps the opening with the
    /// answer the client hears (<paramref name="gemCost"/> is what the client is to take for opening early; <paramref name="dealt"/>, when given, is what it holds;
    /// <paramref name="withKey"/> says a chest key opened it).
    /// </summary>
    public (ProfileState State, JsonObject Answer) Open(
        ProfileState state, int group, int slot, int type, int arena, int gemCost, (List<DealtCard> Cards, int Gold, int Picks)? dealt = null, bool withKey = false)
    {
        var (cards, gold, picks) = dealt ?? Deal(type, arena, Random.Shared);
        if (ChestKinds.IsTutorial(type))
        {
            // The tutorial's lessons count on what its chests hold: new heroes first, then an upgradable card.
            cards = type == ChestKinds.Tutorial1 ? Tutorial.TutorialGrants.FirstChest(state, HeroesUpTo(int.MaxValue)) : Tutorial.TutorialGrants.SecondChest(state, FirstUpgradeCards());
            picks = cards.Count;
        }

        var paid = state with { Gold = state.Gold + gold };
        for (var i = 0; i < picks; i++)
        {
            paid = ProfileCards.Add(paid, cards[i].Hero, cards[i].Card, cards[i].Count);
        }

        // Only chests whose pick rules come with the opening are priced by it; the others sell at the chest table's prices.
        var multiplier = ExtraPick.PricedByOpening(type) && cards.Count > picks ? ExtraPickGems : 0;
        var (video, amount) = ChestKinds.IsTutorial(type) ? (VideoKinds.None, 0) : VideoReward(type, arena, cards.Count - picks, Random.Shared);
        List<OpenedCard> shown = [.. cards.Select(card => new OpenedCard(card.Card, card.Hero, card.Count))];
        if (video != VideoKinds.None)
        {
            // The video card comes last among the cards and is no hero or special card.
            shown.Add(new OpenedCard(VideoCard, 0, 0));
        }

        var answer = WireTree.Of(new ChestCards(shown, gold, picks, 0)
        {
            CostMultiplier = multiplier > 0 ? multiplier : null,
            GemCost = gemCost > 0 ? gemCost : null,
            Video = video switch
            {
                VideoKinds.None => null,
                VideoKinds.Gold => new VideoPrize(Gold: amount),
                VideoKinds.Gem => new VideoPrize(Gem: amount),
                _ => new VideoPrize(Pick: amount),
            },
            KeyCost = withKey ? 1 : null,
        });
        var opening = new ChestOpening(group, slot, type, cards, picks, picks, 0, multiplier, answer.ToJsonString(), video, amount);
        return (paid with { Opening = opening }, answer);
    }

    /// <summary>
    /// What the video card of a chest whose table allows one gives: half the chest's least gold, a few gems,
    /// or one more pick while a card is left over; none for a chest without a video card.
    /// </summary>
    public (int Kind, int Amount) VideoReward(int type, int arena, int cardsLeft, Random random)
    {
        var entry = ChestKinds.Name(type) is { } name ? chests?[name] : null;
        if (entry?["videoReward"] is not JsonValue allowed || !allowed.TryGetValue(out bool yes) || !yes)
        {
            return (VideoKinds.None, 0);
        }

        var rows = entry["arena"] as JsonArray;
        var row = rows is { Count: > 0 } ? rows[Math.Clamp(arena, 0, rows.Count - 1)] : null;
        var kind = random.Next(cardsLeft > 0 ? 3 : 2);
        return kind switch
        {
            VideoKinds.Gold => (kind, Math.Max(5, (Economy.Int(row, "gold") + 1) / 2)),
            VideoKinds.Gem => (kind, VideoGems),
            _ => (kind, 1),
        };
    }

    /// <summary>
    /// The chest table's first and second extra-pick prices of a chest kind (the fortune chest's by arena);
    /// 0 where the table sells none.
    /// </summary>
    public (int First, int Second) ExtraPickPrices(int type, int arena)
    {
        var entry = ChestKinds.Name(type) is { } name ? chests?[name] : null;
        if (type != ChestKinds.Fortune)
        {
            return (Economy.Int(entry, "firstPickGemCost"), Economy.Int(entry, "seccondPickGemCost"));
        }

        var rows = entry?["arena"] as JsonArray;
        var row = rows is { Count: > 0 } ? rows[Math.Clamp(arena, 0, rows.Count - 1)] : null;
        return (Economy.Int(row, "fortuneFirstPickGemCost"), Economy.Int(row, "fortuneSecondPickGemCost"));
    }

    public (List<DealtCard> Cards, int Gold, int Picks) Deal(int type, int arena, Random random)
    {
        var entry = ChestKinds.Name(type) is { } name ? chests?[name] : null;
        var rows = entry?["arena"] as JsonArray;
        var row = rows is { Count: > 0 } ? rows[Math.Clamp(arena, 0, rows.Count - 1)] : null;
        var special = Economy.Int(row?["guarantee"], "sp");
        var heroCards = Economy.Int(row?["guarantee"], "hero");
        var stacks = ChestContents.Stacks(Economy.Int(row, "totalCardCount"), Economy.Int(entry, "cardTypeCount"), special, heroCards);
        var pool = HeroesUpTo(arena);
        var cards = new List<DealtCard>(stacks.Length);
        for (var i = 0; i < stacks.Length && pool.Count > 0; i++)
        {
            var kind = i == 0 && special > 0 ? ProfileCards.Special
                : i == (special > 0 ? 1 : 0) && heroCards > 0 ? ProfileCards.HeroCard
                : random.Next(ProfileCards.Ab1, ProfileCards.HeroCard + 1);
            cards.Add(new DealtCard(kind, pool[random.Next(pool.Count)], stacks[i]));
        }

        var gold = ChestContents.Gold(Economy.Int(row, "gold"), Economy.Int(row, "maxGold"), random);
        var picks = Math.Min(cards.Count, Economy.Int(entry, "pickCardCount", cards.Count));
        return (cards, gold, picks);
    }

    private int FirstUpgradeCards() => Economy.Int(gameData.Tree("HeroUpgradeInfo")?["ab1"]?["upgrades"]?[1], "neededCards");

    private List<int> HeroesUpTo(int arena)
    {
        var heroes = new List<int>();
        for (var i = 0; arenas is not null && i < arenas.Count && i <= arena; i++)
        {
            heroes.AddRange((arenas[i]?["heroes"] as JsonArray ?? []).Select(hero => (int)hero!.GetValue<double>()));
        }

        return heroes;
    }
}
