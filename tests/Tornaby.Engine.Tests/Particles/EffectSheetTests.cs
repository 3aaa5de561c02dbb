/*
 * Draws four particle presets at five ages into one picture, a row for each preset and a column
 * for each age, and checks that each preset is still visible as long as it should be. A row starts
 * from a reset world with its own camera, and its one particle system is carried forward from
 * column to column, not restarted. The world and the random source are static state, so the
 * constructor prepares both and Dispose puts the shared random source back.
 */
using System.Numerics;
using SkiaSharp;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Tests.Sprites;

namespace Tornaby.Engine.Tests.Particles;

/// <summary>Renders each effect preset over its life into a sheet in the temp folder; each frame must show it.</summary>
[Collection("World")]
public sealed class EffectSheetTests : IDisposable
{
    private const int Cell = 220;
    private static readonly float[] Times = [0.05f, 0.15f, 0.3f, 0.6f, 1.0f];

    public EffectSheetTests()
    {
        World.Reset();
        CosmeticRandom.Source = new Random(11);
    }

    public void Dispose()
    {
        World.Reset();
        CosmeticRandom.Source = Random.Shared;
    }

    [Fact]
    public void Presets_ShowOverTheirLives()
    {
        // Frames is how many leading columns must still show particles: sparks, with 3, are
        // checked at 0.05, 0.15 and 0.3 s, and their later columns are drawn into the sheet
        // unchecked.
        var presets = new (string Name, Func<ParticleSystem> Make, int Frames)[]
        {
            ("sparks", () => ParticleEffects.HitSparks(), 3),
            ("dust", () => ParticleEffects.DustPuff(), 4),
            ("stars", () => ParticleEffects.StunStars(null, new Vector2(0, 1)), 5),
            ("coins", () => ParticleEffects.CoinBurst(null, new Vector2(0, -3)), 5),
        };
        using var sheet = new SKBitmap(Cell * Times.Length, Cell * presets.Length);
        using var canvas = new SKCanvas(sheet);
        for (var row = 0; row < presets.Length; row++)
        {
            World.Reset();
            var camera = new SceneObject("camera").AddComponent<Camera>();
            camera.OrthographicSize = 4f;
            camera.Background = Color.Hex("#6b5b8c");
            var system = presets[row].Make();
            var elapsed = 0f;
            for (var column = 0; column < Times.Length; column++)
            {
                // The elapsed time carries over between columns, so this steps only the difference
                // and stops at the first frame at or past the wanted age.
                while (elapsed < Times[column])
                {
                    World.Step(Time.FixedFrame);
                    elapsed += Time.FixedFrame;
                }

                using var frame = Art.Render(Cell, Cell, step: false);
                if (column < presets[row].Frames)
                {
                    Assert.True(system.ParticleCount > 0, $"{presets[row].Name} at {Times[column]}");
                    // A live particle could still be off view or fully faded, so at least one
                    // pixel must differ from the background too.
                    Assert.Contains(Pixels(frame), p => p != camera.Background.ToSkia());
                }

                canvas.DrawBitmap(frame, column * Cell, row * Cell, new SKSamplingOptions(SKFilterMode.Nearest));
            }
        }

        Art.Save(sheet, "tornaby-particles.png");
    }

    private static IEnumerable<SKColor> Pixels(SKBitmap bitmap)
    {
        for (var y = 0; y < bitmap.Height; y += 2)
        {
            for (var x = 0; x < bitmap.Width; x += 2)
            {
                yield return bitmap.GetPixel(x, y);
            }
        }
    }
}
