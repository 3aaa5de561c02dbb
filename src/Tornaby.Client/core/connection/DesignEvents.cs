using System.Globalization;
using Tornaby.Client.Analytics;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Core.Connection;

/// <summary>Analytics design events of the sign-in, to the main analytics service; a test may also watch them.</summary>
public static class DesignEvents
{
    public static Action<string, float?> Sink { get; set; } = (id, value) =>
        Log.Info(value is null ? $"[design] {id}" : $"[design] {id} {value.Value.ToString(CultureInfo.InvariantCulture)}");

    public static void Send(string id, float? value = null)
    {
        if (value is { } number)
        {
            GameAnalytics.NewDesignEvent(id, number);
        }
        else
        {
            GameAnalytics.NewDesignEvent(id);
        }

        Sink(id, value);
    }
}
