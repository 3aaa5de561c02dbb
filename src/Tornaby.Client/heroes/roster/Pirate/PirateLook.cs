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
/// How the Pirate shows: his pistol's shots spark, brighter once stacked; his parrot flies to the marked
/// enemy's shoulder, hops to the next carrier, swoops to peck and flies home when the last mark ends; an
/// octopus clings to the head of every enemy whose abilities it makes dearer.
/// </summary>
public sealed class PirateLook : HeroLook
{
    public const string Team = "FirstAbility_Team";
    public const string Boosted = "FirstAbility_Enemy_Boosted";
    public const string Change = "SecondAbility_Change";

    /// <summary>He holds out his arm for the parrot coming home.</summary>
    public const string Take = "SecondAbility_Take";

    /// <summary>The parrot comes home to a fallen Pirate: it lands on his place in a puff of dust and feathers.</summary>
    public const string TakeDeath = "SecondAbility_Take_Death";

    /// <summary>The parrot's hop from one carrier to the next.</summary>
    public float parrotMoveime = 0.4f;

    /// <summary>How long the octopus takes to land on a head, and to let go.</summary>
    public const float OctopusMove = 0.35f;

    private readonly SpriteRenderer?[] octopuses = new SpriteRenderer?[3];

    // 0 to 1 per slot: how far each octopus has come in, so that it grows onto a head and shrinks away.
    private readonly float[] octopusIn = new float[3];
    private SpriteRenderer? parrot;
    private Actor? parrotOn;
    private Routine? moveParrot;

    private Pirate Pirate => (Pirate)Hero;

    /// <summary>How the parrot last came home: <see cref="Take"/> on his arm, or <see cref="TakeDeath"/> on a fallen Pirate.</summary>
    public string LastHomecoming { get; private set; } = "";

    protected override int Pose => Pirate.IdleState;

    public override string AbilityTrigger(ActionType actionType) => actionType switch
    {
        ActionType.FirstAbility when Pirate.isTeamMate => Team,
        ActionType.FirstAbility when Pirate.isBoosted => Boosted,
        ActionType.SecondAbility when parrot.Exists() && parrot!.Object.ActiveSelf => Change,
        _ => base.AbilityTrigger(actionType),
    };

