namespace Tornaby.Client.Heroes.Effects;

/// <summary>The hero that hits back at whoever hits the holder of its damage return.</summary>
public interface IDamageReturnMaker
{
    void DoDamageReturn(Actor target, int actionID, float delayTime);
}
