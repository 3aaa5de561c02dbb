using System.Numerics;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tutorial;

/// <summary>
/// A speech bubble of the tutorial: it opens beside the speaking hero, mirrored on the right half of the
/// screen so that it opens towards the middle, while its text keeps reading the right way round. Where that
/// would cover what the player reads (a hero's face or health bar, the turn toast, the HUD's panels, a lesson),
/// it takes the first free one of the spots kept for it, over the arena, between the sides and lower over the
/// bodies, and its tail turns to the speaker.
/// </summary>
public sealed partial class TutDialogue : Behaviour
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
    /// over the arena between the top panels and the health bars, between the sides under the turn toast, and
    /// over the bodies under the faces, above the cards, for when a hint under the turn panel takes the others.
    /// </summary>
    public static readonly Vector2[] Spots = [new(25f, 213f), new(0f, 537f), new(0f, 690f)];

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
