/*
 * Shows one picture at a world point for a given time. Show builds the object and hands it the
 * picture and seconds; Start then runs Play, which drives scale, height and alpha from the share
 * of time elapsed and destroys the object.
 */
using System.Collections;
using System.Numerics;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Battle.Presentation;

/// <summary>A short-lived picture over a hero (a miss, a dizzy star): it pops in, floats a little and fades.</summary>
public sealed class Marker : Behaviour
{
    private SpriteRenderer picture = null!;
    private float seconds;

    public static Marker Show(string art, Vector2 world, float seconds)
    {
        var node = new SceneObject("Marker " + art[(art.LastIndexOf('/') + 1)..]);
        node.Transform.LocalPosition = world;
        var picture = Pictures.Centred(node, art);
        picture.SortingLayer = "Effects";
        var marker = node.AddComponent<Marker>();
        marker.picture = picture;
        marker.seconds = seconds;
        return marker;
    }

    protected override void Start() => StartRoutine(Play());

    private IEnumerator Play()
    {
        var start = Transform.LocalPosition;
        var t = 0f;
        // Zero or negative seconds skip the loop, so nothing divides by zero and the marker goes
        // at once.
        while (t < seconds)
        {
            var u = t / seconds;
            var pop = u < 0.2f ? Easing.Evaluate(Ease.OutBack, u / 0.2f) : 1f;
            Transform.LocalScale = new Vector2(pop, pop);
            Transform.LocalPosition = start + new Vector2(0f, 0.6f * u);
            // Opaque for three quarters of the time: with 1.2 seconds the fade starts at 0.9 and
            // is half done at 1.05.
            picture.Color = Color.White.WithAlpha(u < 0.75f ? 1f : 1f - ((u - 0.75f) / 0.25f));
            t += Time.DeltaTime;
            yield return null;
        }

        Object.Destroy();
    }
}
