using Tornaby.Engine.Rendering;

namespace Tornaby.Client;

/// <summary>The game's named colours, read by screens for states (costs, lights, bars, toasts).</summary>
public static partial class Constants
{
    public static readonly Color blueColor = Rgb(35, 186, 218);
    public static readonly Color greenColor_Menu = Rgb(193, 255, 0);
    public static readonly Color greenColor_Hud = new(0.109f, 0.925f, 0.453f);
    public static readonly Color redColor = Rgb(223, 44, 44);
    public static readonly Color whiteColor = Rgb(240, 221, 188);

    /// <summary>The soft red of a search that found nothing.</summary>
    public static readonly Color zizoRedColor = Rgb(255, 116, 99);

    private static Color Rgb(int r, int g, int b) => ColorBuilder(r, g, b, 255);
}
