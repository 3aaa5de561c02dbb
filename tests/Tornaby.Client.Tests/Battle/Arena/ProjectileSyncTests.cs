/*
 * Fires projectiles in one arena, has ProjectileSync write them as packets, and rebuilds the
 * printed text in a second arena that plays the opponent's device. The first test follows a lying
 * projectile through that trip until its fuse runs out, beside one that leaves just an empty
 * record. The second hands Rebuild records from which no projectile may come. Both look up
 * projectiles in the static World, so the class belongs to the "World" collection, whose tests
 * xUnit does not run in parallel.
 */
using System.Numerics;
using Tornaby.Client.Battle;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Battle.Arena;

[Collection("World")]
public sealed class ProjectileSyncTests : IDisposable
{
    private readonly ArenaFixture arena = new();

    public ProjectileSyncTests() => arena.Spawn();

    public void Dispose() => arena.Dispose();

    [Fact]
    public void ALyingProjectile_IsRebuiltMirrored_WithItsFuse_WhileOneThatExplodesByItselfWritesAnEmptyRecord()
    {
        var owner = arena.Level.ourUnits[1];
        var target = arena.Level.enemyUnits[2];
        var fused = Fire(owner, target, new Vector2(6f, -2f), turns: 2);
        Fire(owner, target, new Vector2(3f, 0f), turns: 0);
        Frames.Step(5);

        var packets = ProjectileSync.Packets();
        Assert.Equal(2, packets.Count);
        Assert.Contains(packets.Items, p => p is { IsObject: true, Count: 0 });
        // Picks the filled record by its count, so the test does not depend on the order in which
        // the two were written.
        var record = packets[0]!.Count == 0 ? packets[1]! : packets[0]!;
        Assert.Equal("bullet(Clone)", record["type"]!.ValueText);
        // Target 5 is enemy slot 2 counted after our three slots (3 + 2); the owner keeps its own
        // slot 1, and TTE is the 2 turns given to Fire.
        Assert.Equal((2, 1, 5), (record.GetInt("TTE"), record.GetInt("owner"), record.GetInt("target")));

        // The other device (a fresh world) reads our slots 0-2 as its enemies' and our x mirrored.
        var text = packets.Print();
        using var other = new ArenaFixture();
        other.Spawn();
        ProjectileSync.Rebuild(JSONObject.Parse(text), other.Level);
        Frames.Step(1);

        var rebuilt = Assert.Single(World.FindAll<Projectile>());
        Assert.Equal(other.Level.enemyUnits[1], rebuilt.owner);
        Assert.Equal(other.Level.ourUnits[2], rebuilt.target);
        Assert.Equal(-fused.X, rebuilt.Transform.Position.X, 3);
        Assert.False(rebuilt.autoExplode);
        // Two turn beginnings use up the fuse of 2.
        rebuilt.OnTurnBegin();
        rebuilt.OnTurnBegin();
        Assert.True(rebuilt.isExploded);
    }

    [Fact]
    public void RecordsThatAreEmpty_OrNameAnUnknownTemplate_AreSkipped()
    {
        ProjectileSync.Rebuild(JSONObject.Parse("""[null,{},{"owner":1,"type":"rocketX(Clone)","pos":[1,2,0],"TTE":1}]"""), arena.Level);
        Frames.Step(1);
        Assert.Empty(World.FindAll<Projectile>());
    }

    /// <summary>
    /// Returns where the shot should come to lie: the asked-for point plus what both curves give at
    /// time 1, read after Init. The caller compares the mirrored x with this, not with the bare
    /// target point.
    /// </summary>
    private static Vector2 Fire(Client.Heroes.Actor owner, Client.Heroes.Actor target, Vector2 to, int turns)
    {
        var end = new SceneObject("end");
        end.Transform.LocalPosition = to;
        var shot = ProjectileSync.Spawn(ProjectileSync.Bullet)!;
        shot.Init(owner.Object, end, owner, false, 0f, false, turns, false, false, true, target, false, false);
        return to + new Vector2(shot.animCurveX.Evaluate(1f), shot.animCurve.Evaluate(1f));
    }
}
