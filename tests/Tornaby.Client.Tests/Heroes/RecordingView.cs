/*
 * Turns the show calls overridden here into entries in two lists and draws nothing, so a test can
 * compare what the model asked for, in order, with plain strings.
 */
using System.Collections;
using Tornaby.Client.Heroes;

namespace Tornaby.Client.Tests.Heroes;

/// <summary>A presentation that writes down what the model asked it to show.</summary>
internal sealed class RecordingView : ActorPresentation
{
    public List<string> Calls { get; } = [];

    public List<HitShown> Hits { get; } = [];

    public override void Build(Actor actor) => Calls.Add(actor.isMine ? "build mine" : "build theirs");

    /// <summary>
    /// Hits go to their own list, so they don't appear among the strings in Calls. Returning null
    /// gives the caller no routine to play.
    /// </summary>
    public override IEnumerator? PlayTakeDamage(Actor actor, HitShown hit)
    {
        Hits.Add(hit);
        return null;
    }

    public override void PlayRandomTarget(Actor actor) => Calls.Add("random target");

    public override void ShowDeath(Actor actor, bool noDeathAnim) => Calls.Add("death");

    public override void ShowInstantDeath(Actor actor) => Calls.Add("instant death");

    public override void ShowRevival(Actor actor, float hitPoint) => Calls.Add($"revival +{hitPoint}");

    public override void ShowInstantRevival(Actor actor) => Calls.Add("instant revival");
}
