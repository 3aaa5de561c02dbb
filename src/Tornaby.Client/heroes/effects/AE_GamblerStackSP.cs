using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>Gambler's joker stack for his special; a new one replaces the held one.</summary>
public sealed class AE_GamblerStackSP(int effectTimeLeft, int boostStack, int actionID) : AbilityEffect(effectTimeLeft, actionID)
{
    public int boostStack = boostStack;

    public override AEnum Kind => AEnum.AE_GamblerStackSP;

    public int GetStack() => boostStack;

    public void AddStack(int amount) => boostStack += amount;

    protected override void WriteFields(JSONObject json)
    {
        json.AddField("stack", boostStack);
    }
}
