/*
 * Paints an input field's selection box or, when nothing is selected, its caret bar, asking the
 * field for fresh positions on each draw. It is never hit by the pointer.
 */
using SkiaSharp;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.UI.Widgets;

/// <summary>Draws an input field's selection and blinking caret over its text.</summary>
internal sealed class InputCaret : Graphic
{
    public InputField? Field { get; set; }

    public override void Draw(DrawContext context, Rect rect)
    {
        if (Field is not { IsFocused: true } field || !field.TryGetCaret(out var caretX, out var from, out var to, out var line))
        {
            return;
        }

        var canvas = context.Canvas;
        if (to > from)
        {
            var selection = DrawContext.ToCanvas(new Rect(from, line.Y, to - from, line.Height));
            canvas.DrawRect(selection, Paints.Solid(context.Tint(field.SelectionColor)));
        }
        else if (field.CaretVisible)
        {
            var width = field.CaretWidth;
            // Centred on the character boundary: x 100 with width 2 covers 99 to 101.
            var caret = DrawContext.ToCanvas(new Rect(caretX - (width / 2), line.Y, width, line.Height));
            canvas.DrawRect(caret, Paints.Solid(context.Tint(field.CaretColor)));
        }
    }

    public override bool HitTest(System.Numerics.Vector2 screenPoint) => false;

    /// <summary>
    /// One font shared by all fields, so its typeface and size must be set before each round of
    /// measuring.
    /// </summary>
    internal static SKFont MeasureFont { get; } = new();
}
