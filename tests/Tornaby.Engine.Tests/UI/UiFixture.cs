using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.Tests.UI;

/// <summary>A 1920×1080 overlay canvas (one unit a pixel) and a pointer driven through the real input path.</summary>
public abstract class UiFixture : IDisposable
{
    protected UiFixture()
    {
        World.Reset();
        Screen.Width = 1920;
        Screen.Height = 1080;
        Screen.Density = 1f;
        Canvas = new SceneObject("canvas", ui: true).AddComponent<Canvas>();
        World.Step(Time.FixedFrame);
    }

    protected Canvas Canvas { get; }

    public virtual void Dispose()
    {
        World.Reset();
        GC.SuppressFinalize(this);
    }

    /// <summary>An object under <paramref name="parent"/> (the canvas by default) whose rect spans those pixels from the bottom left.</summary>
    protected SceneObject Box(string name, float x, float y, float w, float h, SceneObject? parent = null)
    {
        var node = new SceneObject(name, parent ?? Canvas.Object, ui: true);
        node.Rect.AnchorMin = node.Rect.AnchorMax = Vector2.Zero;
        node.Rect.Pivot = Vector2.Zero;
        node.Rect.SizeDelta = new Vector2(w, h);
        var parentOrigin = parent is null ? Vector2.Zero : parent.Rect.WorldRect.Min;
        node.Rect.AnchoredPosition = new Vector2(x, y) - parentOrigin;
        return node;
    }

    protected static T With<T>(SceneObject node)
        where T : Component, new() => node.AddComponent<T>();

    protected static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step(Time.FixedFrame);
        }
    }

    protected static void Move(float x, float y)
    {
        Input.FeedPointerMove(new Vector2(x, y));
        Step();
    }

    protected static void Down(float x, float y)
    {
        Input.FeedPointerButton(true, new Vector2(x, y));
        Step();
    }

    protected static void Up(float x, float y)
    {
        Input.FeedPointerButton(false, new Vector2(x, y));
        Step();
    }

    protected static void Click(float x, float y)
    {
        Down(x, y);
        Up(x, y);
    }

    /// <summary>Presses at the first point, moves in <paramref name="steps"/> frames to the second, releases there.</summary>
    protected static void Drag(Vector2 from, Vector2 to, int steps = 10, bool release = true)
    {
        Down(from.X, from.Y);
        for (var i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)steps);
            Move(p.X, p.Y);
        }

        if (release)
        {
            Up(to.X, to.Y);
        }
    }
}
