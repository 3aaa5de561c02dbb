using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Widgets.Layout;

/// <summary>
/// Centres its two child texts side by side around its middle, child 0 on the left. A hidden or empty
/// text takes no room and leaves no gap.
/// </summary>
public sealed class CenterTwoTexts : Behaviour
{
    private Text? left;
    private Text? right;

    public float Spacing { get; set; } = 12f;

    public void UpdatePoses()
    {
        if (!Find() || left is null || right is null)
        {
            return;
        }

        var w0 = left.Object.ActiveSelf ? left.PreferredWidth : 0;
        var w1 = right.Object.ActiveSelf ? right.PreferredWidth : 0;
        var gap = Shows(left) || Shows(right) ? Spacing : 0;
        var half = (w0 + w1 + gap) / 2;
        Place(left.Rect, (left.PreferredWidth / 2) - half);
        Place(right.Rect, half - (right.PreferredWidth / 2));
    }

    protected override void Awake() => UpdatePoses();

    // An empty label still measures its outline; it shows nothing and claims no gap.
    private static bool Shows(Text text) => text.Object.ActiveSelf && text.Value.Length > 0 && text.PreferredWidth > 0;

    private static void Place(RectTransform rect, float x) => rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);

    private bool Find()
    {
        if (left is not null && right is not null)
        {
            return true;
        }

        if (Object.ChildCount != 2)
        {
            Log.Error($"{Object.Name} : SnapTwoObjectsToCenter : doesn't have two childs!!!");
            return false;
        }

        left = Object.GetChild(0).GetComponent<Text>();
        right = Object.GetChild(1).GetComponent<Text>();
        return left is not null && right is not null;
    }
}
