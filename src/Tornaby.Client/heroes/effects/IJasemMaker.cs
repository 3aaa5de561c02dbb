namespace Tornaby.Client.Heroes.Effects;

/// <summary>The hero of bombs, kisses and rockets, real or bluffed; each of them calls back here.</summary>
public interface IJasemMaker
{
    void DoAB1EffectDamage(float damage, Actor owner, int actionID);

    void DoCover(Actor target, int actionID, float delayTime);

    void CheckKissTime(AE_JasemKiss kiss);

    void AddKissEffectRef(AE_JasemKiss kiss);

    void DoRocketDamage(float damage, Actor owner, int actionID);

    void InvokeRocketNeutralizedAnim();
}
