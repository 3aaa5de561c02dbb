using Tornaby.Engine.Core;

namespace Tornaby.Engine.Animation;

public static partial class Animate
{
    /// <summary>Event fired at the end of a popup's opening clip.</summary>
    public const string OpenedEvent = "OnPopupOpened";

    /// <summary>Event fired at the end of a popup's closing clip.</summary>
    public const string ClosedEvent = "OnPopupClosed";

    /// <summary>
    /// A popup: scales and fades in on "open" (and on every activation, unless
    /// <paramref name="openOnEnable"/> is false), out on "close". At the end of the closing clip
    /// <paramref name="closed"/> runs and, with <paramref name="deactivateOnClose"/>, the root is
    /// switched off. States: Closed, Opening, Open, Closing.
    /// </summary>
    public static Animator Popup(
        SceneObject root,
        Action? closed = null,
        Action? opened = null,
        bool openOnEnable = true,
        bool deactivateOnClose = false,
        float seconds = PopSeconds)
    {
        Group(root);
        var controller = new AnimatorController("popup").Trigger("open", "close");
        var openClip = PopIn("popup_open", seconds).AddEvent(new ClipEvent(seconds, OpenedEvent));
        var closeClip = PopOut("popup_close", seconds * 0.75f).AddEvent(new ClipEvent(seconds * 0.75f, ClosedEvent));
        controller.State("Closed", Hold("popup_closed", 0.6f, 0f)).To("Opening").If("open");
        var opening = controller.State("Opening", openClip);
        opening.To("Open").AfterExit();
        opening.To("Closing").If("close");
        controller.State("Open", Hold("popup_shown", 1f, 1f)).To("Closing").If("close");
        var closing = controller.State("Closing", closeClip);
        closing.To("Closed").AfterExit();
        closing.To("Opening").If("open");
        controller.Base.DefaultState = openOnEnable ? "Opening" : "Closed";

        var animator = Use(root, controller);
        OnEvent(animator, OpenedEvent, () => opened?.Invoke());
        OnEvent(animator, ClosedEvent, () =>
        {
            closed?.Invoke();
            if (deactivateOnClose)
            {
                root.SetActive(false);
            }
        });
        return animator;
    }

    /// <summary>
    /// Opens and closes on one trigger: each <paramref name="trigger"/> flips it. Starts closed.
    /// States: Closed, Opening, Open, Closing.
    /// </summary>
    public static Animator Toggle(SceneObject root, string trigger = "open", float seconds = PopSeconds)
    {
        Group(root);
        var controller = new AnimatorController("toggle").Trigger(trigger);
        controller.State("Closed", Hold("toggle_closed", 0.6f, 0f)).To("Opening").If(trigger);
        var opening = controller.State("Opening", PopIn("toggle_open", seconds));
        opening.To("Open").AfterExit();
        opening.To("Closing").If(trigger);
        controller.State("Open", Hold("toggle_shown", 1f, 1f)).To("Closing").If(trigger);
        var closing = controller.State("Closing", PopOut("toggle_close", seconds * 0.75f));
        closing.To("Closed").AfterExit();
        closing.To("Opening").If(trigger);
        return Use(root, controller);
    }
}
