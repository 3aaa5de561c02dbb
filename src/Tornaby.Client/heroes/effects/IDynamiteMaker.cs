namespace Tornaby.Client.Heroes.Effects;

/// <summary>The hero whose dynamite blows up on its holder when its turns run out.</summary>
public interface IDynamiteMaker
{
    void DoDynmiteDamage(float damage, Actor owner, int actionID);
}
