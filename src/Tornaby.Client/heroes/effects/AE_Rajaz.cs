using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>Makes its holder vulnerable: every enemy hit on it deals extra damage.</summary>
public sealed class AE_Rajaz(int effectTimeLeft, float damage, Actor? effectCauser, int actionID) : AbilityEffect(effectTimeLeft, actionID)
{
    public float damage = damage;
    public Actor? effectCauser = effectCauser;

    public override AEnum Kind => AEnum.AE_Rajaz;

    /// <summary>The extra damage of an enemy hit; a real hit (not a kill test) flares the mark.</summary>
    public float GetDamage(bool isTest)
    {
        if (!isTest && owner is not null)
        {
            (effectCauser as IRajazMaker)?.PlayRazajParticle(owner);
        }

        return damage;
    }

    protected override void WriteFields(JSONObject json)
    {
        json.AddField("damage", damage);
        WriteHero(json, "ECauser", effectCauser);
    }
}
