using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>The player's giving this day and week, and his own open request for cards while it runs.</summary>
public sealed record DonationInfo(
    [property: JsonPropertyName("isDonationFeatureAvailable")] bool IsDonationFeatureAvailable,
    [property: JsonPropertyName("dailyBasicAbDonatedCount")] int DailyBasicAbDonatedCount,
    [property: JsonPropertyName("dailySpecialAbDonatedCount")] int DailySpecialAbDonatedCount,
    [property: JsonPropertyName("totalWeeklyDonations")] int TotalWeeklyDonations,
    [property: JsonPropertyName("donationRequest"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] OwnCardRequest? DonationRequest = null);

/// <summary>The player's own request for cards: its hero and card, what came of it, and the wait before a free new one.</summary>
public sealed record OwnCardRequest(
    [property: JsonPropertyName("heroID")] int HeroId,
    [property: JsonPropertyName("cardType")] int CardType,
    [property: JsonPropertyName("receivedCards")] int ReceivedCards,
    [property: JsonPropertyName("totalCards")] int TotalCards,
    [property: JsonPropertyName("remainingSecondsToFreeRequest")] long RemainingSecondsToFreeRequest,
    [property: JsonPropertyName("claimedCardCount")] int ClaimedCardCount);

/// <summary>A request for cards posted, answered: the player's giving now, and the gems it cost when it came early.</summary>
public sealed record CardRequestAnswer(
    [property: JsonPropertyName("ok")] bool Ok,
    [property: JsonPropertyName("donationInfo")] DonationInfo DonationInfo,
    [property: JsonPropertyName("gemCost"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)] int GemCost = 0);

/// <summary>"donateCards", answered: the gold the gift earned, and the donor's giving now.</summary>
public sealed record DonationAnswer(
    [property: JsonPropertyName("ok")] bool Ok,
    [property: JsonPropertyName("gainedGold")] int GainedGold,
    [property: JsonPropertyName("donationInfo")] DonationInfo DonationInfo);
