using Tornaby.Engine.Json;

namespace Tornaby.Client.Leaderboards;

/// <summary>A player's season figures from his statistics: now, last season and his best.</summary>
public sealed class PlayerStatSeasonInfo
{
    public int currentScore;
    public int currentPosition;
    public int secondsRemaining;
    public int lastSeasonPosition;
    public int lastSeasonScore;
    public int bestSeasonPosition;
    public int bestSeasonScore;

    /// <summary>Whether the player earned anything in an ended season.</summary>
    public bool HaveHonor => lastSeasonScore > 0 || bestSeasonScore > 0;

    public static PlayerStatSeasonInfo? FromJson(JSONObject? json) => json is { IsObject: true } ? JsonRecords.Read<PlayerStatSeasonInfo>(json) : null;
}
