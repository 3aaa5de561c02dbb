using System.Numerics;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Kit;

/// <summary>
/// The row strip the boards share (the leaderboards' rows, the league's board): a toned card of a fixed size whose
/// pieces are placed by hand along it from its start, mirrored for a right-to-left language.
/// </summary>
public static class BoardStrip
{
    /// <summary>How far the pieces sit above the strip's middle, clear of its lip.</summary>
    public static float Lift => Theme.Space.Lip / 2;

    /// <summary>A slate strip of this size under <paramref name="parent"/>, laid out by hand.</summary>
    public static SceneObject Make(SceneObject parent, float width, float height, string name)
    {
        var node = Ui.Card(Tone.Slate, Ui.Box(0, 0)).Named(name);
        node.GetComponent<LayoutGroup>()!.Enabled = false;
        node.GetComponent<ContentSizeFitter>()!.Enabled = false;
        node.Rect.SizeDelta = new Vector2(width, height);
        node.SetParent(parent, worldPositionStays: false);
        return node;
    }

    /// <summary>A piece at a distance from the strip's start (its left, or its right when mirrored), its own edge there.</summary>
    public static SceneObject Place(SceneObject row, SceneObject piece, bool fromRight, float inset)
    {
        piece.SetParent(row, worldPositionStays: false);
        var rect = piece.Rect;
        rect.AnchorMin = rect.AnchorMax = new Vector2(fromRight ? 1 : 0, 0.5f);
        rect.Pivot = new Vector2(fromRight ? 1 : 0, 0.5f);
        rect.AnchoredPosition = new Vector2(fromRight ? -inset : inset, Lift);
        return piece;
    }

    /// <summary>Against the strip's start, or its end: a right-to-left label swaps its own sides, so it is asked for the other.</summary>
    public static void Align(Text label, bool rightToLeft, bool end = false) =>
        label.Alignment = (rightToLeft == label.RightToLeft) != end ? TextAlign.Left : TextAlign.Right;
}
