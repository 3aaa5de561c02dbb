using Tornaby.Client.Core;
using Tornaby.Client.Core.Storage;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;

namespace Tornaby.Client.Rate;

/// <summary>Now and then after a won reward the menu asks for a rating, until the player gave five stars.</summary>
public static class RateUsOffer
{
    public const string RatedKey = "RateOurGame";

    /// <summary>One chance in this many after each positive reward.</summary>
    public const int Odds = 5;

    /// <summary>Draws whether this reward offers the rating; a test may fix it.</summary>
    public static Func<bool> Lucky { get; set; } = static () => Random.Shared.Next(Odds) == 0;

    /// <summary>Offers the rating when due; true when it took the turn, so no other request follows.</summary>
    public static bool AfterBattleReward(BattleReward reward)
    {
        // The App Store editions never ask here; their players still get the link reminder that may follow.
        if (Constants.store is Store.EU_AppStore or Store.Mena_AppStore or Store.CN_AppStore
            || !reward.hasValue || reward.trophy <= 0 || PlayerProfile.arena <= 0 || SaveSystem.GetInt(RatedKey, 0) != 0 || !Lucky())
        {
            return false;
        }

        MenuManager.Instance?.popupMessage.ShowMessage(Texts.Get("KEY_RATE_US"), Texts.Get("KEY_RATE_US_DESC"), Texts.Get("RATE_IN_STORE"), "", false, null, null, () => RateUsHandler.Show());
        return true;
    }
}
