using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;

namespace Tornaby.Engine.Rendering;

/// <summary>
/// An orthographic camera. <see cref="OrthographicSize"/> is half the visible height in world units;
/// the object's position is the centre of the view. Screen coordinates are pixels with y up.
/// </summary>
public sealed class Camera : Behaviour
{
    private static Camera? main;

    public float OrthographicSize { get; set; } = 5f;

    public Color Background { get; set; } = Color.Black;

    /// <summary>The part of the screen it draws to, as fractions.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>
    /// When set, the camera draws only the tree of its own object into this picture, and the screen's view
    /// leaves that tree out; such a camera is never the main one.
    /// </summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Width over height of what the camera draws to.</summary>
    public float Aspect => TargetTexture is { } texture
        ? texture.Width / (float)texture.Height
        : ViewportPixels.Width / Math.Max(1f, ViewportPixels.Height);

    /// <summary>Added to the position while shaking; set by <see cref="Shake"/>.</summary>
    public Vector2 ShakeOffset { get; private set; }

    /// <summary>The camera tagged "MainCamera", else the first enabled one.</summary>
    public static Camera? Main
    {
        get
        {
            if (main.Exists() && main!.IsActiveAndEnabled && main.TargetTexture is null)
            {
                return main;
            }

            main = World.FindWithTag("MainCamera")?.GetComponent<Camera>() ?? FirstScreenCamera();
            return main;
        }
    }

    public float PixelsPerUnit => ViewportPixels.Height / (2f * OrthographicSize);

    private static Camera? FirstScreenCamera()
    {
        var first = World.FindFirst<Camera>();
        if (first?.TargetTexture is null)
        {
            return first;
        }

        foreach (var camera in World.FindAll<Camera>())
        {
            if (camera.TargetTexture is null)
            {
                return camera;
            }
        }

        return null;
    }

    public Rect ViewportPixels => new(
        Viewport.X * Screen.Width,
        Viewport.Y * Screen.Height,
        Viewport.Width * Screen.Width,
        Viewport.Height * Screen.Height);

    public Vector2 Center => Transform.Position + ShakeOffset;

    /// <summary>World units to screen pixels (y up).</summary>
    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            var view = TargetTexture is { } texture ? new Rect(0, 0, texture.Width, texture.Height) : ViewportPixels;
            var ppu = view.Height / (2f * OrthographicSize);
            return Matrix3x2.CreateTranslation(-Center)
                * Matrix3x2.CreateScale(ppu)
                * Matrix3x2.CreateTranslation(view.Center);
        }
    }

    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, WorldToScreenMatrix);

    public Vector2 ScreenToWorld(Vector2 screen) =>
        Matrix3x2.Invert(WorldToScreenMatrix, out var inverse) ? Vector2.Transform(screen, inverse) : screen;

    /// <summary>The visible world rectangle.</summary>
    public Rect WorldBounds
    {
        get
        {
            var view = ViewportPixels;
            var halfHeight = OrthographicSize;
            var halfWidth = halfHeight * (view.Width / Math.Max(1f, view.Height));
            var c = Center;
            return new Rect(c.X - halfWidth, c.Y - halfHeight, halfWidth * 2, halfHeight * 2);
        }
    }

    /// <summary>Shakes the view for a while with a decaying random offset (presentation only).</summary>
    public void Shake(float amount, float seconds)
    {
        StopRoutine(shaking);
        shaking = StartRoutine(ShakeRoutine(amount, seconds));
    }

    private Routine? shaking;

    private System.Collections.IEnumerator ShakeRoutine(float amount, float seconds)
    {
        var start = Time.Elapsed;
        while (Time.Elapsed - start < seconds)
        {
            var fade = 1f - ((Time.Elapsed - start) / seconds);
            ShakeOffset = new Vector2(
                (CosmeticRandom.Value - 0.5f) * 2f * amount * fade,
                (CosmeticRandom.Value - 0.5f) * 2f * amount * fade);
            yield return null;
        }

        ShakeOffset = Vector2.Zero;
    }

    protected override void OnDisable() => ShakeOffset = Vector2.Zero;
}
