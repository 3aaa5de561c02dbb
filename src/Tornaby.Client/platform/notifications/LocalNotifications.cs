using System.Globalization;
using Tornaby.Client.Analytics;

namespace Tornaby.Client.Notifications;

/// <summary>
/// The device's reminder scheduler as the game's own layer: reminders wait in a list while the game is in
/// the background, and each is written to the local log. The device shows them; the game clears them.
/// </summary>
public static class LocalNotifications
{
    public const string Service = "notifications";

    private static readonly List<LocalNotification> Pending = [];

    public static IReadOnlyList<LocalNotification> Scheduled => Pending;

    public static string? Channel { get; private set; }

    public static void RegisterChannel(string id, string name, string description)
    {
        Channel = id;
        AnalyticsLog.Write(Service, "channel", id, ("name", name), ("description", description));
    }

    public static void Schedule(LocalNotification notification)
    {
        Pending.RemoveAll(n => n.Id == notification.Id);
        Pending.Add(notification);
        AnalyticsLog.Write(Service, "schedule", notification.Id.ToString(CultureInfo.InvariantCulture), ("text", notification.Text), ("at", notification.FireTime.ToString("O", CultureInfo.InvariantCulture)));
    }

    public static void CancelAll()
    {
        if (Pending.Count > 0)
        {
            AnalyticsLog.Write(Service, "cancel", "all", ("count", Pending.Count.ToString(CultureInfo.InvariantCulture)));
        }

        Pending.Clear();
    }
}
