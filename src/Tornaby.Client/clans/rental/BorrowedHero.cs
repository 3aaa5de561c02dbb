using Tornaby.Engine.Json;

namespace Tornaby.Client.Clans.Rental;

/// <summary>A clan mate's hero the player borrowed, with its quest.</summary>
public sealed class BorrowedHero : HeroRentBase
{
    public int secondsRemaining;
    public RentQuest? quest;
    public bool isRewardclaimed;
    public bool isInWeekend;

    /// <summary>The borrower's use time ends two seconds before the server's.</summary>
    public static new BorrowedHero? FromJson(JSONObject? json)
    {
        var hero = Stamped<BorrowedHero>(json);
        if (hero is not null)
        {
            hero.secondsRemaining -= 2;
        }

        return hero;
    }

    public bool HasTime() => Left(secondsRemaining) > 0;
}
