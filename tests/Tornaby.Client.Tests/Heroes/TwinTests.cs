/*
 * Plays the same seeded steps on two battles and compares their full state as text. Steps makes
 * the script, Apply plays one step on an arena, and Restore brings the twin level with the
 * original at the halfway point. Effects travel through a third arena, since a packet made from
 * one side's hero is read by the hero on the opposite side. Both arenas must get the same step and
 * index, because the index decides turn starts and serves as the action id.
 */
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Tests.Heroes;

/// <summary>
/// A seeded run of actions and turn ticks; halfway through a twin is restored from the packet and both
/// play on. Any field the packet loses or a rule that reads outside the model shows as a difference.
/// </summary>
public sealed class TwinTests : IDisposable
{
    private static readonly AEnum[] Kinds = Enum.GetValues<AEnum>();

    /// <summary>
    /// Field initialisers run from top to bottom, so this arena is built first. The two after it
    /// pass resetWorld: false so as not to reset the world it already uses.
    /// </summary>
    private readonly Arena original = new();
    private readonly Arena twin = new(resetWorld: false);
    private readonly Arena wire = new(resetWorld: false);

    public void Dispose()
    {
        wire.Dispose();
        twin.Dispose();
        original.Dispose();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void A_twin_restored_mid_battle_stays_in_step(int run)
    {
        // With 140 steps the restore comes before step 70, and the twin plays steps 70 to 139.
        var steps = Steps(run, 140);
        var seen = new HashSet<int>();
        for (var i = 0; i < steps.Count; i++)
        {
            if (i == steps.Count / 2)
            {
                // At least one hero must hold something at this moment, or the restore would prove
                // nothing about the packet.
                Assert.Contains(State(original), hero => !hero.EndsWith("null", StringComparison.Ordinal));
                Restore();
            }

            Apply(original, steps[i], i);
            foreach (var hero in original.Battle.Mine.Concat(original.Battle.Theirs))
            {
                // Kinds are gathered after every step, since an effect may be gone again by the
                // end of the run.
                seen.UnionWith(hero.MakeAbilitesSyncPacket().Select(entry => entry.GetInt("type")));
            }

            if (i >= steps.Count / 2)
            {
                Apply(twin, steps[i], i);
                Assert.Equal(State(original), State(twin));
            }
        }

        // These last two checks guard against an empty run: somebody must have lost hit points,
        // and at least 16 kinds must have been seen in packets.
        Assert.Contains(original.Battle.Mine.Concat(original.Battle.Theirs), hero => hero.hitPoint < 1000f);
        Assert.True(seen.Count >= 16, $"only {seen.Count} kinds were held");
    }

    /// <summary>
    /// The same run number gives the same script. The order of the random calls is part of that, so
    /// moving or adding one changes every later step.
    /// </summary>
    private static List<int[]> Steps(int run, int count)
    {
        var random = new Random(run);
        var steps = new List<int[]>();
        for (var i = 0; i < count; i++)
        {
            // acting side, slot, target side, slot, ability, seed, amount, effect choice
            steps.Add([random.Next(2), random.Next(3), random.Next(2), random.Next(3), random.Next(3), random.Next(1000), random.Next(-60, 400), random.Next(Kinds.Length + 8)]);
        }

        return steps;
    }

    private static void Apply(Arena arena, int[] step, int index)
    {
        // A turn starts at index 6, 13, 20 and so on. Seven is odd, so the sides alternate: 6 is
        // even and mine, 13 is odd and theirs.
        if (index % 7 == 6)
        {
            arena.Battle.BeginTurn(index % 2 == 0, index);
        }

        var actor = arena.Hero(step[0] == 0, step[1]);
        var target = arena.Hero(step[2] == 0, step[3]);
        // The effect is made inside the plan from this arena's own heroes, so the two battles
        // never share an effect object.
        actor.Plan = chosen => [new TargetDamage(step[6], chosen, focused: true, abilityEffect: Effect(arena, actor, step[7], step[5], index))];
        actor.SimulateTakeAction(target, (ActionType)step[4], step[5], index);
    }

    // Every kind comes up, with turns from the seed; its causer is the actor and its link the actor's next ally.
    private static AbilityEffect? Effect(Arena arena, Actor actor, int choice, int seed, int id) =>
        choice < Kinds.Length
            ? EffectKinds.Make(Kinds[choice], actor, arena.Hero(actor.isMine, (actor.orderIndex + 1) % 3), id, 1 + (seed % 3))
            : null;

    /// <summary>
    /// Hit points are copied straight across; everything else the twin learns comes from the
    /// ability packets.
    /// </summary>
    private void Restore()
    {
        foreach (var mine in new[] { true, false })
        {
            for (var slot = 0; slot < 3; slot++)
            {
                twin.Hero(mine, slot).SyncHealth(original.Hero(mine, slot).hitPoint);
            }
        }

        // One crossing swaps the sides and the second swaps them back, so the original's own
        // heroes end up as the twin's own.
        Cross(original, wire);
        Cross(wire, twin);
    }

    private static void Cross(Arena from, Arena to)
    {
        for (var slot = 0; slot < 3; slot++)
        {
            to.Hero(false, slot).SyncAbilities(from.Hero(true, slot).MakeAbilitesSyncPacket());
            to.Hero(true, slot).SyncAbilities(from.Hero(false, slot).MakeAbilitesSyncPacket());
        }
    }

    /// <summary>
    /// Heroes are listed own side first, in slot order, so the lists of two arenas can be compared
    /// entry by entry.
    /// </summary>
    private static List<string> State(Arena arena) =>
        [.. arena.Battle.Mine.Concat(arena.Battle.Theirs).Select(hero => $"{hero.Name} {hero.hitPoint} {hero.isDead} {hero.MakeAbilitesSyncPacket().Print()}")];
}
