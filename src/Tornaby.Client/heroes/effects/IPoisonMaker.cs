namespace Tornaby.Client.Heroes.Effects;

/// <summary>The hero whose poison hurts its holder at each tick.</summary>
public interface IPoisonMaker
{
    void DoPoisonDamage(Actor owner, float damage, int actionID);
}
