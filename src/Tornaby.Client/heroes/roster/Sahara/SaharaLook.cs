using System.Collections;
using System.Numerics;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// How Sahara shows: a dagger, or a red dagger followed by one blast per scorpion; small scorpions that gather
/// round the enemy carrying them, one per stack, and leap at it one after another when her dagger sets them
/// off; her own scorpion at her feet while she works with them or the snake waits; and the giant snake that
/// rises behind her while summoned and lunges when it strikes.
/// </summary>
public sealed class SaharaLook : HeroLook
{
    public const string Explosion = "FirstAbility_Explosion";
    public const string Summon = "SecondAbility_Summon";
    public const string Attack = "SpecialAbility_Attack";
    public const string Laughing = "Laugh";

    /// <summary>Her companion leaves this long after the snake's strike, once it has seen the blow land.</summary>
    public float companionExitDelay = 1f;

    private readonly List<SpriteRenderer> scorpions = [];
    private Actor? scorpionsOn;
    private SpriteRenderer? snake;
    private SpriteRenderer? companion;
    private bool companionOut;
    private Routine? companionMove;
    private float snakeShown;

    private Sahara Sahara => (Sahara)Hero;

    /// <summary>The snake's entrance takes her bar away for a second; its strike does not.</summary>
    public override (float Out, float In)? BarAway(ActionType actionType) => actionType is ActionType.SpecialAbility or ActionType.SpecialAbilityExtra && !Sahara.lastSpecialWasStrike ? (0f, 1f) : null;

    protected override int Pose => Sahara.IdleState;

    public override string AbilityTrigger(ActionType actionType) => actionType switch
    {
        ActionType.FirstAbility when Sahara.shouldPlayExplodingDagger => Explosion,
        ActionType.SecondAbility when Sahara.shouldSummon => Summon,
        ActionType.SpecialAbility or ActionType.SpecialAbilityExtra when Sahara.lastSpecialWasStrike => Attack,
        _ => base.AbilityTrigger(actionType),
    };

