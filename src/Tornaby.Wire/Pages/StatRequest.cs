using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"loadstat": whose statistics to show, by public id.</summary>
public sealed record StatRequest([property: JsonPropertyName("HID")] string Hid);
