using Tornaby.Engine;

namespace Tornaby.Client;

/// <summary>Bound to interface events by the scenes: plays a clip through the scene's <see cref="UISound"/>, if any.</summary>
public sealed class UISoundHelper : Behaviour
{
    public void playSound(AudioClip? audioClip) => UISound.Instance?.PlaySound(audioClip);
}
