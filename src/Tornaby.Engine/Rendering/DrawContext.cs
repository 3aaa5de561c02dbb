using System.Numerics;
using SkiaSharp;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;

namespace Tornaby.Engine.Rendering;

/// <summary>
/// What a renderer or graphic draws with. After <see cref="Place"/>, the Skia canvas is in the
/// object's local units with y DOWN (so text and pictures stand upright): a local rectangle with y up
/// maps through <see cref="ToCanvas(Rect)"/>.
/// </summary>
public sealed class DrawContext
{
    private readonly Stack<float> alphas = new();

    public DrawContext(SKCanvas canvas, int width, int height)
    {
        Canvas = canvas;
        Width = width;
        Height = height;
    }

    public SKCanvas Canvas { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Maps the current space (world units or canvas pixels, y up) to screen pixels, y up.</summary>
    public Matrix3x2 View { get; set; } = Matrix3x2.Identity;

    /// <summary>The product of enclosing alpha groups.</summary>
    public float Alpha { get; private set; } = 1f;

    /// <summary>Pixels per local unit at the placed object, for choosing a raster scale.</summary>
    public float PixelScale { get; private set; } = 1f;

    /// <summary>The factor of the enclosing <see cref="SteadyRaster"/>s: rasters are chosen as if their swing were at rest.</summary>
    internal float RasterHold { get; set; } = 1f;

    public void Retarget(SKCanvas canvas, int width, int height)
    {
        Canvas = canvas;
        Width = width;
        Height = height;
        alphas.Clear();
        Alpha = 1f;
        RasterHold = 1f;
    }

    /// <summary>Sets the canvas matrix to the object's local space (y down).</summary>
    public void Place(Transform transform) => Place(transform.LocalToWorld);

    public void Place(Matrix3x2 localToWorld)
    {
        var m = localToWorld * View;
        PixelScale = MathF.Sqrt(MathF.Abs((m.M11 * m.M22) - (m.M12 * m.M21))) * RasterHold;

        // Screen y up to Skia y down, and local y up to y down.
        var matrix = new SKMatrix(
            m.M11, -m.M21, m.M31,
            -m.M12, m.M22, Height - m.M32,
            0, 0, 1);
        Canvas.SetMatrix(matrix);
    }

    public static SKRect ToCanvas(Rect rect) => new(rect.XMin, -rect.YMax, rect.XMax, -rect.YMin);

    public static SKPoint ToCanvas(Vector2 point) => new(point.X, -point.Y);

    /// <summary>Multiplies the alpha for a subtree, or replaces it where a group ignores its parents.</summary>
    public void PushAlpha(float alpha, bool absolute = false)
    {
        alphas.Push(Alpha);
        Alpha = absolute ? alpha : Alpha * alpha;
    }

    public void PopAlpha() => Alpha = alphas.Count > 0 ? alphas.Pop() : 1f;

    /// <summary>The state tint of the graphic being drawn (see <see cref="Graphic.TintColor"/>).</summary>
    public Color GraphicTint { get; set; } = Color.White;

    /// <summary>A paint of that colour times the graphic's tint and the group alpha.</summary>
    public SKColor Tint(Color color) => (color * GraphicTint * new Color(1, 1, 1, Alpha)).ToSkia();
}
