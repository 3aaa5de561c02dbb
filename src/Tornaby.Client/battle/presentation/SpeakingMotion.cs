using Tornaby.Engine.Core;

namespace Tornaby.Client.Battle.Presentation;

/// <summary>
/// A speaking hero's head nods at the pace of speech on top of whatever its animator plays; a fallen hero's
/// stone swells a little instead. Runs after the animation, so the pose it adds to is the frame's own.
/// </summary>
public sealed class SpeakingMotion : Behaviour
{
    public const float NodDegrees = 5f;
    public const float NodsPerSecond = 3.2f;
    public const float StoneSwell = 0.06f;

    private SceneObject? head;
    private SceneObject? stone;
    private float stoneScale = 1f;
    private float left;
    private float elapsed;
    private float written = float.NaN;
    private float offset;

    public bool IsSpeaking => left > 0f;

    public void Nod(SceneObject part, float seconds)
    {
        Stop();
        (head, left, elapsed) = (part, seconds, 0f);
    }

    public void Pulse(SceneObject deathStone, float restScale, float seconds)
    {
        Stop();
        (stone, stoneScale, left, elapsed) = (deathStone, restScale, seconds, 0f);
    }

    protected override void LateUpdate()
    {
        if (left <= 0f)
        {
            return;
        }

        elapsed += Time.DeltaTime;
        left -= Time.DeltaTime;
        var wave = left > 0f ? MathF.Sin(elapsed * NodsPerSecond * 2f * MathF.PI) : 0f;
        if (head is not null)
        {
            // The animator wrote the head this frame unless it still holds our own last value.
            var pose = head.Transform.LocalRotation == written ? written - offset : head.Transform.LocalRotation;
            offset = NodDegrees * MathF.Abs(wave);
            written = pose + offset;
            head.Transform.LocalRotation = written;
        }

        if (stone is not null)
        {
            var scale = stoneScale * (1f + (StoneSwell * MathF.Abs(wave)));
            stone.Transform.LocalScale = new System.Numerics.Vector2(scale, scale);
        }

        if (left <= 0f)
        {
            Stop();
        }
    }

    private void Stop()
    {
        if (stone is not null)
        {
            stone.Transform.LocalScale = new System.Numerics.Vector2(stoneScale, stoneScale);
        }

        (head, stone, left, written, offset) = (null, null, 0f, float.NaN, 0f);
    }
}
