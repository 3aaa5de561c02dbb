namespace Tornaby.Client.Heroes.Effects;

/// <summary>The hero whose hidden shield flashes when it takes a hit.</summary>
public interface IShieldMaker
{
    void PlaySheildParticle(Actor owner);
}
