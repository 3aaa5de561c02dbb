namespace Tornaby.Engine.Audio.Synth;

/// <summary>One layer sounding once: at a pitch, from a time, held for a gate, at a level and place.</summary>
internal readonly record struct SynthNote(SynthLayer Layer, float Frequency, double Start, double Gate, float Volume, float Pan, uint Seed)
{
    public double End => Start + Layer.Start + Gate + LayerRenderer.ReleaseOf(Layer);
}
