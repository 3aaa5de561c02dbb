using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.SkinOffer;

/// <summary>The gradient behind a skin in its card or pop-up, from the catalogue's colour texts; a text that is no colour keeps the one before.</summary>
public sealed class SkinBackdrop : Behaviour
{
    public GradientFill Fill { get; set; } = null!;

    public static SkinBackdrop Add(SceneObject node, Axis direction)
    {
        var image = node.AddComponent<Image>();
        image.Color = Color.White;
        image.RaycastTarget = false;
        var fill = node.AddComponent<GradientFill>();
        (fill.From, fill.To, fill.Direction) = (Color.Hex("#3b2a6a"), Color.Hex("#1f1428"), direction);
        var backdrop = node.AddComponent<SkinBackdrop>();
        backdrop.Fill = fill;
        return backdrop;
    }

    public void SetColors(string? first, string? second)
    {
        if (Color.TryParseHtml(first, out var from))
        {
            Fill.From = from;
        }

        if (Color.TryParseHtml(second, out var to))
        {
            Fill.To = to;
        }
    }
}
