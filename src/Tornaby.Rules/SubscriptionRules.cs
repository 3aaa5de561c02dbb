namespace Tornaby.Rules;

/// <summary>
/// When a running subscription may be bought again: renewed by hand in its last five days where the edition pays
/// directly (or on Myket), or a month turned into a year where the edition's store can change a running
/// subscription. Both need the subscription bought in the store the player is in now. Stores are the editions'
/// lower-case names, as on the wire.
/// </summary>
public static class SubscriptionRules
{
    /// <summary>The last seconds of a period in which it may be renewed by hand.</summary>
    public const double ManualRenewWindow = 432_000;

    public static bool CanManuallyRenew(bool running, bool sameStore, double remaining, bool directBuy, string store) =>
        running && sameStore && remaining <= ManualRenewWindow && (directBuy || store == "myket");

    public static bool CanUpgrade(bool running, bool sameStore, bool yearly, bool directBuy, string store) =>
        running && sameStore && !(store == "mena_appstore" && !directBuy) && store is not ("bazzar" or "eu_appstore" or "cn_appstore") && !yearly;
}
