using Microsoft.Data.Sqlite;
using Tornaby.Server.Profile;

namespace Tornaby.Server.Rental;

/// <summary>
/// Where a loan meets a battle: a borrowed hero with time left plays at its lent levels, a hero lent out cannot
/// play, and a battle fought with the borrowed hero in the deck advances its quest.
/// </summary>
public static class RentalBattles
{
    /// <summary>The borrowed hero with use time left, or none.</summary>
    public static StoredBorrow? Borrowed(SqliteTransaction data, string uid, double now) =>
        RentalStore.Load(data, uid).Borrowed is { } borrowed && borrowed.End > now ? borrowed : null;

    /// <summary>The own hero lent out with loan time left, or none.</summary>
    public static StoredLoan? Lent(SqliteTransaction data, string uid, double now) =>
        RentalStore.Load(data, uid).Lent is { } lent && lent.End > now ? lent : null;

    /// <summary>A hero the player may put in his deck: owned and not lent out, or borrowed with time left.</summary>
    public static bool MayPlay(SqliteTransaction data, string uid, ProfileState state, int heroId, double now) =>
        Borrowed(data, uid, now)?.Hero.HeroId == heroId
        || (state.Heroes.Exists(hero => hero.HeroId == heroId) && Lent(data, uid, now)?.Hero.HeroId != heroId);

    /// <summary>
    /// A battle was paid: with the borrowed hero in the deck, its quest counts the hats (crowns) won, or the win;
    /// the new progress, which the battle's result carries as "questProgress"; none when no borrowed hero fought.
    /// </summary>
    public static int? Record(SqliteTransaction data, string uid, ProfileState state, int win, int beaten, double now)
    {
        var rental = RentalStore.Load(data, uid);
        if (rental.Borrowed is not { } borrowed || borrowed.End <= now || borrowed.Claimed || !state.Deck.Contains(borrowed.Hero.HeroId))
        {
            return null;
        }

        var gained = borrowed.QuestType == 0 ? (win > 0 ? 1 : 0) : Math.Max(0, beaten);
        var progress = Math.Min(borrowed.Goal, borrowed.Progress + gained);
        RentalStore.Save(data, uid, rental with { Borrowed = borrowed with { Progress = progress } });
        return progress;
    }
}
