using System.Text.Json.Serialization;

namespace Tornaby.Wire.Pages;

/// <summary>"loadstat": whose statistics to show, by public id.</summary>
public sealed record StatRequest([property: JsonPropertyName("HID")] string Hid);
