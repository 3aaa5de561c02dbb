namespace Tornaby.Wire;

public static partial class Events
{
    public const string GetTimeDif = "gettimedif";

    /// <summary>The round trip the client measured, in milliseconds: a bare number, no object.</summary>
    public const string Latency = "latency";

    public const string Pause = "pause";
}
