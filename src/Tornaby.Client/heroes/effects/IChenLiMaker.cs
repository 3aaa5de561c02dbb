namespace Tornaby.Client.Heroes.Effects;

/// <summary>The hero whose link passes a holder's loss on to the linked hero.</summary>
public interface IChenLiMaker
{
    void DoSpecialLinkDamage(Actor owner, Actor linkActor, float damage, int actionID, float delayTime, Actor damageCauser, ActionType actionType);

    void destroyFans();
}
