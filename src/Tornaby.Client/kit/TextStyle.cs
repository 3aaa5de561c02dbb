using Tornaby.Engine;

namespace Tornaby.Client.Kit;

/// <summary>How a label looks: size in design units, ink outline width, colour.</summary>
public readonly record struct TextStyle(float Size, float Outline, Color Color, bool Bold = true)
{
    public TextStyle WithColor(Color color) => this with { Color = color };

    public void ApplyTo(Text text)
    {
        text.FontSize = Size;
        text.OutlineWidth = Outline;
        text.OutlineColor = Theme.Ink;
        text.Color = Color;
        text.Bold = Bold;
    }
}
