/*
 * Builds the trophy road as two lists, free and subscription, by walking up the trophy counts to
 * 500 past the start of the last arena. On the free list Build takes the next type from Cycle and
 * Reward turns it into an entry sized by the arena; the subscription list skips Reward. Every
 * entry starts from Item, to which Chest, Hero and Cards add their own fields.
 */
using Tornaby.Client.GameData;
using Tornaby.Engine.Json;

namespace Tornaby.Dev.GameData;

/// <summary>
/// The trophy road: a reward every 20 trophies in the first arena and every 50 after, cycling through gold,
/// ability cards, chests, gems and a hero of the arena; the subscription track pays every 100 trophies.
/// </summary>
internal static class TrophyRoadTable
{
    /// <summary>
    /// The order matters to Reward, which picks the chest by step: position 2 is Wooden, and
    /// position 6 is Giant on steps 6 and 22 but Silver on step 14. Moving a chest here changes its
    /// kind.
    /// </summary>
    private static readonly TrophyRoadItemType[] Cycle =
    [
        TrophyRoadItemType.Gold, TrophyRoadItemType.Ab1Card, TrophyRoadItemType.Chest, TrophyRoadItemType.Ab2Card,
        TrophyRoadItemType.Gem, TrophyRoadItemType.HeroCard, TrophyRoadItemType.Chest, TrophyRoadItemType.Ab3Card,
    ];

    public static JSONObject Build()
    {
        // Two starting gifts at negative trophy counts keep the list ascending ahead of the first
        // reward at 20, and do not use up a step of the cycle.
        var free = new List<JSONObject>
        {
            Item(TrophyRoadItemType.Gold, -3, 0, 50),
            Item(TrophyRoadItemType.Gem, -1, 0, 10),
        };
        var step = 0;
        // The stride depends on the count just handled, so if arena 1 began at 150 the rewards
        // would fall at 140, 160 and 210.
        for (var trophies = 20; trophies <= Design.ArenaStarts[^1] + 500; trophies += trophies < Design.ArenaStarts[1] ? 20 : 50)
        {
            free.Add(Reward(Cycle[step % Cycle.Length], trophies, step));
            step++;
        }

        var vip = new List<JSONObject>();
        for (var trophies = 100; trophies <= Design.ArenaStarts[^1] + 500; trophies += 100)
        {
            var arena = Design.ArenaOfTrophies(trophies);
            // Four gem rewards, then a chest at each multiple of 500; in arena 2 the gems come to
            // 10 + 10 = 20.
            vip.Add(trophies % 500 == 0
                ? Chest(ChestType.Magical, trophies, arena)
                : Item(TrophyRoadItemType.Gem, trophies, arena, 10 + (5 * arena)));
        }

        return J.Obj(("rewardIndex", 0), ("rewardItems", free), ("vipItems", vip), ("announcerItems", JSONObject.CreateArray()));
    }

    private static JSONObject Reward(TrophyRoadItemType type, int trophies, int step)
    {
        var arena = Design.ArenaOfTrophies(trophies);
        var heroes = Design.HeroesOf(arena);
        // The hero index counts whole cycles over the entire road and does not restart with an
        // arena: steps 5, 13 and 21 give 0, 1 and 2, wrapped to the arena's list, which must not
        // be empty.
        return type switch
        {
            TrophyRoadItemType.Gold => Item(type, trophies, arena, Nice.Round(100 * (1 + arena))),
            TrophyRoadItemType.Gem => Item(type, trophies, arena, 10 + (2 * arena)),
            TrophyRoadItemType.Chest => Chest(step % 16 == 6 ? ChestType.Giant : step % 8 == 2 ? ChestType.Wooden : ChestType.Silver, trophies, arena),
            // The hero card brings in the arena's heroes one after another.
            TrophyRoadItemType.HeroCard => Hero(trophies, arena, heroes[step / Cycle.Length % heroes.Length]),
            _ => Cards(type, trophies, arena, heroes),
        };
    }

    private static JSONObject Item(TrophyRoadItemType type, int trophies, int arena, int amount) =>
        J.Obj(("itemType", (int)type), ("arenaIndex", arena), ("trophyIndex", trophies), ("amount", amount));

    private static JSONObject Chest(ChestType chest, int trophies, int arena)
    {
        var item = Item(TrophyRoadItemType.Chest, trophies, arena, 1);
        item.AddField("chestType", (int)chest);
        return item;
    }

    private static JSONObject Hero(int trophies, int arena, UnitName hero)
    {
        var item = Item(TrophyRoadItemType.HeroCard, trophies, arena, 2 + arena);
        item.AddField("heroId", (int)hero);
        return item;
    }

    // A choice of ability cards: two heroes of the arena and one drawn at random.
    private static JSONObject Cards(TrophyRoadItemType type, int trophies, int arena, UnitName[] heroes)
    {
        var item = Item(type, trophies, arena, Nice.Round(4 * (1 + (0.5 * arena))));
        item.AddField("cards", J.Arr(new[]
        {
            J.Obj(("heroId", (int)heroes[0]), ("isRandom", false)),
            J.Obj(("heroId", (int)heroes[^1]), ("isRandom", false)),
            J.Obj(("heroId", (int)heroes[0]), ("isRandom", true)),
        }));
        return item;
    }
}
