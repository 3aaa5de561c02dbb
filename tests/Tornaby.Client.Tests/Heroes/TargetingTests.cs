/*
 * Checks which heroes an ability may aim at, why an ability is refused, and which actions the bot
 * derives from both. The tests change the arena through deaths, effects, mana or the end of the
 * battle, then question one hero through GetPossibleTarges, IsAbilityEnable or
 * GetAllPossibleActions. Heroes appear by name, mine0 to mine2 and theirs0 to theirs2, and
 * arena.Me is mine0. A new arena is built for each test case, so deaths and effects do not carry
 * over.
 */
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Tests.Heroes;

public sealed class TargetingTests : IDisposable
{
    private readonly Arena arena = new();

    public void Dispose() => arena.Dispose();

    /// <summary>
    /// Joins the names in the order the method returns them, so the tests check order as well as
    /// membership; no candidates give an empty string.
    /// </summary>
    private string Names(AbilityTarget kind) => string.Join(" ", arena.Me.GetPossibleTarges(kind).Select(actor => actor.Name));

    [Fact]
    public void Each_target_kind_lists_its_candidates_in_team_order()
    {
        // One death on each side separates the kinds that skip the dead from those that keep them:
        // AllEnemy still lists theirs1, and AllyTombstone lists only mine2.
        arena.Hero(true, 2).Die(1, null);
        arena.Hero(false, 1).Die(1, null);

        Assert.Equal("theirs0 theirs2", Names(AbilityTarget.Enemy));
        Assert.Equal("theirs0 theirs1 theirs2", Names(AbilityTarget.AllEnemy));
        Assert.Equal("mine1", Names(AbilityTarget.Ally));
        Assert.Equal("mine0 mine1", Names(AbilityTarget.Team));
        Assert.Equal("mine0", Names(AbilityTarget.Self));
        Assert.Equal("theirs0 theirs2 mine0 mine1", Names(AbilityTarget.All));
        Assert.Equal("theirs0 theirs2 mine1", Names(AbilityTarget.AllButSelf));
        Assert.Equal("mine2", Names(AbilityTarget.AllyTombstone));
        // He is listed for his own tombstone although he is alive.
        Assert.Equal("mine0", Names(AbilityTarget.SelfTombstone));
        // A kind of 9 gives an empty list instead of an exception.
        Assert.Equal("", Names((AbilityTarget)9));
    }

    [Fact]
    public void A_shielded_enemy_draws_the_attacks_and_an_untargetable_one_leaves_none()
    {
        var shielded = arena.Hero(false, 1);
        new AE_VezodezSheild(2, 100f, 1).AttachToTarget(shielded, false);
        Assert.Equal("theirs1", Names(AbilityTarget.Enemy));
        Assert.Equal("theirs1", Names(AbilityTarget.AllEnemy));

        // The shield goes on narrowing the choice to its bearer, who can no longer be chosen, so
        // the other two living enemies do not come back as targets.
        new AE_CantTarget(2, 1).AttachToTarget(shielded, false);
        Assert.Equal("", Names(AbilityTarget.Enemy));
        Assert.Equal("mine0 mine1 mine2", Names(AbilityTarget.All)); // the own team is never filtered
        Assert.Equal(DisableReason.Disabled, arena.Me.IsAbilityEnable(ActionType.FirstAbility, 10, true, false));
    }

    [Fact]
    public void A_dead_taunting_enemy_still_draws_the_attacks()
    {
        var dead = arena.Hero(false, 2);
        dead.Die(1, null);
        // The effect is set after the death, so the dead hero holds it. It narrows the enemies to
        // him first; Enemy then drops him for being dead and ends up empty, while AllEnemy keeps
        // him.
        dead.SetEffect(AEnum.AE_VezodezSheild, new AE_VezodezSheild(2, 100f, 1));
        Assert.Equal("", Names(AbilityTarget.Enemy));
        Assert.Equal("theirs2", Names(AbilityTarget.AllEnemy));
    }

