using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.League.Shopping;

/// <summary>
/// The gem purchases of the league: a currency boost of today's offer and the shop's exclusive section. Each is
/// sent, and its gems and effect are taken from the server's answer; a refusal leaves everything as it was.
/// </summary>
public static class LeagueBoostPurchases
{
    public static bool Busy => PlayerProfile.League.PurchaseBusy;

    /// <summary>Buys today's boost of a kind; <paramref name="done"/> hears whether the server sold it.</summary>
    public static void Buy(EventLeagueBoostType kind, Action<bool>? done = null)
    {
        var name = kind switch
        {
            EventLeagueBoostType.GainMultiplier => Events.BuyEventLeagueCurrencyGainMultiplierBoost,
            EventLeagueBoostType.GainPlus => Events.BuyEventLeagueCurrencyGainPlusBoost,
            _ => Events.BuyEventLeagueIncreaseCapacityBoost,
        };
        Send(name, answer =>
        {
            var sold = LeagueShopAnswers.Ok(answer) && LeagueShopAnswers.Boost(answer, kind) is not null;
            if (sold)
            {
                PlayerProfile.OnEventLeagueBoostGetActivated(kind);
            }

            done?.Invoke(sold);
        });
    }

    /// <summary>Opens the shop's exclusive section for its gems.</summary>
    public static void UnlockExclusive(Action<bool>? done = null) => Send(Events.UnlockEventLeagueShopExclusiveReward, answer =>
    {
        var unlocked = LeagueShopAnswers.Ok(answer) && PlayerProfile.eventLeague is not null;
        if (unlocked)
        {
            PlayerProfile.gem = LeagueAnswers.Int(answer, "gem", PlayerProfile.gem);
            PlayerProfile.eventLeague!.isPremiumRewardSectionUnlocked = true;
            PlayerProfile.OnEventLeagueShopExclusiveRewardUnlocked();
        }

        done?.Invoke(unlocked);
    });

    private static void Send(string name, Action<JSONObject> answered)
    {
        if (MenuManager.Instance is not { } menu || menu.Link is not { } link || Busy)
        {
            return;
        }

        var state = PlayerProfile.League;
        state.PurchaseBusy = true;
        link.Emit(name, JSONObject.CreateObject(), answer =>
        {
            state.PurchaseBusy = false;
            if (!ReferenceEquals(state, PlayerProfile.League))
            {
                return;
            }

            if (!LeagueShopAnswers.Ok(answer))
            {
                menu.Toast(Texts.Get("EVENT_SHOP_REFUSED"), Constants.redColor);
            }

            answered(answer);
        });
    }
}
