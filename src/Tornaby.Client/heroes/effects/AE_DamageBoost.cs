/*
 * Carries a boost percent for its holder and adds it to the synced fields.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>Raises the damage factor of its holder's actions.</summary>
public sealed class AE_DamageBoost(int effectTimeLeft, float boostPercent, int actionID) : AbilityEffect(effectTimeLeft, actionID)
{
    public float boostPercent = boostPercent;

    public override AEnum Kind => AEnum.AE_DamageBoost;

    protected override void WriteFields(JSONObject json)
    {
        // The percent travels under the key "damage", so a reader must look for that name.
        json.AddField("damage", boostPercent);
    }
}
