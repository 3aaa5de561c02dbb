/*
 * Checks small rules of the level controller and the time scaler, one fresh Duel per test since
 * xUnit builds a new instance for each. Effects that arrive with a frame are asserted after
 * Frames.Step. Dispose also puts back the static battle type, which would otherwise leak into
 * later tests.
 */
using Tornaby.Client.Battle;
using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests.Battle;

public sealed class FrameTests : IDisposable
{
    private readonly Duel duel = new();

    public void Dispose()
    {
        Constants.battleType = BattleType.Normal;
        duel.Dispose();
    }

    [Fact]
    public void The_arena_has_one_controller_and_a_second_removes_itself()
    {
        var second = new SceneObject("second").AddComponent<LevelController>();
        Frames.Step();
        Assert.True(second.IsDestroyed);
        Assert.Same(duel.Level, LevelController.Instance);
    }

    [Fact]
    public void Both_sides_read_one_mana_until_the_battle_starts()
    {
        Assert.Equal((1, 1), (duel.Level.GetMana(true), duel.Level.GetMana(false)));
        duel.TurnStart(1);
        Assert.Equal((6, 0), (duel.Level.GetMana(true), duel.Level.GetMana(false)));
    }

    [Fact]
    public void An_order_index_from_the_other_device_swaps_the_sides()
    {
        // The sender counts its own heroes first, and those are our enemies: 1 is enemy slot 1,
        // while 5 is our slot 5 - 3 = 2. With six heroes, 6 is out of range and gives null.
        Assert.Same(duel.Hero(false, 1), duel.Level.FindActorByOrderIndex(1));
        Assert.Same(duel.Hero(true, 2), duel.Level.FindActorByOrderIndex(5));
        Assert.Null(duel.Level.FindActorByOrderIndex(6));
        Assert.True(LevelController.IsActorInTeam(UnitName.Changiz, duel.Level.GetTeam(true)));
        Assert.False(LevelController.IsActorInTeam(UnitName.ChenLi, duel.Level.GetTeam(false)));
    }

    [Theory]
    [InlineData(BattleType.Normal, "")]
    [InlineData(BattleType.Friendly, "FB_")]
    [InlineData(BattleType.Tournament, "TR_")]
    [InlineData(BattleType.ClanWar, "CW_")]
    public void Analytics_ids_take_the_battle_types_prefix(BattleType type, string prefix)
    {
        Constants.battleType = type;
        // The Duel constructor already initialised the level under the earlier battle type, so it
        // must run again to pick up the new prefix.
        duel.Level.InitLevelController();
        Assert.Equal(prefix, duel.Level.battleTypeString);
    }

    [Fact]
    public void A_time_scaler_slows_the_game_while_it_lives()
    {
        var scaler = new SceneObject("slow").AddComponent<TimeScaler>();
        scaler.slowAmount = 0.5f;
        Frames.Step();
        Assert.Equal(0.5f, Time.TimeScale);

        scaler.DestroyComponent();
        Frames.Step();
        Assert.Equal(1f, Time.TimeScale);
    }
}
