/*
 * Keeps a stack count with three percents and the hero behind them, derives the miss chance from
 * the count, and writes them all to JSON.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>Stacks of a chance to miss; the chance is the first percent times the stack.</summary>
public sealed class AE_BoxerMiss(int effectTimeLeft, int missStack, float missPercent_1, float missPercent_2, float missPercent_3, Actor? boxer, int actionID)
    : AbilityEffect(effectTimeLeft, actionID), IStackEffect
{
    public int missStack = missStack;
    public float missPercent_1 = missPercent_1;
    public float missPercent_2 = missPercent_2;
    public float missPercent_3 = missPercent_3;
    public Actor? boxer = boxer;

    public override AEnum Kind => AEnum.AE_BoxerMiss;

    public int Stack { get => missStack; set => missStack = value; }

    /// <summary>
    /// Worked out on each read from the current stack: 0.1 with 3 stacks gives 0.3. The second and
    /// third percents are carried and written but do not enter here.
    /// </summary>
    public float MissChance => missPercent_1 * missStack;

    protected override void WriteFields(JSONObject json)
    {
        json.AddField("stack", missStack);
        json.AddField("missPercent_1", missPercent_1);
        json.AddField("missPercent_2", missPercent_2);
        json.AddField("missPercent_3", missPercent_3);
        WriteHero(json, "ECauser", boxer);
    }
}