    /// <summary>
    /// The name is more than a label: the test picks its setup by it, so a renamed row would
    /// silently lose its setup. Rows meant to be refused have enough of everything else, so just
    /// one reason can apply.
    /// </summary>
    public static TheoryData<string, ActionType, int, bool, DisableReason> Availability => new()
    {
        // case, ability, mana, rage full, reason
        { "usable", ActionType.FirstAbility, 2, false, DisableReason.None },
        { "short of mana", ActionType.FirstAbility, 1, false, DisableReason.NoMana },
        { "free needs one mana", ActionType.FirstAbility, 0, true, DisableReason.NoMana },
        { "special needs rage", ActionType.SpecialAbility, 5, false, DisableReason.NoRage },
        { "extra special does not", ActionType.SpecialAbilityExtra, 5, false, DisableReason.None },
        { "pirate's octopus", ActionType.SecondAbility, 3, false, DisableReason.NoMana },
        { "blocked", ActionType.SpecialAbility, 5, true, DisableReason.Disabled },
        { "dead", ActionType.FirstAbility, 5, true, DisableReason.ActorDied },
        { "battle over", ActionType.FirstAbility, 5, true, DisableReason.Disabled },
    };

    [Theory]
    [MemberData(nameof(Availability))]
    public void Availability_takes_the_first_rule_that_applies(string name, ActionType ability, int mana, bool rage, DisableReason expected)
    {
        var hero = arena.Me;
        // Cost is set before the balance call that follows it. The free case has a cost of 0 and
        // mana of 0 and is still refused, so one mana is the least an ability needs.
        hero.Cost = name == "free needs one mana" ? 0 : 2;
        hero.PublicGetBalanceInfo();
        switch (name)
        {
            case "pirate's octopus":
                // Set after the balance call, so that call cannot replace it. Mana of 3 would pay
                // this cost exactly; with the effect attached it falls short.
                hero.sec_ManaCost = 3;
                new AE_PirateAB3(2, null, 1).AttachToTarget(hero, false);
                break;
            case "blocked":
                // Only the last of the three flags is set, the one that blocks the special.
                new AE_ComiserDisableAbility(2, false, false, true, 1).AttachToTarget(hero, false);
                break;
            case "dead":
                hero.Die(1, null);
                break;
            case "battle over":
                arena.Battle.IsAttackOver = true;
                break;
        }

        Assert.Equal(expected, hero.IsAbilityEnable(ability, mana, rage, false));
    }

    [Fact]
    public void A_new_block_keeps_what_the_old_one_blocked()
    {
        var hero = arena.Me;
        var disabled = new List<string>();
        // Hooked up before the effects are attached, so both blocks are recorded, each with its
        // overlay name.
        hero.OnAbilityDisabled = (effect, overlay, syncing, time, actor) => disabled.Add(overlay);
        new AE_DisableAbility(1, true, false, false, 1).AttachToTarget(hero, false);
        new AE_DisableAbility(1, false, true, false, 2).AttachToTarget(hero, false);

        Assert.True(hero.IsAbilityDisabled(ActionType.FirstAbility));
        Assert.True(hero.IsAbilityDisabled(ActionType.SecondAbility));
        Assert.False(hero.IsAbilityDisabled(ActionType.SpecialAbilityExtra));
        Assert.Equal(["Police_SilencedCard_HUD", "Police_SilencedCard_HUD"], disabled);
    }

    [Fact]
    public void The_bot_gets_one_action_per_candidate_of_each_usable_ability()
    {
        var bot = arena.Enemy;
        // Mana of 2 is enough for the first and second abilities; the special adds no action here.
        arena.Battle.EnemyMana = 2;
        // Aiming the second ability at himself gives it one candidate, while the first has two
        // because mine1 is dead.
        bot.sec_AbilityTarget = AbilityTarget.Self;
        arena.Hero(true, 1).Die(1, null);

        var actions = bot.GetAllPossibleActions();
        Assert.Equal(
            ["FirstAbility mine0", "FirstAbility mine2", "SecondAbility theirs0"],
            actions.Select(action => $"{action.actionType} {action.secondActor.Name}"));
        Assert.All(actions, action => Assert.Equal((0, true, bot), (action.seed, action.fromEnemy, action.firstActor)));
    }

    [Fact]
    public void Team_questions_leave_the_asking_hero_out()
    {
        Assert.True(arena.Me.HasAliveAlly());
        Assert.False(arena.Me.HasDeadAlly());
        // His own death does not count when he asks, but a dead enemy does. His ally, asking in
        // turn, sees him as the dead one.
        arena.Me.Die(1, null);
        Assert.False(arena.Me.IsAnyOneDead());
        arena.Hero(false, 2).Die(1, null);
        Assert.True(arena.Me.IsAnyOneDead());
        Assert.True(arena.Ally.HasDeadAlly());
    }
}
