using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>The piggy bank's share of the sign-in profile, while the bank is on.</summary>
public sealed partial record OwnProfile
{
    [JsonPropertyName("piggyBank"), JsonPropertyOrder(1), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public PiggyBankDocument? PiggyBank { get; init; }
}
