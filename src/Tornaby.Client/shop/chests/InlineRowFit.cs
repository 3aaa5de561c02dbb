using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Chests;

/// <summary>
/// Gives an inline content row's name the room its lines leave: a count takes what its own text needs, and the
/// name shrinks into the rest, or wraps onto a second line at the smallest size when one line can't hold it, so
/// picture, name and count keep within the row's width in every language.
/// </summary>
public sealed class InlineRowFit : Behaviour
{
    /// <summary>The row's width less its picture and the gap after it.</summary>
    public float Room { get; set; }

    public float Gap { get; set; }

    public Text Title { get; set; } = null!;

    public Shrink[] Lines { get; set; } = [];

    private float largest;

    /// <summary>Fits the lines on show first, then hands the name what they leave.</summary>
    public void Refit()
    {
        var taken = 0f;
        foreach (var line in Lines)
        {
            if (line.Object.ActiveSelf && line.GetComponent<Text>() is { } text)
            {
                line.Refit();
                taken += text.PreferredWidth + Gap;
            }
        }

        var room = MathF.Max(1f, Room - taken);
        var shrink = Title.GetComponent<Shrink>()!;
        var element = Title.GetComponent<LayoutElement>() ?? Title.Object.AddComponent<LayoutElement>();
        largest = largest > 0 ? largest : shrink.Largest;
        Title.FontSize = Shrink.Smallest;
        var wraps = Title.PreferredWidth > room;
        Title.Wrap = wraps;
        shrink.Largest = wraps ? Shrink.Smallest : largest;
        shrink.MaxWidth = wraps ? float.MaxValue : room;
        element.MinWidth = element.PreferredWidth = wraps ? room : -1f;
        shrink.Refit();
        World.LayoutDirty = true;
    }
}
