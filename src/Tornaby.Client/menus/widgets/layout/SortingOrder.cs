using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Menus.Widgets.Layout;

/// <summary>Puts its element's renderer or canvas on a sorting layer and order when it starts.</summary>
public sealed class SortingOrder : Behaviour
{
    public string SortingLayerName { get; set; } = "Default";

    public int Order { get; set; }

    protected override void Start()
    {
        if (GetComponent<Renderer>() is { } renderer)
        {
            renderer.SortingLayer = SortingLayerName;
            renderer.SortingOrder = Order;
        }

        if (GetComponent<Canvas>() is { } canvas)
        {
            canvas.OverrideSorting = true;
            canvas.SortingLayer = SortingLayerName;
            canvas.SortingOrder = Order;
        }
    }
}
