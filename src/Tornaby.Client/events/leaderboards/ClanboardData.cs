/*
 * Holds the clan board's answer as two row lists, read by FromJson and picked by GetArray.
 * Anything but a JSON object gives null instead of an empty board.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Client.Leaderboards;

/// <summary>The clan board: the rows of both localities, in rank order.</summary>
public sealed class ClanboardData
{
    public List<ArrayEntry>? board1;
    public List<ArrayEntry>? board2;

    public static ClanboardData? FromJson(JSONObject? json) => json is { IsObject: true } ? JsonRecords.Read<ClanboardData>(json) : null;

    /// <summary>
    /// Global reads board1 and local board2; the result can be null, so callers must check it.
    /// </summary>
    public List<ArrayEntry>? GetArray(LeaderBordLocality locality) => locality switch
    {
        LeaderBordLocality.local => board2,
        LeaderBordLocality.global => board1,
        _ => null,
    };

    /// <summary>One clan's row.</summary>
    public sealed class ArrayEntry
    {
        public string clanID = "";
        public string clanName = "";
        public int clanBadge;
        public int clanTrophy;
        public int clanMembers;
        public int maxClanMembers;
    }
}
