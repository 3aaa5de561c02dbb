using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// What linking an outside account came to ("linkAccRes" and the other services' pushes): 0 linked, 1 linked to
/// another account of this player (named so that the device may load it), 2 this account has one already,
/// 3 not verified; the gems of the first link.
/// </summary>
public sealed record LinkResult(
    [property: JsonPropertyName("status")] int Status,
    [property: JsonPropertyName("UID"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? Uid = null,
    [property: JsonPropertyName("name"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? Name = null,
    [property: JsonPropertyName("HID"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? Hid = null,
    [property: JsonPropertyName("TutorialStatus"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int? TutorialStatus = null,
    [property: JsonPropertyName("gemReward"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int? GemReward = null);

/// <summary>"generategooglelink", answered: the address of the browser page that links the account.</summary>
public sealed record LinkPageAnswer([property: JsonPropertyName("ok")] bool Ok, [property: JsonPropertyName("link")] string Link);
