using System.Numerics;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Engine;

namespace Tornaby.Client.Tutorial;

/// <summary>
/// A speech bubble of the tutorial: it opens beside the speaking hero, mirrored on the right half of the
/// screen so that it opens towards the middle, while its text keeps reading the right way round. Where that
/// would cover what the player reads (a hero's health bar, the turn toast, the HUD's panels, a lesson), it
/// takes the first free one of two spots kept for it, over the arena and between the sides, and its tail
/// turns to the speaker.
/// </summary>
public sealed class TutDialogue : Behaviour
{
    public Text? infoText;
    public Animator? anim;
    public bool isOpen;

    private float facing = 1f;
    private Func<Vector2?>? pointOf;
    private Func<Rect?>? clearOf;
    private Func<IReadOnlyList<Rect>>? avoidOf;
    private SceneObject? body;
    private SceneObject? tail;
    private Vector2 home;
    private Vector2 full;
    private Vector2 size;
    private int spot = -1;

    /// <summary>Where the bubble's body stands from its point, in design units when it opens to the right: its near edge and its bottom with the tail.</summary>
    public const float NearEdge = -70f;
    public const float Bottom = 175f;

    /// <summary>The room kept between the bubble and what it keeps clear of.</summary>
    public const float Margin = 12f;

    /// <summary>
    /// The body's centres of the spots it falls back on, in design units from the middle of the screen's top:
    /// over the arena between the top panels and the health bars, and between the sides under the turn toast.
    /// </summary>
    public static readonly Vector2[] Spots = [new(25f, 213f), new(0f, 537f)];

    /// <summary>The room (design units) above and below the lines, and the body's least height.</summary>
    public const float TextRoom = 28f;
    public const float MinHeight = 110f;

    /// <summary>The tail's width at the body and its longest reach towards the speaker, in design units.</summary>
    public const float TailWidth = 58f;
    public const float TailReach = 96f;

    /// <summary>The spot the body stands in: -1 beside the speaker, else an index of <see cref="Spots"/>.</summary>
    public int Spot => spot;

    /// <summary>
    /// Opens the bubble at a point on the window (pixels, y up) with its text, already formatted. A rect to keep
    /// clear of (the speaker's health bar) moves the bubble sideways, the way it opens, until it no longer covers it;
    /// when it still covers one of <paramref name="avoid"/> there, it goes to the first free spot.
    /// </summary>
    public void SetPos(Vector2 screenPoint, string inText, Rect? keepClear = null, IReadOnlyList<Rect>? avoid = null)
    {
        // A line said over an open bubble only changes its text: an "open" left latched on the shown
        // bubble would reopen it right after its close, and the line would stay up for good.
        if (!isOpen)
        {
            anim?.ResetTrigger("close");
            anim?.SetTrigger("open");
        }

        isOpen = true;
        pointOf = null;
        clearOf = null;
        avoidOf = null;

        // A new line takes its place afresh: none is held yet.
        spot = -2;
        facing = screenPoint.X < Screen.Width * 0.5f ? 1f : -1f;
        Transform.LocalScale = new Vector2(facing, 1f);
        if (infoText is not null)
        {
            infoText.Transform.LocalScale = new Vector2(facing, 1f);
            infoText.Value = inText;
            FitBody(infoText);
        }

        Place(screenPoint, keepClear, avoid);
    }

    /// <summary>The body as tall as its lines need, so a short line is no tall box over the arena.</summary>
    private void FitBody(Text text)
    {
        if (body is null)
        {
            return;
        }

        size = new Vector2(full.X, Math.Clamp(text.PreferredHeight + (TextRoom * 2f), MinHeight, full.Y));
        body.Rect.SizeDelta = size;
    }

    /// <summary>
    /// Keeps the open bubble at its speaker while the camera moves (the openings zoom out under it): the point
    /// and what to keep clear of are read again every frame until the bubble closes; no point leaves it where it is.
    /// </summary>
    public void Follow(Func<Vector2?> point, Func<Rect?> keepClear, Func<IReadOnlyList<Rect>>? avoid = null)
    {
        pointOf = point;
        clearOf = keepClear;
        avoidOf = avoid;
    }

    protected override void LateUpdate()
    {
        if (isOpen && pointOf?.Invoke() is { } point)
        {
            Place(point, clearOf?.Invoke(), avoidOf?.Invoke());
        }
    }

