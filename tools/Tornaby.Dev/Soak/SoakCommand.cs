/*
 * Plays a run of random battles and turns what it counted into figures that pass or fail. Create
 * builds the command; its action hands the parsed options to SoakRunner.Run, gives the result to
 * Report, and returns what the figures make of a command line that repeats the first troubled
 * battle. Report writes problems and gaps in coverage to the error stream, but marks the figures
 * failed only for desyncs or errors. WinRates supplies the spread between the weakest and
 * strongest heroes.
 */
using System.CommandLine;
using System.Globalization;

namespace Tornaby.Dev.Soak;

/// <summary>./dev soak --battles N --seed S: random battles between two windowless devices through a real battle room.</summary>
public static class SoakCommand
{
    public static Command Create()
    {
        var battles = new Option<int>("--battles") { Description = "Battles to play", DefaultValueFactory = _ => 100 };
        var seed = new Option<int>("--seed") { Description = "Seed of every choice", DefaultValueFactory = _ => 1 };
        var from = new Option<int>("--from") { Description = "Number of the first battle, to repeat one", DefaultValueFactory = _ => 0 };
        var rejoin = new Option<int>("--rejoin-every") { Description = "Every Nth battle cuts and rejoins a device; 0 never", DefaultValueFactory = _ => 4 };
        var friendly = new Option<int>("--friendly-every") { Description = "Every Nth battle is a friendly room at the friendly levels; 0 never", DefaultValueFactory = _ => 3 };
        var command = new Command("soak", "Two windowless devices fight random battles through a battle room") { battles, seed, from, rejoin, friendly };
        command.SetAction(result =>
        {
            // PlantInBattle keeps its default of -1, so no battle numbered from zero upwards gets
            // the planted fault.
            var options = new SoakOptions(result.GetValue(battles), result.GetValue(seed), result.GetValue(from), result.GetValue(rejoin), FriendlyEvery: result.GetValue(friendly));
            var soak = SoakRunner.Run(options);
            var figures = Report(soak);
            // SoakRunner starts its problem lines with "battle N: ", so splitting "battle 12: turn
            // 3" on spaces and colons gives "battle", "12", "", "turn", "3", and the second piece
            // is the number. Without a problem the run's own first battle is named.
            var first = soak.Problems.FirstOrDefault() is { } problem && problem.StartsWith("battle ", StringComparison.Ordinal)
                ? int.Parse(problem.Split(' ', ':')[1], CultureInfo.InvariantCulture)
                : options.From;
            // Seed and battle number together fix a battle's seed, and the number alone decides
            // rejoin and friendly, so both intervals must be repeated too: battle 7 rejoins again
            // only if --rejoin-every is still 4.
            return figures.Report($"./dev soak --battles 1 --seed {options.Seed} --from {first} --rejoin-every {options.RejoinEvery} --friendly-every {options.FriendlyEvery}");
        });
        return command;
    }

    /// <summary>Kinds that only a restored battle record can hold: no hero's ability attaches them.</summary>
    private static readonly Client.Heroes.Effects.AEnum[] NoAbilityMakes =
        [Client.Heroes.Effects.AEnum.AE_ComiserSuspect, Client.Heroes.Effects.AEnum.AE_SamuraiZakhmi];

    /// <summary>The lowest and highest share of battles won by a hero, in percent, over heroes that fought ten or more.</summary>
    private static (double Min, double Max)? WinRates(SoakResult soak)
    {
        // Under ten battles a share says little, so those heroes are left out; if none remain the
        // answer is null, not zero. Seven wins in 20 battles give 35.
        var rates = soak.Heroes.Values.Where(h => h.Battles >= 10).Select(h => 100.0 * h.Wins / h.Battles).ToList();
        return rates.Count == 0 ? null : (rates.Min(), rates.Max());
    }

    public static Figures Report(SoakResult soak)
    {
        foreach (var problem in soak.Problems.Take(20))
        {
            Console.Error.WriteLine(problem);
        }

        // Pairs every hero id with abilities 0 to 2 and keeps the pairs the soak never recorded;
        // abilities are printed from 1. Ids are counted up from zero, so UnitName must stay
        // without gaps for the names to match.
        var unused = Enumerable.Range(0, Enum.GetValues<Client.GameData.UnitName>().Length).SelectMany(hero => Enumerable.Range(0, 3).Select(ability => (hero, ability)))
            .Where(pair => !soak.Abilities.Contains(pair)).Select(pair => $"{(Client.GameData.UnitName)pair.hero}:{pair.ability + 1}").ToList();
        if (unused.Count > 0)
        {
            Console.Error.WriteLine("abilities never used: " + string.Join(", ", unused));
        }

        // The bound is a literal: kinds 0 to 43 are looked for, and it does not follow the enum
        // when kinds are added.
        var absent = Enumerable.Range(0, 44).Where(kind => !soak.Effects.Contains(kind)).Select(kind => (Client.Heroes.Effects.AEnum)kind).ToList();
        var unexpected = absent.Where(kind => !NoAbilityMakes.Contains(kind)).ToList();
        if (unexpected.Count > 0)
        {
            Console.Error.WriteLine("effects never seen: " + string.Join(", ", unexpected));
        }

        var unmade = absent.Where(NoAbilityMakes.Contains).ToList();
        if (unmade.Count > 0)
        {
            Console.Error.WriteLine("effects that no ability makes, so never seen in play: " + string.Join(", ", unmade));
        }

        // Each hero's share of wins, lowest first, so that the balance data can be tuned where it is furthest out.
        var rated = soak.Heroes.Where(pair => pair.Value.Battles >= 10).OrderBy(pair => (double)pair.Value.Wins / pair.Value.Battles)
            .Select(pair => $"{(Client.GameData.UnitName)pair.Key}={(100.0 * pair.Value.Wins / pair.Value.Battles).ToString("0", CultureInfo.InvariantCulture)}").ToList();
        if (rated.Count > 0)
        {
            Console.Error.WriteLine("win rates: " + string.Join(" ", rated));
        }

        // Battles is the number asked for, including those that broke off with an exception, so
        // kill_ends_pct is a share of all of them: 49 kill ends in 100 battles give 49 even if two
        // broke off.
        var figures = new Figures()
            .Add("battles", soak.Battles)
            .Add("turns", soak.Turns)
            .Add("desyncs", soak.Desyncs)
            .Add("errors", soak.Errors)
            .Add("rejoins", soak.Rejoins)
            .Add("friendly", soak.Friendly)
            .Add("battles_per_s", soak.BattlesPerSecond, "0.0")
            .Add("abilities", soak.Abilities.Count)
            .Add("effects", soak.Effects.Count)
            .Add("kill_ends_pct", soak.Battles > 0 ? 100.0 * soak.KillEnds / soak.Battles : 0, "0");
        if (WinRates(soak) is { } rates)
        {
            figures.Add("winrate_min", rates.Min, "0").Add("winrate_max", rates.Max, "0");
        }
        if (soak.Desyncs > 0)
        {
            figures.Fail($"{soak.Desyncs} battle(s) went out of step");
        }

        if (soak.Errors > 0)
        {
            figures.Fail($"{soak.Errors} battle(s) had errors");
        }

        return figures;
    }
}
