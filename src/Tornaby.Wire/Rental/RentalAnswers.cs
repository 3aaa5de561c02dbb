using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"fetchClanRentList", answered: the clan's heroes on offer, each advert carried whole as the pushes carry it.</summary>
public sealed record RentListAnswer([property: JsonPropertyName("ok")] bool Ok, [property: JsonPropertyName("rentList")] IReadOnlyList<RentAdvert> RentList);

/// <summary>"borrowAHero", answered: taken, and whether the weekend's longer loan applies.</summary>
public sealed record BorrowAnswer([property: JsonPropertyName("ok")] bool Ok, [property: JsonPropertyName("isInWeekend")] bool IsInWeekend);

/// <summary>"claimRentReward", answered: the gold the loan earned its owner.</summary>
public sealed record RentRewardAnswer([property: JsonPropertyName("ok")] bool Ok, [property: JsonPropertyName("gold")] int Gold);

/// <summary>"claimBorrowReward", answered: the Rent chest's cards, carried whole as a chest's opening.</summary>
public sealed record BorrowRewardAnswer([property: JsonPropertyName("ok")] bool Ok, [property: JsonPropertyName("chestcards")] object ChestCards);

/// <summary>"newAddToHeroRentList": a clan mate's advertisements, each carried whole as the list carries it.</summary>
public sealed record RentAdverts([property: JsonPropertyName("rentAdHero")] IReadOnlyList<RentAdvert> RentAdHero);

/// <summary>"removeFromHeroRentList": this clan mate's advertisements left the list.</summary>
public sealed record AdvertsGone([property: JsonPropertyName("ownerHid")] string OwnerHid);

/// <summary>The profile's "lastBorrowedHero": the hero borrowed last, and the seconds until the player may borrow again.</summary>
public sealed record LastBorrowed([property: JsonPropertyName("heroId")] int HeroId, [property: JsonPropertyName("borrowRefreshSeconds")] int BorrowRefreshSeconds);
