using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// The clan chat's "DonationRequest": the card asked for, how many came of how many, the seconds left to give, the
/// givers so far and whether it left the chat.
/// </summary>
public sealed record DonationAskBody(
    [property: JsonPropertyName("heroID")] int HeroId,
    [property: JsonPropertyName("cardType")] int CardType,
    [property: JsonPropertyName("receivedCards")] int ReceivedCards,
    [property: JsonPropertyName("totalCards")] int TotalCards,
    [property: JsonPropertyName("remainingTimeToDonateInSec")] long RemainingTimeToDonateInSec,
    [property: JsonPropertyName("donators")] IReadOnlyList<object> Donators,
    [property: JsonPropertyName("removed")] bool Removed);

/// <summary>The clan chat's "UpdateDonationRequest": one gift to a request, which devices add to it.</summary>
public sealed record DonationUpdateBody(
    [property: JsonPropertyName("donatedCount")] int DonatedCount,
    [property: JsonPropertyName("donatorHid")] string DonatorHid,
    [property: JsonPropertyName("donationID")] string DonationId,
    [property: JsonPropertyName("donateeHid")] string DonateeHid,
    [property: JsonPropertyName("heroID")] int HeroId,
    [property: JsonPropertyName("cardType")] int CardType);

/// <summary>One gift kept in a donation request's history: who gave, and how many cards.</summary>
public sealed record DonatorEntry([property: JsonPropertyName("hid")] string Hid, [property: JsonPropertyName("donatedCount")] int DonatedCount);
