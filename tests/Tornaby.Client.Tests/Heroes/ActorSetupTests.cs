/*
 * Checks how Init and MenuInit turn a balance record and a level into a hero's numbers, slot and
 * presentation. The heroes come from an Arena, which has already run Init on them at level 1, so a
 * further call here is a second set-up.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;

namespace Tornaby.Client.Tests.Heroes;

public sealed class ActorSetupTests : IDisposable
{
    private readonly Arena arena = new();

    public void Dispose() => arena.Dispose();

    [Fact]
    public void A_second_set_up_scales_from_the_record_not_from_the_scaled_maximum()
    {
        var hero = arena.Me;
        hero.Init(3, 1, 1, 1, 0, true, UnitName.Changiz);
        Assert.Equal((1780f, 1780f), (hero.maxHitPoint, hero.hitPoint));

        // Level 2 gives 1000 × 1.334 = 1334. Starting from the scaled 1780 would give about 2374.
        hero.MenuInit(2, 1, 1, 1, UnitName.Changiz, partialInit: true, -4);
        Assert.Equal((1334f, 0), (hero.maxHitPoint, hero.orderIndex));
        Assert.Equal(1780f, hero.GetHealthByLevel(3));
        Assert.Equal((2, 0.25f), (hero.GetManaCost(ActionType.SpecialAbilityExtra), hero.specialChargeRate));
    }

    [Fact]
    public void Slots_number_this_side_first_then_the_other()
    {
        Assert.Equal([0, 1, 2], arena.Battle.Mine.Select(hero => hero.GetOrderIndex()));
        Assert.Equal([3, 4, 5], arena.Battle.Theirs.Select(hero => hero.GetOrderIndex()));
        Assert.True(arena.Me.Isfriendly(arena.Ally));
        Assert.False(arena.Me.Isfriendly(arena.Enemy));
    }

    [Fact]
    public void The_presentation_is_built_once_the_side_is_known()
    {
        var view = new RecordingView();
        var hero = arena.Spawn("late", 2, mine: false, level: 1);
        // Spawn has already run Init for the other side, so the view sees only the second call,
        // with the new side.
        hero.View = view;
        hero.Init(1, 1, 1, 1, 2, true, UnitName.Changiz);
        Assert.Equal(["build mine"], view.Calls);
    }

    [Fact]
    public void Card_amounts_at_another_level_put_the_own_level_back()
    {
        var hero = arena.Me;
        Assert.Equal(100f, hero.GetHUDDamageInfo(ActionType.FirstAbility)[1]);
        // Two steps of 10% lead from level 1 to 3: 100, 110, 121.
        Assert.Equal(121f, hero.GetHUDDamageInfoByLvl(ActionType.FirstAbility, 3)[1], 3);
        Assert.Equal(1, hero.fst_level);
        Assert.Equal(new float[3], hero.GetHUDDamageInfo((ActionType)4));
    }
}
