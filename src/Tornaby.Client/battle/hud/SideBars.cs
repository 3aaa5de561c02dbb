namespace Tornaby.Client.Battle.Hud;

/// <summary>A side's bars in the HUD: the local side has the mana drop and a rage bar with preview, the enemy a rage bar.</summary>
public sealed class SideBars(ManaBar? mana, RageBar rage) : ISideBars
{
    public ManaBar? Mana { get; } = mana;

    public RageBar Rage { get; } = rage;

    public void ShowMana(int mana, int maxMana, bool allMana, float delay, float lerpTime) =>
        Mana?.ChangeManaFillAmount(mana, maxMana, allMana, delay, lerpTime);

    public void ShowRage(float fraction, float delay, bool isEmpty, bool nextPreview, Tornaby.Engine.Particles.ParticleSystem? psys = null) =>
        Rage.ChangeRageFillAmount(fraction, delay, isEmpty, nextPreview, psys);

    public void ShowRagePreview(float fraction, float delay, bool isEmpty) =>
        Rage.ChangeRagePreviewFillAmount(fraction, delay, isEmpty);

    public void SetPreviewEmpty() => Rage.SetPreviewEmpty();
}
