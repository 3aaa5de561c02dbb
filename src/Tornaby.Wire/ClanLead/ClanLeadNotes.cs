using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>The clan chat's "Info" of the clan's settings changed: its badge, description, trophy floor, how one joins and where.</summary>
public sealed record SettingsNote(
    [property: JsonPropertyName("infoType")] string InfoType,
    [property: JsonPropertyName("clanBadge")] int ClanBadge,
    [property: JsonPropertyName("clanDescription")] string ClanDescription,
    [property: JsonPropertyName("minRequiredTrophy")] int MinRequiredTrophy,
    [property: JsonPropertyName("joinType")] string JoinType,
    [property: JsonPropertyName("clanLocation")] string ClanLocation);

/// <summary>The clan chat's "Info" of a member's rank changed: how, who, and his rank now.</summary>
public sealed record RankNote(
    [property: JsonPropertyName("infoType")] string InfoType,
    [property: JsonPropertyName("targetHid")] string TargetHid,
    [property: JsonPropertyName("targetName")] string TargetName,
    [property: JsonPropertyName("targetRole")] string TargetRole);
