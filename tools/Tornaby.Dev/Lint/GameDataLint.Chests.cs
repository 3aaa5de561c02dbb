/*
 * Checks the documents for chests, shop, trophy road, boosts, skins and general constants against
 * each other and against fixed limits. Each method fetches its document through Doc and reports
 * through the Expect helpers, which record a fault and return instead of throwing. That is why
 * loops repeat the array test just made by an Expect: the code after a failed check still runs.
 * Many limits come from other documents, such as the arena count, the number of shop packs and the
 * length of the upgrade tables, so a change in one document can bring up faults in another.
 */
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Engine.Json;

namespace Tornaby.Dev.Lint;

public sealed partial class GameDataLint
{
    /// <summary>
    /// The chest types whose entry must carry a time. A type added to the enum is checked for an
    /// entry by itself, but its time is checked only once it is listed here.
    /// </summary>
    private static readonly ChestType[] SlotChests = [ChestType.Wooden, ChestType.Silver, ChestType.Giant, ChestType.Magical, ChestType.SuperMagical];

    // Every chest type has an entry; slot chests have a timer; picks fit the deal; a row per arena.
    private void CheckChests()
    {
        var chests = Doc(ConfigNames.ChestInfo);
        foreach (var type in Enum.GetValues<ChestType>())
        {
            var entry = chests[type.ToString()];
            // The pattern also fails on null, so a missing entry and one of the wrong kind are
            // both caught here, and the code below may rely on entry.
            if (entry is not { IsObject: true })
            {
                Fault($"ChestInfo has no {type}");
                continue;
            }

            if (Array.IndexOf(SlotChests, type) >= 0)
            {
                // The limits equal one minute and seven days in milliseconds.
                ExpectRange(entry["time"], 60_000, 7 * 86_400_000L, $"ChestInfo {type} time");
            }

            var deal = entry.GetLong("cardTypeCount");
            ExpectRange(entry["cardTypeCount"], 1, 12, $"ChestInfo {type} cardTypeCount");
            // The deal is the upper limit for the picks: with cardTypeCount 4, pickCardCount may
            // be 1 to 4.
            ExpectRange(entry["pickCardCount"], 1, deal, $"ChestInfo {type} pickCardCount");
            var rows = entry["arena"];
            Expect(rows is { IsArray: true } && rows.Count == ArenaCount, $"ChestInfo {type} needs one arena row per arena ({ArenaCount})");
            // Walks the rows that are there, not ArenaCount, so a table of the wrong length still
            // has its rows checked and is never read past its end.
            for (var i = 0; rows is { IsArray: true } && i < rows.Count; i++)
            {
                var row = rows[i];
                Expect(row.GetLong("gold") <= row.GetLong("maxGold"), $"ChestInfo {type} arena {i}: gold above maxGold");
                ExpectRange(row["totalCardCount"], deal, 1e5, $"ChestInfo {type} arena {i} totalCardCount");
                // A row without a guarantee block counts as guaranteeing nothing. With sp 3 and
                // hero 1 the sum is 4, so a totalCardCount of 3 is a fault.
                var guaranteed = (row["guarantee"]?.GetLong("sp") ?? 0) + (row["guarantee"]?.GetLong("hero") ?? 0);
                Expect(guaranteed <= row.GetLong("totalCardCount"), $"ChestInfo {type} arena {i}: more cards guaranteed than held");
            }
        }
    }

