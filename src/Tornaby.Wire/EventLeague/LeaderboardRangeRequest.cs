using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"GetEventLeagueLeaderboardRange": rows from <c>skip</c>, of the board snapshot <c>id</c> when one is known.</summary>
public sealed record LeaderboardRangeRequest(
    int skip,
    int take,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int? id = null);
