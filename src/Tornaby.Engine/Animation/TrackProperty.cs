namespace Tornaby.Engine.Animation;

/// <summary>What a clip track drives on the object at its path.</summary>
public enum TrackProperty
{
    /// <summary>Local x; the anchored x for interface objects.</summary>
    PositionX,

    /// <summary>Local y; the anchored y for interface objects.</summary>
    PositionY,

    /// <summary>Local rotation in degrees.</summary>
    Rotation,
    ScaleX,
    ScaleY,

    /// <summary>Colour channels of a graphic, or of a renderer's tint.</summary>
    ColorR,
    ColorG,
    ColorB,
    Alpha,

    /// <summary>A <see cref="CanvasGroup"/>'s alpha.</summary>
    GroupAlpha,

    /// <summary>The object's active flag: on above one half.</summary>
    Active,

    /// <summary>A sprite by name, resolved through <see cref="ClipBindings.SpriteLookup"/>.</summary>
    Sprite,

    /// <summary>An <see cref="Image"/>'s fill amount.</summary>
    FillAmount,

    /// <summary>A named float on a component, through <see cref="ClipBindings"/>.</summary>
    Float,

    /// <summary>A float parameter of the animator that plays the clip.</summary>
    Parameter,
}
