using Tornaby.Client.GameData;
using Tornaby.Engine.Json;

namespace Tornaby.Client.League.Shopping;

/// <summary>
/// The server's answers to the league shop and its boosts, applied as they come: the balances it states, the
/// item it recorded and the boost it sold. A refusal changes nothing here.
/// </summary>
public static class LeagueShopAnswers
{
    public static bool Ok(JSONObject? answer) => answer is not null && answer.GetBool("ok");

    /// <summary>A claim's answer: the league currency, gold and gems as the server keeps them, and the item taken.</summary>
    public static void Claimed(JSONObject answer, int index, bool isPremium)
    {
        if (PlayerProfile.eventLeague is not { } league)
        {
            return;
        }

        league.currency = LeagueAnswers.Int(answer, "currency", league.currency);
        PlayerProfile.gold = LeagueAnswers.Int(answer, "gold", PlayerProfile.gold);
        PlayerProfile.gem = LeagueAnswers.Int(answer, "gem", PlayerProfile.gem);
        UnitName? hero = answer["collected"]?["heroId"] is { IsNumber: true } picked ? (UnitName)(int)picked.AsDouble : null;
        if (!league.IsItemCollected(index, isPremium, out _))
        {
            (league.collectedShopItems ??= []).Add(new EventLeagueUserData.CollectedShopItem { index = index, isPremium = isPremium, heroId = hero });
        }

        PlayerProfile.OnEventLeagueCurrencyChange();
    }

    /// <summary>A boost's answer: the gems left and the boost as bought, counted on from now.</summary>
    public static EventLeagueBoostBuyData? Boost(JSONObject answer, EventLeagueBoostType kind)
    {
        if (PlayerProfile.eventLeague is not { } league || answer["boost"] is not { IsObject: true } sold)
        {
            return null;
        }

        PlayerProfile.gem = LeagueAnswers.Int(answer, "gem", PlayerProfile.gem);
        var boost = JsonRecords.Read<EventLeagueBoostBuyData>(sold)!;
        boost.receivedTime = Tornaby.Engine.Core.Clock.UtcNow;
        boost.boostType = kind;
        var list = kind switch
        {
            EventLeagueBoostType.GainMultiplier => league.gainMultiplierBoostList ??= [],
            EventLeagueBoostType.GainPlus => league.gainPlusBoostList ??= [],
            _ => league.increaseCapacityBoostList ??= [],
        };
        list.Add(boost);
        PlayerProfile.League.BoostBought();
        return boost;
    }
}
