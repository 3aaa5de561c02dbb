using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"loggedin" for a sign-up asked whether the device is known: the account it already holds, to be signed in instead.</summary>
public sealed record KnownDevice(
    [property: JsonPropertyName("PlayerDIDExists")] bool PlayerDidExists,
    [property: JsonPropertyName("UID")] string Uid,
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("TutorialStatus")] int TutorialStatus,
    [property: JsonPropertyName("HID")] string Hid);
