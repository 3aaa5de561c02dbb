using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Roster;
using Tornaby.Engine.Core;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Tests.Battle.Arena;

/// <summary>
/// Heroes' own animation states as the arena plays them: the states each figure's animator really enters
/// while the abilities run, in order.
/// </summary>
[Collection("World")]
public sealed class HeroMovesTests : IDisposable
{
    private readonly ArenaFixture arena = new();

    public HeroMovesTests()
    {
        HeroRoster.RegisterTemplates();
        arena.Level.noRewardDelay = true;
    }

    public void Dispose() => arena.Dispose();

    private void Spawn(UnitName mine)
    {
        arena.Spawn(ArenaFixture.Deck((int)mine, 0, 1), ArenaFixture.Deck(0, 1, 2));
        arena.TurnStart(1);
    }

    private Actor Me => arena.Level.ourUnits[0];

    private static List<string> Entered(Actor hero)
    {
        var entered = new List<string>();
        HeroLook.Of(hero)!.Animator!.StateEntered += info => entered.Add(info.Name);
        return entered;
    }

    private void Act(Actor target, ActionType ability, int seed)
    {
        arena.Level.SendActionToEnemy(Me, target, ability, seed);
        Frames.Step(360);
    }

    // The first boost pulls the gloves on, the next ones only tighten them; the gloved special plays its punch
    // for the opening blow and once for each of the three stacks; a bare special plays the common one.
    [Fact]
    public void The_Boxer_pulls_his_gloves_on_once_and_punches_once_per_stack()
    {
        Spawn(UnitName.Boxer);
        var entered = Entered(Me);
        for (var i = 0; i < 3; i++)
        {
            Act(Me, ActionType.SecondAbility, 10 + i);
        }

        Assert.Equal([BoxerLook.SecondEnter, HeroClips.SecondAbility, HeroClips.SecondAbility], entered.Where(name => name.StartsWith("Second", StringComparison.Ordinal)));
        // The gloves burn through the punch series and come off once he turns back.
        var look = (BoxerLook)HeroLook.Of(Me)!;
        arena.Level.SendActionToEnemy(Me, Me, ActionType.SpecialAbility, 20);
        Frames.Step(180);
        Assert.Equal((true, true), look.GlovesShown);
        Frames.Step(300);
        Assert.Equal((false, false), look.GlovesShown);
        Assert.Equal(4, entered.Count(name => name == BoxerLook.SpecialGloves));
        Assert.Equal(0, ((Boxer)Me).glovesState);

        entered.Clear();
        Act(Me, ActionType.SpecialAbility, 21);
        Assert.Equal([HeroClips.SpecialAbility], entered.Where(name => name.StartsWith("Special", StringComparison.Ordinal)));
    }

    // The robot's arrival and heals say a line from their own group and the Mechanic turns to it; once he
    // has fallen, his robot keeps healing in silence.
    [Fact]
    public void The_robot_speaks_its_lines_while_the_Mechanic_stands_and_he_answers()
    {
        Spawn(UnitName.Mechanic);
        var entered = Entered(Me);
        Act(Me, ActionType.SpecialAbility, 7);
        var robot = World.FindFirst<MechRobotVoiceAnimEvent>()!;
        Assert.Contains(robot.LastLine, MechRobotVoiceAnimEvent.Lines[0]);
        Assert.Contains(MechanicLook.Talk, entered);

        MyNextTurn();
        Assert.Contains(robot.LastLine, MechRobotVoiceAnimEvent.Lines[1]);

        var host = arena.Level.ourUnits.Single(hero => hero.HasEffect(Client.Heroes.Effects.AEnum.AE_MechRobot));
        Assume(host != Me, "the robot sits on a teammate for seed 7");
        Me.Suicide();
        var spoken = robot.LinesSpoken;
        var healed = host.hitPoint;
        host.hitPoint -= 100f;
        MyNextTurn();
        Assert.True(host.hitPoint > healed - 100f);
        Assert.Equal(spoken, robot.LinesSpoken);
    }

    // A cover placed from the cover pose plays the pose's own move; the first cover drops him into the pose.
    [Fact]
    public void Shahin_covers_again_from_his_cover_pose_with_its_own_move()
    {
        Spawn(UnitName.Shahin);
        var entered = Entered(Me);
        var ally = arena.Level.ourUnits[1];
        Act(ally, ActionType.SecondAbility, 3);
        Act(ally, ActionType.SecondAbility, 4);
        Assert.Equal([HeroClips.SecondAbility, ShahinLook.Cover], entered.Where(name => name.StartsWith("Second", StringComparison.Ordinal)));
    }

    // A stacked special flicks once for its big card and once more for each stack card it throws.
    [Fact]
    public void The_Gambler_flicks_a_card_for_each_stack_of_his_special()
    {
        Spawn(UnitName.Gambler);
        var entered = Entered(Me);
        Me.AttachEffect(Me, new Client.Heroes.Effects.AE_GamblerStackSP(1, 3, 0), false);
        Act(Me, ActionType.SpecialAbility, 5);
        Assert.Equal(4, entered.Count(name => name == GamblerLook.SpecialStack));

        entered.Clear();
        Act(Me, ActionType.SpecialAbility, 6);
        Assert.Equal([HeroClips.SpecialAbility], entered.Where(name => name.StartsWith("Special", StringComparison.Ordinal)));
    }

