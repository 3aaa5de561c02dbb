using Tornaby.Engine.Audio;

namespace Tornaby.Client;

/// <summary>Routing of sound sources to the mixer's groups; a source that already has a group keeps it.</summary>
public static partial class Constants
{
    public static void SetToMusic(AudioSource audioSource) => Route(audioSource, AudioMixer.SoundtracksName);

    public static void SetToSFX(AudioSource audioSource) => Route(audioSource, AudioMixer.SfxName);

    public static void SetToVoice(AudioSource audioSource) => Route(audioSource, AudioMixer.VoiceName);

    private static void Route(AudioSource audioSource, string group) =>
        audioSource.Group ??= AudioMixer.Main.FindGroup(group);
}
