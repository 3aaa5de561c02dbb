using System.Collections;
using System.Numerics;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// How Changiz shows: sparks where his shots land, dust where the burst sweeps and the special strikes,
/// anger marks and scars as he loses health, and a shield bubble while his floor holds him up.
/// </summary>
public sealed class ChangizLook : HeroLook
{
    public const string Marks = "heroes/Changiz/marks";

    /// <summary>The shield bubble fades out over this long before it is hidden.</summary>
    public float shieldExitTime = 4f;

    private readonly SpriteRenderer?[] anger = new SpriteRenderer?[3];
    private SpriteRenderer? scar;
    private SpriteRenderer? shield;
    private ParticleSystem? specialLoop;
    private Routine? hideShield;
    private string lastShieldTrigger = "";
    private float shownHitPoint = -1f;

    private ThompsonMan Changiz => (ThompsonMan)Hero;

    public override void PlayInitialEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType)
    {
        var enemies = Hero.EnemyTeam;
        if (actionType == ActionType.SecondAbility && enemies.Count > 1)
        {
            Burst(enemies[1], PuppetSlots.Custom, ParticleEffects.DustPuff, 1.6f);
        }
        else if (actionType is ActionType.SpecialAbility or ActionType.SpecialAbilityExtra)
        {
            foreach (var hit in hits)
            {
                if (hit.focused)
                {
                    Burst(hit.target, PuppetSlots.Custom, ParticleEffects.DustPuff, 2.2f);
                }
            }

        }
    }

    public override void PlayEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType, TargetDamage hit)
    {
        if (actionType == ActionType.FirstAbility)
        {
            foreach (var each in hits)
            {
                Burst(each.target, PuppetSlots.Hit, ParticleEffects.HitSparks);
            }
        }
        else
        {
            Burst(hit.target, PuppetSlots.Hit, ParticleEffects.HitSparks);
        }
    }

    public override void OnPlayTakeDamage(HitShown hit) => RefreshFace();

    public override void Revived() => RefreshFace();

    protected override int Pose => Changiz.IdleState;

    /// <summary>The special's loop runs while his floor holds; when it ends the loop stops at once and the shield goes.</summary>
    protected override void PoseChanged(int pose)
    {
        if (pose == 1)
        {
            PlaySpecialLoop();
            return;
        }

        if (specialLoop is { IsDestroyed: false } loop)
        {
            loop.Object.Destroy();
        }

        specialLoop = null;
        SetShield(false);
    }

    /// <summary>The bar moved (a shown hit, a heal, a restored battle): the face follows it.</summary>
    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (Hero.visualHitPoint != shownHitPoint)
        {
            shownHitPoint = Hero.visualHitPoint;
            RefreshFace();
        }
    }

    /// <summary>
    /// Anger marks and scars by the share of health left; the shield when the floor is what holds him. A fallen
    /// or faded Changiz shows none, so no marks hang over his stone or over the figure rising from it; they come
    /// back when he stands whole again.
    /// </summary>
    public void RefreshFace()
    {
        var hidden = Hero.isDead || Figure is { Alpha: < 1f };
        float share = hidden ? 1f : Hero.maxHitPoint > 0f ? Hero.hitPoint / Hero.maxHitPoint : 1f;
        SetMark(0, share <= 0.75f);
        SetMark(1, share <= 0.5f);
        SetMark(2, share <= 0.25f);
        if (Part(ref scar, "scar") is { } scarred)
        {
            scarred.Object.SetActive(share <= 0.5f);
        }

        if (Changiz.IdleState == 1 && Hero.hitPoint <= Hero.GetHUDDamageInfo(ActionType.SpecialAbility)[1])
        {
            SetShield(true);
        }
    }

    private void SetMark(int index, bool shown)
    {
        if (Part(ref anger[index], "anger" + index) is { } mark)
        {
            mark.Object.SetActive(shown);
        }
    }

    private SpriteRenderer? Part(ref SpriteRenderer? renderer, string group)
    {
        if (renderer.Exists() || Figure?.Part("head") is not { } head)
        {
            return renderer;
        }

        renderer = new SceneObject(group, head).AddComponent<SpriteRenderer>();
        renderer.Sprite = SpriteLibrary.Get(Marks, group);
        renderer.SortingLayer = head.GetComponent<SpriteRenderer>()!.SortingLayer;
        renderer.SortingOrder = head.GetComponent<SpriteRenderer>()!.SortingOrder + 1;

        // Shown and hidden by its object, not by its visibility: a faded figure takes over drawing its visible
        // parts, and a mark that turned visible while the figure fades in would draw whole over it.
        renderer.Object.SetActive(false);
        return renderer;
    }

    private void PlaySpecialLoop()
    {
        if (specialLoop.Exists() || Figure is not { } figure)
        {
            return;
        }

        // The stars circle his hat, below the health bar that rides over it.
        specialLoop = ParticleEffects.StunStars(figure.Slot(PuppetSlots.Head), new Vector2(0f, -1.2f), 0.8f);
        specialLoop.Loop = true;
    }

    private void SetShield(bool shown)
    {
        var trigger = shown ? "Enter" : "Exit";
        if (trigger == lastShieldTrigger || Figure is not { } figure)
        {
            return;
        }

        lastShieldTrigger = trigger;
        hideShield?.Stop();
        if (shown)
        {
            shield ??= MakeShield(figure);
            shield.Object.SetActive(true);
            hideShield = StartRoutine(Fade(shield, 0f, 1f, 0.25f));
        }
        else if (shield is { IsDestroyed: false } bubble && bubble.Object.ActiveSelf)
        {
            hideShield = StartRoutine(HideShield(bubble));
        }
    }

    private IEnumerator HideShield(SpriteRenderer bubble)
    {
        yield return Fade(bubble, 1f, 0f, shieldExitTime);
        bubble.Object.SetActive(false);
    }

    private static IEnumerator Fade(SpriteRenderer bubble, float from, float to, float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.DeltaTime)
        {
            bubble.Color = Color.White.WithAlpha(from + ((to - from) * (elapsed / seconds)));
            yield return null;
        }

        bubble.Color = Color.White.WithAlpha(to);
    }

    private static SpriteRenderer MakeShield(Puppet figure)
    {
        var bubble = new SceneObject("ImmunityShield", figure.Body).AddComponent<SpriteRenderer>();
        bubble.Sprite = SpriteLibrary.Get(Marks, "shield");
        bubble.SortingLayer = figure.SortingLayer;
        bubble.SortingOrder = figure.SortingOrder + 100;
        return bubble;
    }
}
