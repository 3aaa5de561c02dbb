namespace Tornaby.Client.Notifications;

/// <summary>One reminder the device will show: its fixed id, its text, and when.</summary>
public sealed record LocalNotification(int Id, string Title, string Text, DateTimeOffset FireTime, string Channel);
