using System.Text.Json.Serialization;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tournaments;

/// <summary>The tournaments offered now, the player's running one included, and the banners.</summary>
public sealed class TournamentList
{
    public List<TournamentItem>? tournamentList;
    public int nextTournamentSeconds;
    public string? verticalImageLink;
    public string? UpperImageLink;
    public string? leftImageLink;
    public string? rightImageLink;

    [JsonIgnore]
    public DateTimeOffset receivedTime;

    [JsonIgnore]
    public bool noNextTournament;

    /// <summary>
    /// Reads the list and stamps its receipt: each offered item closes 10 seconds early, and the next tournament
    /// is awaited 10 seconds longer, so that the new list is asked for once the server has it.
    /// </summary>
    public static TournamentList? FromJson(JSONObject? json)
    {
        var list = JsonRecords.Read<TournamentList>(json);
        if (list is null)
        {
            return null;
        }

        list.receivedTime = Clock.UtcNow;
        foreach (var item in list.tournamentList ?? [])
        {
            item.SetRecivedTime();
        }

        if (list.nextTournamentSeconds < 0)
        {
            list.noNextTournament = true;
        }
        else
        {
            list.nextTournamentSeconds += 10;
        }

        return list;
    }

    public int GetNextTournamentSeconds() => nextTournamentSeconds - (int)(Clock.UtcNow - receivedTime).TotalSeconds;
}
