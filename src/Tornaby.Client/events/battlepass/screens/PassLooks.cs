using System.Globalization;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Screens;

/// <summary>The pass's pictures, colours and short texts.</summary>
public static class PassLooks
{
    public const string Hat = "pass/hat";
    public const string Button = "pass/pass-button";
    public const string Lock = "pass/lock";

    /// <summary>The step width of the road.</summary>
    public const float StepWidth = 236f;

    public static string Number(int value) => Constants.FormatString(value.ToString(CultureInfo.InvariantCulture));

    public static string Fraction(int have, int each) => Constants.FormatString(string.Format(CultureInfo.InvariantCulture, "{0} / {1}", have, each));

    /// <summary>The bank's picture by its gold against the three thresholds.</summary>
    public static string Bank(int amount, int[]? thresholds)
    {
        var t = thresholds is { Length: >= 3 } ? thresholds : [1, int.MaxValue, int.MaxValue];
        return amount < t[0] ? "pass/bank-locked" : amount < t[1] ? "pass/bank-little" : amount < t[2] ? "pass/bank-half" : "pass/bank-full";
    }

    /// <summary>A season colour of the configuration, or <paramref name="fallback"/> when it does not read as one.</summary>
    public static Color Parse(string? html, Color fallback) => Color.TryParseHtml(html, out var color) ? color : fallback;

    public static string Countdown(int seconds) => Constants.FormatString(Utils.FormatTime(Math.Max(0, seconds), true));

    public static Tone ToneOf(TrophyRoadItemType type) => type switch
    {
        TrophyRoadItemType.Gold => Tone.Gold,
        TrophyRoadItemType.Gem => Tone.Green,
        TrophyRoadItemType.HeroCard => Tone.Red,
        TrophyRoadItemType.Chest => Tone.Blue,
        _ => Tone.Slate,
    };
}
