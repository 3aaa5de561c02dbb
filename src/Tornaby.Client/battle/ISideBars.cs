namespace Tornaby.Client.Battle;

/// <summary>The bars that show a side's mana and rage; they animate, the stored values are already final.</summary>
public interface ISideBars
{
    void ShowMana(int mana, int maxMana, bool allMana, float delay, float lerpTime);

    /// <summary>With <paramref name="nextPreview"/> the bar reports the end of its animation back to its side.</summary>
    void ShowRage(float fraction, float delay, bool isEmpty, bool nextPreview, Tornaby.Engine.Particles.ParticleSystem? psys = null);

    void ShowRagePreview(float fraction, float delay, bool isEmpty);

    void SetPreviewEmpty();
}
