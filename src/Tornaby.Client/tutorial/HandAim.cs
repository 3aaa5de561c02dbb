using System.Numerics;
using Tornaby.Engine.Maths;

namespace Tornaby.Client.Tutorial;

/// <summary>
/// Where the tutorial's hand touches a piece of the interface, so that its fingertip is on the piece and the
/// hand itself covers nothing the player must read. A card (a tall piece no wider than high: an ability, a
/// chest's card, a deck place) shows its picture at the top and its amounts along the bottom, often in a row
/// of cards at the window's bottom: the finger touches it near its top, just off its middle away from the
/// wrist, so that the hand hangs over the pictures, clear of its amount and its neighbour's, and stays whole.
/// A wider tall piece (a chest slot) has labels at its top and bottom: the finger touches its picture between
/// them, the hand tilted away to one side. A button's label fills its middle: the finger touches it under the
/// label, off to the side, or above it at the window's bottom, where the hand would hang out of the window.
/// </summary>
public static class HandAim
{
    /// <summary>How far (degrees) the hand leans, its wrist away from the piece.</summary>
    public const float Tilt = 35f;

    /// <summary>From a piece this tall (design units) and no wider than <see cref="TallShape"/> times that, it counts as tall.</summary>
    public const float TallHeight = 150f;

    public const float TallShape = 1.6f;

    /// <summary>
    /// Where the finger touches a menu tile, whose name runs along its whole bottom: a little right of the middle
    /// (share of the width) and high on the picture (share of the height from the bottom), so that the hand hangs
    /// above the name's end and a name read from the right keeps its first letters in sight.
    /// </summary>
    public const float TileAcross = 0.12f;

    public const float TileHeight = 0.86f;

    /// <summary>
    /// Where the finger touches a wide button standing on the window's bottom, its label filling it: from above,
    /// near its top edge and toward its outer end (share of the width from the left), so that the hand hangs over
    /// the empty room above it rather than across either end of the label.
    /// </summary>
    public const float BottomButtonAcross = 0.72f;

    public const float BottomButtonHeight = 0.8f;

    /// <summary>How far (design units) the tilted hand reaches sideways and down from its fingertip.</summary>
    public static readonly Vector2 Reach = new(140f, 130f);

    /// <summary>
    /// The fingertip's point on the window for a piece's rect (window pixels, y up) and whether the hand leans
    /// the other way: it leans right unless asked to flip, and away from a window's edge it would run over.
    /// </summary>
    public static (Vector2 Tip, bool Flip) At(Rect piece, bool flip, float scale, float windowWidth)
    {
        var tall = piece.Height >= TallHeight * scale && piece.Width <= piece.Height * TallShape;
        var side = flip ? -1f : 1f;
        var card = tall && piece.Width <= piece.Height;
        var across = card ? -0.08f : tall ? 0.12f : 0.25f;
        var x = piece.Center.X + (side * piece.Width * across);
        var y = piece.Y + (piece.Height * (card ? 0.9f : tall ? 0.66f : 0.16f));

        // Low on the window the finger goes up the piece, no further than near its top, until the hand below it fits.
        y = Math.Max(y, Math.Min(Reach.Y * scale, piece.YMax - (piece.Height * 0.1f)));
        if (x + (side * Reach.X * scale) > windowWidth || x + (side * Reach.X * scale) < 0f)
        {
            side = -side;
            x = piece.Center.X + (side * piece.Width * across);
        }

        return (new Vector2(x, y), side < 0f);
    }
}
