namespace Tornaby.Client.Heroes.Effects;

/// <summary>An effect that passes the damage its holder took on to a linked hero.</summary>
public interface ILinkedDamage
{
    void PassOn(Actor owner, float damage, int actionID, float delayTime, Actor causer, ActionType actionType);
}
