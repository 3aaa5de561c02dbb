using Tornaby.Wire;

namespace Tornaby.Server.EventLeague;

/// <summary>
/// What a finished battle brings a player in the league's season: points for every battle (more for a win, and
/// the target's points when he defeated the hero the league's rule gave him; in a competitive league only on an
/// opened board and within its battles),
/// currency for a win, raised by the running boosts, up to the day's cap of the entry arena, and one more match played. The client adds the
/// same gains to its copy from the battle's "eventLeague" member.
/// </summary>
public static class LeagueGains
{
    /// <summary>The league after the battle and the result's member; none for a player outside the running season.</summary>
    public static (StoredLeague? League, LeagueBattleGains? Member) Apply(LeagueDesign design, StoredLeague? league, bool won, double now, bool targetHit = false)
    {
        if (league is null || design.Season(now) is not { } season || season.Id != league.Id)
        {
            return (league, null);
        }

        if (!season.Earns(now))
        {
            // In the last chance nothing more is earned; the count of matches stays as the device shows it.
            return (league, Member(0, 0, 0, season.DayIndex(now), league.PlayedMatches));
        }

        var day = season.DayIndex(now);
        var daily = new List<int>(league.DailyCurrency);
        var earnedToday = day < daily.Count ? daily[day] : 0;
        // A competitive board counts points only once opened, and only over its first battles.
        var counts = season.Competitive is not { } competitive || (!league.LeaderboardLocked && league.PlayedMatches < competitive.MatchCapacity);
        var point = !counts ? 0 : won ? design.PointsPerWin : design.PointsPerLoss;
        var additional = counts && targetHit && design.RandomTarget ? Math.Max(0, design.TargetPoint) : 0;
        var currency = won ? Earned(design, league, day, earnedToday, now) : 0;
        if (currency > 0)
        {
            AddToDay(daily, day, currency);
        }

        var after = league with
        {
            Point = league.Point + Math.Max(0, point) + additional,
            Currency = league.Currency + currency,
            PlayedMatches = league.PlayedMatches + 1,
            DailyCurrency = daily,
        };
        return (after, Member(point, additional, currency, day, after.PlayedMatches));
    }

    // The win's currency under the boosts running now, each at the amount it was bought with.
    private static int Earned(LeagueDesign design, StoredLeague league, int day, int earnedToday, double now) =>
        Tornaby.Rules.LeagueCurrency.Earned(
            design.CurrencyPerWin,
            LeagueBoosts.Running(league, LeagueBoosts.Multiplier, now, day)?.Amount(league.EnterArena) ?? 1,
            LeagueBoosts.Running(league, LeagueBoosts.Plus, now, day)?.Amount(league.EnterArena) ?? 0,
            design.DailyCap(league.EnterArena, day),
            LeagueBoosts.Running(league, LeagueBoosts.Capacity, now, day)?.Amount(league.EnterArena) ?? 0,
            earnedToday);

    /// <summary>A day's currency into the per-day list, as the device books it: the list grows with zeros up to the day.</summary>
    public static void AddToDay(List<int> daily, int day, int currency)
    {
        while (daily.Count < day)
        {
            daily.Add(0);
        }

        if (daily.Count == day + 1)
        {
            daily[day] += currency;
        }
        else
        {
            daily.Add(currency);
        }
    }

    private static LeagueBattleGains Member(int point, int additional, int currency, int day, int played) => new(point, additional, currency, day, played);
}
