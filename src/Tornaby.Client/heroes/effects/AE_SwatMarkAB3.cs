using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>Swat's mark on an enemy: his special strikes it in the tick that spends its last turn.</summary>
public sealed class AE_SwatMarkAB3(int effectTimeLeft, Actor? effectCauser, int actionID) : AbilityEffect(effectTimeLeft, actionID)
{
    public Actor? effectCauser = effectCauser;

    public override AEnum Kind => AEnum.AE_SwatMarkAB3;

    public override void ReduceTime()
    {
        base.ReduceTime();
        if (effectTimeLeft == 0 && owner is not null)
        {
            (effectCauser as ISwatMaker)?.DoSpecialAbilityDamge(owner, actionID);
        }
    }

    protected override void WriteFields(JSONObject json)
    {
        WriteHero(json, "ECauser", effectCauser);
    }
}
