using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// The loans in the sign-in profile: the own heroes on offer, the hero lent out and the one borrowed (null when
/// none), the last borrowed hero's wait; and on each own hero the seconds until it may be offered again.
/// </summary>
public sealed partial record OwnProfile
{
    [JsonPropertyName("rentAdvertisedHeroes"), JsonPropertyOrder(11), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public IReadOnlyList<OwnRent>? RentAdvertisedHeroes { get; init; }

    [JsonPropertyName("rentedHero"), JsonPropertyOrder(12), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public Sent<OwnRent> RentedHero { get; init; }

    [JsonPropertyName("borrowedHero"), JsonPropertyOrder(13), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public Sent<BorrowedRent> BorrowedHero { get; init; }

    [JsonPropertyName("lastBorrowedHero"), JsonPropertyOrder(14), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public Sent<LastBorrowed> LastBorrowedHero { get; init; }
}

/// <summary>An own hero while it may not be offered again: the seconds left.</summary>
public sealed partial record OwnedHero
{
    [JsonPropertyName("rentRefreshSeconds"), JsonPropertyOrder(1), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? RentRefreshSeconds { get; init; }
}
