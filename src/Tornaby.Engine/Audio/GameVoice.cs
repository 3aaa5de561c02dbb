namespace Tornaby.Engine.Audio;

/// <summary>
/// The game thread's view of a voice: where it should be, advanced by the frame loop the same way the
/// device plays it, so playing state and time are known without a device and without asking its thread.
/// </summary>
internal sealed class GameVoice
{
    public AudioSource? Owner;
    public AudioClip? Clip;
    public long Generation;
    public long Stamp;
    public bool Active;
    public bool Paused;
    public VoiceFlags Flags;
    public double Delay;
    public double Position;
    public float Scale = 1f;

    public bool Held(bool listenerPaused) =>
        Paused || (listenerPaused && (Flags & VoiceFlags.IgnoreListenerPause) == 0);

    public void Advance(double seconds, bool listenerPaused)
    {
        if (!Active || Held(listenerPaused))
        {
            return;
        }

        if (Delay > 0)
        {
            Delay -= seconds;
            if (Delay > 0)
            {
                return;
            }

            seconds = -Delay;
            Delay = 0;
        }

        Position += seconds;
        var length = Clip!.Length;
        if (Position < length)
        {
            return;
        }

        if ((Flags & VoiceFlags.Loop) != 0 && length > 0)
        {
            Position %= length;
        }
        else
        {
            Active = false;
            Owner = null;
        }
    }

    public void Release(long stamp)
    {
        Active = false;
        Owner = null;
        Clip = null;
        Stamp = stamp;
    }
}
