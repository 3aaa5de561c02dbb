using System.Globalization;
using SkiaSharp;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.UI;

/// <summary>
/// A label. Right-to-left text arrives already shaped and in display order and is drawn left to right,
/// unless <see cref="Shaping"/> asks the label to shape logical text itself. Layout is measured at once,
/// even on a hidden label, and kept until the text or the rect changes, so an unchanged label costs a
/// redraw of prepared glyphs and allocates nothing.
/// </summary>
public sealed partial class Text : Graphic, ILayoutElement
{
    private static readonly SKPaint Paint = new() { IsAntialias = true };
    private readonly TextLayout layout = new();
    private readonly List<int> lineStarts = [];
    private string value = "";
    private float fontSize = 36f;
    private bool bold = true;
    private bool wrap = true;
    private float lineSpacing = 1.15f;
    private bool richText = true;
    private bool rightToLeft;
    private RtlOptions? shaping;
    private bool bestFit;
    private float minFontSize = 12f;
    private float maxFontSize;
    private bool dirty = true;
    private float laidWidth = float.NaN;
    private float laidHeight = float.NaN;
    private bool faultReported;
    private float naturalWidth = -1f;
    private static long settings;
    private long settingsVersion = Interlocked.Increment(ref settings);

    public string Value
    {
        get => value;
        set
        {
            value ??= "";
            if (this.value != value)
            {
                this.value = value;
                Invalidate();
                World.LayoutDirty = true;
            }
        }
    }

    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, value);
    }

    public bool Bold
    {
        get => bold;
        set => Set(ref bold, value);
    }

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    public bool Wrap
    {
        get => wrap;
        set => Set(ref wrap, value);
    }

    public Color OutlineColor { get; set; } = new(0.12f, 0.08f, 0.16f);

    /// <summary>Outline width in text units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, value);
    }

    /// <summary>Whether colour tags are read. Turn it off for text typed by players: it is never markup.</summary>
    public bool RichText
    {
        get => richText;
        set => Set(ref richText, value);
    }

    /// <summary>
    /// The text reads right to left: left and right alignment swap, and a display-order line too wide for
    /// the rect breaks from its right end, so the lines still read top to bottom.
    /// </summary>
    public bool RightToLeft
    {
        get => rightToLeft;
        set => Set(ref rightToLeft, value);
    }

    /// <summary>When set, the value is logical right-to-left text: the label wraps it, then shapes each line.</summary>
    public RtlOptions? Shaping
    {
        get => shaping;
        set
        {
            if (shaping != value)
            {
                shaping = value;
                Invalidate();
            }
        }
    }

    /// <summary>Shrinks the font, down to <see cref="MinFontSize"/>, until the text fits its rect.</summary>
    public bool BestFit
    {
        get => bestFit;
        set => Set(ref bestFit, value);
    }

    public float MinFontSize
    {
        get => minFontSize;
        set => Set(ref minFontSize, value);
    }

    /// <summary>The largest size best fit tries; 0 means <see cref="FontSize"/>.</summary>
    public float MaxFontSize
    {
        get => maxFontSize;
        set => Set(ref maxFontSize, value);
    }

    /// <summary>A vertical gradient fill in place of <see cref="Graphic.Color"/>, while <see cref="UseGradient"/> is on.</summary>
    public TextGradient Gradient { get; set; } = new(Color.White, Color.White);

    public bool UseGradient { get; set; }

    public bool StrikeThrough { get; set; }

    /// <summary>The size the text is drawn at: the font size, or what best fit chose.</summary>
    public float EffectiveFontSize
    {
        get
        {
            Measure();
            return EffectiveSize;
        }
    }

    /// <summary>Whether the text fits its rect at the effective size.</summary>
    public bool Fits
    {
        get
        {
            Measure();
            return FitsNow;
        }
    }

    /// <summary>
    /// Width of the text on one line, unwrapped, at its own font size (the largest best fit tries). It does
    /// not follow the rect: a label measured while its box was still narrow would otherwise ask for the
    /// width of its shrunk text, and its layout would settle differently after the next rebuild.
    /// </summary>
    public float PreferredWidth
    {
        get
        {
            if (naturalWidth < 0f)
            {
                var size = bestFit && maxFontSize > 0 ? maxFontSize : fontSize;
                Scratch.Build(new TextSettings(value, richText, bold, size, false, rightToLeft, shaping), float.PositiveInfinity);
                naturalWidth = Scratch.WidestParagraph;
            }

            return naturalWidth + (OutlineWidth * 2);
        }
    }

    /// <summary>Height the wrapped text needs in the current width.</summary>
    public float PreferredHeight => (LineCount * EffectiveSize * lineSpacing) + (OutlineWidth * 2);

    /// <summary>Lines after wrapping in the current width, measured at once.</summary>
    public int LineCount
    {
        get
        {
            Measure();
            return layout.Lines.Count;
        }
    }

    /// <summary>The index in <see cref="Value"/> at which each wrapped line starts.</summary>
    public IReadOnlyList<int> LineStarts
    {
        get
        {
            Measure();
            return lineStarts;
        }
    }

    private float EffectiveSize { get; set; } = 36f;

    private bool FitsNow { get; set; } = true;

    public override void Draw(DrawContext context, Rect rect)
    {
        if (value.Length == 0)
        {
            return;
        }

        Layout(rect.Width, rect.Height);
        if (!FitsNow && !faultReported && rect.Width > 0 && rect.Height > 0)
        {
            faultReported = true;
            Strict.Fault("text", string.Create(
                CultureInfo.InvariantCulture,
                $"\"{Shorten(value)}\" does not fit {rect.Width:0}x{rect.Height:0} in {Object.Name}"));
        }

        DrawLines(context, DrawContext.ToCanvas(rect));
    }

    protected override void OnDestroy()
    {
        layout.Clear();
        gradientShader?.Dispose();
        gradientShader = null;
        dirty = true;
    }

    /// <inheritdoc/>
    public override long? Look
    {
        get
        {
            // The text and every setting its layout follows change the version; the rect is the tree's to tell.
            var look = new LookHash();
            look.Add(settingsVersion);
            look.Add((int)Alignment);
            look.Add(OutlineColor);
            look.Add(OutlineWidth);
            look.Add(UseGradient);
            if (UseGradient)
            {
                look.Add(Gradient.Top);
                look.Add(Gradient.Middle ?? new Color(-1f, -1f, -1f, -1f));
                look.Add(Gradient.Bottom);
            }

            look.Add(StrikeThrough);
            return look.Value;
        }
    }

    private void Invalidate()
    {
        settingsVersion = Interlocked.Increment(ref settings);
        dirty = true;
        naturalWidth = -1f;
        faultReported = false;
    }

    private void Set<T>(ref T field, T newValue)
    {
        if (!EqualityComparer<T>.Default.Equals(field, newValue))
        {
            field = newValue;
            Invalidate();
        }
    }

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";
}
