using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>Esi's wound: bleeds its holder at each tick of the other side, then counts down.</summary>
public sealed class AE_EsiZakhmi(int effectTimeLeft, float damage, Actor? effectCauser, int actionID) : AbilityEffect(effectTimeLeft, actionID)
{
    public float damage = damage;
    public Actor? effectCauser = effectCauser;

    public override AEnum Kind => AEnum.AE_EsiZakhmi;

    public float GetDamage() => damage;

    public override void ReduceTime()
    {
        if (owner is not null)
        {
            (effectCauser as IWoundMaker)?.DoEsiZakhmiDamage(owner, damage, actionID);
        }

        base.ReduceTime();
    }

    protected override void WriteFields(JSONObject json)
    {
        json.AddField("damage", damage);
        WriteHero(json, "ECauser", effectCauser);
    }
}
