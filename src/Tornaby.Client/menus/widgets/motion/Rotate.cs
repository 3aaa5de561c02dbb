using System.Numerics;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Menus.Widgets.Motion;

/// <summary>Spins its element about its upright axis at 100 degrees a second, as a coin turns.</summary>
public sealed class Rotate : Behaviour
{
    public const float DegreesPerSecond = 100f;

    private float width = 1f;

    /// <summary>The current turn, in degrees.</summary>
    public float Angle { get; private set; }

    protected override void Start() => width = Transform.LocalScale.X;

    protected override void Update()
    {
        Angle = (Angle + (DegreesPerSecond * Time.DeltaTime)) % 360f;
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector2(width * MathF.Cos(Angle * MathF.PI / 180f), scale.Y);
    }
}
