/*
 * Poses each hero at fixed moments of the shared clips and draws every pose into a cell of one
 * sheet, a row per hero and a column per entry of Frames. Each cell must be painted enough to show
 * a figure, and each after the first must hash differently from the row's first. The world is
 * static, so it is reset around the test and again for every row. The sheet is saved only after
 * all cells have passed.
 */
using System.Numerics;
using SkiaSharp;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Engine.Tests.Sprites;

/// <summary>
/// Renders the three figures breathing, attacking, taking a hit and dying from the shared clips into
/// one contact sheet in the temp folder, and checks that every frame shows a figure that moved.
/// </summary>
[Collection("World")]
public sealed class FigureSheetTests : IDisposable
{
    private const int CellWidth = 300;
    private const int CellHeight = 270;

    /// <summary>
    /// The first entry is the pose that all later ones in the row are compared with, so it must
    /// stay an undisturbed one.
    /// </summary>
    private static readonly (string State, float Seconds)[] Frames =
    [
        ("Idle", 0f), ("Idle", 0.8f),
        ("Attack", 0.25f), ("Attack", 0.36f), ("Attack", 0.55f),
        ("Hit", 0.04f), ("Hit", 0.1f), ("Hit", 0.3f),
        ("Death", 0.12f), ("Death", 0.45f), ("Death", 0.75f), ("Death", 1.1f), ("Death", 1.45f),
    ];

    public FigureSheetTests() => World.Reset();

    public void Dispose() => World.Reset();

    [Fact]
    public void SharedClips_MoveAllThreeFigures_ContactSheet()
    {
        using var sheet = new SKBitmap(CellWidth * Frames.Length, CellHeight * Art.Heroes.Length);
        using var sheetCanvas = new SKCanvas(sheet);
        using var font = new SKFont(SKTypeface.Default, 18);
        using var label = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (var row = 0; row < Art.Heroes.Length; row++)
        {
            World.Reset();
            var camera = new SceneObject("camera").AddComponent<Camera>();
            camera.OrthographicSize = 6.6f;
            camera.Background = Color.Hex("#5b4a7a");
            var puppet = Puppet.Create(Art.Hero(Art.Heroes[row]));
            var animator = PuppetAnimations.Animate(puppet);
            World.Step(Time.FixedFrame);
            uint? rest = null;
            for (var column = 0; column < Frames.Length; column++)
            {
                var (state, seconds) = Frames[column];
                // A dying figure gets its own framing; the other states share one.
                camera.Transform.LocalPosition = state == "Death" ? new Vector2(-4.3f, 3.8f) : new Vector2(0.5f, 5.2f);
                // Play takes a fraction of the clip, so seconds are divided by its length: 0.5 s
                // of a 2 s clip would be 0.25. The clip's name is the state in lower case, as in
                // figure_idle.
                animator.Play(state, seconds / Clips.Get("figure_" + state.ToLowerInvariant()).Length);
                // No step here, or time would move on past the moment just chosen.
                using var cell = Art.Render(CellWidth, CellHeight, step: false);
                var hash = Hash(cell);
                Assert.True(Painted(cell, camera.Background.ToSkia()) > 0.04f, $"{Art.Heroes[row]} {state} {seconds}: empty");
                if (column > 0)
                {
                    Assert.NotEqual(rest, hash);
                }

                rest ??= hash;
                sheetCanvas.DrawBitmap(cell, column * CellWidth, row * CellHeight, new SKSamplingOptions(SKFilterMode.Nearest));
                // The replacement keeps the decimal point under cultures that write a comma.
                sheetCanvas.DrawText($"{state} {seconds:0.00}s".Replace(',', '.'), (column * CellWidth) + 8, (row * CellHeight) + 22, SKTextAlign.Left, font, label);
            }
        }

        Art.Save(sheet, "tornaby-figures-sheet.png");
    }

    private static float Painted(SKBitmap bitmap, SKColor background)
    {
        var count = 0;
        for (var y = 0; y < bitmap.Height; y += 3)
        {
            for (var x = 0; x < bitmap.Width; x += 3)
            {
                count += bitmap.GetPixel(x, y) == background ? 0 : 1;
            }
        }

        // Every third pixel each way is sampled: a 300 by 270 cell gives 100 x 90 = 9000 samples,
        // so the 0.04 limit asks for more than 360 painted ones.
        return count / (float)((bitmap.Width / 3) * (bitmap.Height / 3));
    }

    private static uint Hash(SKBitmap bitmap)
    {
        // FNV-1a over the raw pixel bytes, so one changed channel is enough to tell two frames
        // apart.
        var hash = 2166136261u;
        foreach (var b in bitmap.GetPixelSpan())
        {
            hash = (hash ^ b) * 16777619u;
        }

        return hash;
    }
}
