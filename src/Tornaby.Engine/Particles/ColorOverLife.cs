/*
 * Holds colour stops and alpha stops in two independent lists, so each can have its own times.
 * Color and Alpha re-sort their list after every addition, which lets stops be added in any order
 * and lets Evaluate search neighbours from the front. An empty list counts as white or as full
 * alpha.
 */
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.Particles;

/// <summary>
/// A gradient over a particle's life (0 at birth, 1 at death): colour stops and alpha stops, each
/// blended linearly between neighbours. Multiplied into the start colour.
/// </summary>
public sealed class ColorOverLife
{
    private readonly List<(float Time, Color Color)> colors = [];
    private readonly List<(float Time, float Alpha)> alphas = [];

    /// <summary>White, fading from <paramref name="from"/> to <paramref name="to"/> alpha.</summary>
    public static ColorOverLife Fade(float from = 1f, float to = 0f) => new ColorOverLife().Alpha(0f, from).Alpha(1f, to);

    public ColorOverLife Color(float time, Color color)
    {
        colors.Add((time, color));
        colors.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    public ColorOverLife Alpha(float time, float alpha)
    {
        alphas.Add((time, alpha));
        alphas.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    public Color Evaluate(float t)
    {
        // The Color method hides the type's name inside this class, hence the qualified name.
        var rgb = Rendering.Color.White;
        if (colors.Count > 0)
        {
            rgb = colors[0].Color;
            for (var i = 1; i < colors.Count; i++)
            {
                if (t <= colors[i].Time)
                {
                    var (t0, c0) = colors[i - 1];
                    var (t1, c1) = colors[i];
                    // Two stops at the same time would divide by zero, so the later one in the
                    // list is taken instead.
                    rgb = Rendering.Color.Lerp(c0, c1, t1 > t0 ? (t - t0) / (t1 - t0) : 1f);
                    break;
                }

                rgb = colors[i].Color;
            }
        }

        var alpha = 1f;
        if (alphas.Count > 0)
        {
            alpha = alphas[0].Alpha;
            for (var i = 1; i < alphas.Count; i++)
            {
                if (t <= alphas[i].Time)
                {
                    var (t0, a0) = alphas[i - 1];
                    var (t1, a1) = alphas[i];
                    alpha = Mathf.Lerp(a0, a1, t1 > t0 ? (t - t0) / (t1 - t0) : 1f);
                    break;
                }

                // Past the last stop its value holds; a single stop applies to the whole life.
                alpha = alphas[i].Alpha;
            }
        }

        // Alphas multiply: a colour stop at 0.5 under an alpha stop at 0.5 gives 0.25.
        return rgb.WithAlpha(rgb.A * alpha);
    }
}
