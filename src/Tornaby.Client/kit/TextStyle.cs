/*
 * Carries a label's look as an immutable value: the With methods return altered copies, and
 * ApplyTo writes one onto a Text.
 */
using Tornaby.Engine;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Kit;

/// <summary>How a label looks: size in design units, ink outline width, colour.</summary>
public readonly record struct TextStyle(float Size, float Outline, Color Color, bool Bold = true, TextGradient? Gradient = null)
{
    public TextStyle WithColor(Color color) => this with { Color = color };

    public TextStyle WithGradient(Color top, Color bottom) => this with { Gradient = new TextGradient(top, bottom) };

    public void ApplyTo(Text text)
    {
        text.FontSize = Size;
        text.OutlineWidth = Outline;
        text.OutlineColor = Theme.Ink;
        text.Color = Color;
        text.Bold = Bold;
        // Copied from the global flag at this moment; a later change reaches the label only when
        // something sets it again.
        text.RightToLeft = Texts.RightToLeft;
        // Set both ways, so restyling with a plain style turns an earlier gradient off.
        text.UseGradient = Gradient is not null;
        if (Gradient is { } gradient)
        {
            text.Gradient = gradient;
        }
    }
}
