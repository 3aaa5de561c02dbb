namespace Tornaby.Server.Quests;

/// <summary>
/// The quests the server hands out, and how a new one is drawn: a kind, a tier (which sets both the target and
/// the prize), and for a hero quest one of the heroes of the player's deck.
/// </summary>
public static class QuestBook
{
    public const int ChestCategory = 0;
    public const int BattleCategory = 1;
    public const int HeroCategory = 2;

    public static readonly QuestKind[] Kinds =
    [
        new("win", BattleCategory, "KEY_QUEST_WIN_TITLE", "KEY_QUEST_WIN_DESC", QuestDeed.Win, false, [2, 4, 6]),
        new("play", BattleCategory, "KEY_QUEST_PLAY_TITLE", "KEY_QUEST_PLAY_DESC", QuestDeed.Battle, false, [3, 5, 8]),
        new("winHero", HeroCategory, "KEY_QUEST_HERO_TITLE", "KEY_QUEST_HERO_DESC", QuestDeed.Win, true, [1, 2, 3]),
        new("openChest", ChestCategory, "KEY_QUEST_CHEST_TITLE", "KEY_QUEST_CHEST_DESC", QuestDeed.ChestOpened, false, [1, 2, 3]),
        new("upgrade", BattleCategory, "KEY_QUEST_UPGRADE_TITLE", "KEY_QUEST_UPGRADE_DESC", QuestDeed.CardUpgraded, false, [1, 2, 3]),
    ];

    public const int Coin = 0;
    public const int Cards = 1;
    public const int SpecialCards = 2;
    public const int Gem = 3;

    /// <summary>What each tier pays: coin, cards, gems, with its points.</summary>
    private static readonly (int Type, int Amount, int Points)[] Prizes = [(Coin, 150, 20), (Cards, 12, 30), (Gem, 8, 40)];

    public static QuestKind Find(string name) => Array.Find(Kinds, kind => kind.Name == name) ?? Kinds[0];

    /// <summary>Draws a new quest unlike the ones held, from a seed that the player and the quest's id fix.</summary>
    public static StoredQuest Draw(int id, string uid, IReadOnlyCollection<string> held, int[] deck, double now)
    {
        var random = new Random(Seed(uid) ^ (id * 7919));
        var kinds = Kinds.Where(kind => !held.Contains(kind.Name) && (!kind.WithHero || deck.Length > 0)).ToArray();
        var kind = kinds.Length > 0 ? kinds[random.Next(kinds.Length)] : Kinds[0];
        var tier = random.Next(Prizes.Length);
        var hero = kind.WithHero ? deck[random.Next(deck.Length)] : -1;
        var (type, amount, points) = Prizes[tier];
        var prize = new StoredPrize(type, tier, amount, points);
        if (type == Cards && deck.Length > 0)
        {
            // Cards of an ability of one of the deck's heroes; the client books them as the answer names them.
            prize = prize with { Hero = deck[random.Next(deck.Length)], Card = random.Next(2) };
        }
        else if (type == Cards)
        {
            prize = new StoredPrize(Coin, tier, 300, points);
        }

        return new StoredQuest(id, kind.Name, 0, kind.Targets[tier], hero, now, prize);
    }

    /// <summary>A new player's first quests, easy on purpose: one win, one chest.</summary>
    public static StoredQuest Intro(int id, string kind, int tier, double now)
    {
        var (type, amount, points) = Prizes[tier];
        var prize = type == Cards ? new StoredPrize(Coin, tier, 300, points) : new StoredPrize(type, tier, amount, points);
        return new StoredQuest(id, kind, 0, 1, -1, now, prize);
    }

    /// <summary>A prize for a free quest: gold for the first, gems for the second, cards' worth of gold for the third.</summary>
    public static StoredPrize FreePrize(int index) => index switch
    {
        0 => new StoredPrize(Coin, 0, 60, 10),
        1 => new StoredPrize(Gem, 1, 4, 15),
        _ => new StoredPrize(Gem, 2, 10, 20),
    };

    // Stable across runs, unlike string hashes.
    private static int Seed(string uid)
    {
        var seed = 17;
        foreach (var c in uid)
        {
            seed = unchecked((seed * 31) + c);
        }

        return seed;
    }
}
