using Tornaby.Client.Core.Device;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Menus.Widgets.Layout;

/// <summary>
/// Keeps its camera to the 16:9 design: on a wider screen, with letterboxing on, it draws in the middle
/// with bars at both sides; otherwise, with the safe area honoured, it keeps clear of a notch.
/// </summary>
public sealed class LetterBoxingCamera : Behaviour
{
    public const float DesignAspect = 16f / 9f;

    /// <summary>Whether cameras keep out of the screen's notch.</summary>
    public static bool SafeAreaEnabled { get; set; }

    /// <summary>The viewport, as fractions of the screen, for the screen as it is now.</summary>
    public static Rect Viewport()
    {
        var aspect = Screen.Aspect;
        if (aspect > DesignAspect + float.Epsilon && Constants.LetterBoxingEnabled)
        {
            var width = DesignAspect / aspect;
            return new Rect((1 - width) / 2, 0, width, 1);
        }

        if (SafeAreaEnabled && Screen.Width > 0)
        {
            var safe = Screen.SafeArea;
            var x = safe.X / Screen.Width;
            return new Rect(x, 0, ((safe.X + safe.Width) / Screen.Width) - x, 1);
        }

        return new Rect(0, 0, 1, 1);
    }

    public void Apply()
    {
        if (GetComponent<Camera>() is { } camera)
        {
            camera.Viewport = Viewport();
        }
    }

    protected override void Awake()
    {
        Apply();
        ScreenOrientationHelper.OnOrientationChanged += Apply;
    }

    protected override void OnDestroy() => ScreenOrientationHelper.OnOrientationChanged -= Apply;
}
