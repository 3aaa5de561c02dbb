using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>The player's donation counts, in the sign-in profile.</summary>
public sealed partial record OwnProfile
{
    [JsonPropertyName("donationInfo"), JsonPropertyOrder(10), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public DonationInfo? DonationInfo { get; init; }
}
