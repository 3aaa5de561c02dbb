/*
 * Builds the scene that the engine bench draws: a camera, one canvas, and on it the requested
 * numbers of badge sprites and outlined labels. Register stores the builder under Name, and
 * loading the scene by that name runs it. Each node is handed to Drift, which gives it a Drifter
 * with its own path, and one random generator is shared throughout.
 */
using System.Numerics;
using SkiaSharp;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Dev;

/// <summary>The bench's scene: sprites and outlined labels drifting over the whole design area.</summary>
public static class BenchScene
{
    public const string Name = "Bench";

    public static void Register(int sprites, int labels) => Scenes.Register(Name, () => Build(sprites, labels));

    private static void Build(int sprites, int labels)
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>().Background = Color.Hex("#1f1428");
        var canvas = new SceneObject("Canvas", ui: true);
        canvas.AddComponent<Canvas>();
        // A fixed seed gives the same sizes and paths on each run, so that figures can be
        // compared. Another draw from it, or a changed order, shifts all the values after it.
        var random = new Random(7);
        // Drawn once and shared by all the sprites, which differ in size (72 to 119) and movement.
        var badge = new ImageSprite(DrawBadge(96)) { Name = "badge" };
        for (var i = 0; i < sprites; i++)
        {
            var node = new SceneObject($"Sprite {i}", canvas, ui: true);
            node.Rect.SizeDelta = new Vector2(72 + random.Next(48));
            node.AddComponent<Image>().Sprite = badge;
            Drift(node, random, spin: 25);
        }

        for (var i = 0; i < labels; i++)
        {
            var node = new SceneObject($"Label {i}", canvas, ui: true);
            node.Rect.SizeDelta = new Vector2(420, 70);
            var text = node.AddComponent<Text>();
            text.Value = $"Hero {i + 1} attacks!";
            text.FontSize = 44;
            text.OutlineWidth = 4;
            Drift(node, random, spin: 0);
        }
    }

    private static void Drift(SceneObject node, Random random, float spin)
    {
        var drifter = node.AddComponent<Drifter>();
        // Next leaves out its upper bound, so centres run from -800 to 799 across and -420 to 419
        // down.
        drifter.Centre = new Vector2(random.Next(-800, 800), random.Next(-420, 420));
        drifter.Radius = new Vector2(40 + random.Next(160), 20 + random.Next(100));
        drifter.Speed = 0.5f + (random.NextSingle() * 1.5f);
        drifter.Phase = random.NextSingle() * MathF.Tau;
        drifter.Spin = spin;
    }

    /// <summary>A round gold badge with an ink rim, drawn once into a picture.</summary>
    private static SKImage DrawBadge(int size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var centre = size / 2f;
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(
                new SKPoint(centre * 0.8f, centre * 0.7f), centre, [new SKColor(0xff, 0xe0, 0x7a), new SKColor(0xe0, 0x8a, 0x1e)], SKShaderTileMode.Clamp),
        };
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size / 12f, Color = new SKColor(0x1f, 0x14, 0x28) };
        // The radius is cut by the rim's full width so that the stroke, centred on the circle,
        // stays inside the picture: at size 96 the radius is 40 and the rim 8 wide, reaching 44 of
        // the 48 available. The rim comes second, over the fill's edge.
        canvas.DrawCircle(centre, centre, centre - (size / 12f), fill);
        canvas.DrawCircle(centre, centre, centre - (size / 12f), rim);
        return surface.Snapshot();
    }
}
