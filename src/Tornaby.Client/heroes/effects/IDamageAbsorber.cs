namespace Tornaby.Client.Heroes.Effects;

/// <summary>An effect that takes some or all of a hit before it reaches the hit points (shields, armour, stances).</summary>
public interface IDamageAbsorber
{
    /// <summary>The damage left after the effect; with <paramref name="isTest"/> nothing changes and nothing plays.</summary>
    float Absorb(float damage, Actor owner, Actor causer, float delayTime, bool noCover, bool isTest);
}
