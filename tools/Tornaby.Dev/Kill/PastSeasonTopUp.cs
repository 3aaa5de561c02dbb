using Tornaby.Engine.Json;
using Tornaby.Engine.Storage;
using Tornaby.Server;
using Tornaby.Server.Storage;

namespace Tornaby.Dev.Kill;

/// <summary>
/// Gives the newest account of a stopped server's folder the season before the running one as ended with every step
/// reached, its history rewards taken but its last ability-card step still owed, so that a kill run claims a past
/// season's card. Given again at each top-up, it owes that card again.
/// </summary>
public static class PastSeasonTopUp
{
    public static void Give(string serverFolder)
    {
        var config = JSONObject.Parse(File.ReadAllText(Path.Combine(StorageFolders.FindContent(), "gamedata", "BattlePassConfig.json")));
        var length = config.GetInt("durationDays") * 86_400.0;
        var steps = config.GetField("rewards")?.Count ?? 0;
        using var database = Database.Open(serverFolder);
        database.Run(data =>
        {
            using var command = data.Connection!.CreateCommand();
            command.Transaction = data;
            command.CommandText = "SELECT uid FROM accounts ORDER BY rowid DESC LIMIT 1";
            var uid = (string)command.ExecuteScalar()!;
            var book = PassStore.Load(data, uid);
            if (book.Current is not { Number: > 0 } current || steps < 2)
            {
                return 0;
            }

            var number = current.Number - 1;
            var id = current.Id[..(current.Id.LastIndexOf('-') + 1)] + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var ended = new StoredPass(id, number)
            {
                Ends = current.Ends - length,
                Hats = steps * config.GetInt("requiredHatsForEachReward"),
                LastNormal = steps - 3,
                HistoryClaimed = true,
            };
            PassStore.Save(data, uid, book with { Past = [.. book.Past.Where(pass => pass.Id != id), ended] });
            return 0;
        });
    }
}
