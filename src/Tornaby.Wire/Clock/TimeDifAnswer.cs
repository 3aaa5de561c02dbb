using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"gettimedif", answered: device seconds minus server seconds, the device's time zone taken out.</summary>
public sealed record TimeDifAnswer([property: JsonPropertyName("timeDif")] long TimeDif);
