using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Widgets.Tabs;

/// <summary>A button of a <see cref="TabManager"/>'s strip: gold while its page is open, slate otherwise.</summary>
public class TabButtonBase : Behaviour
{
    public Text? Label { get; set; }

    public KitButton? Button { get; set; }

    /// <summary>Shows <paramref name="name"/> and makes a click run <paramref name="cb"/> alone.</summary>
    public void SetData(string name, Action cb)
    {
        if (Label is not null)
        {
            Label.Value = name;
        }

        Button?.OnClick.Replace(cb);
    }

    public virtual void SetButtonActive(bool activeState)
    {
        if (Button is not null)
        {
            Button.Tone = activeState ? Tone.Gold : Tone.Slate;
        }
    }
}
