namespace Tornaby.Client.Battle;

/// <summary>A windowless side has no bars.</summary>
public sealed class NoSideBars : ISideBars
{
    public static readonly NoSideBars Instance = new();

    private NoSideBars()
    {
    }

    public void ShowMana(int mana, int maxMana, bool allMana, float delay, float lerpTime)
    {
        // Nothing to draw on.
    }

    public void ShowRage(float fraction, float delay, bool isEmpty, bool nextPreview, Tornaby.Engine.Particles.ParticleSystem? psys = null)
    {
        // Nothing to draw on.
    }

    public void ShowRagePreview(float fraction, float delay, bool isEmpty)
    {
        // Nothing to draw on.
    }

    public void SetPreviewEmpty()
    {
        // Nothing to draw on.
    }
}
