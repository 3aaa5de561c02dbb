using System.Collections;
using Tornaby.Client.Heroes;
using Tornaby.Engine;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Battle.Presentation;

public sealed partial class HeroPresentation
{
    public override void FadeHealthBar(Actor actor, float seconds, bool fadeIn, float delay) =>
        actor.startActorCoroutine(FadeBar(actor, seconds, fadeIn, delay));

    /// <summary>
    /// Out: from the bar's present transparency down to nothing. In: from nothing up to whole, unless the
    /// hero has fallen meanwhile (his bar stays out, as his death left it).
    /// </summary>
    private IEnumerator FadeBar(Actor actor, float seconds, bool fadeIn, float delay)
    {
        if (delay > 0f)
        {
            yield return Wait.Seconds(delay);
        }

        if (BarGroup is not { } group || (fadeIn && actor.isDeadPlayed))
        {
            yield break;
        }

        var t = fadeIn ? 0f : group.Alpha;
        var step = seconds > 0f ? 1f / seconds : float.PositiveInfinity;
        while (fadeIn ? t < 1f : t > 0f)
        {
            t = Math.Clamp(t + ((fadeIn ? 1f : -1f) * Time.DeltaTime * step), 0f, 1f);
            group.Alpha = t;
            if (fadeIn ? t < 1f : t > 0f)
            {
                yield return null;
            }
        }
    }
}
