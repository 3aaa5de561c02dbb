using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"fetchreferralinfo", answered: everyone who entered the code of the player <see cref="Hid"/>.</summary>
public sealed record ReferralInfo(
    [property: JsonPropertyName("players")] IReadOnlyList<ReferredPlayer> Players,
    [property: JsonPropertyName("HID")] string Hid);

/// <summary>
/// One who entered the code: his experience, the award levels paid, and the reward documents of the levels he has
/// reached and that wait to be claimed, carried whole.
/// </summary>
public sealed record ReferredPlayer(
    [property: JsonPropertyName("username")] string Username,
    [property: JsonPropertyName("HID")] string Hid,
    [property: JsonPropertyName("experience")] long Experience,
    [property: JsonPropertyName("clanName")] string? ClanName,
    [property: JsonPropertyName("rewardsClaimed")] IReadOnlyList<ClaimedAward> RewardsClaimed,
    [property: JsonPropertyName("unclaimedRewards")] IReadOnlyList<object> UnclaimedRewards);

/// <summary>An award level already paid.</summary>
public sealed record ClaimedAward([property: JsonPropertyName("claimed")] bool Claimed, [property: JsonPropertyName("level")] int Level);
