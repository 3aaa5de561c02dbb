/*
 * Turns character indices into positions along the text and back again, by measuring prefixes of
 * the shown text with one shared font. TryGetCaret serves the caret graphic, IndexAt finds the
 * index for a screen point, and KeepCaretInView shifts the text's rect through SlideTo when the
 * caret would leave it. The slide field records the shift already applied, so the rect's position
 * and that field must change together.
 */
using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;

namespace Tornaby.Engine.UI.Widgets;

/// <summary>Where the caret and selection are drawn, and which character a point falls on.</summary>
public sealed partial class InputField
{
    /// <summary>The caret's x and the selection's span, in the text's local space, and the line's box.</summary>
    internal bool TryGetCaret(out float caretX, out float from, out float to, out Rect line)
    {
        caretX = from = to = 0;
        line = default;
        if (textComponent is null)
        {
            return false;
        }

        var text = textComponent.Value;
        var font = PrepareFont();
        var box = textComponent.Rect.LocalRect;
        var start = LineStart(box, font.MeasureText(text));
        // Measures what is shown, which is dots for a password. The Min keeps the slice valid if
        // the shown text is shorter than the caret position.
        caretX = start + font.MeasureText(text.AsSpan(0, Math.Min(caretPosition, text.Length)));
        from = start + font.MeasureText(text.AsSpan(0, Math.Min(SelectionStart, text.Length)));
        to = start + font.MeasureText(text.AsSpan(0, Math.Min(SelectionEnd, text.Length)));
        var height = textComponent.FontSize * textComponent.LineSpacing;
        // The alignment's number divided by 3 gives the row and its remainder the column, so 4
        // means middle row, centre column. Reordering that enum would break this.
        var row = (int)textComponent.Alignment / 3;
        var bottom = row switch
        {
            0 => box.YMax - height,
            1 => box.Center.Y - (height / 2),
            _ => box.YMin,
        };
        line = new Rect(box.X, bottom, box.Width, height);
        return true;
    }

    /// <summary>Slides left-aligned text that is wider than its rect so that the caret stays inside it.</summary>
    private void KeepCaretInView()
    {
        if (textComponent is null || (int)textComponent.Alignment % 3 != 0)
        {
            return;
        }

        var font = PrepareFont();
        var text = textComponent.Value;
        var width = textComponent.Rect.LocalRect.Width;
        var caretX = font.MeasureText(text.AsSpan(0, Math.Min(caretPosition, text.Length)));
        var wanted = slide;
        // With width 200, caret width 2 and the caret at 250, the limit of 198 is passed and the
        // slide becomes 52.
        if (caretX - wanted > width - CaretWidth)
        {
            wanted = caretX - width + CaretWidth;
        }
        else if (caretX - wanted < 0)
        {
            wanted = caretX;
        }

        // The upper bound pulls the text back after deletions, so no gap stays at the right; text
        // that fits gets a slide of 0.
        SlideTo(Math.Clamp(wanted, 0, MathF.Max(0, font.MeasureText(text) + CaretWidth - width)));
    }

    private void SlideTo(float value)
    {
        if (textComponent is null || value == slide)
        {
            return;
        }

        var rect = textComponent.Rect;
        // Moves by the difference only, which preserves the position set by the layout: going from
        // 0 to 52 shifts the rect 52 to the left.
        rect.AnchoredPosition += new Vector2(slide - value, 0);
        slide = value;
    }

    private void EnsureCaret()
    {
        if (caret is { IsDestroyed: false } || textComponent is null)
        {
            return;
        }

        var node = new SceneObject("Caret", textComponent.Object, ui: true);
        // With the same pivot and a full stretch, the caret's local space matches the text's, so
        // TryGetCaret's coordinates need no conversion. As a child it also follows the slide.
        node.Rect.Pivot = textComponent.Rect.Pivot;
        node.Rect.Stretch();
        caret = node.AddComponent<InputCaret>();
        caret.RaycastTarget = false;
        caret.Field = this;
    }

    private int IndexAt(Vector2 screenPoint)
    {
        if (textComponent is null)
        {
            return buffer.Length;
        }

        var local = RectUtility.ScreenToLocal(textComponent.Rect, screenPoint);
        var font = PrepareFont();
        var text = textComponent.Value;
        var x = local.X - LineStart(textComponent.Rect.LocalRect, font.MeasureText(text));
        var best = 0;
        var bestDistance = float.MaxValue;
        // Tests every boundary including the end. With boundaries at 0, 10 and 20, x = 14 picks
        // index 1; a tie goes to the lower index.
        for (var i = 0; i <= text.Length; i++)
        {
            var distance = MathF.Abs(font.MeasureText(text.AsSpan(0, i)) - x);
            if (distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }

        return Math.Min(best, buffer.Length);
    }

    private SkiaSharp.SKFont PrepareFont()
    {
        var font = InputCaret.MeasureFont;
        font.Typeface = Fonts.Get(textComponent!.Bold);
        font.Size = textComponent.FontSize;
        return font;
    }

    private float LineStart(Rect box, float width) => ((int)textComponent!.Alignment % 3) switch
    {
        0 => box.XMin,
        1 => box.Center.X - (width / 2),
        _ => box.XMax - width,
    };
}
