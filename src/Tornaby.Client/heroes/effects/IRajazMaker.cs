namespace Tornaby.Client.Heroes.Effects;

/// <summary>The hero whose vulnerability mark flares when an enemy hit takes its extra damage.</summary>
public interface IRajazMaker
{
    void PlayRazajParticle(Actor owner);
}
