/*
 * Plays speech through a SpeakingMotion kept on the hero, swelling the stone of a dead hero or
 * nodding a living one's head, and slides an arriving hero in from its own side.
 */
using System.Collections;
using System.Numerics;
using Tornaby.Client.Heroes;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Battle.Presentation;

public sealed partial class HeroPresentation
{
    public const float EntranceDistance = 6f;
    public const float EntranceSeconds = 0.8f;
    public const float EntranceBarSeconds = 1f;

    public override void PlaySpeak(Actor actor, float seconds)
    {
        var motion = actor.Object.GetComponent<SpeakingMotion>() ?? actor.Object.AddComponent<SpeakingMotion>();
        if (actor.isDead)
        {
            motion.Pulse(Stone.Object, StoneScale, seconds);
        }
        else if (Body.Part("head") is { } head)
        {
            motion.Nod(head, seconds);
        }
    }

    public override void PlayEntrance(Actor actor)
    {
        BarGroup?.Alpha = 0f;
        actor.startActorCoroutine(Enter(actor));
        FadeHealthBar(actor, EntranceBarSeconds, true, 0f);
    }

    private IEnumerator Enter(Actor actor)
    {
        // AdjustPosition fills spot; until it has, the hero's present position is where the slide
        // ends.
        var end = spot ?? actor.Transform.LocalPosition;
        var start = end + new Vector2(actor.isMine ? -EntranceDistance : EntranceDistance, 0f);
        for (var t = 0f; t < EntranceSeconds; t += Time.DeltaTime)
        {
            // Eases out: 0.4 seconds into the 0.8, u is already 0.75, so 1.5 of the 6 units are
            // left.
            var u = 1f - ((1f - (t / EntranceSeconds)) * (1f - (t / EntranceSeconds)));
            actor.Transform.LocalPosition = Vector2.Lerp(start, end, u);
            yield return null;
        }

        // The loop ends before u reaches 1, so the exact spot is set here.
        actor.Transform.LocalPosition = end;
    }
}
