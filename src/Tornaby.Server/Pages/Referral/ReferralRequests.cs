using System.Text.Json.Serialization;

namespace Tornaby.Server.Pages.Referral;

/// <summary>"fetchreferralinfo": whose invited players to list, by public id.</summary>
public sealed record ReferralInfoRequest([property: JsonPropertyName("hid")] string Hid = "");

/// <summary>"submitreferral": a friend's code, entered in the prompt after the tutorial or on the page.</summary>
public sealed record ReferralSubmit(
    [property: JsonPropertyName("referralCode")] string ReferralCode,
    [property: JsonPropertyName("inRegestration")] bool InRegistration = false);
