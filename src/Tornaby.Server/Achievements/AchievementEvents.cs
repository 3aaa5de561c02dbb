using Tornaby.Server.Link;
using Tornaby.Server.Storage;
using Tornaby.Wire;

namespace Tornaby.Server.Achievements;

/// <summary>
/// "reportAchievement": the game's achievement service. A report of a known id at full progress is kept once
/// per player and confirmed; anything else is refused, so the client keeps it pending.
/// </summary>
public static class AchievementEvents
{
    /// <summary>The ids the game registers its five achievements under.</summary>
    public static readonly IReadOnlySet<string> Known = new HashSet<string>(
        ["TornabyAchieve0001", "TornabyAchieve0002", "TornabyAchieve0003", "TornabyAchieve0004", "TornabyAchieve0005"]);

    public static void Register(EventRouter router) => router.On<AchievementReport>(Events.ReportAchievement, Report);

    /// <summary>The achievements a player has, in the order earned.</summary>
    public static List<string> Of(Microsoft.Data.Sqlite.SqliteTransaction data, string uid)
    {
        using var command = data.Command("SELECT achievement FROM achievements WHERE uid = $uid ORDER BY at, rowid", ("$uid", uid));
        using var reader = command.ExecuteReader();
        var list = new List<string>();
        while (reader.Read())
        {
            list.Add(reader.GetString(0));
        }

        return list;
    }

    private static void Report(Request request, AchievementReport payload)
    {
        if (!Known.Contains(payload.id) || payload.progress < 100)
        {
            request.Answer(new OkAnswer(false));
            return;
        }

        request.Data.Execute(
            "INSERT INTO achievements (uid, achievement, at) VALUES ($uid, $id, $at) ON CONFLICT DO NOTHING",
            ("$uid", request.Player.Uid), ("$id", payload.id), ("$at", request.Clock.GetUtcNow().ToUnixTimeSeconds()));
        request.Answer(new OkAnswer(true));
    }
}
