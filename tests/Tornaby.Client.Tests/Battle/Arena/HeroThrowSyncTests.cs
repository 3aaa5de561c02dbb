using Tornaby.Client.Battle;
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Client.Heroes.Roster;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Battle.Arena;

/// <summary>
/// The throws that lie in the arena as a hero's lasting effect (ChenLi's fans, Jasem's bombs, the Swat's laser):
/// thrown by the real arena, written into the sync packet, and rebuilt on the other device the way each one lies.
/// </summary>
[Collection("World")]
public sealed class HeroThrowSyncTests : IDisposable
{
    private readonly ArenaFixture arena = new();

    public HeroThrowSyncTests()
    {
        HeroRoster.RegisterTemplates();
        arena.Level.noRewardDelay = true;
    }

    public void Dispose() => arena.Dispose();

    private Actor Me => arena.Level.ourUnits[0];

    private void Spawn(UnitName mine)
    {
        arena.Spawn(ArenaFixture.Deck((int)mine, 0, 1), ArenaFixture.Deck(0, 1, 2));
        arena.TurnStart(1);
    }

    private void Act(Actor target, ActionType ability, int seed)
    {
        arena.Level.SendActionToEnemy(Me, target, ability, seed);
        Frames.Step(360);
    }

    /// <summary>This device's snapshot, restored on a fresh device that has the same heroes.</summary>
    private ArenaFixture OtherDevice(UnitName theirs)
    {
        var packet = arena.Level.CreatSyncPacket().Print();
        var other = new ArenaFixture();
        HeroRoster.RegisterTemplates();
        other.Spawn(ArenaFixture.Deck(0, 1, 2), ArenaFixture.Deck((int)theirs, 0, 1));
        other.Level.MT_OnDoSync(JSONObject.Parse(packet));
        Frames.Step(2);
        return other;
    }

    private static List<T> ThrownBy<T>(Actor owner)
        where T : Projectile => [.. World.FindAll<T>().Where(thrown => thrown.owner == owner && !thrown.isExploded)];

    [Fact]
    public void ChenLis_fans_lie_on_the_linked_pair_ride_them_after_a_rebuild_and_go_together_when_one_falls()
    {
        Spawn(UnitName.ChenLi);
        Act(Me, ActionType.SpecialAbility, 4);
        var chenLi = (ChenLi)Me;
        Assert.IsType<Projectile_ChenliFan>(chenLi.fan1);
        Assert.True(chenLi.fan1!.IsLying && chenLi.fan2!.IsLying);
        Assert.All(ProjectileSync.Packets().Items, record => Assert.StartsWith(nameof(ChenLi.Special_SplitFan), record!["type"]!.ValueText, StringComparison.Ordinal));

        using var other = OtherDevice(UnitName.ChenLi);
        var theirs = (ChenLi)other.Level.enemyUnits[0];
        var fans = ThrownBy<Projectile_ChenliFan>(theirs);
        Assert.Equal(2, fans.Count);
        Assert.Contains(theirs.fan1, fans);
        Assert.Contains(theirs.fan2, fans);
        var rider = fans[0];
        var carrier = rider.GetTarget()!;
        Assert.True(carrier.isMine);
        Assert.Equal(HeroLook.Anchor(carrier, Tornaby.Engine.Sprites.PuppetSlots.Hit), rider.Object.Parent);
        Assert.True(rider.Transform.LocalScale.X < 0f);

        // Its enemy's death is shown: it goes off, and its owner sets the other fan off with it.
        carrier.Suicide();
        Frames.Step(360);
        Assert.All(fans, fan => Assert.True(fan.isExploded));
        Assert.Null(theirs.fan1);
    }

    [Fact]
    public void Jasems_bombs_carry_their_bluff_look_through_a_rebuild_and_go_when_the_bomb_does()
    {
        Spawn(UnitName.Jasem);
        var target = arena.Level.enemyUnits[1];
        var bluff = Enumerable.Range(0, 200).First(seed => new BattleRandom(seed).Fraction() <= ((Jasem)Me).Info.fst_BluffChance);
        Act(target, ActionType.FirstAbility, bluff);
        var look = (JasemLook)HeroLook.Of(Me)!;
        Assert.Equal("bluffbomb", look.BombShown(1));
        Assert.Contains(ProjectileSync.Packets().Items, record => record!.HasField("Boluf") && record.GetBool("Boluf"));

        // A bomb goes when the bomb it shows does.
        target.ActiveEffect<AE_JasemAB1>(AEnum.AE_JasemAB1)!.ClearEffectTime();
        Frames.Step(2);
        Assert.Null(look.BombShown(1));
        Assert.NotNull(look.BombShown(0));

        // A look gone real travels as such; the other side reads it, and would never be shown a bluff.
        look.BombsLookReal();
        Assert.Equal("bomb", look.BombShown(0));
        using var other = OtherDevice(UnitName.Jasem);
        var rebuilt = ThrownBy<Projectile_JasemAB1>(other.Level.enemyUnits[0]);
        Assert.NotEmpty(rebuilt);
        Assert.All(rebuilt, bomb => Assert.True(!bomb.Boluf && !bomb.seesTruth && bomb.IsLying));
    }

    [Fact]
    public void The_Swats_laser_rides_the_marked_head_and_is_rebuilt_in_the_other_sides_colour()
    {
        Spawn(UnitName.Swat);
        Act(arena.Level.enemyUnits[0], ActionType.SpecialAbility, 3);
        var marked = arena.Level.enemyUnits.Single(enemy => enemy.ActiveEffect<AE_SwatMarkAB3>(AEnum.AE_SwatMarkAB3) is not null);
        var look = (SwatLook)HeroLook.Of(Me)!;
        var dot = Assert.IsType<Projectile_SwatLaser>(look.DotOn(marked));
        Assert.StartsWith(nameof(Swat.Special_Proj_Swat_Laser) + "(", dot.Object.Name, StringComparison.Ordinal);

        using var other = OtherDevice(UnitName.Swat);
        var rebuilt = Assert.Single(ThrownBy<Projectile_SwatLaser>(other.Level.enemyUnits[0]));
        Assert.StartsWith(nameof(Swat.Special_Proj_Swat_Laser_Enemy) + "(", rebuilt.Object.Name, StringComparison.Ordinal);
        Assert.Equal(HeroLook.Anchor(rebuilt.GetTarget()!, Tornaby.Engine.Sprites.PuppetSlots.HeadShot), rebuilt.Object.Parent);
    }
}
