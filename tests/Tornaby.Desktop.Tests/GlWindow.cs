using Tornaby.Engine.Core;

namespace Tornaby.Desktop.Tests;

/// <summary>A window that draws with OpenGL, for the tests of drawing on the graphics card, and its frames.</summary>
internal static class GlWindow
{
    /// <summary>
    /// Opens a window without vsync or sound; the test fails when it can't, or when it draws in memory. The driver's
    /// sheet of first drawings is left out unless asked for, as it uploads and draws in the first frames.
    /// </summary>
    public static WindowHost Open(string title, int width, int height, bool countGraphicsCalls = false, bool driverSheet = false)
    {
        Tornaby.Engine.Rendering.RenderPipeline.DrawsDriverSheet = driverSheet;
        var host = WindowHost.Open(new WindowOptions { Title = title, Size = (width, height), VSync = false, Sound = false, CountGraphicsCalls = countGraphicsCalls }, out var error);
        Assert.True(host is not null, error);
        Assert.True(host.IsGpu, "no OpenGL on the display: " + host.GraphicsName);
        return host;
    }

    /// <summary>Steps and draws that many frames, as the game's loop does.</summary>
    public static void Frames(WindowHost host, int count)
    {
        for (var i = 0; i < count; i++)
        {
            host.PumpEvents();
            World.Step(Time.FixedFrame);
            host.Draw();
        }
    }
}