    // When his last mark ends the parrot flies home and the Pirate holds out his arm for it.
    [Fact]
    public void The_Pirate_takes_his_parrot_back_when_its_mark_ends()
    {
        Spawn(UnitName.Pirate);
        var entered = Entered(Me);
        Act(arena.Level.enemyUnits[0], ActionType.SecondAbility, 8);
        var pirate = (Pirate)Me;
        Assert.Equal(1, pirate.IdleState);
        for (var turn = 0; turn < 8 && pirate.IdleState == 1; turn++)
        {
            MyNextTurn();
        }

        Frames.Step(240);
        Assert.Equal(0, pirate.IdleState);
        Assert.Contains(PirateLook.Take, entered);
    }

    // Her companion comes out with her scorpions; her dagger sets the stack off, and the scorpions leap at
    // their bearer one by one before they are gone, her companion going back with them.
    [Fact]
    public void Saharas_scorpions_leap_at_their_bearer_when_her_dagger_sets_them_off()
    {
        Spawn(UnitName.Sahara);
        var look = (SaharaLook)HeroLook.Of(Me)!;
        var bearer = arena.Level.enemyUnits[0];
        Act(bearer, ActionType.SecondAbility, 1);
        Act(bearer, ActionType.SecondAbility, 2);
        Assert.True(look.CompanionShown);
        Assert.Equal(2, Scorpions());

        arena.Level.SendActionToEnemy(Me, bearer, ActionType.FirstAbility, 3);
        Frames.Step(20);
        Assert.Equal(2, Scorpions());
        Frames.Step(360);
        Assert.Equal(0, Scorpions());
        Assert.False(look.CompanionShown);
    }

    private static int Scorpions() =>
        World.FindAll<SpriteRenderer>().Count(renderer => !renderer.IsDestroyed && renderer.Object.Name.StartsWith("SaharaYellowScorpion", StringComparison.Ordinal));

    // An axe stays in the enemy it hit; once that enemy's death has been shown it drops beside the stone, and a
    // battle restored from a snapshot shows the axes where the model has them.
    [Fact]
    public void PinHeads_axe_drops_beside_a_fallen_enemy_and_comes_back_with_a_restored_battle()
    {
        Spawn(UnitName.PinHead);
        var look = (PinHeadLook)HeroLook.Of(Me)!;
        var pinHead = (PinHead)Me;
        var enemy = arena.Level.enemyUnits[0];
        Act(enemy, ActionType.FirstAbility, 1);
        Assert.Equal((enemy, false), look.AxeShown(0));

        enemy.Suicide();
        Frames.Step(360);
        Assert.True(enemy.isDeadPlayed);
        Assert.Equal((enemy, true), look.AxeShown(0));

        var other = arena.Level.enemyUnits[1];
        pinHead.Axe_B_Target = other;
        Frames.Step(2);
        Assert.Equal((other, false), look.AxeShown(1));
    }

    // The fan on a linked enemy turns the blow aside as the link's shard leaves it for its partner.
    [Fact]
    public void ChenLis_fan_turns_with_the_hit_it_passes_on()
    {
        Spawn(UnitName.ChenLi);
        Act(Me, ActionType.SpecialAbility, 4);
        var enemies = arena.Level.enemyUnits;
        var linked = enemies.FindIndex(enemy => enemy.HasChenLiSpecialEffect());
        Assume(linked >= 0, "the special links two enemies");
        var look = (ChenLiLook)HeroLook.Of(Me)!;
        look.Sunder(enemies[linked], enemies[(linked + 1) % 3], 0.1f);
        Frames.Step(12);
        Assert.True(look.Reflecting(linked));
        Frames.Step(60);
        Assert.False(look.Reflecting(linked));
    }

    // Her special kills the enemy it was meant to bind: the shards gather over the fallen enemy and are gone later.
    [Fact]
    public void The_Gypsys_shards_fall_over_an_enemy_her_special_kills()
    {
        Spawn(UnitName.Gypsy);
        foreach (var enemy in arena.Level.enemyUnits)
        {
            enemy.hitPoint = 1f;
        }

        var look = (GypsyLook)HeroLook.Of(Me)!;
        Act(Me, ActionType.SpecialAbility, 9);
        Assert.True(look.DeadShardsShown);
        Frames.Step(420);
        Assert.False(look.DeadShardsShown);
    }

    private void MyNextTurn()
    {
        var turn = arena.Level.turnNumber + 1;
        while (!arena.Level.IsStartedTurnMine(turn))
        {
            turn++;
        }

        arena.TurnStart(turn);
        Frames.Step(240);
    }

    private static void Assume(bool condition, string why) => Assert.True(condition, why);
}
