using System.Globalization;
using Tornaby.Client.Analytics.Services;

namespace Tornaby.Client.Analytics;

/// <summary>
/// The screens' own reports. Screens entered feed the run's entry and exit events; an event whose name
/// is words joined by ":" is a design event of the main service (its "value" the number), any other is an
/// app event with text values.
/// </summary>
public static class MenuAnalytics
{
    /// <summary>A screen of the menu was entered; the main menu is only recorded, the others may open the run's entry event.</summary>
    public static void Screen(string screen)
    {
        if (!Enum.TryParse<GameEvents>(screen, out var place) || !Enum.IsDefined(place))
        {
            return;
        }

        if (place is GameEvents.MainMenu or GameEvents.EarlyBattle or GameEvents.MidBattle or GameEvents.EndBattle)
        {
            EventDistributionAnalytics.Instance.SaveGameEvent(place);
        }
        else
        {
            EventDistributionAnalytics.Instance.SendEntryEvent(place);
        }
    }

    public static void Event(string name, params (string Name, string Value)[] parameters)
    {
        if (name.Contains(':', StringComparison.Ordinal))
        {
            if (parameters.Length == 1 && parameters[0].Name == "value"
                && float.TryParse(parameters[0].Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            {
                GameAnalytics.NewDesignEvent(name, value);
            }
            else
            {
                GameAnalytics.NewDesignEvent(name);
            }

            return;
        }

        var values = new Dictionary<string, string>(parameters.Length);
        foreach (var (key, text) in parameters)
        {
            values[key] = text;
        }

        FireBaseAPI.TrackEvent(name, values);
        FlurryAPI.LogEvent(name, values);
    }
}
