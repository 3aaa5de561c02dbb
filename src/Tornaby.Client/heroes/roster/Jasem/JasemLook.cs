using System.Numerics;
using Tornaby.Client.Battle;
using Tornaby.Client.Battle.Presentation;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// How Jasem shows: a lit bomb arcs at his target and bombs sit over every hero it shares with, pink-faced
/// where his own side knows them for bluffs; kisses float to his team; a ball flies back at whoever hurts
/// the truly kissed; rockets hover over the enemies, duds greyed for his side and each rocket wearing an
/// unknown badge for the side that carries them, and they explode or fizzle together.
/// </summary>
public sealed class JasemLook : HeroLook
{
    public const string Cover = "Cover";
    public const string RocketExplode = "RocketExplode";
    public const string RocketNeutralized = "RocketNeutralized";
    public const string SecondSync = "SecondSync";

    /// <summary>A rocket rides this far from where hit numbers start: just over the bar's indicators.</summary>
    private const float RocketLift = -0.2f;

    private readonly Projectile_JasemAB1?[] bombs = new Projectile_JasemAB1?[3];
    private readonly SpriteRenderer?[] rockets = new SpriteRenderer?[3];
    private readonly SpriteRenderer?[] unknowns = new SpriteRenderer?[3];
    private int shownPose;
    private float poseExitAt = -1f;

    private Jasem Jasem => (Jasem)Hero;

    protected override int Pose => shownPose;

