namespace Tornaby.Client.Menus;

/// <summary>What a driving program may read of the main menu: the page on show and whether a box is up.</summary>
public static class MenuAutomation
{
    public static string State() => MenuManager.Instance is { } menu ? menu.GetMenuState().ToString() : "";

    public static bool BoxOpen() => MenuManager.Instance?.IsAnyBoxOpen ?? false;

    /// <summary>The kinds of the popup menus open over the page, joined, or an empty text.</summary>
    public static string OpenPopups() => string.Join('+', Engine.World.FindAll<PopupMenuBase>().Where(static p => p.IsOpen()).Select(static p => p.GetType().Name).Order(StringComparer.Ordinal));
}
