using Tornaby.Client.Shop.Subscription;
using Tornaby.Engine.Json;
using Tornaby.Engine.State;

namespace Tornaby.Client;

/// <summary>The subscription and the VIP predicates that the chest slots, names, quests and shop ask.</summary>
public static partial class PlayerProfile
{
    public const string SubscriptionBought = "buyConfirm";
    public const string SubscriptionRenewed = "SubscriptionRenewal";

    public static SubscriptionState? subscriptionState;
    public static bool isSubscribedCache;

    /// <summary>The subscribed state as screens follow it: told when it turns, once someone follows it.</summary>
    public static Watched<bool> SubscribedWatched { get; } = new();

    public static event Action? OnSubscriptionStateChangedEvent
    {
        add => SubscribedWatched.Listen(value);
        remove => SubscribedWatched.Unlisten(value);
    }

    public static event Action? OnSubscriptionBoughtEvent;

    public static event Action? OnSubscriptionRenewalEvent;

    public static bool isSubscribed => subscriptionState is not null && subscriptionState.IsSubscribed();

    public static bool hasVIPBattlePass => battlePass is { hasBattlePass: true };

    /// <summary>The player enjoys the VIP perks now.</summary>
    public static bool HasVIPFeature => isSubscribed || hasVIPBattlePass;

    /// <summary>Subscribed, or a battle-pass season exists, bought or not.</summary>
    public static bool IsVIPFeatureAvailable => isSubscribed || battlePass is not null;

    public static void SetSubscriptionState(JSONObject? subscriptionStateData, string location)
    {
        subscriptionState = subscriptionStateData is null ? null : SubscriptionState.FromJson(subscriptionStateData);
        CallOnSubscriptionStateChanged();
        if (location == SubscriptionBought)
        {
            OnSubscriptionBoughtEvent?.Invoke();
        }
        else if (location == SubscriptionRenewed)
        {
            OnSubscriptionRenewalEvent?.Invoke();
        }
    }

    /// <summary>
    /// Announces a change of the subscribed state once a screen listens: without a handler the cache stays,
    /// so the first check after a screen subscribes still sees the change.
    /// </summary>
    public static void CallOnSubscriptionStateChanged()
    {
        var now = isSubscribed;
        if (isSubscribedCache != now && SubscribedWatched.Count > 0)
        {
            isSubscribedCache = now;
            SubscribedWatched.Set(now);
        }
    }

    public static void UpdateIsSubscribedCache() => isSubscribedCache = isSubscribed;
}
