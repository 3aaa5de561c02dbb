/*
 * Tests the packets that carry a hero's effects from one device to another. MakeAbilitesSyncPacket
 * writes the live effects as JSON entries, and SyncAbilities on the counterpart hero throws out
 * what it held and rebuilds from them. Writer and reader stand for the two devices, so a hero on
 * one side of the first is on the other side of the second, in the same slot. Besides full round
 * trips, the tests cover empty packets, hand-written entries and dead heroes.
 */
using Tornaby.Client.Heroes.Effects;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Heroes;

public sealed class EffectSyncTests : IDisposable
{
    private readonly Arena writer = new();
    private readonly Arena reader = new(resetWorld: false);

    public void Dispose()
    {
        reader.Dispose();
        writer.Dispose();
    }

    [Fact]
    public void Effects_cross_to_the_other_device_and_back_unchanged()
    {
        var mine = writer.Hero(true, 1);
        var theirs = writer.Hero(false, 0);
        new AE_Sheild(2, 70f, writer.Hero(false, 2), 5).AttachToTarget(mine, false);
        new AE_BoxerMiss(1, 3, 0.1f, 0.2f, 0.3f, theirs, 6).AttachToTarget(mine, false);
        new AE_ComiserDisableAbility(2, false, true, true, 7).AttachToTarget(mine, false);
        new AE_Rajaz(3, 12.5f, mine, 8).AttachToTarget(theirs, false);
        new AE_PirateStackAB1(0, 2, 9).AttachToTarget(theirs, false);
        new AE_SharareKine(1, 4, 10).AttachToTarget(theirs, false);
        // Taken before crossing, as the text that the third arena has to reproduce.
        var before = Packets(writer);

        Cross(writer, reader);
        Assert.Equal(2, reader.Hero(false, 1).ActiveEffect<AE_Sheild>(AEnum.AE_Sheild)?.effectTimeLeft);
        // An effect's actor must become the reader's own object for that hero: the writer's enemy
        // in slot 0 is the reader's hero in slot 0.
        Assert.Same(reader.Hero(true, 0), reader.Hero(false, 1).ActiveEffect<AE_BoxerMiss>(AEnum.AE_BoxerMiss)?.boxer);
        Assert.Same(reader.Hero(false, 1), reader.Hero(true, 0).ActiveEffect<AE_Rajaz>(AEnum.AE_Rajaz)?.effectCauser);

        // A second crossing turns the sides back, so these packets can be compared with the first
        // ones directly.
        using var back = new Arena(resetWorld: false);
        Cross(reader, back);
        Assert.Equal(before, Packets(back));
        // Index 1 is the own hero in slot 1. Its list opens with type 28, which was attached last,
        // so entries do not follow the order of attaching.
        Assert.StartsWith("[{\"time\":2,\"EOwner\":1,\"ID\":7,\"type\":28,\"FirstAbility\":false", before[1]);
    }

    [Fact]
    public void A_hero_without_live_effects_writes_null_and_reading_null_empties_it()
    {
        var hero = writer.Me;
        // Neither shield is live: the first has turns but no amount, the second an amount but no
        // turns.
        new AE_Sheild(2, 0f, null, 1).AttachToTarget(hero, false);
        new AE_MechanicShield(0, 40f, 1).AttachToTarget(hero, false);
        Assert.True(hero.MakeAbilitesSyncPacket().IsNull);

        var target = reader.Hero(false, 0);
        // The target needs something to lose, otherwise the null packet would prove nothing.
        new AE_DamageBoost(2, 0.5f, 1).AttachToTarget(target, false);
        new HeldEffect(AEnum.AE_JasemAB1).AttachToTarget(target, false);
        target.SyncAbilities(hero.MakeAbilitesSyncPacket());
        Assert.All(Enum.GetValues<AEnum>(), kind => Assert.Null(target.GetEffectHolder(kind)));
    }

    [Fact]
    public void Dynamites_are_written_one_by_one_in_their_place()
    {
        var hero = writer.Me;
        new AE_DamageBoost(2, 0.5f, 1).AttachToTarget(hero, false);
        new HeldEffect(AEnum.AE_Dynamite, 1).AttachToTarget(hero, false);
        new HeldEffect(AEnum.AE_Dynamite, 2).AttachToTarget(hero, false);
        new AE_Rajaz(1, 3f, null, 1).AttachToTarget(hero, false);
        var types = hero.MakeAbilitesSyncPacket().Select(entry => entry.GetInt("type"));
        // Both dynamites appear as type 7, between the damage boost at 4 and Rajaz at 8, though
        // they are kept apart from the single slots.
        Assert.Equal([4, 7, 7, 8], types);
    }

    [Fact]
    public void Hand_written_entries_are_read_whole_and_a_bad_one_does_not_stop_the_rest()
    {
        var hero = reader.Hero(true, 2);
        var packet = JSONObject.Parse("""
            [{"time":2.9,"EOwner":5,"ID":3,"type":44},
             {"time":2.9,"EOwner":9,"ID":3,"type":4,"damage":0.5},
             {"time":2.9,"EOwner":5,"ID":3,"type":4,"damage":0.5},
             {"time":1,"EOwner":5,"ID":3,"type":25,"stack":2.7}]
            """);
        // Fractions are cut off, not rounded: time 2.9 becomes 2 turns and stack 2.7 becomes 2.
        // The last entry gives no miss percentages and no boxer, which read as 0 and null. It is
        // also read although it comes after the bad one.
        hero.SyncAbilities(packet);
        Assert.Equal(2, hero.ActiveEffect<AE_DamageBoost>(AEnum.AE_DamageBoost)?.effectTimeLeft);
        var miss = hero.ActiveEffect<AE_BoxerMiss>(AEnum.AE_BoxerMiss)!;
        Assert.Equal((2, 0f), (miss.missStack, miss.missPercent_2));
        Assert.Null(miss.boxer);
    }

    [Fact]
    public void A_dead_hero_gets_its_effects_back_too()
    {
        var dead = reader.Hero(false, 2);
        // Death comes before the sync, so the boost has to land on a hero who is already dead.
        dead.Die(1, null);
        var source = writer.Hero(true, 2);
        new AE_DamageBoost(2, 0.5f, 1).AttachToTarget(source, false);
        dead.SyncAbilities(source.MakeAbilitesSyncPacket());
        Assert.True(dead.HasEffect(AEnum.AE_DamageBoost));
    }

    // The six lists as one device writes them, printed.
    private static List<string> Packets(Arena arena) =>
        [.. arena.Battle.Mine.Concat(arena.Battle.Theirs).Select(hero => hero.MakeAbilitesSyncPacket().Print())];

    // The writer's own heroes land on the reader's enemies, and the writer's enemies on the reader's own.
    private static void Cross(Arena from, Arena to)
    {
        // Both directions are copied for each slot, so every hero in the target arena is
        // overwritten and none keeps older effects.
        for (var slot = 0; slot < 3; slot++)
        {
            to.Hero(false, slot).SyncAbilities(from.Hero(true, slot).MakeAbilitesSyncPacket());
            to.Hero(true, slot).SyncAbilities(from.Hero(false, slot).MakeAbilitesSyncPacket());
        }
    }
}
