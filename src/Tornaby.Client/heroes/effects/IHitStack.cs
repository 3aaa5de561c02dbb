namespace Tornaby.Client.Heroes.Effects;

/// <summary>An effect that loses a stack each time its holder's hit points go down.</summary>
public interface IHitStack
{
    void LoseStack(Actor owner, int actionID, float delayTime, ActionType actionType);
}
