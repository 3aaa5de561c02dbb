using System.Collections;
using System.Numerics;
using Tornaby.Client.Menus.Widgets.Motion;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// How the Boxer shows: he dashes up to his target for the jab and the special and back to his spot, dizzy
/// stars pop over a dazed target, and his red gloves go on with the first boost stack and burst into flame
/// from the third.
/// </summary>
public sealed class BoxerLook : HeroLook
{
    public const string Marks = "heroes/Boxer/marks";

    /// <summary>The first boost pulls the gloves on; a gloved special punches once more for every stack.</summary>
    public const string SecondEnter = "SecondAbility_Enter";
    public const string SpecialGloves = "SpecialAbility_Gloves";
    public const string GlovesPunch = "GlovesPunch";

    /// <summary>How far before the target he stops, in world units (a figure is about six wide).</summary>
    public float fst_xOffset = -6.5f;
    public float Special_xOffset = -5.5f;

    /// <summary>Dash timing: start delay, run there, wait, run back.</summary>
    public float fst_moveDelayTime = 0.5f;
    public float fst_seekTime = 0.25f;
    public float fst_WaitTime = 1f;
    public float fst_seekTime_back = 0.3f;
    public float Special_moveDelayTime = 0.4f;
    public float Special_seekTime = 0.3f;
    public float Special_waitTime = 1f;
    public float Special_seekTime_Back = 0.35f;

    /// <summary>The gloves appear this long after the stack changes; the flames light and go out later still.</summary>
    public float glovesActiveTime = 1.1f;
    public float glovesFire_turnOnDelay = 0.58f;
    public float glovesFire_turnOffDelay = 1f;

    private readonly SpriteRenderer?[] gloves = new SpriteRenderer?[2];
    private readonly ParticleSystem?[] flames = new ParticleSystem?[2];
    private Routine? dash;
    private Routine? glovesRoutine;
    private RepeatStateMachine? punches;

    private Boxer Boxer => (Boxer)Hero;

    /// <summary>His dash and punches take the bar away until he is back at his place.</summary>
    public override (float Out, float In)? BarAway(ActionType actionType) => actionType is ActionType.SpecialAbility ? (0f, Boxer.totalSpecialDelay + Special_moveDelayTime + Special_seekTime + Special_waitTime) : null;

    public override string AbilityTrigger(ActionType actionType) => actionType switch
    {
        ActionType.SecondAbility when Boxer.isFirstSecAbility => SecondEnter,
        ActionType.SpecialAbility or ActionType.SpecialAbilityExtra when Boxer.specialWithGloves => SpecialGloves,
        _ => base.AbilityTrigger(actionType),
    };

    protected override void Start()
    {
        base.Start();
        if (Animator is { } animator)
        {
            punches = animator.Object.AddComponent<RepeatStateMachine>();
            (punches.Animator, punches.State, punches.RepeatTriggerName) = (animator, SpecialGloves, GlovesPunch);
        }
    }

