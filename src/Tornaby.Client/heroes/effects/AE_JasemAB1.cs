using Tornaby.Engine.Json;

namespace Tornaby.Client.Heroes.Effects;

/// <summary>Jasem's bomb: goes off in the tick that spends its last turn, unless it is a bluff; death keeps it.</summary>
public sealed class AE_JasemAB1(int effectTimeLeft, float damage, Actor? jasemActor, bool isBluff, int actionID) : AbilityEffect(effectTimeLeft, actionID)
{
    public float damage = damage;
    public Actor? jasemActor = jasemActor;
    public bool isBluff = isBluff;

    public override AEnum Kind => AEnum.AE_JasemAB1;

    public void AddDamage(float amount) => damage += amount;

    public float GetDamage() => damage;

    public Actor? GetJasem() => jasemActor;

    public bool IsReal() => !isBluff;

    /// <summary>A real bomb of the same Jasem makes the held one real.</summary>
    public void SetBolufToFlase(Actor? jasem)
    {
        if (jasem == jasemActor)
        {
            isBluff = false;
        }
    }

    public override void ReduceTime()
    {
        base.ReduceTime();
        if (effectTimeLeft == 0 && !isBluff && owner is not null)
        {
            (jasemActor as IJasemMaker)?.DoAB1EffectDamage(damage, owner, actionID);
        }
    }

    protected override void WriteFields(JSONObject json)
    {
        json.AddField("damage", damage);
        WriteHero(json, "ECauser", jasemActor);
        json.AddField("isBluff", isBluff);
    }
}
