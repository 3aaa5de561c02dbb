using System.Globalization;
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Deck;

/// <summary>
/// Moves a bar to a new fill in 0.3 s of frame time, in a straight line; a level text, when given, shows
/// the fill as a whole percentage all along. A new target replaces the running one.
/// </summary>
public sealed class BarMotion : Behaviour
{
    public const float Seconds = 0.3f;

    private float from;
    private float left = -1f;
    private Text? label;

    public ProgressBar Bar { get; set; } = null!;

    /// <summary>The text key the percentage is written into ("{0}"), so the number says what it counts; none writes it bare.</summary>
    public string? CaptionKey { get; set; }

    public float Target { get; private set; }

    public void MoveTo(float target, Text? text = null)
    {
        from = Bar.Value;
        Target = MathF.Max(0f, target);
        label = text;
        left = Seconds;
        Show(from);
    }

    /// <summary>Stops where it is.</summary>
    public void Stop() => left = -1f;

    /// <summary>Jumps to a fill without moving.</summary>
    public void Set(float value)
    {
        left = -1f;
        Target = MathF.Max(0f, value);
        Bar.Value = Target;
    }

    protected override void Update()
    {
        if (left < 0f)
        {
            return;
        }

        left -= Time.DeltaTime;
        if (left <= 0f)
        {
            left = -1f;
            Show(Target);
            return;
        }

        Show(from + ((Target - from) * (1f - (left / Seconds))));
    }

    private void Show(float value)
    {
        Bar.Value = Math.Clamp(value, 0f, 1f);
        if (label is not null)
        {
            var percent = DeckRules.Percent(value).ToString(CultureInfo.InvariantCulture);
            label.Value = CaptionKey is null ? Constants.FormatString(percent + "%") : Texts.Format(CaptionKey, percent);
        }
    }
}
