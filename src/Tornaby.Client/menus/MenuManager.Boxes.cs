namespace Tornaby.Client.Menus;

public sealed partial class MenuManager
{
    private PopupMessageManager? _popupMessage;
    private PopupMessageManager? _popupMessagePurchase;
    private PopupMenuBase? m_PendingPopup;

    /// <summary>The main message box, made on first use at the scene root.</summary>
    public PopupMessageManager popupMessage => _popupMessage ??= PopupMessageManager.Create();

    /// <summary>The purchase confirmation's own box.</summary>
    public PopupMessageManager popupMessagePurchase => _popupMessagePurchase ??= PopupMessageManager.Create();

    public PopupMessageManager GetPopupMessage() => popupMessage;

    /// <summary>Either box is up (made and open).</summary>
    public bool IsAnyBoxOpen => _popupMessage is { isOpen: true } || _popupMessagePurchase is { isOpen: true };

    /// <summary>The main box is open: most pages refuse to open under it.</summary>
    public bool IsBoxOpen => _popupMessage is { isOpen: true };

    /// <summary>Both boxes, as far as they were made.</summary>
    public IEnumerable<PopupMessageManager> Boxes()
    {
        if (_popupMessage is not null)
        {
            yield return _popupMessage;
        }

        if (_popupMessagePurchase is not null)
        {
            yield return _popupMessagePurchase;
        }
    }

    public PopupMenuBase? PendingPopup => m_PendingPopup;

    /// <summary>Records the popup open over the menus; the shop's jumps close it first.</summary>
    public void SetPendingPopup(PopupMenuBase popup) => m_PendingPopup = popup;

    public void ClearPendingPopup() => m_PendingPopup = null;
}
