/*
 * Builds the pop-up's whole scene tree in code and returns its ShopPopUp component, ready but
 * hidden. Build hangs one Popup node under the root screen; the dimmer with its rays and drifting
 * motes goes in first, then the box with burst, sparks and streak, then the close button. The
 * private helpers each set up one particle system under the parent they are given, and Build
 * passes these on through Parts, together with the frame, the card's place and the images.
 * Listeners are attached after ShopPopUp exists, because they call it.
 */
using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Popup;

/// <summary>
/// The pop-up's tree: a tinted backdrop with turning rays behind the card, a burst of stars as it pops in, motes
/// drifting up, a slow shower of sparks and a streak ring, the card's place in the middle and the close button.
/// </summary>
public static class ShopPopUpLayout
{
    /// <summary>The card's place: wide enough that a card laid out for the pop-up keeps its shop width.</summary>
    public const float ItemWidth = 1602f;
    /// <summary>
    /// Together with ItemWidth this sizes the box, whose half-height of 480 the sparks and the
    /// streak ring are placed against.
    /// </summary>
    public const float ItemHeight = 960f;

    /// <summary>
    /// The nodes ShopPopUp works with, handed over in one piece by Build. Backgrounds, bursts and
    /// continuous effects are lists, though Build puts one entry in each.
    /// </summary>
    internal sealed record Parts(
        PopupFrame frame,
        SceneObject itemParent,
        Image backgroundImage,
        IReadOnlyList<Image> bgImages,
        IReadOnlyList<ParticleSystem> burstPss,
        IReadOnlyList<ParticleSystem> continuousPs,
        ParticleSystem stretchedPs,
        ParticleSystem normalPs);

    public static ShopPopUp Build()
    {
        var root = Ui.Screen("ShopPopUp");
        root.GetComponent<Canvas>()!.SortingOrder = ShopPopUp.SortingOrder;
        var popup = Ui.Box(0, 0).Named("Popup").Fill();
        popup.SetParent(root, worldPositionStays: false);

        // The dimmer joins Popup before the box does, so it lies behind the card. It fills the
        // screen and does two jobs: its Image is the backdrop passed to Parts, and its KitButton
        // makes a press beside the card a cancel.
        var dimmer = Ui.Box(0, 0).Named("Dimmer").Fill();
        var background = dimmer.AddComponent<Image>();
        var cancel = dimmer.AddComponent<KitButton>();
        dimmer.SetParent(popup, worldPositionStays: false);
        var rays = Ui.Picture("offers/popup-rays", 1800, 1800).Named("Rays").Pin(Spot.Center);
        rays.SetParent(dimmer, worldPositionStays: false);
        rays.AddComponent<RaysSpin>();
        // The motes hang from the dimmer and so stay behind the card, while the other three
        // effects are children of the box.
        var drift = Drift(dimmer);

        var box = Ui.Box(ItemWidth, ItemHeight).Named("Box").Pin(Spot.Center);
        box.SetParent(popup, worldPositionStays: false);
        var burst = Burst(box);
        var sparks = Sparks(box);
        var streak = Streak(box);

        var close = Ui.IconButton(IconKind.Close, Tone.Red, out var closeButton).Named("ShopPopUpClose").Pin(Spot.TopRight, Theme.Space.Edge, Theme.Space.Edge);
        close.SetParent(popup, worldPositionStays: false);

        var frame = popup.AddComponent<PopupFrame>();
        frame.Animate(box, dimmer);
        frame.CloseButton = closeButton;
        frame.CancelArea = cancel;
        // The lasting effects run only while the pop-up shows them: off with its canvas, off while it fades out.
        var canvas = root.GetComponent<Canvas>()!;
        // The burst is left out here, since it is no lasting effect.
        foreach (var lasting in (ReadOnlySpan<ParticleSystem>)[drift, sparks, streak])
        {
            lasting.Object.AddComponent<PsysController>().canvas = canvas;
        }

        var shopPopUp = root.AddComponent<ShopPopUp>();
        // The last two arguments have the same type, so swapping them would still compile: streak
        // fills stretchedPs and sparks fills normalPs.
        shopPopUp.parts = new Parts(frame, box, background, [rays.GetComponent<Image>()!], [burst], [drift], streak, sparks);
        closeButton.AddListener(() => shopPopUp.ClosePopUp(false));
        cancel.AddListener(() => shopPopUp.ClosePopUp(false));
        // Hidden last, once everything is wired. Only the Popup child is switched off; the root
        // that carries the canvas and ShopPopUp is not.
        popup.SetActive(false);
        return shopPopUp;
    }

