using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>Parastar's delayed blessing: heals its holder once, in the tick that spends its last turn.</summary>
public sealed class AE_HealAfterTime(int effectTimeLeft, float heal, Actor? effectCauser, int actionID) : AbilityEffect(effectTimeLeft, actionID)
{
    /// <summary>Negative: a heal is a hit with a negative amount.</summary>
    public float heal = heal;
    public Actor? effectCauser = effectCauser;

    public override AEnum Kind => AEnum.AE_HealAfterTime;

    public float GetHeal() => heal;

    public override void ReduceTime()
    {
        base.ReduceTime();
        if (effectTimeLeft == 0 && owner is not null)
        {
            (effectCauser as IHealMaker)?.DoHealAfterTime(owner, heal, actionID);
        }
    }

    public override void ClearEffectTime()
    {
        (effectCauser as IHealMaker)?.ClearBlesParticle();
        base.ClearEffectTime();
    }

    protected override void WriteFields(JSONObject json)
    {
        json.AddField("damage", heal);
        WriteHero(json, "ECauser", effectCauser);
    }
}
