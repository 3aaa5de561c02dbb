using System.Numerics;

namespace Tornaby.Client.Kit;

/// <summary>A place on a parent: a corner, an edge's middle, or the centre.</summary>
public enum Spot { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

internal static class Spots
{
    /// <summary>The spot as fractions of the parent, y up.</summary>
    public static Vector2 Fraction(this Spot spot) => new((int)spot % 3 * 0.5f, 1f - ((int)spot / 3 * 0.5f));
}
