using Tornaby.Engine.Core;

namespace Tornaby.Engine.Rendering;

/// <summary>
/// Something drawn in world space: sorted by sorting layer, then order in layer, then creation.
/// Inside a canvas it draws in tree order with the interface instead.
/// </summary>
public abstract class Renderer : Behaviour
{
    private string sortingLayer = "Default";

    public string SortingLayer
    {
        get => sortingLayer;
        set
        {
            sortingLayer = SortingLayers.Checked(value);
            SortingLayerIndex = SortingLayers.IndexOf(value);
        }
    }

    public int SortingLayerIndex { get; private set; } = SortingLayers.IndexOf("Default");

    public int SortingOrder { get; set; }

    /// <summary>Multiplied into everything it draws.</summary>
    public Color Tint { get; set; } = Color.White;

    public bool Visible { get; set; } = true;

    /// <summary>Draws in the object's local space (see <see cref="DrawContext.Place(Transform)"/>).</summary>
    public abstract void Draw(DrawContext context);
}