    /// <summary>
    /// Two bursts follow each other, at 0 and at 0.15, the second with fewer stars.
    /// </summary>
    private static ParticleSystem Burst(SceneObject parent) =>
        ParticleEffects.RingBurst("ShopPopUpBurst", parent, 420f, new FloatRange(420f, 820f), new ParticleBurst(0f, 36, 44), new ParticleBurst(0.15f, 16, 22));

    private static ParticleSystem Drift(SceneObject parent) =>
        ParticleEffects.RisingMotes("ShopPopUpDrift", parent, new Vector2(0f, -600f), 1000f, 10f, 90);

    /// <summary>
    /// Sparks fall from above the card: the height of 520 is 40 beyond the box's half-height of
    /// 480. At 6 a second and at most 3 seconds of life, about 18 are alive at once, well under the
    /// cap of 40.
    /// </summary>
    private static ParticleSystem Sparks(SceneObject parent) =>
        ParticleEffects.Make("ShopPopUpSparks", parent, new Vector2(0f, 520f), sparks =>
        {
            sparks.Loop = true;
            sparks.Duration = 3f;
            sparks.RateOverTime = 6f;
            sparks.MaxParticles = 40;
            sparks.Shape = EmitShape.Cone;
            sparks.ShapeDirection = -90f;
            sparks.ConeAngle = 30f;
            sparks.ShapeRadius = 760f;
            sparks.StartLifetime = new FloatRange(2f, 3f);
            sparks.StartSpeed = new FloatRange(60f, 140f);
            sparks.StartSize = new FloatRange(18f, 30f);
            sparks.AngularVelocity = new FloatRange(-90f, 90f);
            // Each spark fades in over the first fifth of its life and out over the rest, so none
            // pops in or vanishes abruptly; one that lives 2 seconds is fully opaque at 0.4.
            sparks.ColorOverLife = new ColorOverLife().Alpha(0f, 0f).Alpha(0.2f, 1f).Alpha(1f, 0f);
            sparks.Sprite = ParticleTextures.Spark;
            sparks.UseUnscaledTime = true;
        });

    /// <summary>
    /// The ring's radius of 560 reaches 80 past the box's top and bottom but stays within its
    /// half-width of 801. About 25 dots are alive at once (14 a second for up to 1.8 seconds), so
    /// the cap of 60 is not reached.
    /// </summary>
    private static ParticleSystem Streak(SceneObject parent) =>
        ParticleEffects.Make("ShopPopUpStreak", parent, Vector2.Zero, ring =>
        {
            ring.Loop = true;
            ring.Duration = 2f;
            ring.RateOverTime = 14f;
            ring.MaxParticles = 60;
            ring.Shape = EmitShape.Circle;
            ring.EmitFromEdge = true;
            ring.ShapeRadius = 560f;
            ring.StartLifetime = new FloatRange(1.2f, 1.8f);
            ring.StartSpeed = new FloatRange(10f, 40f);
            ring.StartSize = new FloatRange(10f, 20f);
            ring.ColorOverLife = new ColorOverLife().Alpha(0f, 0f).Alpha(0.3f, 0.9f).Alpha(1f, 0f);
            ring.Sprite = ParticleTextures.SoftDot;
            ring.Additive = true;
            ring.UseUnscaledTime = true;
        });
}
