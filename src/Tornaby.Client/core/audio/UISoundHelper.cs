using Tornaby.Engine.Audio;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Core.Audio;

/// <summary>Bound to interface events by the scenes: plays a clip through the scene's <see cref="UISound"/>, if any.</summary>
public sealed class UISoundHelper : Behaviour
{
    public void playSound(AudioClip? audioClip) => UISound.Instance?.PlaySound(audioClip);
}
