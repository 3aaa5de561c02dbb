/*
 * Drives a whole soak: it opens two devices, plays each numbered battle on them through a fresh
 * SoakBattle, and folds what that battle recorded into one SoakResult. Both devices live for the
 * entire run and are disposed at its end, while seed, rejoin and friendly are worked out anew from
 * each battle's number.
 */
using System.Diagnostics;

namespace Tornaby.Dev.Soak;

/// <summary>Runs the soak's battles one after another on the same two devices and adds up what they found.</summary>
public static class SoakRunner
{
    public static SoakResult Run(SoakOptions options)
    {
        var watch = Stopwatch.StartNew();
        using var first = new SoakDeviceHandle("soak-a", options.Seed);
        using var second = new SoakDeviceHandle("soak-b", options.Seed + 1);
        var problems = new List<string>();
        int turns = 0, desyncs = 0, errors = 0, rejoins = 0, killEnds = 0, friendlies = 0;
        var abilities = new HashSet<(int, int)>();
        var effects = new HashSet<int>();
        var heroes = new Dictionary<int, (int Battles, int Wins)>();
        for (var index = options.From; index < options.From + options.Battles; index++)
        {
            // Depends on nothing but the run's seed and the battle's number, so one battle can be
            // repeated alone: seed 1, battle 7 gives 100010.
            var seed = (options.Seed * 100_003) + index;
            // Picks the last battle of each group: with 4, battles 3, 7 and 11. Zero is tested
            // first, as it would divide by zero.
            var rejoin = options.RejoinEvery > 0 && index % options.RejoinEvery == options.RejoinEvery - 1;
            var friendly = options.FriendlyEvery > 0 && index % options.FriendlyEvery == options.FriendlyEvery - 1;
            var battle = new SoakBattle(first, second, seed, rejoin, index == options.PlantInBattle, friendly);
            try
            {
                battle.Run();
            }
            catch (SoakException exception)
            {
                // A battle that throws adds one error and nothing else; its turns, abilities and
                // wins are skipped.
                errors++;
                problems.Add($"battle {index}: {exception.Message}");
                continue;
            }

            abilities.UnionWith(battle.Abilities);
            effects.UnionWith(battle.Effects);
            // Only battles ended by score count towards win rates and kill ends.
            if (battle.Outcome is { End: Server.Battle.RoomEnd.Score } outcome)
            {
                killEnds += Math.Max(outcome.MasterScore, outcome.OtherScore) >= 3 ? 1 : 0;
                for (var seat = 0; seat < 2; seat++)
                {
                    foreach (var hero in battle.Decks[seat])
                    {
                        // A hero not met before starts from (0, 0); one in both decks is counted
                        // twice.
                        var (played, won) = heroes.GetValueOrDefault(hero);
                        heroes[hero] = (played + 1, won + (outcome.WinOf(seat) > 0 ? 1 : 0));
                    }
                }
            }

            turns += battle.Turns;
            friendlies += battle.Friendly ? 1 : 0;
            rejoins += battle.Rejoins;
            desyncs += battle.Desynced ? 1 : 0;
            // A desync's own lines (the decks, the first differing turn, the room's count) are no faults.
            var faults = battle.Problems.Count(p => !p.StartsWith("turn ", StringComparison.Ordinal) && !p.StartsWith("the room saw", StringComparison.Ordinal)
                && !p.StartsWith("decks: ", StringComparison.Ordinal));
            // One error per battle, however many faults it had; a battle may also count as a
            // desync.
            errors += faults > 0 ? 1 : 0;
            // SoakCommand reads the number back out of this prefix, so its form must stay.
            problems.AddRange(battle.Problems.Take(5).Select(problem => $"battle {index}: {problem}"));
        }

        return new SoakResult(options.Battles, turns, desyncs, errors, rejoins, watch.Elapsed.TotalSeconds, problems)
        {
            Abilities = abilities,
            Effects = effects,
            Heroes = heroes,
            KillEnds = killEnds,
            Friendly = friendlies,
        };
    }
}
