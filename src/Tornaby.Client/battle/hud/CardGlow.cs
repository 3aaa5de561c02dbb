using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.Hud;

/// <summary>The rim around a selected card, or around a special card whose rage has just filled.</summary>
public sealed class CardGlow : Graphic
{
    public float CornerRadius { get; set; } = Theme.Radius.Button;

    public float Width { get; set; } = 7f;

    public override void Draw(DrawContext context, Rect rect)
    {
        var box = Ink.Inset(DrawContext.ToCanvas(rect), Width / 2f);
        Ink.RoundRect(context.Canvas, box, CornerRadius, Ink.Stroke(context, Color, Width));
    }
}
