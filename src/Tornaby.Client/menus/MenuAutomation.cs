using Tornaby.Client.Menus.Back;
using Tornaby.Client.Menus.Popups;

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

    /// <summary>Whether a layer the back key would close stands over the page (a pop-up, a panel, an offer shown alone).</summary>
    public static bool LayerOpen() => Engine.Core.World.FindAll<IBackLayer>().Any(static l => l.IsOpenForBack);

    /// <summary>The kinds of the popup menus open over the page, joined, or an empty text.</summary>
    public static string OpenPopups() => string.Join('+', Engine.Core.World.FindAll<PopupMenuBase>().Where(static p => p.IsOpen()).Select(static p => p.GetType().Name).Order(StringComparer.Ordinal));
}
