/*
 * Checks the pair of times that a hero's look gives for sending its health bar away and bringing
 * it back, or null when the bar stays. Use builds an arena from the shipped records, lets the hero
 * carry out the ability and returns it. Only then is BarAway asked, because some answers depend on
 * what the action left behind, such as the target's sex or the number of shots.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Roster;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>
/// Abilities whose figure takes the stage send the health bar away and bring it back: when, after the
/// animation starts, for the real heroes with their shipped numbers and after the ability really ran.
/// </summary>
[Collection("World")]
public sealed class BarAwayTests : IDisposable
{
    /// <summary>
    /// Stays null until Use creates it, since each test picks its own heroes. Dispose therefore has
    /// to allow for null.
    /// </summary>
    private RosterArena? arena;

    public void Dispose() => arena?.Dispose();

    public static TheoryData<UnitName, ActionType, float, float> Away => new()
    {
        { UnitName.Parastar, ActionType.SpecialAbility, 1f, 3f },
        { UnitName.Mechanic, ActionType.SecondAbility, 0f, 2.7f },
        { UnitName.Samurai, ActionType.SpecialAbility, 0f, -1f },
        { UnitName.PinHead, ActionType.SpecialAbility, 0f, 5.5f },
        { UnitName.Bijan, ActionType.SpecialAbility, 0f, 4f },
        { UnitName.ChenLi, ActionType.SpecialAbility, 0f, 3f },
        { UnitName.Gypsy, ActionType.SpecialAbility, 0f, 4f },
        { UnitName.Sahara, ActionType.SpecialAbilityExtra, 0f, 1f },
    };

    [Theory]
    [MemberData(nameof(Away))]
    public void The_bar_steps_aside_for_the_ability(UnitName hero, ActionType ability, float fadeOut, float fadeIn)
    {
        var me = Use(hero, ability, UnitName.Changiz);
        Assert.Equal((fadeOut, fadeIn), HeroLook.Of(me)!.BarAway(ability));
        // The same look must answer null for the first ability, so the times belong to the ability
        // asked about and not to the hero as a whole.
        Assert.Null(HeroLook.Of(me)!.BarAway(ActionType.FirstAbility));
    }

    [Fact]
    public void Sharare_keeps_it_away_while_her_chained_shots_fly()
    {
        var sharare = (Sharare)Use(UnitName.Sharare, ActionType.SpecialAbility, UnitName.Changiz);
        // The time of return follows the action: the gap between shots times Special_AnimState,
        // plus 2. With a gap of 0.5 and a state of 3, it would be 3.5.
        Assert.Equal((0f, (sharare.Special_DelayBetweenShots * sharare.Special_AnimState) + 2f), HeroLook.Of(sharare)!.BarAway(ActionType.SpecialAbility));
    }

    // Zinat's kiss sends the bar away only at a woman; Sahara's snake only when it enters, not when it strikes.
    [Fact]
    public void Zinat_at_a_man_and_the_snakes_strike_keep_the_bar()
    {
        var zinat = Use(UnitName.Zinat, ActionType.SecondAbility, UnitName.Changiz);
        Assert.Null(HeroLook.Of(zinat)!.BarAway(ActionType.SecondAbility));
        // Use overwrites the arena field, so the old arena has to be disposed first. The final
        // Dispose only reaches the last one.
        arena!.Dispose();
        zinat = Use(UnitName.Zinat, ActionType.SecondAbility, UnitName.Esi);
        Assert.Equal((0f, zinat.sec_DelayTime + 0.5f), HeroLook.Of(zinat)!.BarAway(ActionType.SecondAbility));
        arena!.Dispose();

        var sahara = Use(UnitName.Sahara, ActionType.SpecialAbilityExtra, UnitName.Changiz);
        // Use has already run the snake's entrance as SpecialAbilityExtra, so this second action
        // is the strike, which must leave the bar alone.
        sahara.SimulateTakeAction(arena!.Hero(false, 0), ActionType.SpecialAbility, 5, 2);
        Assert.Null(HeroLook.Of(sahara)!.BarAway(ActionType.SpecialAbility));
    }

    /// <summary>
    /// Puts the hero in slot 0 of my team against three copies of one enemy, so the enemy's sex is
    /// the same whichever target is picked.
    /// </summary>
    private Actor Use(UnitName hero, ActionType ability, UnitName enemy)
    {
        UnitName[] theirs = [enemy, enemy, enemy];
        arena = new RosterArena(RosterArena.Shipped).Teams([hero, UnitName.Changiz, UnitName.Changiz], theirs, level: 3, abilityLevel: 2);
        var me = arena.Me;
        var targets = me.SelectAbility(ability);
        // The hero's own selection supplies the target. An ability that offers none is aimed at
        // the hero itself, so the call always has a target.
        me.SimulateTakeAction(targets.Count > 0 ? targets[0] : me, ability, 5, 1);
        return me;
    }
}
