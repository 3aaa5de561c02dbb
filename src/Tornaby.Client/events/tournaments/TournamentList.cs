using System.Text.Json.Serialization;
using Tornaby.Engine;

namespace Tornaby.Client.Models;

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

    /// <summary>Reads the list, stamps the receipt and closes each item that is not running 10 seconds early.</summary>
    public static TournamentList? FromJson(JSONObject? json)
    {
        var list = JsonRecords.Read<TournamentList>(json);
        if (list is null)
        {
            return null;
        }

        var now = Clock.UtcNow;
        list.receivedTime = now;
        list.noNextTournament = list.nextTournamentSeconds < 0;
        foreach (var item in list.tournamentList ?? [])
        {
            item.receivedTime = now;
            if (!item.isActive)
            {
                item.timeOutSeconds -= 10;
            }
        }

        return list;
    }
}
