namespace Tornaby.Engine.Audio;

/// <summary>
/// A bus of the mixer. Its volume is an exposed parameter in decibels, named like the group
/// (also readable as "NameVolume"); a group's gain multiplies with its parent's.
/// </summary>
public sealed class AudioMixerGroup
{
    private float duckHold;
    private float duckDepth;
    private float duckRecovery;

    internal AudioMixerGroup(int index, string name, AudioMixerGroup? parent)
    {
        Index = index;
        Name = name;
        Parent = parent;
    }

    public string Name { get; }

    public AudioMixerGroup? Parent { get; }

    /// <summary>The group's own volume in dB, clamped to [-80, 20].</summary>
    public float VolumeDb { get; internal set; }

    /// <summary>The dip of <see cref="AudioMixer.Duck"/> now in force, in dB (0 when none).</summary>
    public float DuckDb { get; private set; }

    internal int Index { get; }

    /// <summary>The linear gain after every group above this one.</summary>
    public float EffectiveGain
    {
        get
        {
            var gain = 1f;
            for (var group = this; group is not null; group = group.Parent)
            {
                gain *= Decibels.ToGain(group.VolumeDb + group.DuckDb);
            }

            return gain;
        }
    }

    public override string ToString() => $"{Name} ({VolumeDb:0.#} dB)";

    internal void Duck(float decibels, float seconds, float recovery)
    {
        DuckDb = Math.Min(DuckDb, Math.Clamp(decibels, Decibels.Silent, 0f));
        duckDepth = DuckDb;
        duckHold = Math.Max(duckHold, seconds);
        duckRecovery = Math.Max(0.01f, recovery);
    }

    /// <summary>Holds the dip, then lifts it back to 0 dB over the recovery time; true when it moved.</summary>
    internal bool AdvanceDuck(float seconds)
    {
        if (DuckDb >= 0f)
        {
            return false;
        }

        if (duckHold > 0f)
        {
            duckHold -= seconds;
            return false;
        }

        DuckDb = Math.Min(0f, DuckDb - (duckDepth * seconds / duckRecovery));
        return true;
    }

    internal void ClearDuck()
    {
        DuckDb = 0f;
        duckHold = 0f;
    }
}
