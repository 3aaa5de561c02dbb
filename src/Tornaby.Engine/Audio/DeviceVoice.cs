namespace Tornaby.Engine.Audio;

/// <summary>A voice as the device thread sees it. Only that thread touches it after the mixer is made.</summary>
internal sealed class DeviceVoice
{
    public AudioClip? Clip;
    public int Group;
    public float Volume;
    public float Gain;
    public VoiceFlags Flags;
    public int Position;
    public int Delay;
    public bool Active;
    public bool Paused;
    public bool Stopping;

    public void Start(in VoiceCommand command)
    {
        Clip = command.Clip;
        Group = command.Group;
        Volume = command.Volume;
        Flags = command.Flags;
        Position = command.StartFrame;
        Delay = command.DelayFrames;
        Gain = 0f;
        Active = Clip is { Frames: > 0 };
        Paused = false;
        Stopping = false;
    }

    public void Clear()
    {
        Clip = null;
        Active = false;
        Stopping = false;
        Gain = 0f;
    }
}
