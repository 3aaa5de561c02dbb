using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Widgets.Hints;

/// <summary>Raises a click event for any element, button or not.</summary>
public sealed class ClickListener : Behaviour, IPointerClickHandler
{
    public event Action? OnClickedEv;

    public void OnPointerClick(PointerEventData data) => OnClickedEv?.Invoke();
}
