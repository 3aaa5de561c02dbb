using Tornaby.Client.Menus;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Shop.Subscription;

/// <summary>
/// Watches the end of the subscription's period on the device's clock: one check is kept for the moment it ends, and
/// a period that has ended asks the server whether it was renewed. Nothing runs per frame.
/// </summary>
public sealed class SubscriptionTimer : Behaviour
{
    /// <summary>Seconds before a check that could not reach the server is tried again.</summary>
    public const float RetrySeconds = 10f;

    /// <summary>Seconds until the check now scheduled; −1 for none.</summary>
    public float Scheduled { get; private set; } = -1f;

    protected override void Awake()
    {
        PlayerProfile.OnSubscriptionStateChangedEvent += OnSubscriptionStateChanged;
        PlayerProfile.OnSubscriptionBoughtEvent += OnSubscriptionStateChanged;
        PlayerProfile.OnSubscriptionRenewalEvent += OnSubscriptionStateChanged;
    }

    protected override void Start() => CheckSubscriptionTime();

    protected override void OnDestroy()
    {
        PlayerProfile.OnSubscriptionStateChangedEvent -= OnSubscriptionStateChanged;
        PlayerProfile.OnSubscriptionBoughtEvent -= OnSubscriptionStateChanged;
        PlayerProfile.OnSubscriptionRenewalEvent -= OnSubscriptionStateChanged;
    }

    /// <summary>The whole seconds a check waits for a period with <paramref name="remaining"/> seconds left: one past its end.</summary>
    public static float DelayFor(double remaining) => (float)(Math.Truncate(Math.Max(0, remaining)) + 1);

    public void CheckSubscriptionTime()
    {
        Scheduled = -1f;
        if (!PlayerProfile.isSubscribed && PlayerProfile.subscriptionState is { hasSubscribed: true })
        {
            // The period ran out here; the server's answer decides. Without a link the state is kept and asked again.
            if (MenuManager.Instance?.RequestSubscriptionRenewal(null) != true)
            {
                Schedule(RetrySeconds);
            }

            return;
        }

        if (PlayerProfile.isSubscribed)
        {
            Schedule(DelayFor(PlayerProfile.subscriptionState!.GetRemainingSeconds()));
        }
    }

    public void OnSubscriptionStateChanged()
    {
        if (PlayerProfile.isSubscribed)
        {
            Schedule(DelayFor(PlayerProfile.subscriptionState!.GetRemainingSeconds()));
        }
    }

    private void Schedule(float seconds)
    {
        CancelInvoke();
        Scheduled = seconds;
        Invoke(CheckSubscriptionTime, seconds);
    }
}
