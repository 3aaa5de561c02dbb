using System.Numerics;
using Tornaby.Engine;

namespace Tornaby.Client.Tutorial;

/// <summary>
/// Where the tutorial's hand touches a piece of the interface, so that its fingertip is on the piece and the
/// hand itself covers nothing the player must read. A tall piece (a card, a chest slot, a deck place) keeps
/// its amounts and labels along its bottom: the finger touches its picture near the top, the hand leaning
/// well over to one side, so that it stays clear of the piece's amount and of its neighbour's, and whole
/// over a row at the bottom of the window. A button's label fills its middle: the finger touches it under
/// the label, off to the side.
/// </summary>
public static class HandAim
{
    /// <summary>How far (degrees) the hand leans, its wrist away from the piece.</summary>
    public const float Tilt = 55f;

    /// <summary>From a piece this tall (design units) and no wider than <see cref="TallShape"/> times that, it counts as tall.</summary>
    public const float TallHeight = 150f;

    public const float TallShape = 1.6f;

    /// <summary>How far (design units) the tilted hand reaches sideways and down from its fingertip.</summary>
    public static readonly Vector2 Reach = new(160f, 100f);

    /// <summary>
    /// The fingertip's point on the window for a piece's rect (window pixels, y up) and whether the hand leans
    /// the other way: it leans right unless asked to flip, and away from a window's edge it would run over.
    /// </summary>
    public static (Vector2 Tip, bool Flip) At(Rect piece, bool flip, float scale, float windowWidth)
    {
        var tall = piece.Height >= TallHeight * scale && piece.Width <= piece.Height * TallShape;
        var side = flip ? -1f : 1f;
        var across = tall ? 0.2f : 0.25f;
        var x = piece.Center.X + (side * piece.Width * across);
        var y = piece.Y + (piece.Height * (tall ? 0.85f : 0.16f));
        if (x + (side * Reach.X * scale) > windowWidth || x + (side * Reach.X * scale) < 0f)
        {
            side = -side;
            x = piece.Center.X + (side * piece.Width * across);
        }

        return (new Vector2(x, y), side < 0f);
    }
}
