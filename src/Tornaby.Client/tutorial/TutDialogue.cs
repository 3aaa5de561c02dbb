using System.Numerics;
using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Tutorial;

/// <summary>
/// A speech bubble of the tutorial: it opens beside the speaking hero, mirrored on the right half of the
/// screen so that it opens towards the middle, while its text keeps reading the right way round.
/// </summary>
public sealed class TutDialogue : Behaviour
{
    public Text? infoText;
    public Animator? anim;
    public bool isOpen;

    private float facing = 1f;
    private Func<Vector2?>? pointOf;
    private Func<Rect?>? clearOf;

    /// <summary>Where the bubble's body stands from its point, in design units when it opens to the right: its near edge and its bottom with the tail.</summary>
    public const float NearEdge = -70f;
    public const float Bottom = 175f;

    /// <summary>The room kept between the bubble and what it keeps clear of.</summary>
    public const float Margin = 12f;

    /// <summary>
    /// Opens the bubble at a point on the window (pixels, y up) with its text, already formatted. A rect to keep
    /// clear of (the speaker's health bar) moves the bubble sideways, the way it opens, until it no longer covers it.
    /// </summary>
    public void SetPos(Vector2 screenPoint, string inText, Rect? keepClear = null)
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
        facing = screenPoint.X < Screen.Width * 0.5f ? 1f : -1f;
        Place(screenPoint, keepClear);
        Transform.LocalScale = new Vector2(facing, 1f);
        if (infoText is not null)
        {
            infoText.Transform.LocalScale = new Vector2(facing, 1f);
            infoText.Value = inText;
        }
    }

    /// <summary>
    /// Keeps the open bubble at its speaker while the camera moves (the openings zoom out under it): the point
    /// and the rect to keep clear of are read again every frame until the bubble closes; no point leaves it where it is.
    /// </summary>
    public void Follow(Func<Vector2?> point, Func<Rect?> keepClear)
    {
        pointOf = point;
        clearOf = keepClear;
    }

    protected override void LateUpdate()
    {
        if (isOpen && pointOf?.Invoke() is { } point)
        {
            Place(point, clearOf?.Invoke());
        }
    }

    private void Place(Vector2 screenPoint, Rect? keepClear)
    {
        if (Object.Parent is { } parent)
        {
            TutorialOverlay.PlaceAt(parent, screenPoint + new Vector2(facing * ClearShift(screenPoint, facing, keepClear), 0f));
        }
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
    }

    protected override void Awake()
    {
        infoText ??= Object.GetComponentInChildren<Text>(includeInactive: true);
        anim ??= Object.GetComponentInChildren<Animator>(includeInactive: true);
    }
}
