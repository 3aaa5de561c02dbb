/*
 * Drives the carousel each frame once IsInited is set. LateUpdate finds the nearest lock index and
 * has ShowIndex update dots and arrows, even during a drag or focus move; only then, if neither is
 * under way and no fast fling is running, does it steer the velocity to the target. Index k rests
 * at x = -ItemsDistance * k, so x falls as the index grows.
 */
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Menus.Widgets.Scrolling;

/// <summary>Per frame: the lock index the content heads for, the dots and arrows it shows, and the snap.</summary>
public sealed partial class SnappingDotedScrollBarScrollRect
{
    /// <summary>The lock index the content is nearest to, leaning the way it moves.</summary>
    public int NearestIndex(float x, float velocity)
    {
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var k = 0; k <= LastLock; k++)
        {
            var distance = MathF.Abs(x + (ItemsDistance * k));
            if (distance < bestDistance)
            {
                best = k;
                bestDistance = distance;
            }
        }

        // With ItemsDistance 100 and x -130, index 1 is nearest and already passed: moving left
        // gives 2, moving right stays at 1.
        var beyond = best > 0 && x + (ItemsDistance * best) < 0;
        if (velocity < 0 && beyond)
        {
            best++;
        }
        else if (velocity > 0 && !beyond)
        {
            best--;
        }

        return Math.Clamp(best, 0, LastLock);
    }

    protected override void LateUpdate()
    {
        if (!IsInited || sr?.Content is not { } content)
        {
            return;
        }

        var x = content.AnchoredPosition.X;
        var velocity = sr.Velocity.X;
        var index = NearestIndex(x, velocity);
        ShowIndex(index);
        // With 10 items, 4 in view and a distance of 100, the last lock is at -600, and any x
        // below that is past the end.
        var atEnd = x > 0 || x < ItemsDistance * (ActiveDotCount - ItemCount);
        if (isMoving || isBeingDraged || (MathF.Abs(velocity) >= MinSpeed && !atEnd))
        {
            return;
        }

        // The target is latched until a drag, focus move or set-up raises the flag again, so the
        // snap's own velocity can't shift it.
        if (findNearestItemIndex)
        {
            targetIndex = index;
            findNearestItemIndex = false;
        }

        var limit = atEnd ? float.MaxValue : MinSpeed;
        sr.Velocity = sr.Velocity with { X = Damp.Velocity(x, -ItemsDistance * targetIndex, Elasticity, limit, Time.UnscaledDeltaTime) };
    }

    private void ShowIndex(int index)
    {
        for (var j = 0; j < dots.Count; j++)
        {
            dots[j].SetIsOnWithoutNotify(j >= index && j < index + ActiveDotCount);
        }

        Trigger(LeftArrow, ref lastLeftArrowTrigger, index <= 0 ? ArrowState.Closed : ArrowState.Open, force: false);
        Trigger(RightArrow, ref lastRightArrowTrigger, index < LastLock ? ArrowState.Open : ArrowState.Closed, force: false);
        ActiveDotMinIndex = index;
    }

    private static void Trigger(Animator? arrow, ref ArrowState last, ArrowState wanted, bool force)
    {
        // Set-up of a scrolling carousel resets both states to Unset, so the next ShowIndex sends
        // both triggers.
        if (!force && last == wanted)
        {
            return;
        }

        arrow?.SetTrigger(wanted == ArrowState.Open ? "Open" : "Exit");
        last = wanted;
    }
}
