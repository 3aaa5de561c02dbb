using SkiaSharp;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.Sprites;

/// <summary>
/// The paint a sprite draws with: a tint (multiplied), a flash (a brightening towards a colour, for hits) and
/// an optional grey look, folded into one colour matrix. Matrices are cached so a steady frame allocates nothing.
/// </summary>
public static class SpritePaint
{
    private const int MaxCached = 512;
    private static readonly SKPaint Paint = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    private static readonly Dictionary<(uint Tint, uint Flash, int Amount, bool Grey), SKColorFilter> Filters = [];
    private static readonly float[] Matrix = new float[20];

    /// <summary>The one sprite paint, set up for these values; valid until the next call.</summary>
    public static SKPaint For(Color tint, float flash = 0f, Color? flashColor = null, bool grey = false)
    {
        var alpha = Math.Clamp(tint.A, 0f, 1f);
        Paint.Shader = null;
        Paint.Color = new SKColor(255, 255, 255, (byte)MathF.Round(alpha * 255f));
        var amount = (int)MathF.Round(Math.Clamp(flash, 0f, 1f) * 64f);
        var rgb = (uint)tint.WithAlpha(1f).ToSkia();
        if (amount == 0 && !grey && rgb == 0xFFFFFFFF)
        {
            Paint.ColorFilter = null;
            return Paint;
        }

        var flashRgb = amount == 0 ? 0u : (uint)(flashColor ?? Color.White).WithAlpha(1f).ToSkia();
        var key = (rgb, flashRgb, amount, grey);
        if (!Filters.TryGetValue(key, out var filter))
        {
            if (Filters.Count >= MaxCached)
            {
                foreach (var old in Filters.Values)
                {
                    old.Dispose();
                }

                Filters.Clear();
            }

            filter = Build(tint, amount / 64f, flashColor ?? Color.White, grey);
            Filters[key] = filter;
        }

        Paint.ColorFilter = filter;
        return Paint;
    }

    private static SKColorFilter Build(Color tint, float f, Color flash, bool grey)
    {
        ReadOnlySpan<float> channels = [tint.R, tint.G, tint.B];
        ReadOnlySpan<float> flashes = [flash.R, flash.G, flash.B];
        Array.Clear(Matrix);
        for (var row = 0; row < 3; row++)
        {
            // Brightening by a factor keeps the dark ink readable where a plain blend to white would grey it.
            var k = channels[row] * (1f + (2.2f * f));
            if (grey)
            {
                Matrix[(row * 5) + 0] = 0.299f * k;
                Matrix[(row * 5) + 1] = 0.587f * k;
                Matrix[(row * 5) + 2] = 0.114f * k;
            }
            else
            {
                Matrix[(row * 5) + row] = k;
            }

            Matrix[(row * 5) + 4] = flashes[row] * f * 0.2f;
        }

        Matrix[18] = 1f;
        return SKColorFilter.CreateColorMatrix(Matrix);
    }
}
