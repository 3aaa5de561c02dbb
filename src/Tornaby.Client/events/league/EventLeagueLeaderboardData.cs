/*
 * Carries one ranked row of the league board, read from JSON by FromJson or built from its values,
 * and tells the player's own row by comparing hid with his profile's.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Client.League;

/// <summary>One row of the league's board as the server ranked it.</summary>
public sealed class EventLeagueLeaderboardData
{
    public int rank;
    public string name = "";
    public string hid = "";
    public int point;
    public bool hasSubscribed;

    public EventLeagueLeaderboardData()
    {
    }

    public EventLeagueLeaderboardData(int rank, string name, string hid, int point, bool hasSubscribed)
    {
        this.rank = rank;
        this.name = name;
        this.hid = hid;
        this.point = point;
        this.hasSubscribed = hasSubscribed;
    }

    /// <summary>The player's own row.</summary>
    public bool IsOwn => hid.Length > 0 && hid == PlayerProfile.HID;

    /// <summary>
    /// Gives null when the document is missing or is not a JSON object, so callers must check
    /// before they use the row.
    /// </summary>
    public static EventLeagueLeaderboardData? FromJson(JSONObject? json) => json is { IsObject: true } ? JsonRecords.Read<EventLeagueLeaderboardData>(json) : null;
}