    public override void PlayInitialEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType)
    {
        if (hits.Count == 0)
        {
            return;
        }

        if (actionType == ActionType.FirstAbility)
        {
            foreach (var hit in hits)
            {
                if (hit.focused)
                {
                    Fly(Jasem.fst_bomb1, Jasem.Props, Anchor(Hero, PuppetSlots.HandFront), Anchor(hit.target, PuppetSlots.HeadShot), Hero.fst_DelayTime, burst: false);
                }
            }

            // The bombs drop onto every hero the throw shares with, once it has landed.
            foreach (var hit in hits)
            {
                if (hit.abilityEffect is AE_JasemAB1 thrown && !hit.target.isDead)
                {
                    var bomb = Launch<Projectile_JasemAB1>(Jasem.fst_bomb2, Anchor(hit.target, PuppetSlots.HeadShot), Anchor(hit.target, PuppetSlots.Head),
                        Jasem.fst_bomb1.FlightTime + Hero.fst_DelayTime, hit.target, !Hero.isMine, turnToExplode: Jasem.Info.fst_EffectTime, moving: true,
                        before: static bomb => bomb.offsetY = Projectile_JasemAB1.Lift);
                    if (bomb is not null)
                    {
                        if (thrown.IsReal())
                        {
                            bomb.SetBllufToFalse(false);
                        }

                        Holds(bomb);
                    }
                }
            }
        }
    }

    /// <summary>
    /// A bomb of his lies on its carrier while the carrier holds his bomb, showing the truth to those who may
    /// see it; a newer bomb on the same carrier takes the older one's place.
    /// </summary>
    public void Holds(Projectile_JasemAB1 bomb)
    {
        var hero = Hero;
        var carrier = bomb.GetTarget();
        bomb.seesTruth = hero.isMine || hero.View is HeroPresentation { IsReplay: true };
        bomb.stillHeld = () => carrier is { isDead: false } && carrier.ActiveEffect<AE_JasemAB1>(AEnum.AE_JasemAB1)?.GetJasem() == hero;
        bomb.ShowLook();
        if (carrier is not null)
        {
            bomb.Transform.LocalScale = new Vector2(carrier.isMine ? -Projectile_JasemAB1.Size : Projectile_JasemAB1.Size, Projectile_JasemAB1.Size);
        }

        var slot = SlotOf(carrier);
        if (slot < 0)
        {
            return;
        }

        if (bombs[slot] is { } older && older != bomb && older.Exists())
        {
            older.Object.Destroy();
        }

        bombs[slot] = bomb;
    }

    /// <summary>A real bomb is out as an enemy turn begins: every bomb of his side on the field takes the real look.</summary>
    public void BombsLookReal()
    {
        foreach (var bomb in World.FindAll<Projectile_JasemAB1>())
        {
            if (!bomb.isExploded && bomb.owner is { } thrower && thrower.isMine == Hero.isMine)
            {
                bomb.SetBllufToFalse(true);
            }
        }
    }

    private int SlotOf(Actor? carrier)
    {
        var enemies = Hero.EnemyTeam;
        for (var slot = 0; slot < enemies.Count && slot < 3; slot++)
        {
            if (enemies[slot] == carrier)
            {
                return slot;
            }
        }

        return -1;
    }

    public override void PlayEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType, TargetDamage hit)
    {
        switch (actionType)
        {
            case ActionType.FirstAbility:
                Burst(hit.target, PuppetSlots.HeadShot, ParticleEffects.HitSparks, 1f);
                break;
            case ActionType.SecondAbility:
                StartRoutine(Float(Anchor(hit.target, PuppetSlots.Head), Jasem.Props, "kiss", 1.2f, 0.9f));
                break;
            default:
                StartRoutine(Float(Anchor(hit.target, PuppetSlots.Head), Jasem.Props, "rocket", 0.6f, 0.9f));
                break;
        }
    }

    /// <summary>A real bomb goes off on its carrier.</summary>
    public void BombExplodes(Actor carrier, float delay) => StartRoutine(Later(delay, () => Burst(carrier, PuppetSlots.Head, ParticleEffects.DustPuff, 2f)));

    /// <summary>A rocket goes off on its carrier.</summary>
    public void RocketExplodes(Actor carrier, float delay) => StartRoutine(Later(delay, () =>
    {
        Burst(carrier, PuppetSlots.Head, ParticleEffects.DustPuff, 2.2f);
        Burst(carrier, PuppetSlots.Hit, ParticleEffects.HitSparks, 1.6f);
    }));

    /// <summary>The answer to a hit on the truly kissed: his throw after <paramref name="delay"/>, the ball a little later.</summary>
    public void ThrowBall(Actor target, float delay, float ballDelay)
    {
        StartRoutine(Later(delay, () => SetTrigger(Cover)));
        Fly(Jasem.sec_Ball, Jasem.Props, Anchor(Hero, PuppetSlots.Custom), Anchor(target, PuppetSlots.HeadShot), delay + ballDelay);
    }

    /// <summary>One of his reactions, after a delay, unless he has died meanwhile.</summary>
    public void React(string trigger, float delay)
    {
        // The exploding rockets' laugh takes his bar away for a moment and a half.
        if (trigger == RocketExplode)
        {
            FadeBar(false, delay);
            FadeBar(true, delay + 1.5f);
        }

        StartRoutine(Later(delay, () =>
        {
            if (!Hero.isDead)
            {
                SetTrigger(trigger);
            }
        }));
    }

    protected override void LateUpdate()
    {
        if (Jasem.IdleState == 1)
        {
            shownPose = 1;
            poseExitAt = -1f;
        }
        else if (shownPose == 1 && poseExitAt < 0f)
        {
            poseExitAt = Time.Elapsed + Jasem.idleExitDelay;
        }
        else if (shownPose == 1 && Time.Elapsed >= poseExitAt)
        {
            shownPose = 0;
            poseExitAt = -1f;
        }

        base.LateUpdate();
        ShowMarks();
    }

    /// <summary>The picture over a carrier of his rocket as this device shows it ("rocket" or "dud"), or none.</summary>
    public string? RocketShown(int slot) => Shown(rockets, slot, "dud", "rocket");

    /// <summary>The picture over a carrier of his bomb as this device shows it ("bomb" or "bluffbomb"), or none.</summary>
    public string? BombShown(int slot) => BombOn(slot)?.Shown;

    /// <summary>His bomb lying (or dropping) on the enemy at the slot, or none.</summary>
    public Projectile_JasemAB1? BombOn(int slot) => bombs[slot] is { isExploded: false } bomb && bomb.Exists() ? bomb : null;

    /// <summary>Whether the rocket over that carrier wears the unknown badge: real or bluff is not told here.</summary>
    public bool RocketUnknown(int slot) => unknowns[slot] is { } badge && badge.Object.ActiveSelf;

    /// <summary>
    /// His rockets over the enemies, and the truth of his bombs; his own side and a replay see which are bluffs,
    /// the other side only a rocket once revealed, and never a bomb.
    /// </summary>
    private void ShowMarks()
    {
        var enemies = Hero.EnemyTeam;
        var seesTruth = Hero.isMine || Hero.View is HeroPresentation { IsReplay: true };
        for (var slot = 0; slot < 3; slot++)
        {
            var enemy = slot < enemies.Count ? enemies[slot] : null;
            if (enemy is { isDead: false } && enemy.ActiveEffect<AE_JasemAB1>(AEnum.AE_JasemAB1) is { } bomb && bomb.GetJasem() == Hero)
            {
                // A bomb held with none shown (a restored battle whose sender drew none) is laid back.
                var lying = BombOn(slot) ?? Restore<Projectile_JasemAB1>(Jasem.fst_bomb2, enemy, PuppetSlots.Head, bomb.effectTimeLeft);
                if (bomb.IsReal())
                {
                    lying?.SetBllufToFalse(false);
                }
            }

            var rocket = enemy?.ActiveEffect<AE_JasemRocket>(AEnum.AE_JasemRocket);
            var hasRocket = rocket is not null && rocket.jasemActor == Hero && !enemy!.isDead;
            var told = hasRocket && (seesTruth || rocket!.IsRevealed());
            Mark(rockets, slot, hasRocket, enemy, told && !rocket!.IsReal() ? "dud" : "rocket", 2.3f, 0.8f);
            if (hasRocket && enemy!.View is HeroPresentation carrier)
            {
                // Over the bar and its indicator row: the bar's canvas would hide a rocket at head height.
                var bob = 0.08f * MathF.Sin((Time.Elapsed * 3f) + slot);
                rockets[slot]!.Object.Transform.Position = carrier.OverHead + new Vector2(1.25f, RocketLift + bob);
            }

            Badge(slot, hasRocket && !told);
        }
    }

    private string? Shown(SpriteRenderer?[] marks, int slot, string bluff, string real)
    {
        if (marks[slot] is not { } mark || !mark.Object.ActiveSelf)
        {
            return null;
        }

        return mark.Sprite == SpriteLibrary.Get(Jasem.Props, bluff) ? bluff : real;
    }

    /// <summary>The unknown badge rides at the rocket's end away from the bar's indicators.</summary>
    private void Badge(int slot, bool shown)
    {
        if (!shown && unknowns[slot] is null)
        {
            return;
        }

        var badge = unknowns[slot] ??= MakeBadge();
        badge.Object.SetActive(shown);
        if (shown && rockets[slot] is { } rocket)
        {
            badge.Object.Transform.Position = rocket.Object.Transform.Position + new Vector2(0.8f, 0.3f);
        }
    }

    private SpriteRenderer MakeBadge()
    {
        var badge = new SceneObject("Jasem rocket unknown", Object).AddComponent<SpriteRenderer>();
        badge.Sprite = SpriteLibrary.Get(BattleArt.BadgeUnknown);
        badge.SortingLayer = "Effects";
        badge.SortingOrder = 1;
        badge.Object.Transform.LocalScale = new Vector2(0.5f, 0.5f);
        badge.Object.SetActive(false);
        return badge;
    }

    private void Mark(SpriteRenderer?[] marks, int slot, bool shown, Actor? carrier, string picture, float height, float size)
    {
        if (!shown && marks[slot] is null)
        {
            return;
        }

        var mark = marks[slot] ??= MakeProp(picture);
        mark.Object.SetActive(shown);
        if (!shown)
        {
            return;
        }

        mark.Sprite = SpriteLibrary.Get(Jasem.Props, picture);
        var bob = 0.12f * MathF.Sin((Time.Elapsed * 3f) + slot);
        mark.Object.Transform.Position = Anchor(carrier!, PuppetSlots.Head).Transform.Position + new Vector2(0f, height - 1.2f + bob);
        mark.Object.Transform.LocalScale = new Vector2(carrier!.isMine ? -size : size, size);
    }

    private SpriteRenderer MakeProp(string picture)
    {
        var prop = new SceneObject("Jasem " + picture, Object).AddComponent<SpriteRenderer>();
        prop.Sprite = SpriteLibrary.Get(Jasem.Props, picture);
        prop.SortingLayer = "Effects";
        prop.Object.SetActive(false);
        return prop;
    }
}
