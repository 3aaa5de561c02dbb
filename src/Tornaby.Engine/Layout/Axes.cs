using System.Numerics;

namespace Tornaby.Engine.Layout;

/// <summary>Reads and writes one axis of a vector by index (0 x, 1 y).</summary>
internal static class Axes
{
    public static float Get(Vector2 value, int axis) => axis == 0 ? value.X : value.Y;

    public static Vector2 With(Vector2 value, int axis, float component) =>
        axis == 0 ? new Vector2(component, value.Y) : new Vector2(value.X, component);
}