    // At least three gold packs (the gold-for-gems price reads three), prices per arena, bundle packs that exist.
    private void CheckShop()
    {
        var shop = Doc(ConfigNames.ShopInfo);
        var gold = shop["goldInfo"];
        var gems = shop["gemInfo"];
        Expect(gold is { IsArray: true, Count: >= 3 }, "ShopInfo needs at least three gold packs");
        // Starts at the second pack and compares each with its neighbour; equal rewards are a
        // fault too.
        for (var i = 1; gold is { IsArray: true } && i < gold.Count; i++)
        {
            Expect(gold[i].GetLong("reward") > gold[i - 1].GetLong("reward"), $"ShopInfo gold pack {i} is not larger than pack {i - 1}");
        }

        // A missing list is read as an empty one, so it brings no fault of its own.
        foreach (var chest in shop["chestInfo"] ?? JSONObject.CreateArray())
        {
            ExpectChestType(chest["type"], "ShopInfo chestInfo");
            Expect(chest["buyCost"] is { IsArray: true } costs && costs.Count == ArenaCount, $"ShopInfo chest {chest["type"]?.Print()} needs a price per arena ({ArenaCount})");
        }

        foreach (var bundle in shop["bundleInfo"] ?? JSONObject.CreateArray())
        {
            // Without any gem packs the range becomes 0..-1, which no index meets, so a bundle
            // cannot point into a missing list. The gold index below works the same way.
            ExpectRange(bundle["shopGemIndex"], 0, (gems?.Count ?? 0) - 1, "ShopInfo bundle shopGemIndex");
            ExpectRange(bundle["shopGoldIndex"], 0, (gold?.Count ?? 0) - 1, "ShopInfo bundle shopGoldIndex");
            ExpectRange(bundle["arenaIndex"], 0, ArenaCount - 1, "ShopInfo bundle arenaIndex");
            foreach (var link in (ReadOnlySpan<string>)["PopUpImageLink", "bgImageLinkL", "bgImageLinkR", "bannerLink", "assetBundleLink"])
            {
                ExpectHosted(bundle.GetString(link), $"ShopInfo bundle {bundle["arenaIndex"]?.Print()} {link}");
            }
        }
    }

    // A link from the server's root names a file the server hosts; beside a content folder, one that is there.
    private void ExpectHosted(string link, string what)
    {
        const string Root = "/content/";
        // The folder holds the game data documents, and its parent is the content folder. The path
        // must not end in a separator, or GetDirectoryName would only strip that and return the
        // folder itself.
        var content = Path.GetDirectoryName(Path.GetFullPath(folder))!;
        // The localization table serves as the sign that the parent really is a content folder.
        // Without it only the form of the link is checked, so the documents can be linted on their
        // own.
        var beside = File.Exists(Path.Combine(content, "text", "Localization.csv"));
        // The order of the tests matters: the link is cut only after its prefix has matched. The
        // cut takes the prefix's last slash too, so "/content/a/b.png" leaves the relative
        // "a/b.png"; a leading slash would make Path.Combine drop the content folder.
        Expect(
            link.StartsWith(Root, StringComparison.Ordinal) && !link.Contains("..", StringComparison.Ordinal)
            && (!beside || File.Exists(Path.Combine(content, link[Root.Length..]))),
            $"{what} names no hosted file: \"{link}\"");
    }

    // Both tracks ascend; heroes, chests and arenas they name exist.
    private void CheckTrophyRoad()
    {
        var road = Doc(ConfigNames.TrophyRoadConfig);
        foreach (var track in (ReadOnlySpan<string>)["rewardItems", "vipItems"])
        {
            var items = road[track];
            Expect(items is { IsArray: true, Count: > 0 }, $"TrophyRoadConfig has no {track}");
            for (var i = 0; items is { IsArray: true } && i < items.Count; i++)
            {
                var item = items[i];
                var where = $"TrophyRoadConfig {track}[{i}]";
                // Strictly ascending, so two items of one track cannot share a trophy count.
                Expect(i == 0 || item.GetLong("trophyIndex") > items[i - 1].GetLong("trophyIndex"), $"{where} does not come after the item before");
                // The limit is inclusive and lies one past HeroCard, so that value is accepted as
                // well.
                ExpectRange(item["itemType"], 0, (int)TrophyRoadItemType.HeroCard + 1, $"{where} itemType");
                ExpectRange(item["arenaIndex"], 0, ArenaCount - 1, $"{where} arenaIndex");
                if (item.HasField("chestType"))
                {
                    ExpectChestType(item["chestType"], where);
                }

                // Items of this type must name a hero: a missing heroId reaches ExpectHero as null
                // and fails there. A chestType, by contrast, is checked only when present.
                if (item.GetInt("itemType") == (int)TrophyRoadItemType.HeroCard)
                {
                    ExpectHero(item["heroId"], where);
                }

                foreach (var card in item["cards"] ?? JSONObject.CreateArray())
                {
                    ExpectHero(card["heroId"], where);
                }
            }
        }
    }

