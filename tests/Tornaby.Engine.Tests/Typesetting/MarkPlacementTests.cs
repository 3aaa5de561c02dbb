/*
 * Checks that combining marks are drawn over the letter they belong to and add no width. Each
 * sample is drawn as black text on a white bitmap by Draw, which returns the picture together with
 * the layout that measured it. The theory compares a marked word with its bare twin pixel by
 * pixel, then asks the layout where the marked letter lies. The fact compares the highest ink of
 * two drawings. Both rely on the shared start point Origin, so that the same letters land on the
 * same pixels.
 */
using SkiaSharp;

namespace Tornaby.Engine.Tests.Typesetting;

/// <summary>Combining marks sit on their own letter, as a shaper would put them, not beside it.</summary>
public sealed class MarkPlacementTests
{
    // Text with marks, the same without them: the marks add ink above or below their letter, never beside it.
    public static TheoryData<string, string, string> Words => new()
    {
        { "damma on the first letter of a word", "يُفتح", "يفتح" },
        { "shadda and fatha on the last letter", "تخطَّ", "تخط" },
        { "tanwin before a final alef", "بطلًا", "بطلا" },
        { "Persian hamza above a final heh", "خانهٔ", "خانه" },
        { "an acute accent on a Latin letter", "rame\u0301", "rame" },
    };

    [Theory]
    [MemberData(nameof(Words))]
    public void AMark_AddsNoWidth_AndSitsOverItsLetter(string because, string marked, string bare)
    {
        // The first character picks the script: Arabic letters lie above U+0600 and get shaped,
        // while "rame" starts below it and is laid out as it stands.
        var shaping = marked[0] > '\u0600' ? RtlOptions.Arabic : (RtlOptions?)null;
        using var withMarks = Draw(marked, shaping);
        using var without = Draw(bare, shaping);

        Assert.True(Math.Abs(withMarks.Width - without.Width) < 0.5f, $"{because}: width {withMarks.Width} against {without.Width}");

        // The marks are the ink the bare word lacks; their middle lies over the letter they follow.
        var marks = SKRectI.Empty;
        for (var y = 0; y < withMarks.Bitmap.Height; y++)
        {
            for (var x = 0; x < withMarks.Bitmap.Width; x++)
            {
                if (Inked(withMarks.Bitmap, x, y) && !Inked(without.Bitmap, x, y))
                {
                    // Right and bottom are exclusive, hence the x + 1 and y + 1. The first pixel
                    // seeds the rectangle, because a union with the empty one at 0,0 would stretch
                    // it to the corner of the bitmap.
                    marks = marks.IsEmpty ? new SKRectI(x, y, x + 1, y + 1) : SKRectI.Union(marks, new SKRectI(x, y, x + 1, y + 1));
                }
            }
        }

        // Advance counts characters of the drawn string, so the mark is looked up in the shaped
        // text and not in the input. A mark follows its letter there, which puts the letter at
        // mark - 1.
        var display = shaping is { } options ? RtlText.Shape(marked, options) : marked;
        var mark = display.IndexOf(display.First(c => char.GetUnicodeCategory(c) == System.Globalization.UnicodeCategory.NonSpacingMark));
        var letterLeft = Origin + withMarks.Layout.Advance(0, mark - 1);
        var letterRight = Origin + withMarks.Layout.Advance(0, mark);
        Assert.False(marks.IsEmpty, $"{because}: the mark drew nothing");
        Assert.True(marks.MidX > letterLeft && marks.MidX < letterRight, $"{because}: mark at {marks.MidX}, its letter from {letterLeft} to {letterRight}");
    }

    [Fact]
    public void ASecondMarkAboveALetter_StandsOnTheFirst()
    {
        using var shadda = Draw("تخطّ", RtlOptions.Arabic);
        using var both = Draw("تخطَّ", RtlOptions.Arabic);

        // Rows are counted downwards, so a smaller top is higher; the fatha must rise more than 4
        // pixels above the shadda.
        Assert.True(Top(both.Bitmap) < Top(shadda.Bitmap) - 4, $"fatha over shadda reaches {Top(both.Bitmap)}, shadda alone {Top(shadda.Bitmap)}");
    }

    private const float Origin = 200;

    private static bool Inked(SKBitmap bitmap, int x, int y) => bitmap.GetPixel(x, y).Red < 128;

    private static int Top(SKBitmap bitmap)
    {
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                if (Inked(bitmap, x, y))
                {
                    return y;
                }
            }
        }

        // A picture without ink gives the height, one past the last row, and so counts as lower
        // than any drawn text.
        return bitmap.Height;
    }

    /// <summary>
    /// Only the first line is drawn and measured, so a sample must stay on one line; the infinite
    /// limit gives it nothing to wrap at.
    /// </summary>
    private static Drawn Draw(string text, RtlOptions? shaping)
    {
        var layout = new TextLayout();
        layout.Build(new TextSettings(text, false, true, 80, false, shaping.HasValue, shaping), float.PositiveInfinity);
        var bitmap = new SKBitmap(800, 300);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.Black, IsAntialias = false })
        {
            canvas.Clear(SKColors.White);
            foreach (var piece in layout.Lines[0].Pieces)
            {
                canvas.DrawText(piece.Blob, Origin, 200, paint);
            }
        }

        return new Drawn(layout, bitmap, layout.Lines[0].Width);
    }

    /// <summary>
    /// Keeps the layout alive beside the bitmap, since the test still reads its advances after
    /// drawing, and releases both together.
    /// </summary>
    private sealed record Drawn(TextLayout Layout, SKBitmap Bitmap, float Width) : IDisposable
    {
        public void Dispose()
        {
            Layout.Clear();
            Bitmap.Dispose();
        }
    }
}
