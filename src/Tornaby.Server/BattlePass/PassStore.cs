using Microsoft.Data.Sqlite;
using Tornaby.Server.Storage;

namespace Tornaby.Server;

/// <summary>Reads and writes a player's seasons inside a request's transaction.</summary>
public static class PassStore
{
    private static readonly PlayerDocuments<PassBook> Documents = new("battle_pass_players");

    public static PassBook Load(SqliteTransaction data, string uid) => Documents.Load(data, uid) ?? new PassBook();

    public static void Save(SqliteTransaction data, string uid, PassBook book) => Documents.Save(data, uid, book);

    /// <summary>The book with the season at <paramref name="now"/> as its current one, an ended one moved to the past.</summary>
    public static PassBook Roll(PassDesign design, PassBook book, double now)
    {
        var season = design.Season(now);
        if (season is null || book.Current?.Id == season.Id)
        {
            return book;
        }

        var past = book.Current is { } ended ? [.. book.Past, ended] : book.Past;
        return book with { Current = new StoredPass(season.Id, season.Number) { Ends = season.End }, Past = past };
    }

    /// <summary>The player holds the pass of a season still running: the perks of a subscriber are his too.</summary>
    public static bool HoldsPass(SqliteTransaction data, string uid, double now) => Load(data, uid).Current is { HasPass: true } pass && pass.Ends > now;

    /// <summary>Loads, rolls and saves when the season moved on.</summary>
    public static PassBook Current(SqliteTransaction data, string uid, PassDesign design, double now)
    {
        var book = Load(data, uid);
        var rolled = Roll(design, book, now);
        if (!ReferenceEquals(rolled, book))
        {
            Save(data, uid, rolled);
        }

        return rolled;
    }
}
