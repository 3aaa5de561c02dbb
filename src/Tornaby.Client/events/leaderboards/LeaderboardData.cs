using System.Text.Json.Serialization;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Leaderboards;

/// <summary>The player or the killer board: the rows of both localities, in rank order, and the player's own scores.</summary>
public sealed class LeaderboardData
{
    public List<ArrayEntry>? board1;
    public List<ArrayEntry>? board2;
    public int playerScore1;
    public int playerScore2;
    public LastSeasonData? lastSeasonData;

    public static LeaderboardData? FromJson(JSONObject? json) => json is { IsObject: true } ? JsonRecords.Read<LeaderboardData>(json) : null;

    /// <summary>The rows of a locality; none for a value that is neither.</summary>
    public List<ArrayEntry>? GetArray(LeaderBordLocality locality) => locality switch
    {
        LeaderBordLocality.local => board2,
        LeaderBordLocality.global => board1,
        _ => null,
    };

    public int GetPlayerScore(LeaderBordLocality locality) => locality switch
    {
        LeaderBordLocality.local => playerScore2,
        LeaderBordLocality.global => playerScore1,
        _ => 0,
    };

    /// <summary>One player's row.</summary>
    public sealed class ArrayEntry
    {
        public string HID = "";
        public string name = "";
        public int score;
        public long xpLevel;
        public string clanName = "";
        public int clanBadge;
        public bool hasSubscribed;
    }

    /// <summary>Last season's top players and the time left of this one, counted from its receipt.</summary>
    public sealed class LastSeasonData
    {
        public int secondsRemaining;
        public List<LastSeasonPlayerInfo>? players;

        [JsonIgnore]
        public DateTime recievedDateTime;

        /// <summary>Whether the panel has added its grace to this record yet.</summary>
        [JsonIgnore]
        public bool graceAdded;
    }

    public sealed class LastSeasonPlayerInfo
    {
        public string HID = "";
        public string name = "";
        public bool hasSubscribed;
        public int score;
    }
}
