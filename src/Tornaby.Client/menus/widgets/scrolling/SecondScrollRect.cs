using Tornaby.Engine.Core;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Menus.Widgets.Scrolling;

/// <summary>
/// For a scroll view nested in another that scrolls the other way: a drag along the outer view's axis
/// moves the outer view, and the inner one stays still until the drag ends. The scroll view hands such
/// drags on itself; this checks the pairing and switches the hand-over on.
/// </summary>
public sealed class SecondScrollRect : Behaviour
{
    public ScrollRect? OtherScrollRect { get; set; }

    protected override void Awake()
    {
        if (GetComponent<ScrollRect>() is not { } own)
        {
            return;
        }

        OtherScrollRect ??= Object.Parent?.GetComponentInParent<ScrollRect>();
        if (OtherScrollRect is null)
        {
            return;
        }

        if (own.Horizontal && own.Vertical)
        {
            Log.Warning("You have added the SecondScrollRect to a scroll view that already has both directions selected");
        }
        else if (own.Vertical && !OtherScrollRect.Horizontal)
        {
            Log.Warning("The other scroll rect doesnt support scrolling horizontally");
        }
        else if (own.Horizontal && !OtherScrollRect.Vertical)
        {
            Log.Warning("The other scroll rect doesnt support scrolling vertically");
        }

        own.ForwardCrossDrags = true;
    }
}
