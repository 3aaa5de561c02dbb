using SkiaSharp;

namespace Tornaby.Engine;

/// <summary>
/// A label. Right-to-left text arrives already shaped and in display order; it is drawn left to right.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private static readonly SKPaint Paint = new() { IsAntialias = true };
    private static readonly SKFont Font = new();
    private string value = "";
    private float fontSize = 36f;
    private bool bold = true;
    private readonly List<string> lines = [];
    private float layoutWidth = -1;

    public string Value
    {
        get => value;
        set
        {
            if (this.value != value)
            {
                this.value = value ?? "";
                layoutWidth = -1;
                World.LayoutDirty = true;
            }
        }
    }

    public float FontSize
    {
        get => fontSize;
        set
        {
            fontSize = value;
            layoutWidth = -1;
        }
    }

    public bool Bold
    {
        get => bold;
        set
        {
            bold = value;
            layoutWidth = -1;
        }
    }

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    public bool Wrap { get; set; } = true;

    public Color OutlineColor { get; set; } = new(0.12f, 0.08f, 0.16f);

    /// <summary>Outline width in text units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public float LineSpacing { get; set; } = 1.15f;

    /// <summary>Width of the text on one line, unwrapped.</summary>
    public float PreferredWidth
    {
        get
        {
            Prepare();
            var widest = 0f;
            foreach (var line in value.Split('\n'))
            {
                widest = MathF.Max(widest, Font.MeasureText(line));
            }

            return widest + (OutlineWidth * 2);
        }
    }

    /// <summary>Height the wrapped text needs in the current width.</summary>
    public float PreferredHeight => (LineCount * fontSize * LineSpacing) + (OutlineWidth * 2);

    /// <summary>Lines after wrapping in the current width, measured at once.</summary>
    public int LineCount
    {
        get
        {
            Layout(Object.Transform is RectTransform rect ? rect.Size.X : float.MaxValue);
            return lines.Count;
        }
    }

    public override void Draw(DrawContext context, Rect rect)
    {
        if (value.Length == 0)
        {
            return;
        }

        Layout(rect.Width);
        var canvas = context.Canvas;
        var box = DrawContext.ToCanvas(rect);
        var lineHeight = fontSize * LineSpacing;
        var total = lines.Count * lineHeight;
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var top = row switch
        {
            0 => box.Top,
            1 => box.MidY - (total / 2),
            _ => box.Bottom - total,
        };
        Font.GetFontMetrics(out var metrics);
        var baselineOffset = ((lineHeight - (metrics.Descent - metrics.Ascent)) / 2) - metrics.Ascent;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var width = Font.MeasureText(line);
            var x = column switch
            {
                0 => box.Left,
                1 => box.MidX - (width / 2),
                _ => box.Right - width,
            };
            var y = top + (i * lineHeight) + baselineOffset;
            if (OutlineWidth > 0)
            {
                Paint.Style = SKPaintStyle.Stroke;
                Paint.StrokeWidth = OutlineWidth * 2;
                Paint.StrokeJoin = SKStrokeJoin.Round;
                Paint.ColorFilter = null;
                Paint.Color = context.Tint(OutlineColor);
                canvas.DrawText(line, x, y, SKTextAlign.Left, Font, Paint);
            }

            Paint.Style = SKPaintStyle.Fill;
            Paint.ColorFilter = Grey ? Paints.GreyFilter : null;
            Paint.Color = context.Tint(Color);
            canvas.DrawText(line, x, y, SKTextAlign.Left, Font, Paint);
        }
    }

    private void Prepare()
    {
        Font.Typeface = Fonts.Get(bold);
        Font.Size = fontSize;
    }

    private void Layout(float width)
    {
        Prepare();
        if (layoutWidth == width)
        {
            return;
        }

        layoutWidth = width;
        lines.Clear();
        foreach (var paragraph in value.Split('\n'))
        {
            if (!Wrap || Font.MeasureText(paragraph) <= width)
            {
                lines.Add(paragraph);
                continue;
            }

            var current = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && Font.MeasureText(candidate) > width)
                {
                    lines.Add(current);
                    current = word;
                }
                else
                {
                    current = candidate;
                }
            }

            lines.Add(current);
        }
    }
}
