using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>The day's boosted hero in the sign-in profile.</summary>
public sealed partial record OwnProfile
{
    [JsonPropertyName("boostedHero"), JsonPropertyOrder(2), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public BoostedHero? BoostedHero { get; init; }
}
