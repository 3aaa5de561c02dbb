/*
 * Checks the arena, balance and upgrade tables that the other game data leans on. Arenas must
 * bring in every hero once and join end to end, each hero's balance record must start with a fixed
 * run of fields, and the first four upgrade tables must have costs that never fall. Position
 * carries meaning in two places: the leading fields of a balance record and the order of the
 * upgrade tables. As elsewhere in the class, a failed check is recorded and the method goes on.
 */
using Tornaby.Client.GameData;
using Tornaby.Engine.Json;

namespace Tornaby.Dev.Lint;

public sealed partial class GameDataLint
{
    /// <summary>
    /// The names a hero's record must begin with, in this order; a record may hold further fields
    /// after them.
    /// </summary>
    private static readonly string[] BalanceHead = ["maxHitPoint", "fst_ManaCost", "sec_ManaCost", "special_ManaCost", "specialChargeRate"];

    // Every hero in exactly one arena; the arenas cover the trophy counts from 0 without gaps.
    private void CheckArenas()
    {
        var arenas = Doc(ConfigNames.ArenaInfo)["arenas"];
        Expect(arenas is { IsArray: true, Count: > 0 }, "ArenaInfo has no arenas");
        // Maps a hero's number to the first arena that lists it.
        var seen = new Dictionary<long, int>();
        for (var i = 0; i < ArenaCount; i++)
        {
            // ArenaCount is 0 when the list is missing, so the loop body runs only when arenas is
            // there.
            var arena = arenas![i];
            foreach (var hero in arena["heroes"] ?? JSONObject.CreateArray())
            {
                ExpectHero(hero, $"ArenaInfo arena {i}");
                // Arguments are evaluated from left to right, so the message is built after
                // TryAdd. A failed TryAdd keeps the earlier entry, which lets the message name
                // both arenas; a hero listed twice in one arena fails too.
                Expect(seen.TryAdd(hero.AsLong, i), $"ArenaInfo: hero {hero.AsLong} is in arena {seen.GetValueOrDefault(hero.AsLong)} and arena {i}");
            }

            Expect(arena.GetFloat("minTrophy") < arena.GetFloat("maxTrophy"), $"ArenaInfo arena {i}: minTrophy is not below maxTrophy");
            // The limits are compared for equality: if one arena ends at 400, the next must start
            // at 400, not 401.
            Expect(i == 0 ? arena.GetFloat("minTrophy") == 0 : arena.GetFloat("minTrophy") == arenas[i - 1].GetFloat("maxTrophy"), $"ArenaInfo arena {i} does not start where arena {i - 1} ends");
            ExpectRange(arena["goldReward"], 1, 100000, $"ArenaInfo arena {i} goldReward");
            ExpectRange(arena["winTrophies"], 1, 1000, $"ArenaInfo arena {i} winTrophies");
            ExpectRange(arena["lossTrophies"], 0, 1000, $"ArenaInfo arena {i} lossTrophies");
        }

        // The count proves that all heroes are present only together with the ExpectHero call
        // above, since an unknown number is also added to seen.
        Expect(seen.Count == Enum.GetValues<UnitName>().Length, $"ArenaInfo brings in {seen.Count} of {Enum.GetValues<UnitName>().Length} heroes");
    }

    private void CheckBalance()
    {
        var balance = Doc(ConfigNames.HeroBalanceInfo);
        var mana = Numbers.Ints(balance["ManaPerTurn"]);
        Expect(mana.Length >= 30 && mana.All(m => m > 0), "HeroBalanceInfo ManaPerTurn must cover 30 turns with positive mana");
        // The largest mana of any single turn is the ceiling for every ability cost below. Max
        // throws on an empty array, so an empty list gives 0 instead.
        var most = mana.Length > 0 ? mana.Max() : 0;
        foreach (var hero in Enum.GetValues<UnitName>())
        {
            var record = balance[hero.ToString()];
            if (record is not { IsObject: true })
            {
                Fault($"HeroBalanceInfo has no record for {hero}");
                continue;
            }

            for (var i = 0; i < BalanceHead.Length; i++)
            {
                // The count is tested first so that KeyAt is not asked for a field past the end of
                // a short record.
                Expect(record.Count > i && record.KeyAt(i) == BalanceHead[i], $"HeroBalanceInfo {hero}: field {i} is not {BalanceHead[i]}");
            }

            ExpectRange(record["maxHitPoint"], 1, 100000, $"HeroBalanceInfo {hero} maxHitPoint");
            ExpectRange(record["specialChargeRate"], 0.01, 1, $"HeroBalanceInfo {hero} specialChargeRate");
            foreach (var cost in (ReadOnlySpan<string>)["fst_ManaCost", "sec_ManaCost", "special_ManaCost"])
            {
                ExpectRange(record[cost], 0, most, $"HeroBalanceInfo {hero} {cost}");
            }
        }
    }

    // Four card tables first, growth within reason, costs that never fall as levels rise.
    private void CheckUpgrades()
    {
        var upgrades = Doc(ConfigNames.HeroUpgradeInfo);
        Expect(upgrades.Count >= 4, "HeroUpgradeInfo needs the four card tables first");
        // The fourth table, at index 3, sets how many hero levels there are; it is read before the
        // loop because the three tables ahead of it refer to it.
        var heroLevels = upgrades.Count > 3 ? upgrades[3]["upgrades"]?.Count ?? 0 : 0;
        for (var kind = 0; kind < 4 && kind < upgrades.Count; kind++)
        {
            var table = upgrades[kind];
            var name = upgrades.KeyAt(kind);
            ExpectRange(table["upgradePercent"], 0, 1, $"HeroUpgradeInfo {name} upgradePercent");
            var steps = table["upgrades"];
            Expect(steps is { IsArray: true, Count: > 0 }, $"HeroUpgradeInfo {name} has no upgrades");
            for (var level = 0; steps is { IsArray: true } && level < steps.Count; level++)
            {
                var step = steps[level];
                ExpectRange(step["neededCards"], 1, 1e6, $"HeroUpgradeInfo {name} level {level} neededCards");
                ExpectRange(step["neededGolds"], 0, 1e8, $"HeroUpgradeInfo {name} level {level} neededGolds");
                ExpectRange(step["xpReward"], 0, 1e6, $"HeroUpgradeInfo {name} level {level} xpReward");
                // Only the first three tables ask for a hero level; the fourth is the one that
                // defines those levels.
                if (kind < 3)
                {
                    ExpectRange(step["neededHeroLevel"], 0, heroLevels, $"HeroUpgradeInfo {name} level {level} neededHeroLevel");
                }

                if (level > 0)
                {
                    // Cards and gold are compared separately, so a step with more gold but fewer
                    // cards still fails. Equal costs pass.
                    Expect(step.GetLong("neededCards") >= steps[level - 1].GetLong("neededCards") && step.GetLong("neededGolds") >= steps[level - 1].GetLong("neededGolds"),
                        $"HeroUpgradeInfo {name} level {level} costs less than level {level - 1}");
                }
            }
        }
    }
}
