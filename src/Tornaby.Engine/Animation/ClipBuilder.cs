/*
 * Builds an AnimationClip through chained calls, each of which adds tracks or an event to one clip
 * held from the start. Most track methods are shorthands that turn their pairs into a curve and
 * end in Track. Mode and IsRelative are state shared by the chain: they are read when a track is
 * added, so they must be set before the tracks they should affect and stay in force until changed.
 */
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.Animation;

/// <summary>
/// Clips made in code, read like their tracks:
/// <c>new ClipBuilder("pop", 0.2f).Scale("", (0, 0.6f), (0.2f, 1)).GroupAlpha("", (0, 0), (0.12f, 1)).Event(0.2f, "OnOpened").Build()</c>.
/// Keys given as (time, value) pairs get smooth tangents that never overshoot them.
/// </summary>
public sealed class ClipBuilder(string name, float length = -1f, bool loop = false)
{
    /// <summary>
    /// The one instance that the methods fill and that Build hands out.
    /// </summary>
    private readonly AnimationClip clip = new(name, length, loop);

    /// <summary>How the next pair-keyed tracks move between keys.</summary>
    public KeyMode Mode { get; set; } = KeyMode.Smooth;

    /// <summary>Whether the next tracks are offsets from the rest pose (see <see cref="ClipTrack.Relative"/>).</summary>
    public bool IsRelative { get; set; }

    /// <summary>
    /// Lasts for the tracks that follow; pass false to return to absolute values within the same
    /// chain.
    /// </summary>
    public ClipBuilder Relative(bool relative = true)
    {
        IsRelative = relative;
        return this;
    }

    public ClipBuilder Linear()
    {
        Mode = KeyMode.Linear;
        return this;
    }

    public ClipBuilder Smooth()
    {
        Mode = KeyMode.Smooth;
        return this;
    }

    /// <summary>
    /// The curve arrives finished, so Mode has no effect here, while IsRelative is stamped on the
    /// track now and later changes do not reach it.
    /// </summary>
    public ClipBuilder Track(string path, TrackProperty property, AnimationCurve curve, string component = "", string valueName = "")
    {
        clip.AddTrack(new ClipTrack(path, property, curve, component, valueName) { Relative = IsRelative });
        return this;
    }

    public ClipBuilder Keys(string path, TrackProperty property, params (float Time, float Value)[] keys) =>
        Track(path, property, Curve(Mode, keys));

    public ClipBuilder X(string path, params (float Time, float Value)[] keys) => Keys(path, TrackProperty.PositionX, keys);

    public ClipBuilder Y(string path, params (float Time, float Value)[] keys) => Keys(path, TrackProperty.PositionY, keys);

    public ClipBuilder Rotation(string path, params (float Time, float Value)[] keys) => Keys(path, TrackProperty.Rotation, keys);

    /// <summary>The same keys on both scale axes.</summary>
    public ClipBuilder Scale(string path, params (float Time, float Value)[] keys) =>
        Keys(path, TrackProperty.ScaleX, keys).Keys(path, TrackProperty.ScaleY, keys);

    public ClipBuilder ScaleX(string path, params (float Time, float Value)[] keys) => Keys(path, TrackProperty.ScaleX, keys);

    public ClipBuilder ScaleY(string path, params (float Time, float Value)[] keys) => Keys(path, TrackProperty.ScaleY, keys);

    public ClipBuilder Alpha(string path, params (float Time, float Value)[] keys) => Keys(path, TrackProperty.Alpha, keys);

    public ClipBuilder GroupAlpha(string path, params (float Time, float Value)[] keys) => Keys(path, TrackProperty.GroupAlpha, keys);

    public ClipBuilder Fill(string path, params (float Time, float Value)[] keys) => Keys(path, TrackProperty.FillAmount, keys);

    /// <summary>A graphic's colour (or a renderer's tint), all four channels.</summary>
    public ClipBuilder Color(string path, params (float Time, Color Value)[] keys)
    {
        // Each channel becomes a track of its own with the same key times, because a track drives
        // a single number.
        Channel(path, TrackProperty.ColorR, keys, static c => c.R);
        Channel(path, TrackProperty.ColorG, keys, static c => c.G);
        Channel(path, TrackProperty.ColorB, keys, static c => c.B);
        return Channel(path, TrackProperty.Alpha, keys, static c => c.A);
    }

    /// <summary>
    /// Uses step keys of 1 and 0 whatever Mode says, so the state flips at a key instead of sliding
    /// through values between; BoundTrack treats anything above 0.5 as active.
    /// </summary>
    public ClipBuilder Active(string path, params (float Time, bool Active)[] keys)
    {
        var curve = new AnimationCurve();
        foreach (var (time, active) in keys)
        {
            curve.AddKey(Keyframe.Step(time, active ? 1f : 0f));
        }

        return Track(path, TrackProperty.Active, curve);
    }

    /// <summary>
    /// Sprite names cannot be interpolated or offset, so this bypasses Track and ignores both Mode
    /// and IsRelative.
    /// </summary>
    public ClipBuilder Sprite(string path, params (float Time, string Sprite)[] keys)
    {
        clip.AddTrack(new ClipTrack(path, keys));
        return this;
    }

    /// <summary>A named float on a component of the object at <paramref name="path"/>.</summary>
    public ClipBuilder Float(string path, string component, string valueName, params (float Time, float Value)[] keys) =>
        Track(path, TrackProperty.Float, Curve(Mode, keys), component, valueName);

    /// <summary>A float parameter of the animator itself.</summary>
    public ClipBuilder Parameter(string parameter, params (float Time, float Value)[] keys) =>
        Track("", TrackProperty.Parameter, Curve(Mode, keys), "", parameter);

    public ClipBuilder Event(float time, string method, object? argument = null)
    {
        clip.AddEvent(new ClipEvent(time, method, argument));
        return this;
    }

    /// <summary>
    /// Returns the clip itself, not a copy: calling further methods on this builder afterwards
    /// still changes a clip already handed out, and a second Build gives the same instance.
    /// </summary>
    public AnimationClip Build() => clip;

    /// <summary>
    /// Lets a chain be passed where a clip is expected without calling Build; it yields the same
    /// shared instance.
    /// </summary>
    public static implicit operator AnimationClip(ClipBuilder builder) => builder.clip;

    /// <summary>
    /// Makes a curve from plain pairs. No keys give an empty curve.
    /// </summary>
    internal static AnimationCurve Curve(KeyMode mode, ReadOnlySpan<(float Time, float Value)> keys)
    {
        var curve = new AnimationCurve();
        foreach (var (time, value) in keys)
        {
            // Tangents start at zero as placeholders, since a slope depends on neighbouring keys
            // that may not have been added yet.
            curve.AddKey(new Keyframe(time, value, 0f, 0f, mode));
        }

        // Runs once all keys are in place. Constant keys hold their value and need no tangents;
        // linear curves pass through here as well as smooth ones.
        return mode == KeyMode.Constant ? curve : curve.SmoothTangents();
    }

    /// <summary>
    /// Picks one number out of each colour and keeps its time: a key at 0.5 with green 0.8 becomes
    /// (0.5, 0.8) for the ColorG track. Mode and IsRelative apply as for other tracks.
    /// </summary>
    private ClipBuilder Channel(string path, TrackProperty property, (float Time, Color Value)[] keys, Func<Color, float> channel)
    {
        var pairs = new (float, float)[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            pairs[i] = (keys[i].Time, channel(keys[i].Value));
        }

        return Track(path, property, Curve(Mode, pairs));
    }
}
