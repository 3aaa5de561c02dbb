using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.League.Screens;

/// <summary>
/// The league panels' animator: each entrance trigger fades and grows the panel in, each exit trigger fades it
/// out, "Empty" hides it at once; the idle triggers of the board's own states are declared and change nothing.
/// </summary>
public static class LeagueMotion
{
    public const float Seconds = 0.3f;

    public static Animator Panel(SceneObject root, string[] entrances, string[] exits, params string[] idles)
    {
        if (root.GetComponent<CanvasGroup>() is null)
        {
            root.AddComponent<CanvasGroup>();
        }

        var controller = new AnimatorController("league-panel").Trigger([.. entrances, .. exits, "Empty"]).Ignores(idles);
        controller.State("Hidden", new ClipBuilder("league_hidden", 0f).GroupAlpha("", (0f, 0f)).Build());
        controller.State("Entering", new ClipBuilder("league_enter", Seconds).Scale("", (0f, 0.94f), (Seconds, 1f)).Linear().GroupAlpha("", (0f, 0f), (Seconds * 0.7f, 1f)).Build())
            .To("Shown").AfterExit();
        controller.State("Shown", new ClipBuilder("league_shown", 0f).GroupAlpha("", (0f, 1f)).Scale("", (0f, 1f)).Build());
        controller.State("Leaving", new ClipBuilder("league_leave", Seconds * 0.8f).Linear().GroupAlpha("", (0f, 1f), (Seconds * 0.8f, 0f)).Build())
            .To("Hidden").AfterExit();
        foreach (var trigger in entrances)
        {
            controller.AnyState("Entering").If(trigger);
        }

        foreach (var trigger in exits)
        {
            controller.AnyState("Leaving").If(trigger);
        }

        controller.AnyState("Hidden").If("Empty");
        controller.Base.DefaultState = "Hidden";
        return Animate.Use(root, controller);
    }
}
