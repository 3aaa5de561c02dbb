/*
 * Holds one stack count, which callers reach through IStackEffect and WriteFields saves.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>Gambler's stacked boost of his first ability.</summary>
public sealed class AE_GamblerStackAB1(int effectTimeLeft, int boostStack, int actionID) : AbilityEffect(effectTimeLeft, actionID), IStackEffect
{
    public int boostStack = boostStack;

    public override AEnum Kind => AEnum.AE_GamblerStackAB1;

    /// <summary>
    /// Reads and writes the public field itself, so a change through either shows in both.
    /// </summary>
    public int Stack { get => boostStack; set => boostStack = value; }

    protected override void WriteFields(JSONObject json)
    {
        json.AddField("stack", boostStack);
    }
}
