namespace Tornaby.Engine.Audio;

/// <summary>A voice slot of the mixer as one source holds it; the generation tells a reused slot apart.</summary>
internal readonly record struct VoiceHandle(int Slot, long Generation)
{
    public bool IsNone => Generation == 0;
}
