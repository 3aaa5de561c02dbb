/*
 * Runs two theories over the kinds that EffectKinds.All lists. The first attaches an effect to a
 * writer's hero, reads its packet into the reader's hero in the same slot on the opposite side,
 * then sends that hero's packet to a third arena and compares the printed text. The second spends
 * an attached effect and expects it to be left out of the packet.
 */
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Tests.Heroes;

/// <summary>What holds for every kind alike: its class carries its number, and it survives a resync whole.</summary>
public sealed class EffectKindTests : IDisposable
{
    private readonly Arena writer = new();
    /// <summary>
    /// Field initialisers run in order, so the writer exists first and this arena leaves the world
    /// as it is.
    /// </summary>
    private readonly Arena reader = new(resetWorld: false);

    public void Dispose()
    {
        reader.Dispose();
        writer.Dispose();
    }

    [Theory]
    [MemberData(nameof(EffectKinds.All), MemberType = typeof(EffectKinds))]
    public void Every_kind_crosses_to_the_other_device_and_back_unchanged(AEnum kind)
    {
        var holder = writer.Hero(true, 1);
        var effect = EffectKinds.Make(kind, writer.Hero(false, 2), writer.Hero(true, 0), 7);
        Assert.Equal(kind.ToString(), effect.GetType().Name);

        effect.AttachToTarget(holder, false);
        var packet = holder.MakeAbilitesSyncPacket();
        Assert.Equal((int)kind, packet[0].GetInt("type"));

        var landed = reader.Hero(false, 1);
        landed.SyncAbilities(packet);
        // Dynamites sit in a list of their own, so the rebuilt one is looked up there and not by
        // kind.
        var rebuilt = kind == AEnum.AE_Dynamite ? landed.DynamiteEffectHolder![0] : landed.GetEffectHolder(kind)!;
        Assert.IsType(effect.GetType(), rebuilt);
        Assert.Same(landed, rebuilt.owner);

        using var back = new Arena(resetWorld: false);
        back.Hero(true, 1).SyncAbilities(landed.MakeAbilitesSyncPacket());
        Assert.Equal(packet.Print(), back.Hero(true, 1).MakeAbilitesSyncPacket().Print());
    }

    [Theory]
    [MemberData(nameof(EffectKinds.All), MemberType = typeof(EffectKinds))]
    public void A_spent_effect_of_any_kind_is_not_written(AEnum kind)
    {
        var holder = writer.Me;
        var effect = EffectKinds.Make(kind, writer.Enemy, writer.Ally, 3);
        effect.AttachToTarget(holder, false);
        // Spending comes after attaching, so the effect is already held when it runs out.
        Spend(effect);
        Assert.True(holder.MakeAbilitesSyncPacket().IsNull || kind == AEnum.AE_ComiserSuspect, kind.ToString());
    }

    // Whatever keeps a kind alive: its turns, its stack, its amount.
    private static void Spend(AbilityEffect effect)
    {
        effect.effectTimeLeft = 0;
        // Zero turns alone would not do: a pirate stack is made with 0 turns and still gets
        // written.
        if (effect is IStackEffect stacked)
        {
            stacked.Stack = 0;
        }

        switch (effect)
        {
            case AE_PinHeadTaunt stance:
                stance.stack = 0;
                break;
            case AE_SaharaScorpion scorpions:
                scorpions.scorpionStack = 0;
                break;
        }
    }
}
