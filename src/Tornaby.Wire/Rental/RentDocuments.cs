using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>A hero's card levels as lent, with its upgrade bar.</summary>
public sealed record RentHero(
    [property: JsonPropertyName("heroId")] int HeroId,
    [property: JsonPropertyName("heroLvl")] int HeroLvl,
    [property: JsonPropertyName("ab1Lvl")] int Ab1Lvl,
    [property: JsonPropertyName("ab2Lvl")] int Ab2Lvl,
    [property: JsonPropertyName("spLvl")] int SpLvl,
    [property: JsonPropertyName("progression")] float Progression);

/// <summary>The quest a borrowed hero carries: its kind, how far it went, and its steps and goal.</summary>
public sealed record RentQuest(
    [property: JsonPropertyName("type")] int Type,
    [property: JsonPropertyName("progression")] int Progression,
    [property: JsonPropertyName("steps")] int Steps,
    [property: JsonPropertyName("goal")] int Goal);

/// <summary>One advertisement of the clan's rent list, with its base price (the client multiplies it for a hero it lacks).</summary>
public sealed record RentAdvert(
    [property: JsonPropertyName("ownerHid")] string OwnerHid,
    [property: JsonPropertyName("ownerName")] string OwnerName,
    [property: JsonPropertyName("hero")] RentHero Hero,
    [property: JsonPropertyName("secondsElapsed")] int SecondsElapsed,
    [property: JsonPropertyName("usageSeconds")] int UsageSeconds,
    [property: JsonPropertyName("quest")] RentQuest Quest,
    [property: JsonPropertyName("rentCost")] int RentCost);

/// <summary>
/// The owner's record of an own hero: on offer (state 0, no time) or lent out (state 1, with the loan's time left
/// and the borrower's name).
/// </summary>
public sealed record OwnRent(
    [property: JsonPropertyName("ownerHid")] string OwnerHid,
    [property: JsonPropertyName("ownerName")] string OwnerName,
    [property: JsonPropertyName("hero")] RentHero Hero,
    [property: JsonPropertyName("secondsRemaining")] int SecondsRemaining,
    [property: JsonPropertyName("rentState")] int RentState,
    [property: JsonPropertyName("isRewardclaimed")] bool IsRewardclaimed,
    [property: JsonPropertyName("rentReward")] int RentReward)
{
    [JsonPropertyName("borrowedOwnerName"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? BorrowedOwnerName { get; init; }
}

/// <summary>The borrower's record, with the use time left and the quest as far as it went.</summary>
public sealed record BorrowedRent(
    [property: JsonPropertyName("ownerHid")] string OwnerHid,
    [property: JsonPropertyName("ownerName")] string OwnerName,
    [property: JsonPropertyName("hero")] RentHero Hero,
    [property: JsonPropertyName("secondsRemaining")] int SecondsRemaining,
    [property: JsonPropertyName("quest")] RentQuest Quest,
    [property: JsonPropertyName("isRewardclaimed")] bool IsRewardclaimed,
    [property: JsonPropertyName("isInWeekend")] bool IsInWeekend);

/// <summary>The hero as a battle's deck carries it.</summary>
public sealed record RentDeckHero(
    [property: JsonPropertyName("heroId")] int HeroId,
    [property: JsonPropertyName("heroLvl")] int HeroLvl,
    [property: JsonPropertyName("ab1Lvl")] int Ab1Lvl,
    [property: JsonPropertyName("ab2Lvl")] int Ab2Lvl,
    [property: JsonPropertyName("spLvl")] int SpLvl);
