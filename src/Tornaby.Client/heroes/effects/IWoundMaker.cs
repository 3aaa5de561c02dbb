namespace Tornaby.Client.Heroes.Effects;

/// <summary>The hero whose wound bleeds its holder at each tick.</summary>
public interface IWoundMaker
{
    void DoEsiZakhmiDamage(Actor owner, float damage, int actionID);
}
