using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Menus.Widgets.Layout;

/// <summary>Shrinks its element on screens wider than 16:9, so it keeps its share of the height.</summary>
public sealed class LetterBoxedTransformScaler : Behaviour
{
    private float initialScale = 1f;

    /// <summary>The factor for the screen as it is now: 1 up to 16:9.</summary>
    public static float Factor()
    {
        if (Screen.Aspect <= LetterBoxingCamera.DesignAspect + float.Epsilon)
        {
            return 1f;
        }

        return Screen.Height / 1080f / (Screen.Width / 1920f);
    }

    protected override void Awake() => initialScale = Transform.LocalScale.X;

    protected override void Start()
    {
        if (Screen.Aspect > LetterBoxingCamera.DesignAspect + float.Epsilon)
        {
            var scale = initialScale * Factor();
            Transform.LocalScale = new Vector2(scale, scale);
        }
    }
}
