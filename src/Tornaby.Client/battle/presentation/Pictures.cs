using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Battle.Presentation;

/// <summary>
/// Whole pictures placed in the arena. A picture is drawn from its own origin, usually its top-left
/// corner; these put it on a child so that its holder sits at its middle or under its base.
/// </summary>
public static class Pictures
{
    public static SpriteRenderer Centred(SceneObject holder, string art)
    {
        var picture = Add(holder, art);
        picture.Transform.LocalPosition = -picture.LocalBounds.Center;
        return picture;
    }

    /// <summary>Stands the picture on its holder: its bottom edge at the holder, centred across.</summary>
    public static SpriteRenderer Standing(SceneObject holder, string art)
    {
        var picture = Add(holder, art);
        var bounds = picture.LocalBounds;
        picture.Transform.LocalPosition = new Vector2(-bounds.Center.X, -bounds.Y);
        return picture;
    }

    private static SpriteRenderer Add(SceneObject holder, string art)
    {
        var node = new SceneObject("Picture", holder);
        var picture = node.AddComponent<SpriteRenderer>();
        picture.Sprite = SpriteLibrary.Get(art);
        return picture;
    }
}
