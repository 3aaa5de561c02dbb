/*
 * Turns a fixed list of chest designs into one document with an entry for each chest type, keyed
 * by the type's name. Build writes the figures that hold everywhere, then asks Row for the figures
 * of each arena counted by Design.Arenas. The rows go into an array whose index is the arena
 * number, so their order carries meaning.
 */
using Tornaby.Client.GameData;
using Tornaby.Engine.Json;

namespace Tornaby.Dev.GameData;

/// <summary>
/// The chests: unlock time, how many cards are dealt and picked, and per arena their gold and cards, which
/// grow by a fixed share each arena so a chest keeps its worth as upgrades get dearer.
/// </summary>
internal static class ChestTable
{
    /// <summary>
    /// Cards, Gold, Specials and HeroCards are the amounts for arena 0, which Row scales up. Each
    /// type appears once, because its name becomes the entry's key.
    /// </summary>
    private static readonly Chest[] Chests =
    [
        new(ChestType.Tutorial1, Minutes: 0, Deal: 3, Pick: 3, Cards: 6, Gold: 20, HeroCards: 2),
        new(ChestType.Tutorial2, Minutes: 0, Deal: 3, Pick: 3, Cards: 10, Gold: 30, Specials: 1),
        new(ChestType.Free, Minutes: 0, Deal: 3, Pick: 1, Cards: 4, Gold: 15, Video: true),
        new(ChestType.Wooden, Minutes: 15, Deal: 3, Pick: 3, Cards: 5, Gold: 20, Video: true),
        new(ChestType.Silver, Minutes: 60, Deal: 6, Pick: 3, Cards: 12, Gold: 50, Video: true),
        new(ChestType.Crown, Minutes: 0, Deal: 6, Pick: 3, Cards: 15, Gold: 80, HeroCards: 2),
        new(ChestType.Giant, Minutes: 240, Deal: 9, Pick: 4, Cards: 40, Gold: 200, PickCost: 10),
        new(ChestType.Magical, Minutes: 480, Deal: 9, Pick: 4, Cards: 30, Gold: 150, Specials: 2, HeroCards: 2, PickCost: 15),
        new(ChestType.SuperMagical, Minutes: 720, Deal: 12, Pick: 5, Cards: 100, Gold: 500, Specials: 6, HeroCards: 4, PickCost: 25),
        new(ChestType.Rent, Minutes: 0, Deal: 6, Pick: 3, Cards: 10, Gold: 40),
        new(ChestType.LeaderBoard, Minutes: 0, Deal: 9, Pick: 4, Cards: 60, Gold: 300, Specials: 2),
        new(ChestType.Tournament, Minutes: 0, Deal: 9, Pick: 4, Cards: 50, Gold: 250, Specials: 1),
        new(ChestType.Tournament2, Minutes: 0, Deal: 12, Pick: 5, Cards: 90, Gold: 450, Specials: 3, HeroCards: 2),
        new(ChestType.ClanWarBronze, Minutes: 0, Deal: 6, Pick: 3, Cards: 20, Gold: 100),
        new(ChestType.ClanWarSilver, Minutes: 0, Deal: 9, Pick: 4, Cards: 40, Gold: 200, Specials: 1),
        new(ChestType.ClanWarGold, Minutes: 0, Deal: 12, Pick: 5, Cards: 80, Gold: 400, Specials: 2, HeroCards: 2),
        new(ChestType.Fortune, Minutes: 0, Deal: 9, Pick: 1, Cards: 30, Gold: 150, Specials: 1),
    ];

    public static JSONObject Build()
    {
        var document = JSONObject.CreateObject();
        foreach (var chest in Chests)
        {
            // Minutes become milliseconds, so a wooden chest's 15 gives 900,000. The long factor
            // keeps the product out of int arithmetic.
            var entry = J.Obj(
                ("time", chest.Minutes * 60_000L),
                ("cardTypeCount", chest.Deal),
                ("pickCardCount", chest.Pick),
                ("videoReward", chest.Video));
            // A chest without a pick cost gets neither field, rather than a zero. The second pick
            // costs double: 10 then 20 gems for the giant chest.
            if (chest.PickCost > 0)
            {
                entry.AddField("firstPickGemCost", chest.PickCost);
                entry.AddField("seccondPickGemCost", chest.PickCost * 2);
            }

            entry.AddField("arena", J.Arr(Enumerable.Range(0, Design.Arenas).Select(arena => Row(chest, arena))));
            document.AddField(chest.Type.ToString(), entry);
        }

        return document;
    }

    private static JSONObject Row(Chest chest, int arena)
    {
        // Growth is linear on the arena 0 amount, not compounded: 1 in arena 0 and 4.15 in arena
        // 9. Wooden gold of 20 is therefore 83 there before Nice.Round.
        var growth = 1 + (0.35 * arena);
        // The guarantees grow in whole steps, since the integer division drops the remainder. One
        // special card stays 1 through arena 2 and becomes 2 in arena 3; two hero cards become 3
        // in arena 2.
        var row = J.Obj(
            ("gold", Nice.Round(chest.Gold * growth)),
            ("maxGold", Nice.Round(chest.Gold * 2 * growth)),
            ("totalCardCount", Nice.Round(chest.Cards * growth)),
            ("guarantee", J.Obj(("sp", chest.Specials + (chest.Specials * arena / 3)), ("hero", chest.HeroCards + (chest.HeroCards * arena / 4)))));
        // These costs rise with the arena, so they sit in the row and not beside the chest's fixed
        // costs: 20 and 40 gems in arena 0, 65 and 130 in arena 9.
        if (chest.Type == ChestType.Fortune)
        {
            row.AddField("fortuneFirstPickGemCost", 20 + (5 * arena));
            row.AddField("fortuneSecondPickGemCost", 40 + (10 * arena));
        }

        return row;
    }

    private sealed record Chest(ChestType Type, int Minutes, int Deal, int Pick, int Cards, int Gold, int Specials = 0, int HeroCards = 0, bool Video = false, int PickCost = 0);
}
