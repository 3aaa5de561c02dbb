using System.Text;
using SkiaSharp;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine;

/// <summary>
/// Lays text out for drawing: colour tags, a face per character, advances, line breaks, and for each
/// line prepared glyph blobs. Built when the text or its box changes; drawing only reads it.
/// </summary>
internal sealed class TextLayout
{
    private readonly StringBuilder visible = new();
    private readonly List<int> sourceIndex = [];
    private readonly List<byte> colorIndex = [];
    private readonly List<(int Start, int End)> ranges = [];
    private readonly SKFont font = new();
    private readonly SKTextBlobBuilder builder = new();
    private readonly List<TextLine> spare = [];
    private string plain = "";
    private SKTypeface?[] faces = [];
    private ushort[] glyphs = [];
    private float[] advances = [];
    private bool[] skip = [];
    private SKPoint[] nudges = [];
    private readonly StringBuilder scratch = new();
    private bool bold;
    private bool tags;
    private float size;

    public List<TextLine> Lines { get; } = [];

    /// <summary>Colours of the tags; 0 is the label's own colour.</summary>
    public List<Color> Palette { get; } = [];

    /// <summary>Width of the widest paragraph, unwrapped.</summary>
    public float WidestParagraph { get; private set; }

    /// <summary>Whether wrapping had to cut a word too wide for the line between two of its letters.</summary>
    public bool CutsWord { get; private set; }

    public SKFontMetrics Metrics { get; private set; }

    public void Build(in TextSettings settings, float width)
    {
        bold = settings.Bold;
        size = settings.Size;
        tags = settings.Tags;
        var text = settings.Source;
        var wrap = settings.Wrap && width > 0 && !float.IsInfinity(width);
        var widest = -1f;
        if (settings.Shaping is { } shaping)
        {
            var options = shaping with { Tags = settings.Tags };
            widest = 0;
            foreach (var line in RtlText.Wrap(text, float.PositiveInfinity, MeasureVisible, options))
            {
                widest = MathF.Max(widest, MeasureVisible(line));
            }

            text = string.Join('\n', RtlText.Wrap(text, wrap ? width : float.PositiveInfinity, MeasureVisible, options));
            wrap = false;
        }

        RichText.Parse(text, settings.Tags, visible, sourceIndex, colorIndex, Palette);
        plain = visible.ToString();
        if (widest >= 0)
        {
            // Shaped lines no longer map back to the source characters.
            sourceIndex.Clear();
        }

        Prepare(plain);
        font.Typeface = Fonts.Get(bold);
        font.Size = size;
        font.Embolden = false;
        Metrics = font.Metrics;
        var unwrapped = Break(wrap, settings.RightToLeft, width);
        WidestParagraph = widest >= 0 ? widest : unwrapped;
        Release();
        foreach (var range in ranges)
        {
            Lines.Add(MakeLine(range.Start, range.End, settings.RightToLeft));
        }
    }

    /// <summary>The character index in the source text (tags included) of a visible character.</summary>
    public int SourceIndexOf(int visibleIndex, string source) =>
        visibleIndex < sourceIndex.Count ? sourceIndex[visibleIndex] : sourceIndex.Count == 0 && visibleIndex < plain.Length ? visibleIndex : source.Length;

    /// <summary>The visible character at or after a source index (tags skipped).</summary>
    public int VisibleIndexOf(int source)
    {
        if (sourceIndex.Count == 0)
        {
            return Math.Clamp(source, 0, plain.Length);
        }

        for (var i = 0; i < sourceIndex.Count; i++)
        {
            if (sourceIndex[i] >= source)
            {
                return i;
            }
        }

        return plain.Length;
    }

    /// <summary>The drawn width of visible characters <c>[start, end)</c>.</summary>
    public float Advance(int start, int end)
    {
        var total = 0f;
        for (var i = start; i < end && i < plain.Length; i++)
        {
            total += advances[i];
        }

        return total;
    }

    /// <summary>Drawn width of a line, its colour tags left out when tags are read.</summary>
    private float MeasureVisible(string text)
    {
        if (!tags || !text.Contains('<'))
        {
            return Measure(text);
        }

        RichText.Parse(text, true, scratch, [], [], []);
        return Measure(scratch.ToString());
    }

    /// <summary>Drawn width of a single line of text at the current size.</summary>
    private float Measure(string text)
    {
        Prepare(text);
        var total = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            total += advances[i];
        }

