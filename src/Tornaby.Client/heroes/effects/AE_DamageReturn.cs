/*
 * Answers a hit on its holder by handing the attacker to the hero who made the effect, who deals
 * the return through IDamageReturnMaker.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>Mahpeykar's mirror: whoever hits its holder from the other side is hit back.</summary>
public sealed class AE_DamageReturn(int effectTimeLeft, Actor? effectCauser, int actionID) : AbilityEffect(effectTimeLeft, actionID), IHitReaction
{
    public Actor? effectCauser = effectCauser;

    public override AEnum Kind => AEnum.AE_DamageReturn;

    public void React(Actor owner, Actor causer, float delayTime) => DoDamageReturn(causer, delayTime);

    /// <summary>
    /// Does nothing when there is no causer or he does not implement IDamageReturnMaker.
    /// </summary>
    public void DoDamageReturn(Actor target, float delayTime) => (effectCauser as IDamageReturnMaker)?.DoDamageReturn(target, actionID, delayTime);

    protected override void WriteFields(JSONObject json)
    {
        WriteHero(json, "ECauser", effectCauser);
    }
}
