using Tornaby.Dev;

namespace Tornaby.Desktop.Tests;

/// <summary>
/// One display for the windows these tests open, the session's or a virtual one started at the first and stopped as
/// the process ends: a second virtual display started after the first stopped would find the first one's name set.
/// </summary>
internal static class SharedDisplay
{
    private static readonly Lazy<VirtualDisplay?> Display = new(() => DisplayEnvironment.Ensure());

    public static void Ensure() => _ = Display.Value;
}
