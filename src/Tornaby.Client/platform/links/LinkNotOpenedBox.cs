using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Pages;
using Tornaby.Client.Menus.Popups;
using Tornaby.Engine;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Links;

/// <summary>
/// A link the device could not open (a desktop without a browser): a box says so and shows the address,
/// with a button that copies it, so the player can open it himself.
/// </summary>
public static class LinkNotOpenedBox
{
    /// <summary>Longer addresses show their start and an ellipsis; the copy is always whole.</summary>
    public const int ShownLength = 64;

    public static void Install() => Platform.LinkNotOpened = Show;

    public static void Show(string url)
    {
        Log.Warning("a link could not be opened; its address is offered to copy");
        var box = MenuManager.Instance?.popupMessage ?? World.FindFirst<PopupMessageManager>(includeInactive: true) ?? PopupMessageManager.Create();

        // The address is drawn as it stands, left to right, and never runs through the text formatter.
        box.ShowMessage(
            Texts.Get("KEY_LINK_NOT_OPENED_TITLE"),
            Texts.Get("KEY_LINK_NOT_OPENED") + "\n" + Shown(url),
            Texts.Get("KEY_COPY"),
            "",
            false,
            null,
            null,
            () => Copy(url));
    }

    /// <summary>The address as the box shows it.</summary>
    public static string Shown(string url) => url.Length <= ShownLength ? url : url[..(ShownLength - 1)] + "…";

    private static void Copy(string url)
    {
        Platform.SetClipboard(url);
        PageToast.Info("KEY_COPIED");
    }
}
