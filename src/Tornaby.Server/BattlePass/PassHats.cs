using Microsoft.Data.Sqlite;

namespace Tornaby.Server;

/// <summary>
/// The hats a finished battle brings in the running season, counted here: the steps take what room is left and the
/// rest fills the gold bank. The result names the new totals ("hats", "afterCompletionHats"), which the device takes.
/// </summary>
public static class PassHats
{
    /// <summary>Counts the battle's hats; the new totals, or none outside a season.</summary>
    public static (int Hats, int Extra)? Add(SqliteTransaction data, PassDesign design, string uid, bool won, double now)
    {
        if (design.Season(now) is null)
        {
            return null;
        }

        var book = PassStore.Current(data, uid, design, now);
        var pass = book.Current!;
        var (hats, extra) = Rules.PassSteps.AddHats(pass.Hats, pass.Extra, won ? design.HatsPerWin : design.HatsPerLoss, design.Max);
        PassStore.Save(data, uid, book with { Current = pass with { Hats = hats, Extra = extra } });
        return (hats, extra);
    }
}
