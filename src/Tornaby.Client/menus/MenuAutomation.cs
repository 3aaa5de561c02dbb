using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Back;
using Tornaby.Client.Menus.Popups;
using Tornaby.Client.Shop.Subscription;

namespace Tornaby.Client.Menus;

/// <summary>What a driving program may read of the main menu: the page on show and whether a box is up.</summary>
public static class MenuAutomation
{
    public static string State() => MenuManager.Instance is { } menu ? menu.GetMenuState().ToString() : "";

    /// <summary>What the back key meets, in its order: open layers with their steps, boxes, popups.</summary>
    public static string BackChain()
    {
        var layers = Engine.Core.World.FindAll<IBackLayer>().Where(static l => l.IsOpenForBack).OrderBy(static l => l.BackStep).Select(static l => l.GetType().Name + "@" + l.BackStep.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var boxes = MenuManager.Instance?.Boxes().Where(static b => b.isOpen).Select(static b => "box" + (b.cantCancel ? "(kept)" : "")) ?? [];
        var controller = MenuManager.Instance?.GetComponent<BackButtonController>() is { } back ? (back.IsActiveAndEnabled ? "" : "back-off") : "no-back";
        return string.Join(' ', layers.Concat(boxes).Append(OpenPopups()).Append(controller));
    }

    public static bool BoxOpen() => MenuManager.Instance?.IsBoxOpen ?? false;

    /// <summary>
    /// Whether a layer stands over the page: one the back key would close (a pop-up, a panel, an offer shown alone),
    /// or one it leaves, which <see cref="LayerTap"/> names.
    /// </summary>
    public static bool LayerOpen() => Engine.Core.World.FindAll<IBackLayer>().Any(static l => l.IsOpenForBack) || LayerTap().Length > 0;

    /// <summary>
    /// What a player taps to take away a layer that the back key leaves, as the pilot finds it: a bought
    /// subscription's crown (which also goes by itself), or a box that keeps the back key (a failed sign-in's
    /// notice) by its own button; an empty text when there is none.
    /// </summary>
    public static string LayerTap() =>
        Engine.Core.World.FindAll<SubscriptionPurchasedAnim>().Any() ? "Subscription_Purchased/Dim"
        : MenuManager.Instance?.Boxes().Any(static b => b.isOpen && b.cantCancel) == true ? Texts.Get("KEY_DONE_OK")
        : "";

    /// <summary>The kinds of the popup menus open over the page, joined, or an empty text.</summary>
    public static string OpenPopups() => string.Join('+', Engine.Core.World.FindAll<PopupMenuBase>().Where(static p => p.IsOpen()).Select(static p => p.GetType().Name).Order(StringComparer.Ordinal));
}
