using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop;

/// <summary>
/// The animator every shop card shares: it waits unseen, pops in on its entrance, swells once when the
/// shop points at it, and fades away on "Exit", whose clip ends by calling <c>OnExitDone</c>. The entrance
/// ends by calling <c>AppearLastChance</c>, so a card on its last chance beats twice once it stands.
/// </summary>
public static class ShopCardMotion
{
    public const string Entrance = "Entrance";
    public const string SpecialEntrance = "SpecialEntrance";
    public const string SpecialEntranceSummarized = "SpecialEntrance_Summarized";
    public const string Exit = "Exit";
    public const string InfoEntrance = "InfoEntrance";
    public const string InfoExit = "InfoExit";
    public const string LastChanceEntrance = "LastChance_Entrance";
    public const string Focus = "Focus";

    private const float EnterSeconds = 0.35f;
    private const float ExitSeconds = 0.3f;
    private const float FocusSeconds = 0.6f;
    private const float LastChanceSeconds = 0.8f;

    public static Animator Add(SceneObject card)
    {
        if (card.GetComponent<CanvasGroup>() is null)
        {
            card.AddComponent<CanvasGroup>();
        }

        // The entrance and the swell scale the whole card: its art keeps the raster of its resting size meanwhile,
        // instead of being rasterised anew at every frame's size.
        if (card.GetComponent<SteadyRaster>() is null)
        {
            card.AddComponent<SteadyRaster>();
        }

        // A card standing still is one picture on the graphics card; its pop, swell and fade go on that picture.
        if (card.GetComponent<HeldTree>() is null)
        {
            card.AddComponent<HeldTree>();
        }

        var controller = new AnimatorController("shop_card")
            .Trigger(Entrance, SpecialEntrance, SpecialEntranceSummarized, Exit, InfoEntrance, InfoExit, LastChanceEntrance, Focus);
        controller.State("Waiting", Hold("card_waiting", 0.92f, 0f));
        var entering = controller.State("Entering", new ClipBuilder("card_enter", EnterSeconds)
            .Scale("", (0f, 0.92f), (EnterSeconds * 0.7f, 1.02f), (EnterSeconds, 1f))
            .Linear().GroupAlpha("", (0f, 0f), (EnterSeconds * 0.6f, 1f))
            .Event(EnterSeconds, "AppearLastChance")
            .Build());
        entering.To("Shown").AfterExit();
        controller.State("Shown", Hold("card_shown", 1f, 1f));
        var focusing = controller.State("Focusing", new ClipBuilder("card_focus", FocusSeconds)
            .Scale("", (0f, 1f), (FocusSeconds * 0.4f, 1.03f), (FocusSeconds, 1f))
            .GroupAlpha("", (0f, 1f))
            .Event(FocusSeconds, "OnFocusEnd")
            .Build());
        focusing.To("Shown").AfterExit();
        var lastChance = controller.State("LastChance", new ClipBuilder("card_last_chance", LastChanceSeconds)
            .Scale("", (0f, 1f), (LastChanceSeconds * 0.25f, 1.04f), (LastChanceSeconds * 0.5f, 1f), (LastChanceSeconds * 0.75f, 1.04f), (LastChanceSeconds, 1f))
            .GroupAlpha("", (0f, 1f))
            .Build());
        lastChance.To("Shown").AfterExit();
        var exiting = controller.State("Exiting", new ClipBuilder("card_exit", ExitSeconds)
            .Scale("", (0f, 1f), (ExitSeconds, 0.9f))
            .Linear().GroupAlpha("", (0f, 1f), (ExitSeconds, 0f))
            .Event(ExitSeconds, "OnExitDone")
            .Build());
        exiting.To("Gone").AfterExit();
        controller.State("Gone", Hold("card_gone", 0.9f, 0f));
        foreach (var trigger in new[] { Entrance, SpecialEntrance, SpecialEntranceSummarized })
        {
            controller.AnyState("Entering").If(trigger);
        }

        controller.AnyState("Focusing").If(Focus);
        controller.AnyState("LastChance").If(LastChanceEntrance);
        controller.AnyState("Exiting").If(Exit);
        controller.Base.DefaultState = "Waiting";
        var animator = Animate.Use(card, controller);

        // A card that has entered stays shown when the shop page is left and opened again.
        animator.KeepStateOnDisable = true;
        return animator;
    }

    private static AnimationClip Hold(string name, float scale, float alpha) => new ClipBuilder(name, 0f)
        .Scale("", (0f, scale))
        .GroupAlpha("", (0f, alpha))
        .Build();
}