    public override void PlayEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType, TargetDamage hit)
    {
        if (actionType != ActionType.SecondAbility)
        {
            Burst(hit.target, PuppetSlots.Hit, ParticleEffects.HitSparks, Pirate.isBoosted && actionType == ActionType.FirstAbility ? 1.5f : 1f);
        }
    }

    /// <summary>The parrot flies to a new carrier's shoulder, or appears there when it was not out.</summary>
    public void SpawnParrot(Actor target, bool isSyncing)
    {
        var end = Anchor(target, PuppetSlots.Parrot).Transform.Position;
        parrotOn = target;
        parrot ??= MakeParrot();
        moveParrot?.Stop();
        if (parrot.Object.ActiveSelf && !isSyncing)
        {
            moveParrot = StartRoutine(MoveParrot(end));
            return;
        }

        if (!parrot.Object.ActiveSelf)
        {
            parrot.Object.Transform.Position = isSyncing ? end : Anchor(Hero, PuppetSlots.Parrot).Transform.Position;
            parrot.Object.SetActive(true);
            moveParrot = isSyncing ? null : StartRoutine(MoveParrot(end));
        }
    }

    /// <summary>The swoop at its carrier, and the peck's sparks.</summary>
    public void ParrotAttack(Actor target, float hitDelay) => StartRoutine(Peck(target, hitDelay));

    /// <summary>The last mark ended: the parrot flies home and is put away.</summary>
    public void ParrotHome()
    {
        parrotOn = null;
        if (parrot is { IsDestroyed: false } bird && bird.Object.ActiveSelf)
        {
            moveParrot?.Stop();

            // A fallen Pirate has no arm to hold out: the parrot comes down where he lies instead.
            var fallen = Hero.isDeadPlayed;
            moveParrot = StartRoutine(FlyHome(bird, fallen));
            LastHomecoming = fallen ? TakeDeath : Take;
            if (!fallen)
            {
                SetTrigger(Take);
            }
        }
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        var enemies = Hero.EnemyTeam;
        for (var slot = 0; slot < octopuses.Length; slot++)
        {
            var enemy = slot < enemies.Count ? enemies[slot] : null;
            var held = enemy is { isDead: false } && enemy.ActiveEffect<AE_PirateAB3>(AEnum.AE_PirateAB3)?.PirateActor == Hero;
            if (!held && octopuses[slot] is null)
            {
                continue;
            }

            var octopus = octopuses[slot] ??= MakeProp("Special_Octopus", "octopus");
            octopusIn[slot] = Math.Clamp(octopusIn[slot] + ((held ? 1f : -1f) * Time.DeltaTime / OctopusMove), 0f, 1f);
            var shown = octopusIn[slot];
            octopus.Object.SetActive(shown > 0f);
            if (shown <= 0f)
            {
                continue;
            }

            // It lands with a little overshoot, and lets go by shrinking where it clung.
            var size = held ? BackOut(shown) : shown;
            octopus.Object.Transform.LocalScale = new Vector2(size, size);
            octopus.Color = Color.White.WithAlpha(shown);
            if (held)
            {
                octopus.Object.Transform.Position = Anchor(enemy!, PuppetSlots.Head).Transform.Position + new Vector2(0f, 0.4f * MathF.Sin(Time.Elapsed * 3f));
            }
        }

        // The parrot rides its carrier's shoulder between hops.
        if (parrot is { IsDestroyed: false } bird && bird.Object.ActiveSelf && parrotOn is not null && moveParrot is not { IsDone: false })
        {
            bird.Object.Transform.Position = Anchor(parrotOn, PuppetSlots.Parrot).Transform.Position;
        }
    }

    private static float BackOut(float t)
    {
        const float overshoot = 1.7f;
        var u = t - 1f;
        return 1f + (u * u * (((overshoot + 1f) * u) + overshoot));
    }

    private IEnumerator MoveParrot(Vector2 end)
    {
        var bird = parrot!;
        var start = bird.Object.Transform.Position;
        var passed = 0f;
        while (bird.Exists() && Vector2.Distance(bird.Object.Transform.Position, end) > 0.1f)
        {
            passed += Time.DeltaTime;
            var t = Math.Clamp(passed / parrotMoveime, 0f, 1f);
            var eased = Math.Clamp(t * t * (3f - (2f * t)), 0f, 1f);
            bird.Object.Transform.Position = start + ((end - start) * eased) + new Vector2(0f, 1.5f * MathF.Sin(MathF.PI * t));
            yield return null;
        }

        if (bird.Exists())
        {
            bird.Object.Transform.Position = end;
        }
    }

    private IEnumerator Peck(Actor target, float hitDelay)
    {
        if (parrot is not { IsDestroyed: false } bird)
        {
            yield break;
        }

        var seat = bird.Object.Transform.Position;
        var head = Anchor(target, PuppetSlots.HeadShot).Transform.Position;
        for (var passed = 0f; passed < hitDelay && bird.Exists(); passed += Time.DeltaTime)
        {
            var t = passed / hitDelay;
            bird.Object.Transform.Position = Vector2.Lerp(seat, head, MathF.Sin(MathF.PI * t));
            yield return null;
        }

        Burst(target, PuppetSlots.HeadShot, ParticleEffects.HitSparks, 0.8f);
    }

    private IEnumerator FlyHome(SpriteRenderer bird, bool fallen)
    {
        yield return MoveParrot(Anchor(Hero, PuppetSlots.Parrot).Transform.Position);
        if (bird.Exists())
        {
            bird.Object.SetActive(false);
            if (fallen)
            {
                Burst(Hero, PuppetSlots.Parrot, ParticleEffects.DustPuff, 0.8f);
            }
        }
    }

    private SpriteRenderer MakeParrot()
    {
        var bird = MakeProp("sec_Parrot", "parrot");
        bird.FlipX = !Hero.isMine;
        return bird;
    }

    private SpriteRenderer MakeProp(string name, string picture)
    {
        var prop = new SceneObject(name, Object).AddComponent<SpriteRenderer>();
        prop.Sprite = SpriteLibrary.Get("heroes/Pirate/props", picture);
        prop.SortingLayer = "Effects";
        prop.Object.SetActive(false);
        return prop;
    }
}
