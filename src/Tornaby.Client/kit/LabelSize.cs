using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Kit;

/// <summary>
/// Keeps a label's box the size of its text when the text changes after the label was made (a value filled
/// in later, a language change, a new font size). Each side follows only while it still has the size this behaviour gave it:
/// a width or height set by a screen, a layout or a stretch is left alone.
/// </summary>
public sealed class LabelSize : Behaviour
{
    private Text? label;
    private string? sized;
    private float sizedFont;
    private Vector2 given;
    private bool followWidth = true;
    private bool followHeight = true;

    /// <summary>Takes the label's current text and box as its own.</summary>
    public void Adopt(Text text)
    {
        label = text;
        sized = text.Value;
        sizedFont = text.FontSize;
        given = Rect.SizeDelta;
    }

    protected override void LateUpdate() => Follow();

    /// <summary>Resizes now when the text changed; cheap when it has not.</summary>
    public void Follow()
    {
        if (label is not { } text || (ReferenceEquals(sized, text.Value) && sizedFont == text.FontSize))
        {
            return;
        }

        sized = text.Value;
        sizedFont = text.FontSize;
        var rect = Rect;
        var size = rect.SizeDelta;

        // A side someone else sized, or one stretched between its anchors, is theirs from then on.
        followWidth &= size.X == given.X && rect.AnchorMin.X == rect.AnchorMax.X;
        followHeight &= size.Y == given.Y && rect.AnchorMin.Y == rect.AnchorMax.Y;
        if (followWidth)
        {
            size.X = MathF.Max(text.PreferredWidth, 1f);
            rect.SizeDelta = size;
        }

        if (followHeight)
        {
            size.Y = text.PreferredHeight;
            rect.SizeDelta = size;
        }

        given = size;
        if (followWidth || followHeight)
        {
            World.LayoutDirty = true;
        }
    }
}
