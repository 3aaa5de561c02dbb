namespace Tornaby.Client.Heroes.Effects;

/// <summary>The hero whose stance blocks a hit on its holder and answers the attacker.</summary>
public interface IPinHeadMaker
{
    void DoPinHeadTauntDamage(Actor target, int actionID, float delayTime);
}
