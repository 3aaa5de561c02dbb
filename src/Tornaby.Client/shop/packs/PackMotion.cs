/*
 * Builds the two-state animator of a pack view: it rests in Still, and the CardFocus trigger
 * starts Focus from whichever state is active, after which it returns to Still by itself.
 */
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Shop.Packs;

/// <summary>A pack view's one animation: a swell and a glow on "CardFocus", when the shop points at it.</summary>
public static class PackMotion
{
    public const string CardFocus = "CardFocus";
    private const float Seconds = 0.9f;

    public static Animator Add(SceneObject view, SceneObject glow)
    {
        var controller = new AnimatorController("shop_pack").Trigger(CardFocus);
        controller.State("Still", new ClipBuilder("pack_still", 0f).Scale("", (0f, 1f)).Alpha(glow.Name, (0f, 0f)).Build());
        // The view peaks at 1.12 after 0.2 s and at 1.08 after 0.65 s, while the glow peaks once
        // and fades. Both end on Still's values, so the return shows no jump.
        var focus = controller.State("Focus", new ClipBuilder("pack_focus", Seconds)
            .Scale("", (0f, 1f), (0.2f, 1.12f), (0.45f, 1f), (0.65f, 1.08f), (Seconds, 1f))
            .Alpha(glow.Name, (0f, 0f), (0.2f, 1f), (Seconds, 0f))
            .Build());
        focus.To("Still").AfterExit();
        controller.AnyState("Focus").If(CardFocus);
        controller.Base.DefaultState = "Still";
        return Animate.Use(view, controller);
    }
}
