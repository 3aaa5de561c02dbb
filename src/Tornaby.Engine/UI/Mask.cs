using Tornaby.Engine.Core;

namespace Tornaby.Engine.UI;

/// <summary>Clips the children of its object to its rect, for drawing and for pointer rays.</summary>
public sealed class Mask : Behaviour
{
    /// <summary>Whether the object's own graphic still draws.</summary>
    public bool ShowGraphic { get; set; } = true;
}
