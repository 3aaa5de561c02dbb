using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>Vezodez's shield: soaks damage up to its amount and draws enemy attacks for its turns.</summary>
public sealed class AE_VezodezSheild(int effectTimeLeft, float sheildAmount, int actionID) : AbilityEffect(effectTimeLeft, actionID), IDamageAbsorber
{
    public float sheildAmount = sheildAmount;

    public override AEnum Kind => AEnum.AE_VezodezSheild;

    public float Absorb(float damage, Actor owner, Actor causer, float delayTime, bool noCover, bool isTest) =>
        ShieldAmount.Take(ref sheildAmount, damage, isTest);

    protected override void WriteFields(JSONObject json)
    {
        json.AddField("damage", sheildAmount);
    }
}
