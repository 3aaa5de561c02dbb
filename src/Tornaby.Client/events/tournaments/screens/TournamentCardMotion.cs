using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tournaments.Screens;

/// <summary>
/// A tournament card's animator: "Idle" holds it still, "Active" breathes it while its run goes on, and "Purchased"
/// pops it once when the entry is taken, then breathes as an active card.
/// </summary>
public static class TournamentCardMotion
{
    public const float Breath = 0.03f;
    public const float Period = 1.4f;
    public const float PopSeconds = 0.5f;

    public static Animator Build(SceneObject card)
    {
        var scale = card.Transform.LocalScale.X;
        (card.GetComponent<SteadyRaster>() ?? card.AddComponent<SteadyRaster>()).Rest = scale;
        var controller = new AnimatorController("tournament_card").Trigger("Idle", "Active", "Purchased");
        var idle = controller.State("Idle", new ClipBuilder("card_idle", 0f).Scale("", (0f, scale)));
        idle.To("Active").If("Active");
        idle.To("Purchased").If("Purchased");
        var active = controller.State("Active", new ClipBuilder("card_active", Period, loop: true)
            .Scale("", (0f, scale), (Period / 2f, scale * (1f + Breath)), (Period, scale)));
        active.To("Idle").If("Idle");
        active.To("Purchased").If("Purchased");
        var purchased = controller.State("Purchased", new ClipBuilder("card_purchased", PopSeconds)
            .Scale("", (0f, scale), (PopSeconds * 0.4f, scale * 1.12f), (PopSeconds, scale)));
        purchased.To("Active").AfterExit();
        purchased.To("Idle").If("Idle");
        controller.Base.DefaultState = "Idle";
        return Animate.Use(card, controller);
    }
}
