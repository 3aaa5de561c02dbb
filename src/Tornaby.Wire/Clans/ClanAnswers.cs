using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"createClan", answered: the new clan's id and the founder's gold and gems after its price.</summary>
public sealed record ClanCreated(
    [property: JsonPropertyName("ok")] bool Ok,
    [property: JsonPropertyName("clanID")] string ClanId,
    [property: JsonPropertyName("gold")] long Gold,
    [property: JsonPropertyName("gem")] long Gem);

/// <summary>"joinClan", answered: joined at once (an open clan), or asked to join.</summary>
public sealed record ClanJoinAnswer([property: JsonPropertyName("ok")] bool Ok, [property: JsonPropertyName("joined")] bool Joined);

/// <summary>"clanInfo" of another clan: its document carried whole, as the own clan's is.</summary>
public sealed record OtherClanInfo([property: JsonPropertyName("clanInfo")] object ClanInfo);

/// <summary>"clanSearchResult": the rows of the clans found, each carried whole.</summary>
public sealed record ClanSearchResult([property: JsonPropertyName("clans")] IReadOnlyList<object> Clans);

/// <summary>"clanTrophyUpdate": the clan's trophies, counted again from its members'.</summary>
public sealed record ClanTrophyUpdate([property: JsonPropertyName("clanTrophy")] int ClanTrophy);

/// <summary>"clanMembersOnlineStatusUpdate": a clan mate came online or went.</summary>
public sealed record MemberOnline([property: JsonPropertyName("HID")] string Hid, [property: JsonPropertyName("isOnline")] bool IsOnline);

/// <summary>"clanInfo" for a player who has just left his clan: his own, and none.</summary>
public sealed record NoOwnClan([property: JsonPropertyName("isClanMine")] bool IsClanMine);
