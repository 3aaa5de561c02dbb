namespace Tornaby.Engine;

/// <summary>The ear of the game: overall volume, pause and mute, forwarded to the main mixer.</summary>
public static class AudioListener
{
    public static float Volume
    {
        get => AudioMixer.Main.ListenerVolume;
        set => AudioMixer.Main.ListenerVolume = value;
    }

    public static bool Pause
    {
        get => AudioMixer.Main.ListenerPaused;
        set => AudioMixer.Main.ListenerPaused = value;
    }

    public static bool Mute
    {
        get => AudioMixer.Main.Muted;
        set => AudioMixer.Main.Muted = value;
    }
}
