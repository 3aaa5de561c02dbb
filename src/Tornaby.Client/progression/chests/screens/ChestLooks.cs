using System.Globalization;
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Progression.Chests.Screens;

/// <summary>How chests read on screen: the picture of each type, its name and the time left written short.</summary>
public static class ChestLooks
{
    /// <summary>The closed chest; the tutorial and free chests wear the wooden and silver looks.</summary>
    public static string Closed(ChestType type) => "chests/" + InformationAsset.MapChestType(type);

    /// <summary>The chest with its lid thrown back and light pouring out.</summary>
    public static string Open(ChestType type) => Closed(type) + "-open";

    /// <summary>The arena whose row of the chest table a chest reads: the tutorial's chests are the first arena's.</summary>
    public static int ShownArena(ChestType type, int arenaIndex) => type is ChestType.Tutorial1 or ChestType.Tutorial2 ? 0 : Math.Max(0, arenaIndex);

    /// <summary>The special and hero cards a chest's arena row promises; 0 where it promises none.</summary>
    public static (int Special, int Hero) Guarantees(JSONObject? arenaRow) =>
        arenaRow?["guarantee"] is { IsObject: true } guarantee ? (Numbers.Int(guarantee, "sp"), Numbers.Int(guarantee, "hero")) : (0, 0);

    public static string Name(ChestType type) => Constants.FormatString(TC.GetChestName(type));

    /// <summary>Two units at most: hours and minutes, minutes and seconds, or seconds alone.</summary>
    public static string Time(double seconds) => Constants.FormatString(TimeRaw(seconds));

    /// <summary>The time as the table writes it, for placing inside another text before it is shaped.</summary>
    public static string TimeRaw(double seconds)
    {
        var whole = (int)Math.Max(0, Math.Ceiling(seconds));
        var (h, m, s) = (whole / 3600, whole / 60 % 60, whole % 60);
        return h > 0 ? Fill("KEY_TIME_HM", h, m) : m > 0 ? Fill("KEY_TIME_MS", m, s) : Fill("KEY_TIME_S", s);
    }

    /// <summary>A number written in the reader's digits.</summary>
    public static string Number(int value) => Constants.FormatString(value.ToString(CultureInfo.InvariantCulture));

    private static string Fill(string key, params object[] values) => string.Format(CultureInfo.InvariantCulture, Texts.Raw(key), values);
}
