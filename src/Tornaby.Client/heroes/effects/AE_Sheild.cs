/*
 * Soaks damage through ShieldAmount.Take, which works directly on sheildAmount, and returns what
 * passes through. It starts hidden, and the first real hit sets isRevealed, which is saved with
 * the amount and the caster.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>Ghobad's shield: soaks damage up to its amount; a real hit on it reveals it.</summary>
public sealed class AE_Sheild(int effectTimeLeft, float sheildAmount, Actor? sheildCaster, int actionID)
    : RevealableEffect(effectTimeLeft, false, actionID), IDamageAbsorber
{
    public float sheildAmount = sheildAmount;
    public Actor? SheildCaster = sheildCaster;

    public override AEnum Kind => AEnum.AE_Sheild;

    public override bool IsActive() => effectTimeLeft > 0 && sheildAmount > 0f;

    public float Absorb(float damage, Actor owner, Actor causer, float delayTime, bool noCover, bool isTest)
    {
        // A kill test must leave no trace, so it neither reveals the shield nor plays its
        // particle.
        if (!isTest)
        {
            isRevealed = true;
        }

        // Take may lower the amount, so the old value is read first: a hit that brings 30 down to
        // 0 still shows the particle.
        var had = sheildAmount;
        var passed = ShieldAmount.Take(ref sheildAmount, damage, isTest);
        if (!isTest && had > 0f)
        {
            (SheildCaster as IShieldMaker)?.PlaySheildParticle(owner);
        }

        return passed;
    }

    protected override void WriteFields(JSONObject json)
    {
        json.AddField("damage", sheildAmount);
        WriteHero(json, "ECauser", SheildCaster);
        json.AddField("isRevealed", isRevealed);
    }
}
