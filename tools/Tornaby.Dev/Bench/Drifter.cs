using System.Numerics;
using Tornaby.Engine.Core;

namespace Tornaby.Dev;

/// <summary>Moves an interface object round an ellipse and spins it a little, every frame.</summary>
public sealed class Drifter : Behaviour
{
    public Vector2 Centre { get; set; }

    public Vector2 Radius { get; set; } = new(120, 60);

    public float Speed { get; set; } = 1f;

    public float Phase { get; set; }

    public float Spin { get; set; }

    protected override void Update()
    {
        var angle = Phase + (Time.Elapsed * Speed);
        var rect = (RectTransform)Transform;
        rect.AnchoredPosition = Centre + new Vector2(MathF.Cos(angle) * Radius.X, MathF.Sin(angle) * Radius.Y);
        rect.LocalRotation = Spin * MathF.Sin(angle);
    }
}
