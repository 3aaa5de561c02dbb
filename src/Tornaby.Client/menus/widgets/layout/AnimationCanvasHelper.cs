using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Menus.Widgets.Layout;

/// <summary>Lets an animation lift its element onto a sorting layer of its own for a while, and back.</summary>
public sealed class AnimationCanvasHelper : Behaviour
{
    private Canvas? canvas;

    public string SortingLayerName { get; set; } = "Canvas1";

    public int SortingOrder { get; set; } = 10;

    public void AddCanvas()
    {
        canvas ??= Object.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayer = SortingLayerName;
        canvas.SortingOrder = SortingOrder;
        canvas.Raycasts = true;
    }

    public void CleanUp()
    {
        canvas?.DestroyComponent();
        canvas = null;
    }
}
