using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Shop.Subscription;

/// <summary>The player's subscription as the server reported it; expiry is computed on every read.</summary>
public sealed class SubscriptionState
{
    public bool hasSubscribed;
    public SubscriptionType subscriptionType;
    public double relativeEndtimeinSec;
    public DateTimeOffset receivedTime;
    public SubscriptionPurchaseData? purchaseData;

    public static SubscriptionState? FromJson(JSONObject? json)
    {
        var state = JsonRecords.Read<SubscriptionState>(json);
        if (state is not null)
        {
            state.relativeEndtimeinSec = Math.Max(0, state.relativeEndtimeinSec);
            state.receivedTime = Clock.UtcNow;
        }

        return state;
    }

    /// <summary>Seconds left on the subscription now.</summary>
    public double RemainingSeconds => relativeEndtimeinSec - (Clock.UtcNow - receivedTime).TotalSeconds;

    public bool IsSubscribed() => hasSubscribed && HasTime();

    public double GetRemainingSeconds() => Math.Max(0, RemainingSeconds);

    public bool HasTime() => RemainingSeconds > 0;

    /// <summary>
    /// Bought in the edition running now: no record of where, or the same store and not a direct buy, or a direct
    /// buy while direct buy is open here.
    /// </summary>
    public bool IsinSameStore()
    {
        if (purchaseData is not { store: { Length: > 0 } bought } data)
        {
            return true;
        }

        return data.isDirectBuy ? Constants.IsDirectBuyAvailable() : bought == Constants.store.ToString().ToLowerInvariant();
    }

    /// <summary>May be renewed by hand now: in its last five days, bought here, where direct buy is open or on Myket.</summary>
    public bool CanManualyRenewSusbcription() =>
        Rules.SubscriptionRules.CanManuallyRenew(hasSubscribed && HasTime(), IsinSameStore(), GetRemainingSeconds(), Constants.IsDirectBuyAvailable(), StoreName);

    /// <summary>A month bought here may become a year, where the edition's store can change a running subscription.</summary>
    public bool CanUpgradeSusbcription() =>
        Rules.SubscriptionRules.CanUpgrade(hasSubscribed && HasTime(), IsinSameStore(), subscriptionType == SubscriptionType.Yearly, Constants.IsDirectBuyAvailable(), StoreName);

    private static string StoreName => Constants.store.ToString().ToLowerInvariant();
}
