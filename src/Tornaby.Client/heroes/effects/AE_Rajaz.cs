using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>Makes its holder vulnerable: every enemy hit on it deals extra damage.</summary>
public sealed class AE_Rajaz(int effectTimeLeft, float damage, Actor? effectCauser, int actionID) : AbilityEffect(effectTimeLeft, actionID)
{
    public float damage = damage;
    public Actor? effectCauser = effectCauser;

    public override AEnum Kind => AEnum.AE_Rajaz;

    protected override void WriteFields(JSONObject json)
    {
        json.AddField("damage", damage);
        WriteHero(json, "ECauser", effectCauser);
    }
}
