using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>Mechanic's shield: soaks damage up to its amount, and draws enemy attacks while it holds.</summary>
public sealed class AE_MechanicShield(int effectTimeLeft, float sheildAmount, int actionID) : AbilityEffect(effectTimeLeft, actionID), IDamageAbsorber
{
    public float sheildAmount = sheildAmount;

    public override AEnum Kind => AEnum.AE_MechanicShield;

    public override bool IsActive() => effectTimeLeft > 0 && sheildAmount > 0f;

    public float Absorb(float damage, Actor owner, Actor causer, float delayTime, bool noCover, bool isTest) =>
        ShieldAmount.Take(ref sheildAmount, damage, isTest);

    protected override void WriteFields(JSONObject json)
    {
        json.AddField("damage", sheildAmount);
    }
}
