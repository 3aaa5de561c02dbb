using Tornaby.Engine.Audio;

namespace Tornaby.Client.Core.Audio;

/// <summary>A soundtrack source of the scene with its volume at load and at the start of the running fade.</summary>
public record struct LevelBGSoundAudioSource(AudioSource audioSource, float defaultVolume, float currentVolume);
