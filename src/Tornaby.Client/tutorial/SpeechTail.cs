using System.Numerics;
using SkiaSharp;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tutorial;

/// <summary>
/// The speech bubble's tail: a wedge from a base inside the bubble's face, where its fill hides the bubble's
/// rim, out to a tip at the speaker's side, so the tail grows out of the bubble. The bubble sets its points, in
/// design units from the bubble's centre (y up); the ink runs from where its sides cross the bubble's edge.
/// </summary>
public sealed class SpeechTail : Graphic
{
    /// <summary>How far (design units) the base sits inside the bubble's edge: its rim and lip.</summary>
    public const float Inset = Theme.Line + Theme.Space.Lip + 2f;

    private SKRect shaped;
    private SKPath? wedge;
    private SKPath? sides;
    private bool changed = true;

    public Vector2 BaseLeft { get; private set; }

    public Vector2 BaseRight { get; private set; }

    public Vector2 Tip { get; private set; }

    public Vector2 EdgeLeft { get; private set; }

    public Vector2 EdgeRight { get; private set; }

    public void Set(Vector2 baseLeft, Vector2 baseRight, Vector2 edgeLeft, Vector2 edgeRight, Vector2 tip)
    {
        changed |= baseLeft != BaseLeft || baseRight != BaseRight || tip != Tip;
        (BaseLeft, BaseRight, EdgeLeft, EdgeRight, Tip) = (baseLeft, baseRight, edgeLeft, edgeRight, tip);
    }

    public override void Draw(DrawContext context, Rect rect)
    {
        var box = DrawContext.ToCanvas(rect);
        if (changed || wedge is null || sides is null || box != shaped)
        {
            Shape(box, rect);
        }

        context.Canvas.DrawPath(wedge!, Ink.Fill(context, Theme.Colors(Tone.Slate).Body, Grey));
        context.Canvas.DrawPath(sides!, Ink.Stroke(context, Theme.Ink, Theme.Line, Grey));
    }

    protected override void OnDestroy()
    {
        wedge?.Dispose();
        sides?.Dispose();
    }

    // The paths of the points on this box, made again only when either changes.
    private void Shape(SKRect box, Rect rect)
    {
        wedge?.Dispose();
        sides?.Dispose();
        shaped = box;
        changed = false;
        var unit = rect.Width > 0f ? box.Width / rect.Width : 1f;
        (float X, float Y) On(Vector2 p) => (box.MidX + (p.X * unit), box.MidY - (p.Y * unit));
        wedge = Ink.Polyline(true, On(BaseLeft), On(Tip), On(BaseRight));
        sides = Ink.Polyline(false, On(EdgeLeft), On(Tip), On(EdgeRight));
    }
}
