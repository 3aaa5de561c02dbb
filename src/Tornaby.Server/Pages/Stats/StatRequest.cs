using System.Text.Json.Serialization;

namespace Tornaby.Server.Pages.Stats;

/// <summary>"loadstat": whose statistics to show, by public id.</summary>
public sealed record StatRequest([property: JsonPropertyName("HID")] string Hid);
