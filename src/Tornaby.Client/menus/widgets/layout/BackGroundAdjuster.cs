using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Menus.Widgets.Layout;

/// <summary>Moves its element to the screen's top-right corner in the world, whatever the screen's size.</summary>
public sealed class BackGroundAdjuster : Behaviour
{
    protected override void Start()
    {
        if (Camera.Main is { } camera)
        {
            Transform.Position = camera.ScreenToWorld(new Vector2(Screen.Width, Screen.Height));
        }
    }
}
