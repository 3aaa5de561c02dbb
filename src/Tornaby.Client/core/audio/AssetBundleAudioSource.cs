using Tornaby.Engine.Audio;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Core.Audio;

/// <summary>
/// A sound placed in downloaded art: it plays the voice bank's clip of the same name once, through "Voice",
/// so the voice switch silences it.
/// </summary>
public sealed class AssetBundleAudioSource : Behaviour
{
    /// <summary>The clip the art names; only its name is used.</summary>
    public string? clip { get; set; }

    public AudioSource? audioSource { get; private set; }

    protected override void Start()
    {
        if (string.IsNullOrEmpty(clip) || VoiceManager.Instance.GetClip(clip) is not { } voice)
        {
            return;
        }

        audioSource = Object.AddComponent<AudioSource>();
        Constants.SetToVoice(audioSource);
        audioSource.PlayOneShot(voice);
    }
}
