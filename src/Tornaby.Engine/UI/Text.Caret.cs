using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.UI;

/// <summary>Where characters sit, for carets and selections of input fields.</summary>
public sealed partial class Text
{
    /// <summary>
    /// The caret before the character at <paramref name="index"/> of <see cref="Value"/> (the end when past
    /// it), as a zero-width rect in the label's local space, y up, one line tall.
    /// </summary>
    public Rect CaretRect(int index)
    {
        var local = Object.Transform is RectTransform rect ? rect.LocalRect : new Maths.Rect(0, 0, 0, 0);
        Layout(local.Width, local.Height);
        var box = DrawContext.ToCanvas(local);
        var top = BlockTop(box, out var column, out _);
        var lineHeight = EffectiveSize * lineSpacing;
        var lines = layout.Lines;
        if (lines.Count == 0)
        {
            return new Maths.Rect(LineLeft(box, column, 0), -(top + lineHeight), 0, lineHeight);
        }

        var visible = layout.VisibleIndexOf(index);
        var row = lines.Count - 1;
        for (var i = 0; i < lines.Count - 1; i++)
        {
            if (visible < lines[i + 1].Start)
            {
                row = i;
                break;
            }
        }

        var line = lines[row];
        var x = LineLeft(box, column, line.Width) + layout.Advance(line.Start, Math.Clamp(visible, line.Start, line.End));
        var lineTop = top + (row * lineHeight);
        return Maths.Rect.FromMinMax(new Vector2(x, -(lineTop + lineHeight)), new Vector2(x, -lineTop));
    }
}
