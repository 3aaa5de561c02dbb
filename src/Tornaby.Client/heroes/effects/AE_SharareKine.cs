using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>Sharare's grudge: a stack on each hero that attacked her, spent by her abilities.</summary>
public sealed class AE_SharareKine(int effectTimeLeft, int kineStack, int actionID) : AbilityEffect(effectTimeLeft, actionID), IStackEffect
{
    public int kineStack = kineStack;

    public override AEnum Kind => AEnum.AE_SharareKine;

    public int Stack { get => kineStack; set => kineStack = value; }

    public override bool IsActive() => kineStack > 0;

    public override void ReduceTime()
    {
        // Stacks do not count down; abilities spend them.
    }

    protected override void WriteFields(JSONObject json)
    {
        json.AddField("stack", kineStack);
    }
}
