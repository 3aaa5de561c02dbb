using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Menus.Main;

/// <summary>
/// Keeps the main page's row of chest slots clear of the battle button beside it: on a narrow window
/// (4:3 and taller) the row shrinks, from its corner, until it ends a gap before the button.
/// </summary>
public sealed class SlotRowFit : Behaviour
{
    public RectTransform Row { get; set; } = null!;

    public RectTransform Battle { get; set; } = null!;

    /// <summary>The row's scale for a page this wide: 1 where it fits, smaller where it would reach the button.</summary>
    public static float Scale(float pageWidth, float rowLeft, float rowWidth, float battleRight, float battleWidth)
    {
        var room = pageWidth - battleRight - battleWidth - Theme.Space.Gap - rowLeft;
        return rowWidth <= 0f || room >= rowWidth ? 1f : MathF.Max(0.1f, room / rowWidth);
    }

    protected override void LateUpdate()
    {
        var page = Object.Rect;
        var scale = Scale(page.Size.X, Row.AnchoredPosition.X, Row.Size.X, -Battle.AnchoredPosition.X, Battle.Size.X);
        if (MathF.Abs(Row.LocalScale.X - scale) > 0.001f)
        {
            Row.LocalScale = new Vector2(scale, scale);
        }
    }
}
