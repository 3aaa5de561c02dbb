/*
 * Counts hits down in randomStack through LoseStack, which ends the effect and calls DoDamage when
 * the count runs out. The damage itself is left to the gypsy's IGypsyMaker.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>Gypsy's counter curse: each hit its holder takes counts it down; at exactly 0 her curse strikes.</summary>
public sealed class AE_GypsyCurseAB2(int effectTimeLeft, Actor? gypsy, int randomStack, int actionID) : AbilityEffect(effectTimeLeft, actionID), IHitStack
{
    public Actor? gypsy = gypsy;
    public int randomStack = randomStack;

    public override AEnum Kind => AEnum.AE_GypsyCurseAB2;

    public int GetStack() => randomStack;

    public void LoseStack(Actor owner, int actionID, float delayTime, ActionType actionType)
    {
        randomStack -= 1;
        // From 2, the first hit leaves 1 and does nothing; the second leaves 0 and strikes.
        if (randomStack == 0)
        {
            // Turns go to 0 before the strike, so code reached from DoDamage already reads the
            // curse as spent.
            effectTimeLeft = 0;
            DoDamage(actionID, delayTime, actionType);
        }
    }

    /// <summary>
    /// Strikes the holder in the owner field, not the owner argument given to LoseStack.
    /// </summary>
    public void DoDamage(int actionID, float delaytime, ActionType actionType)
    {
        if (owner is not null)
        {
            (gypsy as IGypsyMaker)?.DoCurseDamage(actionID, owner, delaytime, actionType);
        }
    }

    protected override void WriteFields(JSONObject json)
    {
        WriteHero(json, "ECauser", gypsy);
        json.AddField("stack", randomStack);
    }
}
