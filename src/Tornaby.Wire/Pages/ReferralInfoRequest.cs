using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"fetchreferralinfo": whose invited players to list, by public id.</summary>
public sealed record ReferralInfoRequest([property: JsonPropertyName("hid")] string Hid = "");
