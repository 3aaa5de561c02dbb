using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>The player's standing in the running league season, in the sign-in profile.</summary>
public sealed partial record OwnProfile
{
    [JsonPropertyName("eventLeague"), JsonPropertyOrder(7), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public LeagueDocument? EventLeague { get; init; }
}
