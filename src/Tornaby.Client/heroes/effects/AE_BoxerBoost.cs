/*
 * Holds a stack count and a damage per stack, multiplies them on request, and writes both to JSON
 * for syncing.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>Boxer's stacked boost; each stack adds the boost damage to his next blows.</summary>
public sealed class AE_BoxerBoost(int effectTimeLeft, int boostStack, float boostDamage, int actionID) : AbilityEffect(effectTimeLeft, actionID), IStackEffect
{
    public int boostStack = boostStack;
    public float boostDamage = boostDamage;

    public override AEnum Kind => AEnum.AE_BoxerBoost;

    public int Stack { get => boostStack; set => boostStack = value; }

    /// <summary>
    /// The product is taken at each call, so a changed stack counts at once: 3 stacks of 5 give 15,
    /// none gives 0.
    /// </summary>
    public float GetStackedDamage() => boostDamage * boostStack;

    protected override void WriteFields(JSONObject json)
    {
        json.AddField("stack", boostStack);
        json.AddField("damage", boostDamage);
    }
}
