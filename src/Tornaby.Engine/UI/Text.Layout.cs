using System.Numerics;

namespace Tornaby.Engine;

/// <summary>Layout of a label: rebuilt only when the text, a setting or the rect changes; best fit searches sizes.</summary>
public sealed partial class Text
{
    private static readonly TextLayout Scratch = new();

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
        laidWidth = width;
        laidHeight = height;
        faultReported = false;
        var largest = maxFontSize > 0 ? maxFontSize : fontSize;
        if (!bestFit)
        {
            Build(fontSize, width, height);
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

    private bool Build(float size, float width, float height)
    {
        EffectiveSize = size;
        var settings = new TextSettings(value, richText, bold, size, wrap, rightToLeft, shaping);
        layout.Build(settings, width);
        var fits = true;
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
