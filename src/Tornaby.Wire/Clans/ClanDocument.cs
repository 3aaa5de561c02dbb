using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// A clan as "claninfo" and a search carry it: its ids, badge, words, place and name, trophies, who may join and how
/// many, its war switch and borrowing; the whole document adds the war's id and past wars, and its member list.
/// </summary>
public sealed record ClanDocument(
    [property: JsonPropertyName("clanID"), JsonPropertyOrder(0)] string ClanId,
    [property: JsonPropertyName("clanHid"), JsonPropertyOrder(1)] string ClanHid,
    [property: JsonPropertyName("clanBadge"), JsonPropertyOrder(2)] int ClanBadge,
    [property: JsonPropertyName("clanDescription"), JsonPropertyOrder(3)] string ClanDescription,
    [property: JsonPropertyName("clanLocation"), JsonPropertyOrder(4)] string ClanLocation,
    [property: JsonPropertyName("clanName"), JsonPropertyOrder(5)] string ClanName,
    [property: JsonPropertyName("clanTrophy"), JsonPropertyOrder(6)] int ClanTrophy,
    [property: JsonPropertyName("clanWarTrophy"), JsonPropertyOrder(7)] int ClanWarTrophy,
    [property: JsonPropertyName("joinType"), JsonPropertyOrder(8)] string JoinType,
    [property: JsonPropertyName("maxMembersCount"), JsonPropertyOrder(9)] int MaxMembersCount,
    [property: JsonPropertyName("membersCount"), JsonPropertyOrder(10)] int MembersCount,
    [property: JsonPropertyName("minRequiredTrophy"), JsonPropertyOrder(11)] int MinRequiredTrophy,
    [property: JsonPropertyName("clanWarActivation"), JsonPropertyOrder(12)] bool ClanWarActivation,
    [property: JsonPropertyName("borrowCount"), JsonPropertyOrder(13)] int BorrowCount)
{
    [JsonPropertyName("warID"), JsonPropertyOrder(14), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? WarId { get; init; }

    [JsonPropertyName("hasPreviousEndedWars"), JsonPropertyOrder(15), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public bool? HasPreviousEndedWars { get; init; }

    /// <summary>The members ranked by trophies, each carried whole.</summary>
    [JsonPropertyName("members"), JsonPropertyOrder(16), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public IReadOnlyList<MemberDocument>? Members { get; init; }
}

/// <summary>One member as the member list and the chat's join notes carry him.</summary>
public sealed record MemberDocument(
    [property: JsonPropertyName("memberHid")] string MemberHid,
    [property: JsonPropertyName("memberName")] string MemberName,
    [property: JsonPropertyName("clanRole")] string ClanRole,
    [property: JsonPropertyName("isOnline")] bool IsOnline,
    [property: JsonPropertyName("playerXP")] long PlayerXp,
    [property: JsonPropertyName("playerTrophy")] int PlayerTrophy,
    [property: JsonPropertyName("weeklyDonations")] int WeeklyDonations,
    [property: JsonPropertyName("memberHasSubscribed")] bool MemberHasSubscribed);