    private void Place(Vector2 screenPoint, Rect? keepClear, IReadOnlyList<Rect>? avoid)
    {
        if (Object.Parent is not { } parent)
        {
            return;
        }

        TutorialOverlay.PlaceAt(parent, screenPoint);
        if (body is null)
        {
            return;
        }

        var scale = TutorialOverlay.ScaleFactor();
        var beside = screenPoint + (new Vector2(facing * (ClearShift(screenPoint, facing, keepClear) + (home.X * scale)), (home.Y - ((full.Y - size.Y) * 0.5f)) * scale));
        Span<Rect> choices = stackalloc Rect[Spots.Length + 1];
        var extent = size * scale;
        choices[0] = Centred(beside, extent);
        for (var i = 0; i < Spots.Length; i++)
        {
            choices[i + 1] = Centred(new Vector2((Screen.Width * 0.5f) + (Spots[i].X * scale), Screen.Height - (Spots[i].Y * scale)), extent);
        }

        // Beside the speaker whenever that is free; once in a spot, it stays there while the spot is free.
        var chosen = Choose(choices, avoid ?? [], spot + 1, Margin * 0.5f * scale);
        spot = chosen - 1;
        var centre = choices[chosen].Center;
        var local = (centre - screenPoint) / scale;
        body.Rect.AnchoredPosition = new Vector2(local.X * facing, local.Y);
        AimTail(local, centre, scale, avoid ?? []);
    }

    private static Rect Centred(Vector2 centre, Vector2 extent) => new(centre.X - (extent.X * 0.5f), centre.Y - (extent.Y * 0.5f), extent.X, extent.Y);

    /// <summary>
    /// Which of the places (the first beside the speaker, then the spots) the body takes: the one it holds
    /// while that one stays free, else the first free one, else the one that covers least.
    /// </summary>
    public static int Choose(ReadOnlySpan<Rect> places, IReadOnlyList<Rect> avoid, int held, float margin)
    {
        if (held >= 0 && held < places.Length && Covered(places[held], avoid, margin) == 0f)
        {
            return held;
        }

        var best = 0;
        var least = float.MaxValue;
        for (var i = 0; i < places.Length; i++)
        {
            var covered = Covered(places[i], avoid, margin);
            if (covered < least)
            {
                (best, least) = (i, covered);
            }

            if (covered == 0f)
            {
                break;
            }
        }

        return best;
    }

    /// <summary>How much of the place covers what it must keep clear of, or lies off the window.</summary>
    private static float Covered(Rect place, IReadOnlyList<Rect> avoid, float margin)
    {
        var window = new Rect(0f, 0f, Screen.Width, Screen.Height);
        var covered = (place.Width * place.Height) - Overlap(place, window);
        foreach (var rect in avoid)
        {
            covered += Overlap(place, new Rect(rect.X - margin, rect.Y - margin, rect.Width + (margin * 2f), rect.Height + (margin * 2f)));
        }

        // Less than a pixel is rounding, not cover.
        return covered < 1f ? 0f : covered;
    }

    private static float Overlap(Rect a, Rect b) =>
        MathF.Max(0f, MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X)) * MathF.Max(0f, MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y));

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

    /// <summary>How far (window pixels) the bubble moves the way it opens so that its body leaves the rect free.</summary>
    public static float ClearShift(Vector2 screenPoint, float facing, Rect? keepClear)
    {
        if (keepClear is not { } clear)
        {
            return 0f;
        }

        var scale = TutorialOverlay.ScaleFactor();
        if (clear.YMax < screenPoint.Y + (Bottom * scale))
        {
            return 0f;
        }

        // The rect's far side as seen from the point, in the bubble's opening direction.
        var far = facing > 0f ? clear.XMax - screenPoint.X : screenPoint.X - clear.XMin;
        return Math.Max(0f, far + ((Margin - NearEdge) * scale));
    }

    public void Close()
    {
        if (!isOpen)
        {
            return;
        }

        anim?.ResetTrigger("open");
        anim?.SetTrigger("close");
        isOpen = false;
        pointOf = null;
        clearOf = null;
        avoidOf = null;
    }

    protected override void Awake()
    {
        infoText ??= Object.GetComponentInChildren<Text>(includeInactive: true);
        anim ??= Object.GetComponentInChildren<Animator>(includeInactive: true);
        body = Object.Find("Body");
        tail = body?.Find("Tail");
        if (body is not null)
        {
            home = body.Rect.AnchoredPosition;
            full = size = body.Rect.SizeDelta;
        }
    }
}
