using System.Numerics;
using Tornaby.Engine.Core;

namespace Tornaby.Engine.UI;

/// <summary>Layout of a label: rebuilt only when the text, a setting or the rect changes; best fit searches sizes.</summary>
public sealed partial class Text
{
    private static readonly TextLayout Scratch = new();

    // How far a wrapped label shrinks to keep its longest word whole, as a share of its font size.
    private const float SmallestWordShrink = 0.6f;

    /// <summary>
    /// Where each line of another text would start, laid out with this label's settings and rect, without
    /// changing the label: for cutting a prepared text into the label's lines.
    /// </summary>
    public List<int> LineStartsOf(string text)
    {
        var width = Object.Transform is RectTransform rect ? rect.Size.X : float.PositiveInfinity;
        Scratch.Build(new TextSettings(text ?? "", richText, bold, EffectiveFontSize, wrap, rightToLeft, shaping), width);
        var starts = new List<int>(Scratch.Lines.Count);
        foreach (var line in Scratch.Lines)
        {
            starts.Add(Scratch.SourceIndexOf(line.Start, text ?? ""));
        }

        return starts;
    }

    /// <summary>Layouts made by every label so far, for the bench.</summary>
    public static long Layouts { get; private set; }

    private void Measure()
    {
        var size = Object.Transform is RectTransform rect ? rect.Size : new Vector2(float.PositiveInfinity);
        Layout(size.X, size.Y);
    }

    private void Layout(float width, float height)
    {
        if (!dirty && width == laidWidth && height == laidHeight)
        {
            return;
        }

        dirty = false;
        Layouts++;
        laidWidth = width;
        laidHeight = height;
        faultReported = false;
        var largest = maxFontSize > 0 ? maxFontSize : fontSize;
        if (!bestFit)
        {
            if (!Build(fontSize, width, height) && layout.CutsWord)
            {
                ShrinkToWords(width, height);
            }
        }
        else if (!Build(largest, width, height))
        {
            // The largest whole size between the two that fits.
            var low = (int)MathF.Ceiling(minFontSize);
            var high = (int)MathF.Floor(largest) - 1;
            var best = -1;
            while (low <= high)
            {
                var middle = (low + high) / 2;
                if (Build(middle, width, height))
                {
                    best = middle;
                    low = middle + 1;
                }
                else
                {
                    high = middle - 1;
                }
            }

            Build(best > 0 ? best : minFontSize, width, height);
        }

        lineStarts.Clear();
        foreach (var line in layout.Lines)
        {
            lineStarts.Add(layout.SourceIndexOf(line.Start, value));
        }
    }

    /// <summary>
    /// A wrapped word too wide for the box would be cut between its letters: the label takes the largest
    /// size, down to a floor, at which every word keeps whole, and grows in lines instead.
    /// </summary>
    private void ShrinkToWords(float width, float height)
    {
        var floor = MathF.Max(minFontSize, fontSize * SmallestWordShrink);
        var low = (int)MathF.Ceiling(floor);
        var high = (int)MathF.Ceiling(fontSize) - 1;
        var best = -1;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            Build(middle, width, height);
            if (layout.CutsWord)
            {
                high = middle - 1;
            }
            else
            {
                best = middle;
                low = middle + 1;
            }
        }

        Build(best > 0 ? best : floor, width, height);
    }

    private bool Build(float size, float width, float height)
    {
        EffectiveSize = size;
        var settings = new TextSettings(value, richText, bold, size, wrap, rightToLeft, shaping);
        layout.Build(settings, width);
        // A word cut between two of its letters reads as two words: the text does not fit.
        var fits = !layout.CutsWord;
        const float slack = 0.5f;
        foreach (var line in layout.Lines)
        {
            fits &= line.Width <= width + slack;
        }

        var needed = ((layout.Lines.Count - 1) * size * lineSpacing) + size;
        FitsNow = fits && (float.IsInfinity(height) || needed <= height + slack);
        return FitsNow;
    }
}
