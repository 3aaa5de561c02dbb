using Microsoft.Data.Sqlite;
using Tornaby.Server.Storage;
using Tornaby.Wire;

namespace Tornaby.Server.Gems;

/// <summary>
/// The daily-gem offer kept per player: a week of gems, one day at a time; once every day is claimed and the
/// week has run out, or a time-limited offer from a reward has run out, the next week's offer begins.
/// </summary>
public static class DailyGems
{
    public const int Days = 7;
    public const int GemsADay = 20;

    private static readonly PlayerDocuments<DailyGemState> Documents = new("daily_gems");

    public static DailyGemState Current(SqliteTransaction data, string uid, double now)
    {
        var stored = Documents.Load(data, uid);
        if (stored is null || ((stored.Finished || stored.TimeLimited) && stored.Over(now)))
        {
            stored = new DailyGemState(now, Days, 0, GemsADay);
            Save(data, uid, stored);
        }

        return stored;
    }

    /// <summary>
    /// A reward's daily gem starts now, as on the device: unless the offer held has days left to claim, it is
    /// replaced by the reward's days and gems.
    /// </summary>
    public static void StartFromReward(SqliteTransaction data, string uid, double now, int days, int gems, bool timeLimited)
    {
        if (days < 1 || gems < 0 || Current(data, uid, now) is { } held && held.Claimed < held.Days)
        {
            return;
        }

        Save(data, uid, new DailyGemState(now, days, 0, gems, timeLimited, timeLimited ? [] : null));
    }

    public static void Save(SqliteTransaction data, string uid, DailyGemState state) => Documents.Save(data, uid, state);

    /// <summary>
    /// The offer as the client reads it, its start made relative. A fully claimed offer is still sent until its
    /// week is over (the client hides its button), so the device and the server hold the same offer.
    /// </summary>
    public static DailyGemOffer Document(DailyGemState state, double now) => new(
        state.TimeLimited ? 1 : 0,
        (int)Math.Floor(now - state.StartedAt),
        state.Days,
        state.Claimed,
        state.Gems,
        state.ClaimedDays);
}
