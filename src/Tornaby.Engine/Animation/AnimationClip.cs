namespace Tornaby.Engine.Animation;

/// <summary>
/// Keyframed tracks and timed events over <see cref="Length"/> seconds. A looping clip starts over
/// at its end; a clip that does not loop holds its last frame.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipTrack> tracks = [];
    private readonly List<ClipEvent> events = [];
    private float length = -1f;
    private float measured = -1f;

    public AnimationClip(string name, float length = -1f, bool loop = false)
    {
        Name = name;
        this.length = length;
        Loop = loop;
    }

    public string Name { get; }

    public bool Loop { get; set; }

    /// <summary>Seconds; unless set, the time of the last key or event.</summary>
    public float Length
    {
        get
        {
            if (length >= 0f)
            {
                return length;
            }

            if (measured >= 0f)
            {
                return measured;
            }

            var end = 0f;
            foreach (var track in tracks)
            {
                end = MathF.Max(end, track.EndTime);
            }

            foreach (var clipEvent in events)
            {
                end = MathF.Max(end, clipEvent.Time);
            }

            measured = end;
            return end;
        }
        set => length = value;
    }

    public IReadOnlyList<ClipTrack> Tracks => tracks;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    public AnimationClip AddTrack(ClipTrack track)
    {
        tracks.Add(track);
        measured = -1f;
        return this;
    }

    public AnimationClip AddEvent(ClipEvent clipEvent)
    {
        var index = events.Count;
        while (index > 0 && events[index - 1].Time > clipEvent.Time)
        {
            index--;
        }

        events.Insert(index, clipEvent);
        measured = -1f;
        return this;
    }

    public override string ToString() => Name;
}
