using System.Text.Json.Serialization;

namespace Tornaby.Wire;

// A clan chat message is its sender's fields, then its kind's own: each kind's own fields are one record here.

/// <summary>Who a chat message is from, and its kind and id: the fields every message starts with.</summary>
public sealed record MessageSender(
    [property: JsonPropertyName("msgType")] string MsgType,
    [property: JsonPropertyName("msgID")] string MsgId,
    [property: JsonPropertyName("senderName")] string SenderName,
    [property: JsonPropertyName("senderHasSubscribed")] bool SenderHasSubscribed,
    [property: JsonPropertyName("senderRole")] string SenderRole,
    [property: JsonPropertyName("senderHid")] string SenderHid);

/// <summary>"Chat": a line a member wrote.</summary>
public sealed record ChatLine([property: JsonPropertyName("content")] string Content);

/// <summary>"Info": a note of the clan's life ("Leave", ...).</summary>
public sealed record InfoNote([property: JsonPropertyName("infoType")] string InfoType);

/// <summary>"Info" of a player who joined or asked to: how, and his standing as the member list shows it.</summary>
public sealed record JoinNote(
    [property: JsonPropertyName("infoType")] string InfoType,
    [property: JsonPropertyName("joinClanStatus")] string JoinClanStatus,
    [property: JsonPropertyName("senderXP")] object? SenderXp,
    [property: JsonPropertyName("senderTrophy")] object? SenderTrophy,
    [property: JsonPropertyName("senderIsOnline")] object? SenderIsOnline);

/// <summary>"BattleLog": a battle shared into the chat, carried whole, with the sharer's words.</summary>
public sealed record SharedBattle([property: JsonPropertyName("battleLog")] object BattleLog, [property: JsonPropertyName("shareMessage")] string ShareMessage);

/// <summary>"UpdateRentState": how many heroes the clan has borrowed.</summary>
public sealed record RentState([property: JsonPropertyName("borrowCount")] int BorrowCount);

/// <summary>"HeroRentAdvertise": the heroes a member offers to lend, and whether the offer is gone.</summary>
public sealed record RentAdvertBody([property: JsonPropertyName("rentAdvertisedHeroes")] IReadOnlyList<AdvertisedHero> RentAdvertisedHeroes, [property: JsonPropertyName("removed")] bool Removed);

/// <summary>One hero of a rent advertisement in the chat.</summary>
public sealed record AdvertisedHero([property: JsonPropertyName("heroId")] int HeroId);
