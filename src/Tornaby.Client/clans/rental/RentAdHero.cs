using Tornaby.Engine.Json;
using Tornaby.Rules;

namespace Tornaby.Client.Clans.Rental;

/// <summary>One advertisement of the clan's rent list: a clan mate's hero, its use time, quest and base price.</summary>
public sealed class RentAdHero : HeroRentBase
{
    public int secondsElapsed;
    public int usageSeconds;
    public RentQuest? quest;

    /// <summary>The base price as the server sent it (the document's "rentCost").</summary>
    public int baseCost;

    /// <summary>The price the player pays: the base price, or its multiple for a hero the player does not own.</summary>
    public int rentCost
    {
        get => RentRules.Price(baseCost, PlayerProfile.IsHeroCollected((GameData.UnitName)hero.heroId, false), GameData.InformationAsset.Instance.rentNewHeroCostMultiplier);
        set => baseCost = value;
    }

    public static new RentAdHero? FromJson(JSONObject? json)
    {
        var advert = Stamped<RentAdHero>(json);
        if (advert is not null && json is not null)
        {
            advert.baseCost = GameData.Numbers.Int(json, "rentCost");
        }

        return advert;
    }
}
