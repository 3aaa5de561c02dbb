using System.Numerics;
using Tornaby.Engine;

namespace Tornaby.Client.Battle.Input;

/// <summary>Makes a target ring breathe so that the player's eye finds it.</summary>
public sealed class MarkerPulse : Behaviour
{
    private Vector2 baseScale;
    private float age;

    protected override void OnEnable()
    {
        age = 0f;
        if (baseScale == Vector2.Zero)
        {
            baseScale = Transform.LocalScale;
        }
    }

    protected override void Update()
    {
        age += Time.DeltaTime;
        var s = 1f + (0.06f * MathF.Sin(age * 6f));
        Transform.LocalScale = baseScale * s;
        if (GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Color = Color.White.WithAlpha(MathF.Min(1f, age * 5f));
        }
    }
}
