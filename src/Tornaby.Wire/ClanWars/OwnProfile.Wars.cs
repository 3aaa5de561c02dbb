using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>The war the player fights in, in the sign-in profile.</summary>
public sealed partial record OwnProfile
{
    [JsonPropertyName("warID"), JsonPropertyOrder(15), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? WarId { get; init; }
}
