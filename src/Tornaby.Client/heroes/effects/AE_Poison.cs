using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>Ghobad's poison: hurts its holder at each tick of the other side, then counts down.</summary>
public sealed class AE_Poison(int effectTimeLeft, float damage, Actor? damageCauser, int actionID) : AbilityEffect(effectTimeLeft, actionID)
{
    public float damage = damage;
    public Actor? damageCauser = damageCauser;

    public override AEnum Kind => AEnum.AE_Poison;

    public float GetDamage() => damage;

    /// <summary>What the poison has still to deal.</summary>
    public float GetAllDamage() => damage * effectTimeLeft;

    public override void ReduceTime()
    {
        if (owner is not null)
        {
            (damageCauser as IPoisonMaker)?.DoPoisonDamage(owner, damage, actionID);
        }

        base.ReduceTime();
    }

    protected override void WriteFields(JSONObject json)
    {
        json.AddField("damage", damage);
        WriteHero(json, "ECauser", damageCauser);
    }
}
