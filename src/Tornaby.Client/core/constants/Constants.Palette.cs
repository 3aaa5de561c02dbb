using Tornaby.Engine;

namespace Tornaby.Client;

/// <summary>The game's named colours, read by screens for states (costs, lights, bars, toasts).</summary>
public static partial class Constants
{
    public static readonly Color blueColor = Rgb(35, 186, 218);
    public static readonly Color blueColor_Menu = Rgb(105, 215, 255);
    public static readonly Color greenColor_Menu = Rgb(193, 255, 0);
    public static readonly Color gemGreenColor = Rgb(116, 255, 0);
    public static readonly Color greenColor_Hud = new(0.109f, 0.925f, 0.453f);
    public static readonly Color redColor = Rgb(223, 44, 44);
    public static readonly Color zizoRedColor = Rgb(197, 69, 64);
    public static readonly Color whiteColor = Rgb(240, 221, 188);
    public static readonly Color goldYellowColor = Rgb(254, 222, 0);
    public static readonly Color blueColor_Rent = Rgb(79, 139, 210);
    public static readonly Color blueColor_RentDesc = Rgb(159, 212, 255);
    public static readonly Color goldColor = Rgb(251, 184, 9);
    public static readonly Color orangeColor = Rgb(255, 183, 4);
    public static readonly Color greenColor_Rent = Rgb(64, 174, 0);
    public static readonly Color uiOrangeColor = Rgb(244, 132, 0);
    public static readonly Color uiCyanColor = Rgb(0, 255, 228);
    public static readonly Color uiGreenColor = Rgb(90, 255, 57);
    public static readonly Color uiYellowColor = Rgb(251, 255, 3);
    public static readonly Color uiBlueColor = Rgb(0, 192, 246);

    private static Color Rgb(int r, int g, int b) => ColorBuilder(r, g, b, 255);
}
