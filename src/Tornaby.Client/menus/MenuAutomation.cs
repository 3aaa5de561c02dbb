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
    /// or one it leaves, which <see cref="LayerTap"/> shows where to tap.
    /// </summary>
    public static bool LayerOpen() =>
        Engine.Core.World.FindAll<IBackLayer>().Any(static l => l.IsOpenForBack) || KeptBox() is not null || Engine.Core.World.FindAll<SubscriptionPurchasedAnim>().Any();

    /// <summary>
    /// Where a player taps (screen pixels x, y; y up) to take away a layer that the back key leaves: a bought
    /// subscription's crown (which also goes by itself), or a box that keeps the back key (a failed sign-in's notice,
    /// a full inventory's worth in gold) by its main button, whatever that reads; empty when there is none, or while
    /// the box waits with no button.
    /// </summary>
    public static float[] LayerTap()
    {
        // The crown stands in the middle of its dim: the dim is tapped near its foot.
        var dim = Engine.Core.World.FindAll<SubscriptionPurchasedAnim>().FirstOrDefault()?.Object.Find("Dim");
        var target = dim ?? (KeptBox() is { MainButton: { Interactable: true } main } ? main.Object : null);
        if (target is not { ActiveInHierarchy: true, Transform: Engine.Core.RectTransform rect })
        {
            return [];
        }

        var area = Engine.Automation.ScreenQuery.ScreenRect(rect);
        return [area.Center.X, dim is null ? area.Center.Y : area.Y + (area.Height * 0.1f)];
    }

    // An open box that keeps the back key: the menu's own, or one a screen made before the menu made its box.
    private static PopupMessageManager? KeptBox() => Engine.Core.World.FindAll<PopupMessageManager>().LastOrDefault(static b => b.isOpen && b.cantCancel);

    /// <summary>The kinds of the popup menus open over the page, joined, or an empty text.</summary>
    public static string OpenPopups() => string.Join('+', Engine.Core.World.FindAll<PopupMenuBase>().Where(static p => p.IsOpen()).Select(static p => p.GetType().Name).Order(StringComparer.Ordinal));
}
