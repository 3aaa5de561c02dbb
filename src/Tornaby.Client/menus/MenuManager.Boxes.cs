using Tornaby.Client.Menus.Popups;

namespace Tornaby.Client.Menus;

public sealed partial class MenuManager
{
    private PopupMessageManager? _popupMessage;
    private PopupMenuBase? m_PendingPopup;

    /// <summary>The main message box, made on first use at the scene root.</summary>
    public PopupMessageManager popupMessage => _popupMessage ??= PopupMessageManager.Create();

    public PopupMessageManager GetPopupMessage() => popupMessage;

    /// <summary>The main box is open: most pages refuse to open under it.</summary>
    public bool IsBoxOpen => _popupMessage is { isOpen: true };

    /// <summary>The message box, once it was made.</summary>
    public IEnumerable<PopupMessageManager> Boxes()
    {
        if (_popupMessage is not null)
        {
            yield return _popupMessage;
        }
    }

    /// <summary>Records the popup open over the menus; the shop's jumps close it first.</summary>
    public void SetPendingPopup(PopupMenuBase popup) => m_PendingPopup = popup;

    public void ClearPendingPopup() => m_PendingPopup = null;
}
