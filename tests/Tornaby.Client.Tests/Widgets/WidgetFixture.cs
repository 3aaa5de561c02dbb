using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Tests.Widgets;

/// <summary>A 1920×1080 screen canvas to build widgets on, with the world stepped a frame at a time.</summary>
public abstract class WidgetFixture : IDisposable
{
    protected WidgetFixture()
    {
        World.Reset();
        Strict.Clear();
        Strict.Enabled = true;
        new SceneObject("camera").AddComponent<Camera>().Background = Theme.Ink;
        Root = Ui.Screen("Canvas");
        Frames.Step();
    }

    protected SceneObject Root { get; }

    public virtual void Dispose()
    {
        Strict.Enabled = false;
        World.Reset();
        GC.SuppressFinalize(this);
    }

    /// <summary>Puts a built piece on the screen at its centre.</summary>
    protected T Place<T>(SceneObject node, T handle)
    {
        node.Pin(Spot.Center);
        node.SetParent(Root, worldPositionStays: false);
        return handle;
    }

    /// <summary>Moves a scroll view's content by that much each frame, as a steady drag would.</summary>
    protected static void Scroll(ScrollRect scroll, Vector2 perFrame, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            scroll.StopMovement();
            scroll.Content!.AnchoredPosition += perFrame;
            Frames.Step();
        }
    }
}
