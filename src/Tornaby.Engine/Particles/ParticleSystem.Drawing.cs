/*
 * Turns the live particles into one DrawAtlas call: they share a single raster of the sprite and
 * differ only in transform and colour. Draw finds the largest size, takes arrays from BatchFor,
 * fills them and draws at once. Those arrays and the paint are static, so their contents hold only
 * until the next system draws.
 */
using System.Numerics;
using SkiaSharp;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.Particles;

/// <summary>Drawing: every particle in one batched call, tinted per particle.</summary>
public sealed partial class ParticleSystem
{
    private static readonly SKPaint AtlasPaint = new() { IsAntialias = true };
    private static readonly Dictionary<int, Batch> Batches = [];

    public override void Draw(DrawContext context)
    {
        if (count == 0)
        {
            return;
        }

        if (Space == SimulationSpace.World)
        {
            // World positions took in the object's transform at birth; its placement must not
            // apply again.
            context.Place(Matrix3x2.Identity);
        }

        var sprite = Sprite ?? ParticleTextures.SoftDot;
        var largest = 0f;
        for (var i = 0; i < count; i++)
        {
            largest = MathF.Max(largest, particles[i].Size);
        }

        if (largest <= 0f || sprite.Size.X <= 0f)
        {
            return;
        }

        // One raster serves the whole batch, so the largest particle sets its scale.
        var image = sprite.RasterFor(context.PixelScale * largest / sprite.Size.X, out var source);
        var batch = BatchFor(count);
        var cu = source.Width / 2f;
        var cv = source.Height / 2f;
        var tint = Tint.WithAlpha(Tint.A * context.Alpha);
        for (var i = 0; i < batch.Transforms.Length; i++)
        {
            batch.Sources[i] = source;
            if (i >= count)
            {
                // DrawAtlas reads whole arrays, so slots past count get zero scale and no colour,
                // or leftovers of an earlier draw would show.
                batch.Transforms[i] = default;
                batch.Colors[i] = SKColors.Transparent;
                continue;
            }

            ref readonly var p = ref particles[i];
            var scale = p.Size / source.Width;
            var degrees = p.Rotation + (AlignToVelocity ? MathF.Atan2(p.Velocity.Y, p.Velocity.X) * (180f / MathF.PI) : 0f);

            // Canvas y points down, so a counter-clockwise turn is a negative angle there.
            var (sin, cos) = MathF.SinCos(-degrees * (MathF.PI / 180f));
            var scos = scale * cos;
            var ssin = scale * sin;
            var x = p.Position.X;
            var y = -p.Position.Y * FlattenY;
            // The translation takes off the turned and scaled centre (cu, cv), so the sprite's
            // middle lands on the particle: unrotated, at scale 0.005 and a 64-wide source, x
            // moves back by 0.16.
            batch.Transforms[i] = new SKRotationScaleMatrix(scos, ssin, x - ((scos * cu) - (ssin * cv)), y - ((ssin * cu) + (scos * cv)));
            batch.Colors[i] = (p.Color * tint).ToSkia();
        }

        AtlasPaint.BlendMode = Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        context.Canvas.DrawAtlas(
            image,
            batch.Sources,
            batch.Transforms,
            batch.Colors,
            SKBlendMode.Modulate,
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear),
            AtlasPaint);
    }

    /// <summary>Arrays in power-of-two sizes, shared by all systems, so drawing allocates nothing once warm.</summary>
    private static Batch BatchFor(int needed)
    {
        // Rounds up to a power of two, at least 8: 9 particles take 16 slots.
        var size = 8;
        while (size < needed)
        {
            size *= 2;
        }

        if (!Batches.TryGetValue(size, out var batch))
        {
            batch = new Batch(new SKRect[size], new SKRotationScaleMatrix[size], new SKColor[size]);
            Batches[size] = batch;
        }

        return batch;
    }

    private sealed record Batch(SKRect[] Sources, SKRotationScaleMatrix[] Transforms, SKColor[] Colors);
}