    public override void PlayInitialEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType)
    {
        if (actionType != ActionType.FirstAbility || hits.Count == 0)
        {
            return;
        }

        var target = Anchor(hits[0].target, PuppetSlots.Hit);
        if (Sahara.shouldPlayExplodingDagger)
        {
            Fly(Sahara.fst_ExplodingDagger, Sahara.Props, Anchor(Hero, PuppetSlots.HandBack), target, Hero.fst_DelayTime + Sahara.fst_DelayForExplodingDagger, burst: false);
        }
        else
        {
            Fly(Sahara.fst_Dagger, Sahara.Props, Anchor(Hero, PuppetSlots.HandFront), target, Hero.fst_DelayTime);
        }
    }

    public override void PlayEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType, TargetDamage hit)
    {
        switch (actionType)
        {
            case ActionType.FirstAbility when hit.noCover:
                Burst(hit.target, PuppetSlots.Hit, ParticleEffects.DustPuff, 1.2f);
                Burst(hit.target, PuppetSlots.Hit, ParticleEffects.HitSparks, 1.3f);
                break;
            case ActionType.SecondAbility:
                Burst(hit.target, PuppetSlots.Custom, ParticleEffects.DustPuff, 0.8f);
                break;
            case ActionType.SpecialAbility or ActionType.SpecialAbilityExtra when hit.target != Hero:
                Burst(hit.target, PuppetSlots.Hit, ParticleEffects.HitSparks, 2f);
                Burst(hit.target, PuppetSlots.Custom, ParticleEffects.DustPuff, 2f);
                break;
        }
    }

    /// <summary>A turn of her side begins with the snake still waiting: she laughs and it rears up.</summary>
    public void Laugh()
    {
        snakeShown = 0.6f;
        SetTrigger(Laughing);
    }

    /// <summary>
    /// Her dagger set the scorpions on <paramref name="bearer"/> off: they leave the stack at once, then leap at it
    /// one by one, the last placed first, <paramref name="between"/> apart from <paramref name="firstDelay"/> on.
    /// </summary>
    public void ScorpionsAttack(Actor bearer, float firstDelay, float between)
    {
        if (bearer != scorpionsOn || scorpions.Count == 0)
        {
            return;
        }

        var leaping = new List<SpriteRenderer>(scorpions);
        scorpions.Clear();
        scorpionsOn = null;
        StartRoutine(Leap(bearer, leaping, firstDelay, between));
    }

    /// <summary>Whether her companion scorpion stands at her feet.</summary>
    public bool CompanionShown => companion is { IsDestroyed: false } shown && shown.Object.ActiveSelf;

    /// <summary>The scorpions and the snake follow the model each frame: who carries them, how many, whether it waits.</summary>
    protected override void LateUpdate()
    {
        base.LateUpdate();
        ShowScorpions();
        ShowSnake();
        ShowCompanion();
    }

    /// <summary>Out from her second ability to her exploding dagger, and while the snake waits; it leaves a beat after a strike.</summary>
    private void ShowCompanion()
    {
        var wanted = !Hero.isDead && (Sahara.sec_scorpionState || Sahara.IdleState == 1);
        if (wanted == companionOut)
        {
            return;
        }

        companionOut = wanted;
        if (companion is null)
        {
            companion = new SceneObject("sec_ScorpionAnim", Object).AddComponent<SpriteRenderer>();
            companion.Sprite = SpriteLibrary.Get(Sahara.Props, "scorpion");
            companion.SortingLayer = Figure?.SortingLayer ?? "Effects";
            companion.SortingOrder = (Figure?.SortingOrder ?? 0) + 80;
            companion.FlipX = !Hero.isMine;
            companion.Object.Transform.LocalPosition = new Vector2(Hero.isMine ? 1.8f : -1.8f, 0f);
            companion.Object.SetActive(false);
        }

        companionMove?.Stop();
        var delay = !wanted && Sahara.lastSpecialWasStrike ? companionExitDelay : 0f;
        companionMove = StartRoutine(MoveCompanion(companion, wanted, delay));
    }

    private static IEnumerator MoveCompanion(SpriteRenderer scorpion, bool enter, float delay)
    {
        yield return Wait.Seconds(delay);
        const float seconds = 0.3f;
        scorpion.Object.SetActive(true);
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.DeltaTime)
        {
            var t = elapsed / seconds;
            var size = CompanionSize * (enter ? t : 1f - t);
            scorpion.Object.Transform.LocalScale = new Vector2(size, size);
            yield return null;
        }

        scorpion.Object.Transform.LocalScale = new Vector2(CompanionSize, CompanionSize);
        scorpion.Object.SetActive(enter);
    }

    private const float CompanionSize = 1.5f;

    private static IEnumerator Leap(Actor bearer, List<SpriteRenderer> leaping, float firstDelay, float between)
    {
        yield return Wait.Seconds(firstDelay);
        for (var i = leaping.Count - 1; i >= 0; i--)
        {
            var scorpion = leaping[i];
            if (!scorpion.Exists())
            {
                continue;
            }

            var from = scorpion.Object.Transform.Position;
            var to = Anchor(bearer, PuppetSlots.Hit).Transform.Position;
            var jump = Math.Max(0.05f, between * 0.8f);
            for (var elapsed = 0f; elapsed < jump && scorpion.Exists(); elapsed += Time.DeltaTime)
            {
                var t = elapsed / jump;
                scorpion.Object.Transform.Position = Vector2.Lerp(from, to, t) + new Vector2(0f, 1.2f * MathF.Sin(MathF.PI * t));
                yield return null;
            }

            if (scorpion.Exists())
            {
                ParticleEffects.HitSparks(null, to, 0.9f).Object.Destroy(ParticleLife);
                scorpion.Object.Destroy();
            }

            yield return Wait.Seconds(between - jump);
        }
    }

    private void ShowScorpions()
    {
        var bearer = Sahara.FindEnemyWithScorpionStack();
        var stack = bearer?.ActiveEffect<AE_SaharaScorpion>(AEnum.AE_SaharaScorpion)?.scorpionStack ?? 0;
        if (bearer != scorpionsOn)
        {
            foreach (var scorpion in scorpions)
            {
                scorpion.Object.Destroy();
            }

            scorpions.Clear();
            scorpionsOn = bearer;
        }

        while (bearer is not null && scorpions.Count < stack)
        {
            var index = scorpions.Count;
            var scorpion = new SceneObject("SaharaYellowScorpion" + index, bearer.Object).AddComponent<SpriteRenderer>();
            scorpion.Sprite = SpriteLibrary.Get(Sahara.Props, "scorpion");
            scorpion.SortingLayer = "Effects";
            var side = index % 2 == 0 ? 1f : -1f;
            scorpion.Object.Transform.LocalPosition = new Vector2(side * (1.1f + (0.35f * (index / 2))), 0.15f + (0.2f * (index / 2)));
            scorpion.FlipX = side > 0f;
            scorpions.Add(scorpion);
        }

        for (var i = 0; i < scorpions.Count; i++)
        {
            var bob = MathF.Sin((Time.Elapsed * 6f) + i) * 0.05f;
            scorpions[i].Object.Transform.LocalScale = new Vector2(1f, 1f + bob);
        }
    }

    private void ShowSnake()
    {
        var waiting = Sahara.IdleState == 1 && !Hero.isDead;
        if (waiting && snake is null)
        {
            snake = new SceneObject("Special_GiantSnake", Object).AddComponent<SpriteRenderer>();
            snake.Sprite = SpriteLibrary.Get(Sahara.Props, "snake");
            snake.SortingLayer = Figure?.SortingLayer ?? "Effects";
            snake.SortingOrder = -50;
            snake.FlipX = !Hero.isMine;
            snake.Object.Transform.LocalPosition = new Vector2(Hero.isMine ? -1.6f : 1.6f, 0f);
        }

        if (snake is null)
        {
            return;
        }

        if (!waiting)
        {
            StartRoutine(Lunge(snake));
            snake = null;
            return;
        }

        snakeShown = Math.Max(0f, snakeShown - Time.DeltaTime);
        var rise = Math.Min(1f, snake.Object.Transform.LocalScale.Y + (Time.DeltaTime * 2f));
        snake.Object.Transform.LocalScale = new Vector2(1f, rise + (snakeShown * 0.3f));
    }

    private IEnumerator Lunge(SpriteRenderer leaving)
    {
        var start = leaving.Object.Transform.Position;
        var reach = Hero.isMine ? 6f : -6f;
        for (var elapsed = 0f; elapsed < 0.6f; elapsed += Time.DeltaTime)
        {
            var t = elapsed / 0.6f;
            leaving.Object.Transform.Position = start + new Vector2(reach * t, 0f);
            leaving.Color = Color.White.WithAlpha(1f - (t * t));
            yield return null;
        }

        leaving.Object.Destroy();
    }
}
