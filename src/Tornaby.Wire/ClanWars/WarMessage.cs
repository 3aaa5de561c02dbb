using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// "clanWarMessage": what changed in the clan's war, by its type: the war's document as the member sees it
/// (carried whole), a fighter asked to fight, or the leader's notice to the members named.
/// </summary>
public sealed record WarMessage(
    [property: JsonPropertyName("messageType")] int MessageType,
    [property: JsonPropertyName("warInfo"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] object? WarInfo = null,
    [property: JsonPropertyName("participantHID"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? ParticipantHid = null,
    [property: JsonPropertyName("message"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? Message = null,
    [property: JsonPropertyName("receiverHIDs"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] IReadOnlyList<string>? ReceiverHids = null);

/// <summary>"getClanWarInfo" and "confirmEndOfWar", answered: the war the player sees now, and a confirmed war's reward document.</summary>
public sealed record WarInfoAnswer(
    [property: JsonPropertyName("ok")] bool Ok,
    [property: JsonPropertyName("rewardCollection"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] IReadOnlyList<object>? RewardCollection = null,
    [property: JsonPropertyName("warInfo"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] object? WarInfo = null);

/// <summary>"clanWarnMsg": a warning the game shows by its key, such as a member bound to a war leaving.</summary>
public sealed record WarWarning([property: JsonPropertyName("msg")] string Msg);

/// <summary>"clanWarTrophyUpdate": the clan's war trophies after a war was settled.</summary>
public sealed record WarTrophyUpdate([property: JsonPropertyName("clanWarTrophy")] int ClanWarTrophy);
