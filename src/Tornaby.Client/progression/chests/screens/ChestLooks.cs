using System.Globalization;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;

namespace Tornaby.Client.Chests;

/// <summary>How chests read on screen: the picture of each type, its name and the time left written short.</summary>
public static class ChestLooks
{
    /// <summary>The closed chest; the tutorial and free chests wear the wooden and silver looks.</summary>
    public static string Closed(ChestType type) => "chests/" + InformationAsset.MapChestType(type);

    /// <summary>The chest with its lid thrown back and light pouring out.</summary>
    public static string Open(ChestType type) => Closed(type) + "-open";

    public static string Name(ChestType type) => Texts.Get("KEY_CHEST_" + type);

    /// <summary>Two units at most: hours and minutes, minutes and seconds, or seconds alone.</summary>
    public static string Time(double seconds)
    {
        var whole = (int)Math.Max(0, Math.Ceiling(seconds));
        var (h, m, s) = (whole / 3600, whole / 60 % 60, whole % 60);
        return h > 0 ? Texts.Format("KEY_TIME_HM", N(h), N(m))
            : m > 0 ? Texts.Format("KEY_TIME_MS", N(m), N(s))
            : Texts.Format("KEY_TIME_S", N(s));
    }

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
