namespace Tornaby.Wire;

/// <summary>The league shop's claims, its exclusive section's unlock and the three currency boosts.</summary>
public static partial class Events
{
    public const string ClaimEventLeagueShopReward = "claimEventLeagueShopReward";
    public const string UnlockEventLeagueShopExclusiveReward = "unlockEventLeagueShopExclusiveReward";
    public const string BuyEventLeagueCurrencyGainMultiplierBoost = "BuyEventLeagueCurrencyGainMultiplierBoost";
    public const string BuyEventLeagueCurrencyGainPlusBoost = "BuyEventLeagueCurrencyGainPlusBoost";
    public const string BuyEventLeagueIncreaseCapacityBoost = "BuyEventLeagueIncreaseCapacityBoost";
}
