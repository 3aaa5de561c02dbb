using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Kit;

/// <summary>
/// A popup's frame: on "open" the box pops in (0.2 s) as the dimmer behind it fades in; on "close"
/// both go and the popup hides itself when the box's closing clip ends. The dimmer takes every press
/// meant for the screen below.
/// </summary>
public sealed class PopupFrame : Behaviour
{
    private static readonly List<PopupFrame> Live = [];

    private Animator? box;
    private Animator? dimmer;
    private bool closing;

    /// <summary>The box that pops; the object itself holds the dimmer and the box.</summary>
    public RectTransform? Box { get; private set; }

    public Text? Title { get; set; }

    public KitButton? CloseButton { get; set; }

    /// <summary>The dimmer around the box: pressing it cancels, where the popup allows that.</summary>
    public KitButton? CancelArea { get; set; }

    /// <summary>Open, or opening; false once "close" has fired.</summary>
    public bool IsShown => Object.ActiveSelf && !closing;

    /// <summary>The height of the tallest popup box open now, 0 with none; asked every frame, so it allocates nothing.</summary>
    public static float TallestShown()
    {
        // A world torn down without disabling its objects leaves its frames behind.
        Live.RemoveAll(static frame => !frame.Exists());
        var tallest = 0f;
        foreach (var frame in Live)
        {
            if (frame.IsShown && frame.Box is { } shown)
            {
                tallest = MathF.Max(tallest, shown.Size.Y);
            }
        }

        return tallest;
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);

    /// <summary>Puts the animations on the box and the dimmer.</summary>
    public void Animate(SceneObject boxObject, SceneObject dimmerObject)
    {
        Box = boxObject.Rect;
        box = Engine.Animation.Animate.Popup(boxObject, closed: Hide, openOnEnable: false);
        dimmer = Engine.Animation.Animate.Fade(dimmerObject, Engine.Animation.Animate.PopSeconds);
    }

    /// <summary>The frame's animation triggers: "open" and "close".</summary>
    public void SetTrigger(string trigger)
    {
        switch (trigger)
        {
            case "open":
                closing = false;
                Object.SetActive(true);
                box?.ResetTrigger("close");
                box?.SetTrigger("open");
                dimmer?.SetTrigger("in");
                break;
            case "close":
                if (Object.ActiveSelf && !closing)
                {
                    closing = true;
                    box?.ResetTrigger("open");
                    box?.SetTrigger("close");
                    dimmer?.SetTrigger("out");
                }

                break;
            default:
                Strict.Fault("trigger", $"popup frame has no trigger '{trigger}'");
                break;
        }
    }

    // Closed in the frame it opened, before its opening clip began: the box never left its closed state, which takes
    // only "open", so no closing clip would end to hide it, and its dimmer would stay on top unseen, taking every press.
    protected override void Update()
    {
        if (closing && box is { } animator && animator.IsInState("Closed") && !animator.IsInTransition())
        {
            Hide();
        }
    }

    private void Hide()
    {
        if (closing)
        {
            closing = false;
            Object.SetActive(false);
        }
    }
}
