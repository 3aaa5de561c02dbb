namespace Tornaby.Client.Heroes.Effects;

/// <summary>The hero whose charm shows on the charmed hero each time it strikes at random.</summary>
public interface ICharmMaker
{
    void PlayLoveParticle(Actor target);
}