    public override void PlayInitialEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType)
    {
        if (hits.Count == 0)
        {
            return;
        }

        // The gloved punch plays once for the opening blow and once more for each boost punch after it.
        if (actionType is ActionType.SpecialAbility or ActionType.SpecialAbilityExtra && punches is not null)
        {
            Animator?.ResetTrigger(GlovesPunch);
            punches.RepeatTimes = Boxer.specialWithGloves ? hits.Count - 1 : 0;
        }

        // The special used the boost up: the gloves stay on, burning, until he turns back from his last punch.
        if (actionType is ActionType.SpecialAbility or ActionType.SpecialAbilityExtra && Boxer.specialWithGloves && Figure is not null)
        {
            glovesRoutine?.Stop();
            glovesRoutine = StartRoutine(GlovesOffAfter(Boxer.totalSpecialDelay + Special_moveDelayTime + Special_seekTime + Special_waitTime + glovesFire_turnOffDelay));
        }

        switch (actionType)
        {
            case ActionType.FirstAbility:
                Dash(hits[0].target, fst_xOffset, fst_moveDelayTime + Boxer.fst_ExtraDelay, fst_seekTime, fst_WaitTime, fst_seekTime_back);
                break;
            case ActionType.SpecialAbility or ActionType.SpecialAbilityExtra:
                Dash(hits[0].target, Special_xOffset, Special_moveDelayTime, Special_seekTime, Special_waitTime + Boxer.totalSpecialDelay, Special_seekTime_Back);
                break;
        }
    }

    public override void PlayEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType, TargetDamage hit)
    {
        switch (actionType)
        {
            case ActionType.FirstAbility:
                Burst(hit.target, PuppetSlots.Hit, ParticleEffects.HitSparks);
                Burst(hit.target, PuppetSlots.Head, ParticleEffects.StunStars, 0.6f);
                break;
            case ActionType.SecondAbility:
                Burst(hit.target, PuppetSlots.HandFront, BoxerParticles.Flames, 0.8f);
                break;
            default:
                Burst(hit.target, PuppetSlots.Hit, ParticleEffects.HitSparks, Boxer.specialWithGloves ? 1.4f : 1.1f);
                break;
        }
    }

    /// <summary>The stack changed: the gloves follow it after a beat, and the flames after another.</summary>
    public void GlovesChanged()
    {
        if (Figure is null)
        {
            return;
        }

        glovesRoutine?.Stop();
        glovesRoutine = StartRoutine(FollowGloves(Boxer.glovesState));
    }

    private IEnumerator GlovesOffAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        SetFlames(false);
        SetGloves(false);
    }

    /// <summary>Whether his gloves are on, and whether they burn.</summary>
    public (bool Gloves, bool Flames) GlovesShown => (gloves[0] is { IsDestroyed: false, Visible: true }, flames[0].Exists());

    private IEnumerator FollowGloves(int stack)
    {
        if (stack == 0)
        {
            yield return Wait.Seconds(glovesFire_turnOffDelay);
            SetFlames(false);
            yield return Wait.Seconds(glovesActiveTime);
            SetGloves(false);
            yield break;
        }

        yield return Wait.Seconds(glovesActiveTime);
        SetGloves(true);
        yield return Wait.Seconds(glovesFire_turnOnDelay);
        SetFlames(stack > 2);
    }

    private void SetGloves(bool shown)
    {
        string[] slots = [PuppetSlots.HandFront, PuppetSlots.HandBack];
        for (var i = 0; i < 2; i++)
        {
            if (gloves[i] is null && shown && Figure is { } figure)
            {
                var renderer = new SceneObject("Glove", figure.Slot(slots[i])).AddComponent<SpriteRenderer>();
                renderer.Sprite = SpriteLibrary.Get(Marks, "glove");
                renderer.SortingLayer = figure.SortingLayer;
                renderer.SortingOrder = figure.SortingOrder + (i == 0 ? 60 : -1);
                gloves[i] = renderer;
            }

            if (gloves[i] is { IsDestroyed: false } glove)
            {
                glove.Visible = shown;
            }
        }
    }

    private void SetFlames(bool burning)
    {
        for (var i = 0; i < 2; i++)
        {
            if (burning && !flames[i].Exists() && gloves[i] is { IsDestroyed: false } glove)
            {
                var fire = BoxerParticles.Flames(glove.Object, Vector2.Zero, 0.7f);
                fire.Loop = true;
                flames[i] = fire;
            }
            else if (!burning && flames[i] is { IsDestroyed: false } fire)
            {
                fire.Object.Destroy();
                flames[i] = null;
            }
        }
    }

    private void Dash(Actor target, float xOffset, float delay, float seek, float wait, float back)
    {
        if (Figure is not { } figure)
        {
            return;
        }

        dash?.Stop();
        figure.Object.Transform.LocalPosition = Vector2.Zero;
        var spot = target.Object.Transform.Position;
        var to = new Vector2(Hero.isMine ? spot.X + xOffset : spot.X - xOffset, spot.Y);
        dash = StartRoutine(DashTo(figure.Object.Transform, to, delay, seek, wait, back));
    }

    private static IEnumerator DashTo(Transform body, Vector2 to, float delay, float seek, float wait, float back)
    {
        yield return Wait.Seconds(delay);
        var home = body.Position;
        yield return Run(body, home, to, seek);
        yield return Wait.Seconds(wait);
        yield return Run(body, to, home, back);
        body.LocalPosition = Vector2.Zero;
    }

    private static IEnumerator Run(Transform body, Vector2 from, Vector2 to, float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.DeltaTime)
        {
            var t = elapsed / seconds;
            body.Position = Vector2.Lerp(from, to, t * (2f - t));
            yield return null;
        }

        body.Position = to;
    }
}
