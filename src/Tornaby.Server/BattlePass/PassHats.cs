using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Tornaby.Server;

/// <summary>
/// The hats a finished battle brings in the running season, counted here: the steps take what room is left and the
/// rest fills the gold bank. The result names the new totals ("hats", "afterCompletionHats"), which the device takes.
/// </summary>
public static class PassHats
{
    public static void Add(SqliteTransaction data, PassDesign design, string uid, bool won, double now, JsonObject result)
    {
        if (design.Season(now) is null)
        {
            return;
        }

        var book = PassStore.Current(data, uid, design, now);
        var pass = book.Current!;
        var (hats, extra) = Rules.PassSteps.AddHats(pass.Hats, pass.Extra, won ? design.HatsPerWin : design.HatsPerLoss, design.Max);
        PassStore.Save(data, uid, book with { Current = pass with { Hats = hats, Extra = extra } });
        result["hats"] = hats;
        result["afterCompletionHats"] = extra;
    }
}
