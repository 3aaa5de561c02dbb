using System.Collections;
using System.Numerics;
using Tornaby.Client.Menus.Widgets.Motion;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// How the Gambler shows: cards spin from his hand to the target; a stacked throw leaves a ring of cards
/// on the target that deals the stack hits; a draw raises a king or a joker over his head, the joker
/// with a shower of coins; a stacked special sends a fan of jokers after the king card.
/// </summary>
public sealed class GamblerLook : HeroLook
{
    public const string Stack = "FirstAbility_Stack";
    public const string SpecialStack = "SpecialAbility_Stack";

    /// <summary>A stacked special flicks once for its own card and once more for each stack card after it.</summary>
    public const string CardFlick = "CardFlick";

    private SpriteRenderer? drawnCard;
    private SceneObject? cardCurse;
    private RepeatStateMachine? flicks;

    private Gambler Gambler => (Gambler)Hero;

    public override string AbilityTrigger(ActionType actionType) => actionType switch
    {
        ActionType.FirstAbility when Gambler.hadStack => Stack,
        ActionType.SpecialAbility or ActionType.SpecialAbilityExtra when Gambler.hadStackSP => SpecialStack,
        _ => base.AbilityTrigger(actionType),
    };

    /// <summary>Sends the stacked special's state round again, made with the first special that needs it.</summary>
    private RepeatStateMachine? Flicks
    {
        get
        {
            if (flicks is null && Animator is { } animator)
            {
                flicks = animator.Object.AddComponent<RepeatStateMachine>();
                (flicks.Animator, flicks.State, flicks.RepeatTriggerName) = (animator, SpecialStack, CardFlick);
            }

            return flicks;
        }
    }

    public override void PlayInitialEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType)
    {
        if (hits.Count == 0)
        {
            return;
        }

        // The stacked special's flick plays again for every stack card; his voice and the big card's sound go once.
        if (actionType is ActionType.SpecialAbility or ActionType.SpecialAbilityExtra && Flicks is { } flicks)
        {
            Animator?.ResetTrigger(CardFlick);
            flicks.RepeatTimes = Gambler.hadStackSP ? Gambler.stackCountSP : 0;
            if (Gambler.hadStackSP && Figure?.Object.GetComponent<AnimationEventHelper>() is { } events)
            {
                events.PlayVoice("heroes/Gambler_voice");
                StartRoutine(Later(Hero.special_DelayTime, () => events.Play("heroes/Gambler_ab3")));
            }
        }

        var hand = Anchor(Hero, PuppetSlots.HandBack);
        var target = Anchor(hits[0].target, PuppetSlots.Hit);
        var gambler = Gambler;
        switch (actionType)
        {
            case ActionType.FirstAbility when gambler.hadStack:
                Fly(gambler.Proj_Gambler_Card_Stack, Gambler.Props, hand, target, Hero.fst_DelayTime + gambler.Card_Stack_Delay);
                break;
            case ActionType.FirstAbility:
                Fly(gambler.Proj_Gambler_Card, Gambler.Props, hand, target, Hero.fst_DelayTime);
                break;
            case ActionType.SecondAbility:
                StartRoutine(ShowDraw(gambler.drewJoker));
                break;
            case ActionType.SpecialAbility or ActionType.SpecialAbilityExtra when gambler.hadStackSP:
                Fly(gambler.Proj_Gambler_Card_Ultimate, Gambler.Props, hand, target, Hero.special_DelayTime);
                for (var k = 0; k < gambler.stackCountSP; k++)
                {
                    var launch = (Hero.special_DelayTime + gambler.Card_Stack_Delay_SP) + (gambler.CardStackLoopDelay * k);
                    Fly(gambler.Proj_Gambler_Card_Stack_Sp, Gambler.Props, hand, target, launch);
                }

                break;
            default:
                Fly(gambler.Proj_Gambler_Card, Gambler.Props, hand, target, Hero.special_DelayTime);
                break;
        }
    }

    public override void PlayEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType, TargetDamage hit)
    {
        if (actionType == ActionType.FirstAbility && Gambler.hadStack)
        {
            if (cardCurse.Exists())
            {
                cardCurse!.Destroy();
            }

            cardCurse = MakeCardCurse(hits[0].target);
            StartRoutine(PlayCardCurseAttack(cardCurse, Gambler.stackCountAB1));
        }
        else if (actionType is ActionType.SpecialAbility or ActionType.SpecialAbilityExtra)
        {
            Burst(hit.target, PuppetSlots.Hit, ParticleEffects.HitSparks, 1.4f);
        }
    }

    /// <summary>The drawn card rises over his head and stays until the next draw; a joker rains coins.</summary>
    private IEnumerator ShowDraw(bool joker)
    {
        yield return Wait.Seconds(Hero.sec_DelayTime);
        if (Figure is not { } figure)
        {
            yield break;
        }

        drawnCard ??= MakeDrawnCard(figure);
        drawnCard.Sprite = SpriteLibrary.Get(Gambler.Props, joker ? "joker" : "king");
        drawnCard.Object.SetActive(true);
        for (var elapsed = 0f; elapsed < 0.3f; elapsed += Time.DeltaTime)
        {
            drawnCard.Object.Transform.LocalScale = Vector2.One * (0.4f + (2f * elapsed));
            yield return null;
        }

        drawnCard.Object.Transform.LocalScale = Vector2.One;
        if (joker)
        {
            yield return Wait.Seconds(Math.Max(0f, Gambler.jokerParticleDelay - 0.3f));
            Burst(Hero, PuppetSlots.Head, ParticleEffects.CoinBurst, 1.2f);
        }

        yield return Wait.Seconds(1.4f);
        drawnCard.Object.SetActive(false);
    }

    /// <summary>The ring of cards on the target: it flashes once per stack hit, a beat apart, then goes.</summary>
    private IEnumerator PlayCardCurseAttack(SceneObject curse, int stacks)
    {
        var gambler = Gambler;
        yield return Wait.Seconds(gambler.CurseDamageDelay);
        for (var k = 0; k < stacks && curse.Exists(); k++)
        {
            yield return Wait.Seconds(gambler.CurseDamageDelay);
            if (!curse.Exists())
            {
                yield break;
            }

            curse.Transform.LocalRotation += 360f / Math.Max(1, stacks);
            ParticleEffects.HitSparks(null, curse.Transform.Position, 0.8f).Object.Destroy(ParticleLife);
        }

        curse.Destroy(1f);
    }

    private static SceneObject MakeCardCurse(Actor target)
    {
        var curse = new SceneObject("CardCurse");
        curse.Transform.Position = Anchor(target, PuppetSlots.Hit).Transform.Position;
        var ring = curse.AddComponent<SpriteRenderer>();
        ring.Sprite = SpriteLibrary.Get(Gambler.Props, "curse");
        ring.SortingLayer = "Effects";
        return curse;
    }

    private static SpriteRenderer MakeDrawnCard(Puppet figure)
    {
        var holder = new SceneObject("DrawnCard", figure.Slot(PuppetSlots.Head));
        holder.Transform.LocalPosition = new Vector2(3.2f, -1f);
        var card = holder.AddComponent<SpriteRenderer>();
        card.SortingLayer = "Effects";
        return card;
    }
}
