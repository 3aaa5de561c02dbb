/*
 * Mirrors its element by negating the horizontal scale; Flip books its own next call, so Start
 * only sets the chain going.
 */
using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;

namespace Tornaby.Client.Menus.Widgets.Motion;

/// <summary>Turns its element to face the other way at random intervals.</summary>
public sealed class RandomFliper : Behaviour
{
    public float Min { get; set; } = 3f;

    public float Max { get; set; } = 8f;

    public bool FlipAtStart { get; set; }

    protected override void Start()
    {
        if (FlipAtStart)
        {
            Flip();
        }
        else
        {
            Invoke(Flip, CosmeticRandom.Range(Min, Max));
        }
    }

    private void Flip()
    {
        var scale = Transform.LocalScale;
        // Negated rather than set to −1, so the element keeps its size: 1.5, then −1.5, then 1.5
        // again.
        Transform.LocalScale = new Vector2(-scale.X, scale.Y);
        Invoke(Flip, CosmeticRandom.Range(Min, Max));
    }
}
