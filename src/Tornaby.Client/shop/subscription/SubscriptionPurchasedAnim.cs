using Tornaby.Client.Kit;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Subscription;

/// <summary>
/// Shown over the menu once a subscription is confirmed: the VIP crown drops in and glows with the period bought (or,
/// for the battle pass, the pass's emblem with its line); a tap, or a few seconds, takes it away.
/// </summary>
public sealed class SubscriptionPurchasedAnim : Behaviour
{
    public const int SortingOrder = 70;
    public const float Seconds = 3.5f;

    public static SubscriptionPurchasedAnim Show(SubscriptionType type) =>
        Show("menu/vip-crown", 320, 260, type == SubscriptionType.Yearly ? "KEY_GOT_YEARLY_SUBSCRIPTION" : "KEY_GOT_MONTHLY_SUBSCRIPTION");

    /// <summary>The same celebration for the season's battle pass, bought or opened by a ticket: its emblem drops in.</summary>
    public static SubscriptionPurchasedAnim ShowPass() => Show("pass/pass-button", 300, 300, "KEY_BATTLEPASS_ACTIVATED");

    private static SubscriptionPurchasedAnim Show(string picture, float width, float height, string key)
    {
        var crown = Ui.Picture(picture, width, height).Named("Crown");
        var body = Ui.Column(
                crown,
                Ui.Label(key, Theme.Type.Title).Fitted(1200),
                Ui.Label("KEY_TAP_TO_CONTINUE", Theme.Type.Muted))
            .Spaced(Theme.Space.Gap)
            .Named("Body")
            .Pin(Spot.Center);
        var root = Ui.Screen("Subscription_Purchased", body);
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        var dim = Ui.Box(0, 0).Named("Dim").Fill();
        dim.AddComponent<Image>().Color = Theme.Dimmer;
        dim.SetParent(root, worldPositionStays: false);
        dim.SiblingIndex = 0;
        var close = dim.AddComponent<KitButton>();
        var view = root.AddComponent<SubscriptionPurchasedAnim>();
        close.AddListener(() => root.Destroy());
        var controller = new AnimatorController("subscription_bought");
        controller.State("Drop", new ClipBuilder("subscription_drop", 0.8f)
            .Scale("Body/Crown", (0f, 0.2f), (0.45f, 1.15f), (0.8f, 1f))
            .Rotation("Body/Crown", (0f, -20f), (0.45f, 6f), (0.8f, 0f))
            .GroupAlpha("", (0f, 0f), (0.2f, 1f))
            .Build());
        root.AddComponent<CanvasGroup>();
        Animate.Use(root, controller);
        root.Destroy(Seconds);
        return view;
    }
}
