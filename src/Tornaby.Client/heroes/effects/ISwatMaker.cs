namespace Tornaby.Client.Heroes.Effects;

/// <summary>The hero whose reveal uncovers hidden effects and whose mark strikes when it runs out.</summary>
public interface ISwatMaker
{
    void CheckSwatRevealAB2Effect(bool isSyncing);

    void DoSpecialAbilityDamge(Actor owner, int actionID);

    void SecondAbilityRevealAnim();

    void PlaySecondAbilityRevealParticle(Actor target);
}
