namespace Tornaby.Engine;

/// <summary>
/// A bus of the mixer. Its volume is an exposed parameter in decibels, named like the group
/// (also readable as "NameVolume"); a group's gain multiplies with its parent's.
/// </summary>
public sealed class AudioMixerGroup
{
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

    internal int Index { get; }

    /// <summary>The linear gain after every group above this one.</summary>
    public float EffectiveGain
    {
        get
        {
            var gain = Decibels.ToGain(VolumeDb);
            for (var group = Parent; group is not null; group = group.Parent)
            {
                gain *= Decibels.ToGain(group.VolumeDb);
            }

            return gain;
        }
    }

    public override string ToString() => $"{Name} ({VolumeDb:0.#} dB)";
}
