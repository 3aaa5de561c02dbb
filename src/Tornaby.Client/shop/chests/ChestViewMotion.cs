/*
 * Builds the animator shared by the plain chest view and the fortune view. Both rest in "Plain"
 * and go through "Info" and "InfoLeaving" back to it; the fortune view adds "Turning". Clips reach
 * scene objects by name and call the view's methods by name, so both must match what the views
 * build and declare.
 */
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Shop.Chests;

/// <summary>
/// The animation of a chest view: its info slides in over the picture on "InfoEntrance" and away on "InfoExit";
/// the fortune view also turns its card on "ChangeCard", the next card showing as it comes edge-on.
/// </summary>
public static class ChestViewMotion
{
    public const string ChangeCard = "ChangeCard";
    public const string InfoName = "Info";
    public const string CardName = "Card";
    /// <summary>
    /// Path from the view's root: the card has to sit under a child named "Offer".
    /// </summary>
    public const string CardPath = "Offer/" + CardName;
    private const float InfoSeconds = 0.25f;
    private const float TurnSeconds = 0.4f;

    public static Animator Add(SceneObject view, bool turnsCards)
    {
        var controller = new AnimatorController(turnsCards ? "shop_fortune_view" : "shop_chest_view")
            .Trigger(ShopCardMotion.InfoEntrance, ShopCardMotion.InfoExit, ChangeCard);
        var plain = controller.State("Plain", new ClipBuilder("chest_view_plain", 0f).GroupAlpha(InfoName, (0f, 0f)).Build());
        var info = controller.State("Info", new ClipBuilder("chest_view_info", InfoSeconds)
            .GroupAlpha(InfoName, (0f, 0f), (InfoSeconds, 1f))
            .Event(0f, "OnInfoOpen")
            .Build());
        var leaving = controller.State("InfoLeaving", new ClipBuilder("chest_view_info_exit", InfoSeconds)
            .GroupAlpha(InfoName, (0f, 1f), (InfoSeconds, 0f))
            .Event(InfoSeconds, "OnInfoClose")
            .Build());
        plain.To("Info").If(ShopCardMotion.InfoEntrance);
        info.To("InfoLeaving").If(ShopCardMotion.InfoExit);
        leaving.To("Plain").AfterExit();
        if (turnsCards)
        {
            // The width shrinks to 0 at 0.2 s and is back at 0.4 s. ShowNextCard fires at 0.2 s,
            // when the card has no width, so the change of face is not seen.
            var turn = controller.State("Turning", new ClipBuilder("fortune_card_turn", TurnSeconds)
                .ScaleX(CardPath, (0f, 1f), (TurnSeconds / 2f, 0f), (TurnSeconds, 1f))
                .Event(TurnSeconds / 2f, "ShowNextCard")
                .Build());
            // "Turning" is entered from "Plain" alone, so no turn starts out of the info states.
            plain.To("Turning").If(ChangeCard);
            turn.To("Plain").AfterExit();
        }

        controller.Base.DefaultState = "Plain";
        var animator = Animate.Use(view, controller);
        animator.KeepStateOnDisable = true;
        return animator;
    }
}
