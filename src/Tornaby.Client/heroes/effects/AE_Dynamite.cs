/*
 * Carries a damage amount and its causer through the turns, then hands both to the causer's
 * IDynamiteMaker, which deals the damage.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>Davood's dynamite: blows up on its holder in the tick that spends its last turn.</summary>
public sealed class AE_Dynamite(int effectTimeLeft, float damage, Actor? davoodActor, int actionID) : AbilityEffect(effectTimeLeft, actionID)
{
    public float damage = damage;
    public Actor? davoodActor = davoodActor;

    public override AEnum Kind => AEnum.AE_Dynamite;

    public override void ReduceTime()
    {
        // The base tick runs first, so the test below sees the turns left after it; without a
        // holder nothing is dealt.
        base.ReduceTime();
        if (effectTimeLeft == 0 && owner is not null)
        {
            (davoodActor as IDynamiteMaker)?.DoDynmiteDamage(damage, owner, actionID);
        }
    }

    protected override void WriteFields(JSONObject json)
    {
        json.AddField("damage", damage);
        WriteHero(json, "ECauser", davoodActor);
    }
}
