namespace Tornaby.Engine.Core;

/// <summary>
/// The one wall clock of the process. Tests and tools replace <see cref="Provider"/> to skip days;
/// nothing else reads the system clock directly.
/// </summary>
public static class Clock
{
    public static TimeProvider Provider { get; set; } = TimeProvider.System;

    public static DateTimeOffset UtcNow => Provider.GetUtcNow();

    public static DateTime Now => Provider.GetLocalNow().DateTime;

    public static DateTime UtcDateTime => Provider.GetUtcNow().UtcDateTime;
}