        return total;
    }

    private float Break(bool wrap, bool rightToLeft, float width)
    {
        ranges.Clear();
        CutsWord = false;
        var widest = 0f;
        var start = 0;
        for (var i = 0; i <= plain.Length; i++)
        {
            if (i < plain.Length && plain[i] != '\n')
            {
                continue;
            }

            widest = MathF.Max(widest, Width(start, i, rightToLeft));
            if (!wrap)
            {
                ranges.Add((start, i));
            }
            else if (rightToLeft)
            {
                CutsWord |= LineBreaker.Backward(plain, advances, start, i, width, ranges);
            }
            else
            {
                CutsWord |= LineBreaker.Forward(plain, advances, start, i, width, ranges);
            }

            start = i + 1;
        }

        return widest;
    }

    private TextLine MakeLine(int start, int end, bool rightToLeft)
    {
        Trim(ref start, ref end, rightToLeft);
        var line = spare.Count > 0 ? spare[^1] : new TextLine();
        if (spare.Count > 0)
        {
            spare.RemoveAt(spare.Count - 1);
        }

        line.Start = start;
        line.End = end;
        var x = 0f;
        var pieceStart = start;
        for (var i = start; i <= end; i++)
        {
            if (i < end && (i == pieceStart || (faces[i] == faces[pieceStart] && ColorAt(i) == ColorAt(pieceStart)) || skip[i]))
            {
                continue;
            }

            x = AddPiece(line, pieceStart, i, x);
            pieceStart = i;
        }

        line.Width = x;
        return line;
    }

    private float AddPiece(TextLine line, int start, int end, float x)
    {
        var count = 0;
        for (var i = start; i < end; i++)
        {
            count += skip[i] ? 0 : 1;
        }

        if (count == 0)
        {
            for (var i = start; i < end; i++)
            {
                x += advances[i];
            }

            return x;
        }

        SetFace(faces[start]!);
        var lifted = false;
        for (var i = start; i < end; i++)
        {
            lifted |= nudges[i].Y != 0;
        }

        // Only a piece with a mark stacked on another needs a height for each glyph.
        var k = 0;
        if (lifted)
        {
            var run = builder.AllocatePositionedRun(font, count);
            for (var i = start; i < end; i++)
            {
                if (!skip[i])
                {
                    run.Glyphs[k] = glyphs[i];
                    run.Positions[k++] = new SKPoint(x + nudges[i].X, nudges[i].Y);
                }

                x += advances[i];
            }
        }
        else
        {
            var run = builder.AllocateHorizontalRun(font, count, 0);
            for (var i = start; i < end; i++)
            {
                if (!skip[i])
                {
                    run.Glyphs[k] = glyphs[i];
                    run.Positions[k++] = x + nudges[i].X;
                }

                x += advances[i];
            }
        }

        if (builder.Build() is { } blob)
        {
            line.Pieces.Add(new TextPiece(blob, ColorAt(start)));
        }

        return x;
    }

    private byte ColorAt(int i) => i < colorIndex.Count ? colorIndex[i] : (byte)0;

    private void Trim(ref int start, ref int end, bool rightToLeft)
    {
        while (end > start && (LineBreaker.IsSpace(plain[end - 1]) || plain[end - 1] == '\r'))
        {
            end--;
        }

        while (rightToLeft && start < end && LineBreaker.IsSpace(plain[start]))
        {
            start++;
        }
    }

    private float Width(int start, int end, bool rightToLeft)
    {
        Trim(ref start, ref end, rightToLeft);
        var total = 0f;
        for (var i = start; i < end; i++)
        {
            total += advances[i];
        }

        return total;
    }

    /// <summary>Finds a face, glyph and advance for each character; a face that drew the last one is kept while it can.</summary>
    private void Prepare(string text)
    {
        if (faces.Length < text.Length)
        {
            var length = Math.Max(text.Length, faces.Length * 2);
            faces = new SKTypeface?[length];
            glyphs = new ushort[length];
            advances = new float[length];
            skip = new bool[length];
            nudges = new SKPoint[length];
        }

        SKTypeface? current = null;
        for (var i = 0; i < text.Length; i++)
        {
            var pair = char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]);
            var codePoint = pair ? char.ConvertToUtf32(text[i], text[i + 1]) : text[i];
            var hidden = Fonts.IsControl(codePoint);
            var face = current is not null && (hidden || Fonts.Contains(current, codePoint)) ? current : Fonts.For(codePoint, bold);
            current = face;
            SetFace(face);
            faces[i] = face;
            skip[i] = hidden;
            glyphs[i] = hidden ? (ushort)0 : font.GetGlyph(codePoint);
            advances[i] = hidden ? 0 : font.MeasureText([glyphs[i]]);
            nudges[i] = default;
            if (!hidden && i > 0 && IsMark(text[i]))
            {
                PlaceMark(text, i);
            }

            if (pair)
            {
                i++;
                faces[i] = face;
                skip[i] = true;
                glyphs[i] = 0;
                advances[i] = 0;
                nudges[i] = default;
            }
        }
    }

    private static bool IsMark(char c) =>
        ArabicJoining.IsMark(c) || char.GetUnicodeCategory(c) == System.Globalization.UnicodeCategory.NonSpacingMark;

    /// <summary>
    /// Fonts leave it to a shaper to put a combining mark on its letter, which this layout does not run: the
    /// mark takes no room and is centred over the letter before it, and a second mark above the letter
    /// stands on the first.
    /// </summary>
    private void PlaceMark(string text, int i)
    {
        var letter = i - 1;
        while (letter > 0 && IsMark(text[letter]))
        {
            letter--;
        }

        font.MeasureText([glyphs[i]], out var bounds);
        advances[i] = 0;
        var x = -(advances[letter] / 2) - bounds.MidX;
        var y = 0f;
        if (letter < i - 1 && bounds.Bottom < 0)
        {
            font.MeasureText([glyphs[i - 1]], out var below);
            if (below.Bottom < 0)
            {
                y = nudges[i - 1].Y + below.Top - bounds.Bottom;
            }
        }

        nudges[i] = new SKPoint(x, y);
    }

    private void SetFace(SKTypeface face)
    {
        font.Typeface = face;
        font.Size = size;
        font.Embolden = bold && face.FontStyle.Weight < (int)SKFontStyleWeight.SemiBold;
    }

    /// <summary>Frees the prepared glyphs; the next build makes them again.</summary>
    public void Clear()
    {
        Release();
        spare.Clear();
    }

    private void Release()
    {
        foreach (var line in Lines)
        {
            line.Release();
            spare.Add(line);
        }

        Lines.Clear();
    }
}
