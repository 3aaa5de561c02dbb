using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>A wound: bleeds its holder at each tick of the other side through its maker, then counts down.</summary>
public abstract class WoundEffect(int effectTimeLeft, float damage, Actor? effectCauser, int actionID) : AbilityEffect(effectTimeLeft, actionID)
{
    public float damage = damage;
    public Actor? effectCauser = effectCauser;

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
