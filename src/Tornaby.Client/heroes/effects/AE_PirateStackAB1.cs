using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>Pirate's marks on a hero: live while any stack is left, whatever the turns; a death keeps them.</summary>
public sealed class AE_PirateStackAB1(int effectTimeLeft, int stack, int actionID) : AbilityEffect(effectTimeLeft, actionID), IStackEffect
{
    public int stack = stack;

    public override AEnum Kind => AEnum.AE_PirateStackAB1;

    public int Stack { get => stack; set => stack = value; }

    public override bool IsActive() => stack > 0;

    public bool HasStack() => stack > 0;

    protected override void WriteFields(JSONObject json)
    {
        json.AddField("stack", stack);
    }
}
