/*
 * Swells a node for 0.6 seconds after Pulse, which restarts the countdown that Update runs down.
 */
using System.Numerics;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Battle.Hud;

/// <summary>Makes a score box swell and settle when its side scores.</summary>
public sealed class ScorePulse : Behaviour
{
    public const float Seconds = 0.6f;

    private float left;

    public bool IsPulsing => left > 0f;

    public void Pulse() => left = Seconds;

    protected override void Update()
    {
        if (left <= 0f)
        {
            return;
        }

        left = MathF.Max(0f, left - Time.DeltaTime);
        var t = 1f - (left / Seconds);
        // Halfway, t is 0.5 and the scale is 1 + 0.35 * 1 * 0.75, about 1.26; at t = 1 the sine
        // brings it back to 1.
        var s = 1f + (0.35f * MathF.Sin(t * MathF.PI) * (1f - (0.5f * t)));
        Transform.LocalScale = new Vector2(s, s);
    }
}
