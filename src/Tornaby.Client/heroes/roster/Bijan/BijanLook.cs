using System.Collections;
using System.Numerics;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// How Bijan shows: his whip cracks sparks on a man and a puff on a woman; a lash shows whether his next
/// lash got dearer or cheaper; for the special Zinat steps in behind him and fires her rocket at the line.
/// </summary>
public sealed class BijanLook : HeroLook
{
    public const string Female = "FirstAbility_Female";
    public const string SecondFemale = "SecondAbility_Female";

    private SceneObject? zinat;
    private SceneObject? rpg;
    private bool actionIsSpecial;

    private Bijan Bijan => (Bijan)Hero;

    /// <summary>The rocket run takes the bar away for its length.</summary>
    public override (float Out, float In)? BarAway(ActionType actionType) => actionType is ActionType.SpecialAbility ? (0f, 4f) : null;

    public override string AbilityTrigger(ActionType actionType) => actionType switch
    {
        ActionType.FirstAbility when Bijan.isFemale => Female,
        ActionType.SecondAbility when Bijan.isFemale => SecondFemale,
        _ => base.AbilityTrigger(actionType),
    };

    public override void PlayInitialEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType)
    {
        if (actionType is ActionType.SpecialAbility or ActionType.SpecialAbilityExtra)
        {
            StartRoutine(CallZinat());
        }
    }

    // The lash has attached its cost change by now, so the sign compares the new cost with the one it was used at.
    protected override void AbilityAnimStarts(ActionType actionType, float delay)
    {
        if (actionType != ActionType.SecondAbility)
        {
            return;
        }

        var now = Hero.GetManaCost(ActionType.SecondAbility);
        var was = Bijan.lastSecondAbilityMana;
        if (now != was)
        {
            StartRoutine(ManaSign(now > was));
        }
    }

    public override void PlayEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType, TargetDamage hit)
    {
        switch (actionType)
        {
            case ActionType.SecondAbility:
                HitParticle(hits[0].target);
                break;
            default:
                foreach (var each in hits)
                {
                    if (each.target != Hero)
                    {
                        HitParticle(each.target);
                    }
                }

                break;
        }
    }

    private void HitParticle(Actor target)
    {
        if (actionIsSpecial)
        {
            Burst(target, PuppetSlots.Hit, ParticleEffects.DustPuff, 1.8f);
            Burst(target, PuppetSlots.Hit, ParticleEffects.HitSparks, 1.4f);
        }
        else if (target.isMan)
        {
            Burst(target, PuppetSlots.Hit, ParticleEffects.HitSparks);
        }
        else
        {
            Burst(target, PuppetSlots.Hit, ParticleEffects.DustPuff, 0.8f);
        }
    }

    /// <summary>Zinat steps in behind him, fires at a point over the middle enemy, and steps out.</summary>
    private IEnumerator CallZinat()
    {
        actionIsSpecial = true;
        if (Figure is { } figure)
        {
            zinat ??= MakeZinat(figure);
            zinat.SetActive(true);
        }

        var middle = Hero.EnemyTeam.Count > 1 ? Hero.EnemyTeam[1] : null;
        if (zinat is not null && middle is not null)
        {
            var aim = new SceneObject("zinatProjTarget");
            aim.Transform.Position = middle.Transform.Position + new Vector2(0f, Bijan.projTargetOffset);
            aim.Destroy(5f);
            Fly(Bijan.Proj_Bijan_RPGRocket, Bijan.Props, rpg ?? zinat, aim, Hero.special_DelayTime, burst: false);
        }

        yield return Wait.Seconds((Hero.special_DelayTime + Bijan.Proj_Bijan_RPGRocket.FlightTime) + 1.2f);
        zinat?.SetActive(false);
        actionIsSpecial = false;
    }

    private IEnumerator ManaSign(bool up)
    {
        var sign = new SceneObject("ManaSign");
        var renderer = sign.AddComponent<SpriteRenderer>();
        renderer.Sprite = SpriteLibrary.Get(Bijan.Props, up ? "manaUp" : "manaDown");
        renderer.SortingLayer = "Effects";
        var start = Anchor(Hero, PuppetSlots.Head).Transform.Position + new Vector2(0f, 1.5f);
        for (var elapsed = 0f; elapsed < 1.2f && sign.Exists(); elapsed += Time.DeltaTime)
        {
            sign.Transform.Position = start + new Vector2(0f, (up ? 2.5f : -1.2f) * elapsed);
            renderer.Color = Color.White.WithAlpha(Math.Clamp(3f * (1.2f - elapsed), 0f, 1f));
            yield return null;
        }

        sign.Destroy();
    }

    /// <summary>Zinat herself, her own figure with a launcher on her shoulder.</summary>
    private SceneObject MakeZinat(Puppet figure)
    {
        // Under his figure, so she stands behind him on his ground and turns with him.
        var holder = new SceneObject("Zinat_BijanUltimate", figure.Object);
        holder.Transform.LocalPosition = new Vector2(-4.4f, 0f);
        holder.Transform.LocalScale = new Vector2(0.85f, 0.85f);
        if (Puppet.Create("heroes/Zinat/figure", holder) is not { } companion)
        {
            return holder;
        }

        companion.SortingLayer = figure.SortingLayer;
        companion.SortingOrder = figure.SortingOrder - 40;
        var launcher = new SceneObject("zinatCustomSlot", holder);
        launcher.Transform.LocalPosition = new Vector2(0.6f, 6.6f);
        launcher.Transform.LocalScale = new Vector2(1.3f, 1.3f);
        var tube = launcher.AddComponent<SpriteRenderer>();
        tube.Sprite = SpriteLibrary.Get(Bijan.Props, "rpg");
        tube.SortingLayer = figure.SortingLayer;
        tube.SortingOrder = figure.SortingOrder + 40;
        rpg = launcher;
        return holder;
    }
}
