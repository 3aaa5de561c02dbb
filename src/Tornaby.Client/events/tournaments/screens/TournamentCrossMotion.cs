using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tournaments.Screens;

/// <summary>
/// One loss cross of the run: "Hide" keeps an unspent loss small, "Idle" stands a counted loss at full size, and
/// "Enter" stamps a new loss in, large first, then stands.
/// </summary>
public static class TournamentCrossMotion
{
    public const float StampSeconds = 0.45f;

    public static Animator Build(SceneObject cross)
    {
        var scale = cross.Transform.LocalScale.X;
        (cross.GetComponent<SteadyRaster>() ?? cross.AddComponent<SteadyRaster>()).Rest = scale;
        var controller = new AnimatorController("tournament_cross").Trigger("Idle", "Hide", "Enter");
        var hide = controller.State("Hide", new ClipBuilder("cross_hide", 0f).Scale("", (0f, scale * 0.8f)));
        hide.To("Idle").If("Idle");
        hide.To("Enter").If("Enter");
        var idle = controller.State("Idle", new ClipBuilder("cross_idle", 0f).Scale("", (0f, scale)));
        idle.To("Hide").If("Hide");
        idle.To("Enter").If("Enter");
        var enter = controller.State("Enter", new ClipBuilder("cross_enter", StampSeconds)
            .Scale("", (0f, scale * 1.8f), (StampSeconds * 0.6f, scale * 0.9f), (StampSeconds, scale)));
        enter.To("Idle").AfterExit();
        enter.To("Hide").If("Hide");
        controller.Base.DefaultState = "Hide";
        return Animate.Use(cross, controller);
    }
}
