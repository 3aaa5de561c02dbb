using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Widgets.Hints;

/// <summary>Whether the pointer is over its element, for owners to read.</summary>
public sealed class PointerOverMe : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public bool IsPointerOverMe { get; private set; }

    public void OnPointerEnter(PointerEventData data) => IsPointerOverMe = true;

    public void OnPointerExit(PointerEventData data) => IsPointerOverMe = false;
}
