using Tornaby.Engine;

namespace Tornaby.Client.Menus.Widgets;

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
