/*
 * Polls every frame and copies ParentCanvas's enabled flag to the canvas on its own object,
 * writing only when they differ; if either canvas is missing, nothing changes.
 */
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Menus.Widgets.Layout;

/// <summary>Shows its own canvas exactly while another canvas shows.</summary>
public sealed class CanvasController : Behaviour
{
    public Canvas? ParentCanvas { get; set; }

    protected override void Update()
    {
        if (ParentCanvas is not null && GetComponent<Canvas>() is { } canvas && canvas.Enabled != ParentCanvas.Enabled)
        {
            canvas.Enabled = ParentCanvas.Enabled;
        }
    }
}
