using Tornaby.Engine.Json;

namespace Tornaby.Client.League;

/// <summary>Reads the league's answers: whether they hold, their whole numbers and their board rows.</summary>
public static class LeagueAnswers
{
    public static bool Ok(JSONObject answer) => answer.GetField("ok") is { IsBool: true } ok && ok.AsBool;

    /// <summary>A number of the answer cut to a whole one, or the fallback without it.</summary>
    public static int Int(JSONObject answer, string key, int fallback) => answer.GetField(key) is { IsNumber: true } n ? (int)n.AsDouble : fallback;

    public static List<EventLeagueLeaderboardData> Rows(JSONObject answer)
    {
        var rows = new List<EventLeagueLeaderboardData>();
        if (answer.GetField("users") is { IsArray: true } users)
        {
            for (var i = 0; i < users.Count; i++)
            {
                if (EventLeagueLeaderboardData.FromJson(users[i]) is { } row)
                {
                    rows.Add(row);
                }
            }
        }

        return rows;
    }
}
