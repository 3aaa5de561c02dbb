using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Widgets.Tabs;

/// <summary>A row of an <see cref="OptimizedDropDown"/>'s list: the option's label on a button.</summary>
public sealed class CustomDropDownItem : Behaviour, IPointerEnterHandler
{
    public Text? Text { get; set; }

    public KitButton? Button { get; set; }

    /// <summary>The row under the pointer becomes the selection, as keyboard focus would.</summary>
    public void OnPointerEnter(PointerEventData data) => EventSystem.SetSelected(Object);
}
