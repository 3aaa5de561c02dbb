using Tornaby.Client.Progression.Gems.Screens;

namespace Tornaby.Client.Progression.Gems;

/// <summary>What the tools read of the daily gem while they drive the client.</summary>
public static class DailyGemAutomation
{
    public static bool Pulsing() => DailyGemButton.Instance is { } button && button.Object.ActiveInHierarchy && button.Pulsing;

    public static string DayState(int day) => DailyGemHandler.Current is { } popup && day < popup.Items.Count ? popup.Items[day].State.ToString() : "";
}
