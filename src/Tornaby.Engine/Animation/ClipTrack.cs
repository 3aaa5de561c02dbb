namespace Tornaby.Engine.Animation;

/// <summary>
/// One animated property of one object, found by its path of child names below the animated root
/// ("" is the root itself, "Body/Head" a grandchild).
/// </summary>
public sealed class ClipTrack
{
    public ClipTrack(string path, TrackProperty property, AnimationCurve curve, string component = "", string name = "")
    {
        Path = path;
        Property = property;
        Curve = curve;
        Component = component;
        Name = name;
    }

    /// <summary>A sprite-swap track: each name holds from its time until the next.</summary>
    public ClipTrack(string path, IReadOnlyList<(float Time, string Sprite)> sprites)
        : this(path, TrackProperty.Sprite, new AnimationCurve())
    {
        Sprites = sprites;
    }

    public string Path { get; }

    public TrackProperty Property { get; }

    public AnimationCurve Curve { get; }

    /// <summary>The component's type name, for <see cref="TrackProperty.Float"/>; empty takes the first that has the name.</summary>
    public string Component { get; }

    /// <summary>The float's name, or the animator parameter's.</summary>
    public string Name { get; }

    public IReadOnlyList<(float Time, string Sprite)> Sprites { get; } = [];

    /// <summary>
    /// Keys are offsets from the property's rest value (factors, for scale), so one clip moves
    /// figures whose parts rest in different places.
    /// </summary>
    public bool Relative { get; init; }

    public float EndTime => Property == TrackProperty.Sprite
        ? (Sprites.Count == 0 ? 0f : Sprites[^1].Time)
        : Curve.EndTime;

    /// <summary>The sprite name in force at that time (before the first key, the first).</summary>
    public string? SpriteAt(float time)
    {
        if (Sprites.Count == 0)
        {
            return null;
        }

        var name = Sprites[0].Sprite;
        foreach (var (at, sprite) in Sprites)
        {
            if (at > time)
            {
                break;
            }

            name = sprite;
        }

        return name;
    }

    public override string ToString() => Name.Length > 0 ? $"{Path}:{Property}:{Name}" : $"{Path}:{Property}";
}
