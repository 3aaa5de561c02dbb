/*
 * Builds the slow-connection notice in code and gives it a small state machine driven by one
 * boolean, "open". Build assembles the tree and attaches the controller before adding the
 * indicator component, whose ShowError later sets that boolean. The states only change the
 * notice's opacity, so the objects stay in place while hidden.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Core.Connection;

/// <summary>The indicator's tree: a slim panel at the top with a turning hourglass and a word, faded in and out on "open".</summary>
internal static class ConnectionErrorIndicatorLayout
{
    public const int SortingOrder = 200;
    private const float FadeSeconds = 0.25f;

    public static SceneObject Build(SceneObject? parent)
    {
        var root = Ui.Screen(ConnectionErrorIndicator.TemplatePath,
            Ui.Panel(
                    Ui.Row(
                        Ui.Icon(IconKind.Hourglass, Theme.Size.PriceIcon).Ref(out var sign),
                        Ui.Label("KEY_CONNECTION_WEAK", Theme.Type.Small)))
                .Named("Notice")
                .Pin(Spot.Top, 0, Theme.Space.Gap)
                .Ref(out var notice));
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        var group = notice.AddComponent<CanvasGroup>();
        // The notice starts transparent, and it lets pointer input through even when visible, so
        // it does not block the screen beneath.
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        Animate.Use(notice, Controller());
        sign.AddComponent<Turning>();
        // Added after the animator is set up, because the indicator looks for an Animator among
        // its children when it wakes.
        root.AddComponent<ConnectionErrorIndicator>();
        if (parent is not null)
        {
            root.SetParent(parent, worldPositionStays: false);
        }

        return root;
    }

    private static AnimatorController Controller()
    {
        // Hidden leads to Showing, then Shown, then Hiding and back. Both fades also watch "open",
        // so a change halfway through a 0.25 s fade turns it round without waiting for its end.
        var controller = new AnimatorController("connection indicator").Bool("open");
        controller.State("Hidden", new ClipBuilder("indicator_hidden", 0f).GroupAlpha("", (0f, 0f)).Build()).To("Showing").If("open");
        var showing = controller.State("Showing", new ClipBuilder("indicator_show", FadeSeconds).Linear().GroupAlpha("", (0f, 0f), (FadeSeconds, 1f)).Build());
        showing.To("Shown").AfterExit();
        showing.To("Hiding").IfNot("open");
        controller.State("Shown", new ClipBuilder("indicator_shown", 0f).GroupAlpha("", (0f, 1f)).Build()).To("Hiding").IfNot("open");
        var hiding = controller.State("Hiding", new ClipBuilder("indicator_hide", FadeSeconds).Linear().GroupAlpha("", (0f, 1f), (FadeSeconds, 0f)).Build());
        hiding.To("Hidden").AfterExit();
        hiding.To("Showing").If("open");
        return controller;
    }

    /// <summary>Turns the hourglass while the notice shows.</summary>
    private sealed class Turning : Behaviour
    {
        /// <summary>
        /// Unscaled time keeps the hourglass turning when game time is slowed or stopped; a 0.02 s
        /// frame takes 2.4 off the rotation.
        /// </summary>
        protected override void Update() => Object.Transform.LocalRotation -= 120f * Time.UnscaledDeltaTime;
    }
}
