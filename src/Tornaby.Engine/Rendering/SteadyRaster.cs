using Tornaby.Engine.Core;

namespace Tornaby.Engine.Rendering;

/// <summary>
/// Keeps the pictures and text under an object rasterised at the object's resting scale while its scale swings
/// (a pulse): the swing stretches the cached pictures instead of making new ones every frame.
/// </summary>
public sealed class SteadyRaster : Behaviour
{
    /// <summary>The scale the pictures are rasterised for.</summary>
    public float Rest { get; set; } = 1f;

    /// <summary>How much finer than the drawn scale the rasters under the object are chosen (resting over current scale).</summary>
    internal float Hold
    {
        get
        {
            var current = MathF.Abs(Object.Transform.LocalScale.X);
            return current > 0f && Rest > 0f ? Rest / current : 1f;
        }
    }
}
