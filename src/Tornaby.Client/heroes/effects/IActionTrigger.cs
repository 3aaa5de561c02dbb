namespace Tornaby.Client.Heroes.Effects;

/// <summary>An effect on the acting hero that goes off once its action has been applied (curse, mark).</summary>
public interface IActionTrigger
{
    void Trigger(Actor actor, float delayTime, ActionType actionType);
}
