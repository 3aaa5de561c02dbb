using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Kit;

/// <summary>
/// Shrinks a one-line label until it fits its width, down to the smallest readable size. A label that
/// still does not fit is a content fault.
/// </summary>
public sealed class Shrink : Behaviour
{
    public const float Smallest = 24f;

    private string? fitted;

    public float Largest { get; set; } = Theme.Type.Button.Size;

    private float maxWidth = float.MaxValue;

    public float MaxWidth
    {
        get => maxWidth;
        set
        {
            if (maxWidth != value)
            {
                maxWidth = value;
                fitted = null;
            }
        }
    }

    /// <summary>
    /// A shorter wording of the text on show (the same without its lead-in), put in when the text does not fit
    /// even at the smallest size; null when there is none.
    /// </summary>
    public Func<string?>? Shorter { get; set; }

    /// <summary>A marquee around the label scrolls what still does not fit at the smallest size: no fault then.</summary>
    public bool Scrolls { get; set; }

    protected override void LateUpdate() => Fit();

    // A text set while the label was hidden fits the moment it shows: whatever shows it (a routine at a frame's end,
    // an animation event) may do so after this frame's late updates, and the label would be drawn once unfitted.
    // (Only once it has been fitted: a shrink just added has not been told its sizes yet.) A label still coming
    // into view may not measure as it will draw, so a text that seems too wide here is measured again at the late
    // update, which reports it if it still does not fit.
    protected override void OnEnable()
    {
        if (fitted is not null)
        {
            Fit(report: false);
        }
    }

    /// <summary>Refits now; cheap when the text has not changed.</summary>
    public void Fit() => Fit(report: true);

    /// <summary>
    /// Refits now while the owner may still be changing what stands beside the label (a button's icon and price
    /// are set one after the other): a text that does not fit yet is fitted again at the late update, which
    /// reports it only if it still does not fit.
    /// </summary>
    public void Refit() => Fit(report: false);

    private void Fit(bool report)
    {
        if (GetComponent<Text>() is not { } text || ReferenceEquals(fitted, text.Value))
        {
            return;
        }

        fitted = text.Value;
        text.FontSize = Largest;
        while (text.PreferredWidth > MaxWidth && text.FontSize > Smallest)
        {
            text.FontSize = MathF.Max(Smallest, text.FontSize - 2f);
        }

        if (text.PreferredWidth > MaxWidth && Shorter?.Invoke() is { Length: > 0 } shorter && shorter != text.Value)
        {
            text.Value = shorter;
            Fit(report);
            return;
        }

        if (text.PreferredWidth > MaxWidth && !Scrolls && !report)
        {
            fitted = null;
        }
        else if (text.PreferredWidth > MaxWidth && !Scrolls)
        {
            Strict.Fault("fit", $"'{text.Value}' does not fit {MaxWidth} units");
        }

        World.LayoutDirty = true;
    }
}
