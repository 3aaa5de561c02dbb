using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"gettimedif": the device's local wall-clock time as whole seconds since 1970, written as text.</summary>
public sealed record TimeCheckRequest([property: JsonPropertyName("clientTime")] string ClientTime);
