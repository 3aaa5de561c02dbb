using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Engine.Maths;

namespace Tornaby.Client.Tutorial;

// The tail: which edge of the body it leaves and how far it reaches towards the speaker.
public sealed partial class TutDialogue
{
    /// <summary>
    /// Turns the tail to the speaker: it leaves the body's edge that faces him, as near his side as the round
    /// corners allow, and reaches towards him as far as it may without covering what the body keeps clear of.
    /// <paramref name="bodyFromPoint"/> is the body's centre from the speaker's point, in design units, not mirrored.
    /// </summary>
    private void AimTail(Vector2 bodyFromPoint, Vector2 centre, float scale, IReadOnlyList<Rect> avoid)
    {
        if (tail is null)
        {
            return;
        }

        // The speaker as the body sees him: from its centre, in its own (mirrored) units. The edge that faces
        // him first; where the tail would cover something there, the side edge beside it.
        var to = -bodyFromPoint;
        to.X *= facing;
        var level = MathF.Abs(to.Y) * size.X >= MathF.Abs(to.X) * size.Y;
        var (start, normal, tip, clear) = TailFrom(level, to, centre, scale, avoid);
        if (!clear && TailFrom(!level, to, centre, scale, avoid) is { Clear: true } other)
        {
            (start, normal, tip) = (other.Start, other.Normal, other.Tip);
        }

        // The base lies along the edge, inside the face; the ink starts where the sides leave the edge.
        var along = new Vector2(-normal.Y, normal.X) * (TailWidth * 0.5f);
        var baseLeft = start + along - (normal * SpeechTail.Inset);
        var baseRight = start - along - (normal * SpeechTail.Inset);
        var beyond = Vector2.Dot(tip - start, normal);
        var cross = SpeechTail.Inset / (SpeechTail.Inset + beyond);
        tail.Rect.SizeDelta = size + new Vector2(TailReach * 2f);
        tail.GetComponent<SpeechTail>()?.Set(baseLeft, baseRight, baseLeft + ((tip - baseLeft) * cross), baseRight + ((tip - baseRight) * cross), tip);
    }

    /// <summary>The tail from the top or bottom edge (<paramref name="level"/>) or from a side, turned to the speaker as far as it may, and whether it covers nothing.</summary>
    private (Vector2 Start, Vector2 Normal, Vector2 Tip, bool Clear) TailFrom(bool level, Vector2 to, Vector2 centre, float scale, IReadOnlyList<Rect> avoid)
    {
        // Along an edge the tail keeps off its round corners; a short side leaves it only the middle.
        var half = size * 0.5f;
        var room = Vector2.Max(Vector2.Zero, half - new Vector2(Theme.Radius.Panel + (TailWidth * 0.5f)));
        Vector2 start;
        Vector2 normal;
        if (level)
        {
            normal = new Vector2(0f, to.Y < 0f ? -1f : 1f);
            start = new Vector2(Math.Clamp(to.X, -room.X, room.X), normal.Y * half.Y);
        }
        else
        {
            normal = new Vector2(to.X < 0f ? -1f : 1f, 0f);
            start = new Vector2(normal.X * half.X, Math.Clamp(to.Y, -room.Y, room.Y));
        }

        // Never flatter than 50 degrees from the edge's normal, so it stays a tail and not a flap.
        var way = to - start;
        var normalAngle = MathF.Atan2(normal.Y, normal.X);
        var angle = MathF.Atan2(way.Y, way.X) - normalAngle;
        angle = Math.Clamp(MathF.Atan2(MathF.Sin(angle), MathF.Cos(angle)), -0.87f, 0.87f) + normalAngle;
        var heading = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var reach = Math.Clamp(way.Length() - (Margin * 2f), TailReach * 0.45f, TailReach);
        var clear = !Covers(start, start + (heading * reach), centre, scale, avoid);
        while (!clear && reach > TailReach * 0.35f)
        {
            reach -= 8f;
            clear = !Covers(start, start + (heading * reach), centre, scale, avoid);
        }

        return (start, normal, start + (heading * reach), clear);
    }

    // Whether the tail from its start to its tip (body units) would lie over one of the rects on the window:
    // points along it are tried, each as wide as the tapering tail is there.
    private bool Covers(Vector2 start, Vector2 tip, Vector2 centre, float scale, IReadOnlyList<Rect> avoid)
    {
        var a = centre + (new Vector2(start.X * facing, start.Y) * scale);
        var b = centre + (new Vector2(tip.X * facing, tip.Y) * scale);
        foreach (var rect in avoid)
        {
            for (var t = 0.25f; t <= 1f; t += 0.25f)
            {
                var half = (1f - t) * TailWidth * 0.5f * scale;
                var point = Vector2.Lerp(a, b, t);
                if (point.X > rect.X - half && point.X < rect.XMax + half && point.Y > rect.Y - half && point.Y < rect.YMax + half)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
