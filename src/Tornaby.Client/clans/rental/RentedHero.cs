using Tornaby.Engine.Json;

namespace Tornaby.Client.Clans.Rental;

/// <summary>The player's own hero on offer to the clan or lent out.</summary>
public sealed class RentedHero : HeroRentBase
{
    public int secondsRemaining;
    public RentState rentState;
    public bool isRewardclaimed;
    public int rentReward;
    public string? borrowedOwnerName;

    /// <summary>The owner's countdown ends two seconds after the server's.</summary>
    public static new RentedHero? FromJson(JSONObject? json)
    {
        var hero = Stamped<RentedHero>(json);
        if (hero is not null)
        {
            hero.secondsRemaining += 2;
        }

        return hero;
    }

    /// <summary>Time is left on the loan, or the hero is only on offer.</summary>
    public bool HasTime() => rentState == RentState.ForRent || Left(secondsRemaining) > 0;
}
