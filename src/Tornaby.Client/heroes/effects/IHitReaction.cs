namespace Tornaby.Client.Heroes.Effects;

/// <summary>An effect that answers an enemy's damaging hit on its holder (cover, damage return, kiss).</summary>
public interface IHitReaction
{
    void React(Actor owner, Actor causer, float delayTime);
}
