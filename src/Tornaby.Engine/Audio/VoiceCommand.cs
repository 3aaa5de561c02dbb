namespace Tornaby.Engine.Audio;

internal enum VoiceCommandKind { Play, Stop, Pause, Resume, Volume, Flags, Seek, Clear }

[Flags]
internal enum VoiceFlags { None = 0, Loop = 1, IgnoreListenerPause = 2, Muted = 4 }

/// <summary>
/// One change handed from the game thread to the device thread. A value type, so queuing it
/// allocates nothing per command.
/// </summary>
internal readonly record struct VoiceCommand(
    VoiceCommandKind Kind,
    int Slot,
    AudioClip? Clip = null,
    int Group = 0,
    float Volume = 1f,
    VoiceFlags Flags = VoiceFlags.None,
    int StartFrame = 0,
    int DelayFrames = 0);
