using System.Numerics;

namespace Tornaby.Engine.Core;

/// <summary>
/// Position, rotation (degrees, counter-clockwise) and scale in the parent's space. World space is 2D
/// with y up; a negative x scale mirrors an object and everything under it.
/// </summary>
public class Transform : Component
{
    // Any change of any placement moves this on; a world matrix worked out since then still holds. Reading the
    // matrices of a whole tree (drawing, pointer rays) costs one product per object instead of one per ancestor.
    private static long placements;

    private Vector2 localPosition;
    private float localRotation;
    private Vector2 localScale = Vector2.One;
    private long worldAt = -1;
    private Matrix3x2 world;

    public virtual Vector2 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Moved();
        }
    }

    /// <summary>Depth is kept for callers that set it; drawing order comes from sorting layers.</summary>
    public float Depth { get; set; }

    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            Moved();
        }
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Moved();
        }
    }

    /// <summary>The count of placement changes so far, for what caches a placement of its own.</summary>
    internal static long Placements => Volatile.Read(ref placements);

    public Transform? ParentTransform => Object.Parent?.Transform;

    /// <summary>Local space to parent space.</summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(localScale)
        * Matrix3x2.CreateRotation(localRotation * (MathF.PI / 180f))
        * Matrix3x2.CreateTranslation(LocalPosition);

    /// <summary>Local space to world space.</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            var now = Placements;
            if (worldAt != now)
            {
                world = ParentTransform is { } parent ? LocalMatrix * parent.LocalToWorld : LocalMatrix;
                worldAt = now;
            }

            return world;
        }
    }

    public Matrix3x2 WorldToLocal => Matrix3x2.Invert(LocalToWorld, out var inverse) ? inverse : Matrix3x2.Identity;

    public Vector2 Position
    {
        get => Vector2.Transform(Vector2.Zero, LocalToWorld);
        set => LocalPosition = ParentTransform is { } parent ? Vector2.Transform(value, parent.WorldToLocal) : value;
    }

    public float Rotation
    {
        get
        {
            var total = localRotation;
            for (var p = ParentTransform; p is not null; p = p.ParentTransform)
            {
                total += p.localRotation;
            }

            return total;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, WorldToLocal);

    public void Translate(Vector2 delta) => LocalPosition += delta;

    /// <summary>Keeps the world placement after a change of parent.</summary>
    internal virtual void SetLocalFromWorld(Matrix3x2 world)
    {
        var local = ParentTransform is { } parent && Matrix3x2.Invert(parent.LocalToWorld, out var inv) ? world * inv : world;
        LocalPosition = local.Translation;
        var sx = MathF.Sqrt((local.M11 * local.M11) + (local.M12 * local.M12));
        var sy = MathF.Sqrt((local.M21 * local.M21) + (local.M22 * local.M22));
        var determinant = (local.M11 * local.M22) - (local.M12 * local.M21);
        if (determinant < 0)
        {
            sx = -sx;
        }

        localRotation = MathF.Atan2(local.M12 / (sx == 0 ? 1 : sx), local.M11 / (sx == 0 ? 1 : sx)) * (180f / MathF.PI);
        localScale = new Vector2(sx, sy);
        Moved();
    }

    /// <summary>Says that a placement changed: a local value, a rectangle, or the tree itself.</summary>
    internal static void Moved() => Interlocked.Increment(ref placements);
}
