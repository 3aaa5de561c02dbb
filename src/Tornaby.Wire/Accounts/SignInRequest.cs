using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tornaby.Wire.Accounts;

/// <summary>
/// "signin": a device signs in with its account id. The cached configuration versions it sends
/// ("ShopInfo", "HeroBalanceInfo" and the rest) are members of their own, gathered in <see cref="Versions"/>.
/// </summary>
public sealed record SignInRequest(
    [property: JsonPropertyName("UID")] string Uid,
    [property: JsonPropertyName("DID")] string Did = "",
    [property: JsonPropertyName("username")] string Username = "",
    [property: JsonPropertyName("version")] string Version = "",
    [property: JsonPropertyName("store")] string Store = "",
    [property: JsonPropertyName("language")] string Language = "",
    [property: JsonPropertyName("skipTut")] bool SkipTutorial = false,
    [property: JsonPropertyName("timeZone")] string? TimeZone = null,
    [property: JsonPropertyName("timeOffset")] double TimeOffset = 0,
    [property: JsonPropertyName("PNID")] string? PushId = null)
{
    [JsonExtensionData]
    public Dictionary<string, JsonElement> Versions { get; init; } = [];
}
