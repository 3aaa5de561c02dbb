using System.Collections;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;

namespace Tornaby.Client.Menus.Widgets.Scrolling;

/// <summary>Animated scrolls of the horizontal list.</summary>
public sealed partial class DynamicHorizontalScroller
{
    /// <summary>
    /// Glides the horizontal position to <paramref name="pos"/> after <paramref name="delay"/> seconds,
    /// from <paramref name="startPos"/> (−1: from where it is); a new call stops the running one.
    /// </summary>
    public void ScrollToPos(float pos, float startPos = -1, float delay = 0)
    {
        StopRoutine(animatedScroll);
        animatedScroll = StartRoutine(Glide(pos, startPos, delay));
    }

    /// <summary>How long a glide over that distance of the normalised position takes.</summary>
    public static float GlideSeconds(float distance) => Mathf.Lerp(0.1f, 2f, MathF.Abs(distance) / 0.1f);

    private IEnumerator Glide(float pos, float startPos, float delay)
    {
        var scroll = scrollRect!;
        pos = Mathf.Clamp01(pos);
        if (startPos != -1)
        {
            startPos = Mathf.Clamp01(startPos);
            var previous = scroll.HorizontalNormalizedPosition;
            scroll.HorizontalNormalizedPosition = startPos;
            RefreshScroll(startPos > previous);
        }
        else
        {
            startPos = scroll.HorizontalNormalizedPosition;
        }

        var duration = GlideSeconds(pos - startPos);
        var forward = pos > startPos;
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        var t = 0f;
        while (t <= duration)
        {
            scroll.HorizontalNormalizedPosition = startPos + ((pos - startPos) * t / duration);
            yield return null;
            t += Time.DeltaTime * AnimCurve.Evaluate(t / duration);
        }

        scroll.HorizontalNormalizedPosition = pos;
        RefreshScroll(forward);
        animatedScroll = null;
    }
}
