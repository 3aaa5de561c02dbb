/*
 * Builds the animator for the piggy on the button and in the pop-up. Add makes three looping
 * states that can be entered from any state, gives the button alone a locked pose and a hop, and
 * attaches the controller to the root. Loop and Wiggle build the looping clips; both key the pig's
 * scale and rotation and the glow, so a pose that cuts in on another leaves no tilt or glow
 * behind.
 */
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Shop;

/// <summary>
/// The piggy's moods: it dozes while collecting ("Frist"), wiggles once it may be broken ("Second"), shakes with a
/// glow when full ("Third"), greys behind a lock during its cooldown ("Lock") and hops as gems drop in ("GetGem").
/// The pop-up's piggy takes the same poses as "FirstPosture", "SocondPosture" and "ThirdPosture".
/// </summary>
public static class PiggyMotion
{
    /// <summary>
    /// The handlers send these names as plain strings, so a changed spelling must be changed here,
    /// in Add's conditions and in the callers alike.
    /// </summary>
    public static readonly string[] ButtonTriggers = ["Lock", "Frist", "Second", "Third", "GetGem"];
    public static readonly string[] PopupTriggers = ["FirstPosture", "SocondPosture", "ThirdPosture"];

    public const string Pig = "Pig";
    public const string Glow = "Glow";
    public const string Lock = "Lock";

    public static Animator Add(SceneObject root, string pig, string glow, string? lockPath, bool popup)
    {
        var name = popup ? "piggy_popup" : "piggy_button";
        var controller = new AnimatorController(name).Trigger(popup ? PopupTriggers : ButtonTriggers);
        // A slow breath: the pig swells from 1 to 1.04 and back over 2.4 seconds, with glow and
        // lock at 0.
        var first = controller.State("First", Loop(name + "_first", pig, glow, lockPath, 2.4f, (0f, 1f), (1.2f, 1.04f), (2.4f, 1f), 0f, 0f));
        var second = controller.State("Second", Wiggle(name + "_second", pig, glow, lockPath, 0f));
        var third = controller.State("Third", Wiggle(name + "_third", pig, glow, lockPath, 1f));
        controller.AnyState("First").If(popup ? "FirstPosture" : "Frist");
        controller.AnyState("Second").If(popup ? "SocondPosture" : "Second");
        controller.AnyState("Third").If(popup ? "ThirdPosture" : "Third");
        if (!popup)
        {
            // All three scale keys are 0.94, so the pig holds still, slightly shrunk, with the
            // lock at full alpha; no colour is changed.
            controller.State("Locked", Loop(name + "_lock", pig, glow, lockPath, 1f, (0f, 0.94f), (1f, 0.94f), (1f, 0.94f), 0f, 1f));
            controller.AnyState("Locked").If("Lock");
            var hop = controller.State("Hop", new ClipBuilder(name + "_hop", 0.5f)
                .Scale(pig, (0f, 1f), (0.12f, 1.18f), (0.3f, 0.92f), (0.5f, 1f))
                .Relative().Y(pig, (0f, 0f), (0.15f, 18f), (0.35f, 0f))
                .Build());
            controller.AnyState("Hop").If("GetGem");
            // The hop plays once and falls into the wiggle, which lasts until the settled bar
            // triggers the pose that fits the amount.
            hop.To("Second").AfterExit();
        }

        _ = (first, second, third);
        controller.Base.DefaultState = "First";
        var animator = Animate.Use(root, controller);
        // The button is switched off and on by ResetIcon; keeping the state stops the pig from
        // falling back to First each time.
        animator.KeepStateOnDisable = true;
        return animator;
    }

    private static AnimationClip Loop(string name, string pig, string glow, string? lockPath, float seconds, (float, float) a, (float, float) b, (float, float) c, float glowAlpha, float lockAlpha)
    {
        var clip = new ClipBuilder(name, seconds, loop: true).Scale(pig, a, b, c).Rotation(pig, (0f, 0f)).Alpha(glow, (0f, glowAlpha));
        if (lockPath is not null)
        {
            clip.GroupAlpha(lockPath, (0f, lockAlpha));
        }

        return clip.Build();
    }

    /// <summary>
    /// The turning ends at 0.4 seconds and the pig rests until 1.6. A glowAlpha of 1 makes the glow
    /// swing between 0.5 and 1, while 0 keeps it dark, which is all that separates Third from
    /// Second.
    /// </summary>
    private static AnimationClip Wiggle(string name, string pig, string glow, string? lockPath, float glowAlpha)
    {
        var clip = new ClipBuilder(name, 1.6f, loop: true)
            .Rotation(pig, (0f, 0f), (0.1f, 7f), (0.2f, -7f), (0.3f, 5f), (0.4f, 0f), (1.6f, 0f))
            .Scale(pig, (0f, 1f), (0.2f, 1.06f), (0.4f, 1f), (1.6f, 1f))
            .Alpha(glow, (0f, glowAlpha * 0.5f), (0.8f, glowAlpha), (1.6f, glowAlpha * 0.5f));
        if (lockPath is not null)
        {
            clip.GroupAlpha(lockPath, (0f, 0f));
        }

        return clip.Build();
    }
}
