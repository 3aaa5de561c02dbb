/*
 * Places two children so that both widths plus Spacing are centred on x = 0, leaving their y
 * untouched. Awake does this once; later width changes need another UpdatePoses call. Find caches
 * the children after its first success, so both UpdatePoses and Text go through it.
 */
using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Widgets.Layout;

/// <summary>Centres its two children, a text and a picture (either order), side by side with a fixed gap.</summary>
public sealed class CenterTextAndImage : Behaviour
{
    private RectTransform? first;
    private RectTransform? second;
    private Text? text;

    public float Spacing { get; set; } = 12f;

    /// <summary>The text child, found on first use.</summary>
    public Text? Text => Find() ? text : null;

    public void UpdatePoses()
    {
        if (!Find())
        {
            return;
        }

        var w0 = Width(first!);
        var w1 = Width(second!);
        // With widths 100 and 40 and Spacing 12, half is 76, so the first goes to x -26 and the
        // second to x 56.
        var half = (w0 + w1 + Spacing) / 2;
        first!.AnchoredPosition = new Vector2((w0 / 2) - half, first.AnchoredPosition.Y);
        second!.AnchoredPosition = new Vector2(half - (w1 / 2), second.AnchoredPosition.Y);
    }

    protected override void Awake() => UpdatePoses();

    private static float Width(RectTransform rect) => rect.GetComponent<Text>() is { } label ? label.PreferredWidth : rect.Size.X;

    private bool Find()
    {
        if (first is not null)
        {
            return true;
        }

        // A failed lookup caches nothing, so each later call checks again and logs again.
        if (Object.ChildCount != 2)
        {
            Log.Error($"{Object.Name} : SnapTwoObjectsToCenter : doesn't have two childs!!!");
            return false;
        }

        first = Object.GetChild(0).Rect;
        second = Object.GetChild(1).Rect;
        text = first.GetComponent<Text>() ?? second.GetComponent<Text>();
        return true;
    }
}
