namespace Tornaby.Client.Heroes.Effects;

/// <summary>The hero whose curse counts hits down and whose link makes her hit the linked hero.</summary>
public interface IGypsyMaker
{
    void DoCurseDamage(int actionID, Actor owner, float delayTime, ActionType actionType);

    void DoSpecialLinkDamage(int actionID, Actor linkActor, Actor owner, float delayTime, Actor damageCauser, ActionType actionType);
}
