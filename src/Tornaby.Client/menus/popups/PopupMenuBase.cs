using Tornaby.Client.Kit;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Menus.Popups;

/// <summary>
/// The base of the game's popup menus: it knows whether it is open and plays the frame's open and close
/// animations; each popup fills its content in <see cref="OnOpened"/>. Build the layout with
/// <see cref="Ui.Popup"/> and hand its frame to <see cref="Frame"/>.
/// </summary>
public abstract class PopupMenuBase : Behaviour
{
    /// <summary>The popup's animated frame; a popup without one just opens and closes.</summary>
    public PopupFrame? Frame { get; set; }

    public bool openState { get; private set; }

    /// <summary>While set, closing is refused.</summary>
    public bool lockClose { get; set; }

    public bool IsOpen() => openState;

    /// <summary>Opens once: nothing when already open. <paramref name="calledFrom"/> tags where from.</summary>
    public virtual void OpenMenu(string calledFrom = "NONE")
    {
        if (openState)
        {
            return;
        }

        OnOpened();
        Frame?.SetTrigger("open");
        openState = true;
    }

    public virtual void CloseMenu()
    {
        if (lockClose || !openState)
        {
            return;
        }

        Frame?.SetTrigger("close");
        openState = false;
    }

    /// <summary>Fills the popup's content as it opens.</summary>
    protected abstract void OnOpened();
}
