using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>A totem over a fallen hero: a pool of hit points it revives with, never below 1 nor above its maximum.</summary>
public sealed class AE_GhabrkanTotem(int effectTimeLeft, float baseHeal, Actor? eCauser, int actionID) : AbilityEffect(effectTimeLeft, actionID)
{
    public float baseHeal = BattleMath.Round(baseHeal);
    public Actor? eCauser = eCauser;

    public override AEnum Kind => AEnum.AE_GhabrkanTotem;

    public float GetHealAmount() => baseHeal;

    public float GetMaxHealAmount() => owner?.maxHitPoint ?? 0f;

    public void AddHealAmount(float healAmount) =>
        baseHeal = Math.Clamp(baseHeal + BattleMath.Round(healAmount), 1f, Math.Max(1f, GetMaxHealAmount()));

    /// <summary>Takes from the pool; returns what was really taken.</summary>
    public float RemoveHealAmount(float healAmount)
    {
        var old = baseHeal;
        baseHeal = Math.Clamp(old - BattleMath.Round(healAmount), 1f, Math.Max(1f, GetMaxHealAmount()));
        return old - baseHeal;
    }

    protected override void WriteFields(JSONObject json)
    {
        json.AddField("damage", baseHeal);
        WriteHero(json, "ECauser", eCauser);
    }
}
