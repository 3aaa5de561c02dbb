using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"submitreferral": a friend's code, entered in the prompt after the tutorial or on the page.</summary>
public sealed record ReferralSubmit(
    [property: JsonPropertyName("referralCode")] string ReferralCode,
    [property: JsonPropertyName("inRegestration")] bool InRegistration = false);
