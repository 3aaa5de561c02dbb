using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Roster;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Deck;

/// <summary>What the menu does with a pooled hero model: find its figure, set it up for the menu, rest it.</summary>
public static class MenuModels
{
    public static string ModelName(UnitName hero) => hero + "_Menu";

    /// <summary>The visible character: the model's figure (its first child).</summary>
    public static Puppet? Figure(SceneObject? model) => model.Exists() ? model!.GetComponentInChildren<Puppet>(includeInactive: true) : null;

    public static Actor? Hero(SceneObject? model) => model.Exists() ? model!.GetComponent<Actor>() : null;

    /// <summary>Sets the model up with the hero's levels as the menu shows them and reads its balance record.</summary>
    public static void Init(SceneObject model, UnitName hero, int order)
    {
        ArgumentNullException.ThrowIfNull(model);
        if (Hero(model) is not { } actor)
        {
            return;
        }

        var record = PlayerProfile.GetHero(hero, true);
        actor.MenuInit(Math.Max(1, record.heroLVL), Math.Max(1, record.ab1LVL), Math.Max(1, record.ab2LVL), Math.Max(1, record.ab3LVL), hero, false, order);
        actor.PublicGetBalanceInfo();
    }

    /// <summary>Back to the first pose: idle, no pending trigger, plain colour.</summary>
    public static void GotoEntry(SceneObject? model)
    {
        if (Figure(model) is not { } figure)
        {
            return;
        }

        figure.Tint = Color.White;
        figure.Flash = 0f;
        if (figure.GetComponent<Animator>() is { Controller: not null } animator)
        {
            animator.ResetTrigger(HeroClips.FirstAbility);
            animator.ResetTrigger(HeroClips.SecondAbility);
            animator.ResetTrigger(HeroClips.SpecialAbility);
            animator.ResetTrigger(HeroClips.Hit);
            animator.Play("Idle");
        }
    }

    /// <summary>
    /// A picture of the hero ("portrait", "ability1"), cached per scale so the list, the slots and the cards
    /// can show it at their own sizes without drawing it anew each frame; none when the hero has none.
    /// </summary>
    public static Sprite? Picture(UnitName hero, string kind)
    {
        var name = "heroes/" + hero + "/" + kind;
        return SpriteLibrary.Contains(name) ? SpriteLibrary.Get(name) : null;
    }

    /// <summary>Plays an ability's move, as the ability cards do when chosen.</summary>
    public static void PlayAbility(SceneObject? model, ActionType ability)
    {
        if (Figure(model)?.GetComponent<Animator>() is not { Controller: not null } animator)
        {
            return;
        }

        animator.SetTrigger(ability switch
        {
            ActionType.FirstAbility => HeroClips.FirstAbility,
            ActionType.SecondAbility => HeroClips.SecondAbility,
            _ => HeroClips.SpecialAbility,
        });
    }
}
