using System.Numerics;
using Tornaby.Engine;

namespace Tornaby.Client.Kit;

/// <summary>
/// A popup's frame: pops in over 0.2 s on "open" and shrinks away on "close", then hides its object.
/// The dimmer behind it takes every press meant for the screen below.
/// </summary>
public sealed class PopupFrame : Behaviour
{
    public const float OpenSeconds = 0.2f;
    public const float CloseSeconds = 0.14f;

    private float clock;
    private bool closing;

    /// <summary>The box that scales; the object itself holds the dimmer and fades.</summary>
    public RectTransform? Box { get; set; }

    public CanvasGroup? Fade { get; set; }

    public Text? Title { get; set; }

    public KitButton? CloseButton { get; set; }

    /// <summary>The dimmer around the box: pressing it cancels, where the popup allows that.</summary>
    public KitButton? CancelArea { get; set; }

    public bool IsShown => Object.ActiveSelf && !closing;

    /// <summary>Whether the pop animation is still running.</summary>
    public bool IsAnimating => Object.ActiveSelf && clock < (closing ? CloseSeconds : OpenSeconds);

    /// <summary>The frame's animation triggers: "open" and "close".</summary>
    public void SetTrigger(string trigger)
    {
        switch (trigger)
        {
            case "open":
                closing = false;
                clock = 0f;
                Object.SetActive(true);
                Apply(0f);
                break;
            case "close":
                if (Object.ActiveSelf && !closing)
                {
                    closing = true;
                    clock = 0f;
                }

                break;
            default:
                Strict.Fault("trigger", $"popup frame has no trigger '{trigger}'");
                break;
        }
    }

    protected override void Update()
    {
        clock += Time.UnscaledDeltaTime;
        if (closing && clock >= CloseSeconds)
        {
            closing = false;
            Object.SetActive(false);
            return;
        }

        Apply(clock);
    }

    private void Apply(float t)
    {
        float scale, alpha;
        if (closing)
        {
            var k = Math.Clamp(t / CloseSeconds, 0f, 1f);
            scale = 1f - (0.15f * k);
            alpha = 1f - k;
        }
        else
        {
            // Out-back ease: overshoots a little and settles.
            var k = Math.Clamp(t / OpenSeconds, 0f, 1f) - 1f;
            scale = 0.6f + (0.4f * (1f + (k * k * ((2.7f * k) + 1.7f))));
            alpha = Math.Clamp(t / (OpenSeconds * 0.5f), 0f, 1f);
        }

        if (Box is not null)
        {
            Box.LocalScale = new Vector2(scale, scale);
        }

        if (Fade is not null)
        {
            Fade.Alpha = alpha;
        }
    }
}
