/*
 * Accepts analytics calls and discards their arguments: each public method goes through Drop,
 * which only raises DroppedCalls, so nothing is logged, stored or sent.
 */
namespace Tornaby.Client.Analytics.Services;

/// <summary>A retired service: every call is accepted, counted and goes nowhere.</summary>
public static class DevToDevAPI
{
    /// <summary>
    /// Constant false, and Init does not change it, so a caller that checks it first skips its call
    /// and that call is not counted.
    /// </summary>
    public static bool isAnalyticsInitialized => false;

    /// <summary>Calls taken since the start of the run.</summary>
    public static int DroppedCalls { get; private set; }

    public static void Init(string activeUserID, int level, string playerName) => Drop();

    public static void Tutorial(int step) => Drop();

    public static void RealPayment(string transactionId, float inAppPrice, string inAppName, string inAppCurrencyISOCode) => Drop();

    public static void CurrencyAccrual(int amount, string currencyName, int accrualType, string source, string iap_Id, string chestType, int chestArena) => Drop();

    public static void InAppPurchase(string purchaseId, string purchaseType, int purchaseAmount, int purchasePrice, string purchaseCurrency) => Drop();

    public static void LevelUp(int newLevel, IReadOnlyDictionary<string, long> resources) => Drop();

    public static void CustomEvent(string eventName, IReadOnlyDictionary<string, object> eventParams) => Drop();

    public static void SetUserData(string key, object value) => Drop();

    public static void IncrementUserData(string key, double value) => Drop();

    /// <summary>
    /// The count only rises, as the class has no reset; compare two readings to count the calls of
    /// one step.
    /// </summary>
    private static void Drop() => DroppedCalls++;
}