    // A row per player level, with card levels the upgrade tables can reach.
    private void CheckBoosts()
    {
        var rows = Doc(ConfigNames.HeroBoostConfig)["heroBoostTable"];
        Expect(rows is { IsArray: true, Count: > 0 }, "HeroBoostConfig has no rows");
        var upgrades = Doc(ConfigNames.HeroUpgradeInfo);
        // Counts the steps of an upgrade table found by its position in HeroUpgradeInfo, so the
        // order of the tables there is part of the contract. With 12 steps, card levels 1 to 12
        // pass; a missing table gives 0, and the range 1..0 rejects every level.
        int Max(int kind) => upgrades.Count > kind ? upgrades[kind]["upgrades"]?.Count ?? 0 : 0;
        for (var i = 0; rows is { IsArray: true } && i < rows.Count; i++)
        {
            var row = rows[i];
            Expect(i == 0 || row.GetLong("level") > rows[i - 1].GetLong("level"), $"HeroBoostConfig row {i}: levels must ascend");
            ExpectRange(row["ability1CardLevel"], 1, Max(0), $"HeroBoostConfig row {i} ability1CardLevel");
            ExpectRange(row["ability2CardLevel"], 1, Max(1), $"HeroBoostConfig row {i} ability2CardLevel");
            ExpectRange(row["specialAbilityCardLevel"], 1, Max(2), $"HeroBoostConfig row {i} specialAbilityCardLevel");
            ExpectRange(row["heroCardLevel"], 1, Max(3), $"HeroBoostConfig row {i} heroCardLevel");
        }
    }

    // A skin's name is shown in the player's language; a missing one falls back to the hero's name.
    private void CheckSkinNames()
    {
        var languages = Enum.GetValues<Language>().Length;
        foreach (var skin in Doc(ConfigNames.SkinInfo)["skins"] ?? JSONObject.CreateArray())
        {
            var names = skin["names"];
            // The number of names must equal the number of Language values, so a new language
            // makes every skin fail until a name is added to each.
            Expect(names is { IsArray: true } && names.Count == languages && names.Items.All(name => name.AsString is { Length: > 0 }),
                $"SkinInfo {skin.GetString("skinID")}: needs a name in each of the {languages} languages");
        }
    }

    private void CheckNumbers()
    {
        var conversion = Doc(ConfigNames.ConversionConstants);
        ExpectRange(conversion["gemToGold"], 1, 10000, "ConversionConstants gemToGold");
        ExpectRange(conversion["gemToTime"], 1, 86400, "ConversionConstants gemToTime");
        var clan = Doc(ConfigNames.ClanConfig);
        foreach (var key in (ReadOnlySpan<string>)["clanCreationCost", "clanMinTrophyStep", "clanMinTrophyCount", "clanMaxMembers", "minRequiredXp"])
        {
            ExpectRange(clan[key], 0, 1e7, $"ClanConfig {key}");
        }

        // The count must be exactly four; the values themselves are not checked here.
        Expect(Numbers.Ints(clan["friendlyBattleLevels"]).Length == 4, "ClanConfig needs four friendlyBattleLevels");
        var tournament = Doc(ConfigNames.TournamentConfig);
        foreach (var key in (ReadOnlySpan<string>)["tournamentWinLimit", "tournamentLooseLimit", "tournamentShowButtonXp", "tournamentEnterButtonXp"])
        {
            ExpectRange(tournament[key], 0, 1e7, $"TournamentConfig {key}");
        }
    }
}
