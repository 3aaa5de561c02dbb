using System.Collections;
using System.Numerics;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// How Sahara shows: a dagger, or a red dagger followed by one blast per scorpion; small scorpions that gather
/// round the enemy carrying them, one per stack; and the giant snake that rises behind her while summoned and
/// lunges when it strikes.
/// </summary>
public sealed class SaharaLook : HeroLook
{
    public const string Explosion = "FirstAbility_Explosion";
    public const string Summon = "SecondAbility_Summon";
    public const string Attack = "SpecialAbility_Attack";

    private readonly List<SpriteRenderer> scorpions = [];
    private Actor? scorpionsOn;
    private SpriteRenderer? snake;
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

    /// <summary>A turn of her side begins with the snake still waiting: it rears up.</summary>
    public void Laugh() => snakeShown = 0.6f;

    /// <summary>The scorpions and the snake follow the model each frame: who carries them, how many, whether it waits.</summary>
    protected override void LateUpdate()
    {
        base.LateUpdate();
        ShowScorpions();
        ShowSnake();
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
