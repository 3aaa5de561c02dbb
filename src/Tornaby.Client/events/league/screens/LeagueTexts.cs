using Tornaby.Client.Core.Utilities;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Engine;
using Tornaby.Engine.UI;

namespace Tornaby.Client.League.Screens;

/// <summary>
/// The league's own wording: a key followed by the event's postfix, the plain key's text for an event that
/// brings no wording of its own; and the countdown lines.
/// </summary>
public static class LeagueTexts
{
    public static string PostFix => InformationAsset.Instance.eventLeagueConfig?.KeyPostFix ?? "";

    /// <summary>The raw text of a postfixed key, for filling another text.</summary>
    public static string Raw(string key) => Texts.Raw(Key(key));

    /// <summary>The text of a postfixed key, ready to show.</summary>
    public static string Get(string key) => Texts.Get(Key(key));

    /// <summary>
    /// The text of a postfixed key as a title or a tab's label: the event's names are written to sit inside
    /// sentences ("spend them in the fair shop"), so a title starts them with a capital where the script has one.
    /// </summary>
    public static string Title(string key)
    {
        var text = Get(key);
        return text.Length > 0 && char.IsLower(text[0]) ? char.ToUpper(text[0], Constants.language == Core.Language.TR ? System.Globalization.CultureInfo.GetCultureInfo("tr-TR") : System.Globalization.CultureInfo.InvariantCulture) + text[1..] : text;
    }

    /// <summary>The play days' countdown, or the last chance's, as one line.</summary>
    public static string Countdown(bool lastChance, int seconds) =>
        Texts.Format(lastChance ? "EVENT_LASTCHANCE" : "AVAILABLE_TIME_", Utils.SecondsToShortTime(Math.Max(0, seconds), false));

    private static string Key(string key) => PostFix.Length > 0 && Texts.Source(key + PostFix) is not null ? key + PostFix : key;

    /// <summary>
    /// Sets a label against the side a section reads from (its right when <paramref name="rightToLeft"/>, else
    /// its left, or the other side with <paramref name="end"/>): a right-to-left label swaps left and right
    /// itself, so the alignment asked for is the one that lands on that side.
    /// </summary>
    public static void Align(Text label, bool rightToLeft, bool end = false) => BoardStrip.Align(label, rightToLeft, end);
}
