/*
 * Moves a star through two routines, with motion holding the current one. Show places it and sets
 * its rest point, Start begins Hover, and FlyTo swaps that for Fly, which destroys the object on
 * arrival. Hover has no end of its own, so the star stays up until FlyTo is called or its object
 * is removed.
 */
using System.Collections;
using System.Numerics;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Battle.Presentation;

/// <summary>The star over a fallen hero: it rises and hovers until it is let go, then flies to the scoring side's score.</summary>
public sealed class ScoreOrb : Behaviour
{
    public const float FlightSeconds = 0.7f;

    private Vector2 rest;
    private Routine? motion;

    public bool Flying { get; private set; }

    public static ScoreOrb Show(Vector2 at)
    {
        var node = new SceneObject("ScoreOrb");
        node.Transform.LocalPosition = at;
        Pictures.Centred(node, BattleArt.ScoreOrb).SortingLayer = "Effects";
        var orb = node.AddComponent<ScoreOrb>();
        orb.rest = at + new Vector2(0f, 1.2f);
        return orb;
    }

    /// <summary>Flies to a world point, faster for a stronger pull, and is gone on arrival.</summary>
    public void FlyTo(Vector2 target, float attraction)
    {
        Flying = true;
        // Both routines write position and scale each frame, so the old one must stop first.
        motion?.Stop();
        // A pull of 40 takes 0.7 seconds; 80 or more takes 0.35, and about 26.7 or less takes
        // 1.05.
        motion = StartRoutine(Fly(target, FlightSeconds * Math.Clamp(40f / Math.Max(1f, attraction), 0.5f, 1.5f)));
    }

    /// <summary>
    /// A flight begun before Start is kept, with no hover started beside it.
    /// </summary>
    protected override void Start() => motion ??= StartRoutine(Hover());

    private IEnumerator Hover()
    {
        var start = Transform.LocalPosition;
        for (var t = 0f; ; t += Time.DeltaTime)
        {
            var rise = Math.Min(1f, t / 0.4f);
            var scale = Easing.Evaluate(Ease.OutBack, rise);
            Transform.LocalScale = new Vector2(scale, scale);
            Transform.LocalPosition = Vector2.Lerp(start, rest, Easing.Evaluate(Ease.OutQuad, rise)) + new Vector2(0f, 0.15f * MathF.Sin(t * 4f));
            yield return null;
        }
    }

    private IEnumerator Fly(Vector2 target, float seconds)
    {
        var from = Transform.LocalPosition;
        for (var t = 0f; t < seconds; t += Time.DeltaTime)
        {
            var u = Easing.Evaluate(Ease.InQuad, t / seconds);
            // The arc stands 2 units over the straight line at u 0.5 and sinks back to nothing at
            // the target.
            Transform.LocalPosition = Vector2.Lerp(from, target, u) + new Vector2(0f, 2f * MathF.Sin(MathF.PI * u));
            var scale = 1f - (0.5f * u);
            Transform.LocalScale = new Vector2(scale, scale);
            yield return null;
        }

        Object.Destroy();
    }
}
