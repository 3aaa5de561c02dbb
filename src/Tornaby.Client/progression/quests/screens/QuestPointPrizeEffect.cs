using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Quests.Screens;

/// <summary>
/// What a claimed quest's points do on the quest menu: a spray of quest-point stars bursts from the prize and is
/// pulled into the point icon by the bar, which swells as they land ("attract"). A boosted claim
/// has its own spray (more and bigger stars, a lilac tint) and its own attractor, tinted the same.
/// </summary>
public sealed class QuestPointPrizeEffect : Behaviour
{
    public const string AttractTrigger = "attract";
    public const float EmitSeconds = 0.5f;

    public ParticleSystem Particles { get; private set; } = null!;

    public ParticleSystem BoostParticles { get; private set; } = null!;

    public Animator Attractor { get; private set; } = null!;

    public Animator BoostAttractor { get; private set; } = null!;

    /// <summary>Builds both sprays under <paramref name="parent"/>, pulled into <paramref name="icon"/> (the bar's point icon).</summary>
    public static QuestPointPrizeEffect Build(SceneObject parent, SceneObject icon)
    {
        var node = Ui.Box(0, 0).Fill().Named("QuestPointPrizeEffect");
        node.SetParent(parent, worldPositionStays: false);
        var effect = node.AddComponent<QuestPointPrizeEffect>();
        effect.Attractor = AttractorOf(icon, "PointsAttractor", Color.White);
        effect.BoostAttractor = AttractorOf(icon, "BoostPointsAttractor", Color.Hex("#ecd4ff"));
        effect.Particles = Spray(node, "QuestPointStars", 12, 1f, Color.White, Color.Hex("#d8f1ff"), effect.Attractor.Object);
        effect.BoostParticles = Spray(node, "BoostQuestPointStars", 20, 1.25f, Color.White, Color.Hex("#ecd4ff"), effect.BoostAttractor.Object);
        return effect;
    }

    /// <summary>Bursts the spray of the boosted or plain look from a world point and starts its attractor.</summary>
    public void Play(bool boosted, Vector2 position)
    {
        var system = boosted ? BoostParticles : Particles;
        var attractor = boosted ? BoostAttractor : Attractor;
        system.Object.Transform.LocalPosition = Object.Transform.InverseTransformPoint(position);
        system.Clear();
        system.Play();
        attractor.SetTrigger(AttractTrigger);
    }

    private static ParticleSystem Spray(SceneObject parent, string name, int count, float size, Color light, Color deep, SceneObject target)
    {
        var system = ParticleEffects.Make(name, parent, Vector2.Zero, stars =>
        {
            stars.PlayOnAwake = false;
            stars.BurstOnce(EmitSeconds, new ParticleBurst(0f, count - 2, count + 2), new ParticleBurst(0.12f, count / 3, (count / 3) + 2));
            stars.Shape = EmitShape.Circle;
            stars.ShapeRadius = 40f;
            stars.StartLifetime = new FloatRange(1.2f, 1.6f);
            stars.StartSpeed = new FloatRange(220f, 480f);
            stars.StartSize = new FloatRange(30f * size, 46f * size);
            stars.StartColor = new ColorRange(light, deep);
            stars.AngularVelocity = new FloatRange(-220f, 220f);
            stars.ColorOverLife = new ColorOverLife().Alpha(0f, 1f).Alpha(0.85f, 1f).Alpha(1f, 0f);
            stars.SizeOverLife = AnimationCurve.Linear(0f, 1f, 1f, 0.6f);
            stars.Drag = 2.5f;
            stars.Sprite = Art.Get(QuestLooks.Points) ?? ParticleTextures.Star;
            stars.UseUnscaledTime = true;
        });
        var pull = system.Object.AddComponent<Attractor>();
        pull.System = system;
        pull.Target = target.Transform;
        pull.Delay = 0.35f;
        pull.Speed = 1800f;
        pull.Strength = 4f;
        pull.ArriveRadius = 30f;
        return system;
    }

    /// <summary>A copy of the point icon over it that swells and flares as the stars land, then fades.</summary>
    private static Animator AttractorOf(SceneObject icon, string name, Color tint)
    {
        var glow = Ui.Picture(QuestLooks.Points, 60, 60).Pin(Spot.Center).Named(name);
        glow.SetParent(icon, worldPositionStays: false);
        glow.AddComponent<CanvasGroup>();
        glow.GetComponent<Image>()!.Color = tint;
        var controller = new AnimatorController(name).Trigger(AttractTrigger);
        controller.State("Idle", new ClipBuilder(name + "_idle", 0f).GroupAlpha("", (0f, 0f)).Scale("", (0f, 1f)).Build());
        var attract = controller.State("Attract", new ClipBuilder(name + "_attract", 1.4f).Linear()
            .GroupAlpha("", (0f, 0f), (0.45f, 0f), (0.6f, 0.9f), (1.1f, 0.7f), (1.4f, 0f))
            .Scale("", (0f, 1f), (0.45f, 1f), (0.6f, 1.5f), (0.8f, 1.2f), (1f, 1.45f), (1.4f, 1f)).Build());
        attract.To("Idle").AfterExit();
        controller.AnyState("Attract").If(AttractTrigger);
        return Animate.Use(glow, controller);
    }
}
