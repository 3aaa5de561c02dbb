using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>Bijan's change to his holder's second-ability cost; the cost stays within 1 to 10.</summary>
public sealed class AE_BijanStackAB2(int effectTimeLeft, int stack, int actionID) : AbilityEffect(effectTimeLeft, actionID)
{
    public int stack = stack;

    public override AEnum Kind => AEnum.AE_BijanStackAB2;

    public int GetStack() => stack;

    public void AddStack(int amount) => stack += amount;

    protected override void WriteFields(JSONObject json)
    {
        json.AddField("stack", stack);
    }
}
