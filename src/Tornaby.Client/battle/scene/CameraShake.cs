/*
 * Moves the camera's local position towards random points around its rest position, then eases it
 * back. CallShake picks a preset by index and runs Shake as a routine, one step a frame. Start
 * records the rest position, from which targets and the return are measured.
 */
using System.Collections;
using System.Numerics;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;

namespace Tornaby.Client.Battle;

/// <summary>Shakes the camera by named presets with the device's own random source; a new shake cuts the old one off.</summary>
public sealed class CameraShake : Behaviour
{
    private const float Near = 0.01f;
    private Routine? shaking;

    /// <summary>
    /// Order matters: callers pass an index, and CameraController asks for 1 on a death.
    /// </summary>
    public List<ShakePreset> shakePreSets { get; } =
    [
        new("Hit", 0.22f, 0.18f, 14f, 10f),
        new("Death", 0.4f, 0.3f, 12f, 8f),
    ];

    /// <summary>Shakes that are not forced are ignored.</summary>
    public bool ForceShakeOnly;

    public Vector2 OrigPosition { get; private set; }

    public bool IsShaking => shaking is { IsDone: false };

    public void CallShake(int preSetIndex, bool force)
    {
        if ((ForceShakeOnly && !force) || preSetIndex < 0 || preSetIndex >= shakePreSets.Count)
        {
            return;
        }

        // The old routine stops mid-offset; the new one continues from there, still aiming around
        // OrigPosition, so offsets don't add up.
        shaking?.Stop();
        shaking = StartRoutine(Shake(shakePreSets[preSetIndex]));
    }

    protected override void Start() => OrigPosition = Transform.LocalPosition;

    private IEnumerator Shake(ShakePreset preset)
    {
        var elapsed = 0f;
        // Checked only between targets, so the last move finishes even past ShakeTime.
        while (elapsed < preset.ShakeTime)
        {
            var r1 = (CosmeticRandom.Value * 2f) - 1f;
            var r2 = (CosmeticRandom.Value * 2f) - 1f;
            var target = OrigPosition + new Vector2(r1 * preset.ShakeAmount, r2 * preset.ShakeAmount);
            while (Vector2.Distance(Transform.LocalPosition, target) > Near)
            {
                // The cap prevents overshoot on long frames: speed 14 over 0.1 s gives 1.4, cut to
                // 1.
                Transform.LocalPosition = Vector2.Lerp(Transform.LocalPosition, target, MathF.Min(1f, preset.ShakeSpeed * Time.DeltaTime));
                elapsed += Time.DeltaTime;
                yield return null;
            }
        }

        while (Vector2.Distance(Transform.LocalPosition, OrigPosition) > Near)
        {
            Transform.LocalPosition = Vector2.Lerp(Transform.LocalPosition, OrigPosition, MathF.Min(1f, preset.ShakeReturn * Time.DeltaTime));
            yield return null;
        }

        // Clears the remainder of up to Near.
        Transform.LocalPosition = OrigPosition;
    }
}
