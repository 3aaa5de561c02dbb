using Tornaby.Engine;

namespace Tornaby.Client;

/// <summary>A soundtrack source of the scene with its volume at load and at the start of the running fade.</summary>
public record struct LevelBGSoundAudioSource(AudioSource audioSource, float defaultVolume, float currentVolume);
