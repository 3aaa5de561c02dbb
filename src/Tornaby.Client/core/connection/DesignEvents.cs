using System.Globalization;
using Tornaby.Engine;

namespace Tornaby.Client;

/// <summary>Analytics design events of the sign-in; without an analytics service they are logged, and a test may watch them.</summary>
public static class DesignEvents
{
    public static Action<string, float?> Sink { get; set; } = (id, value) =>
        Log.Info(value is null ? $"[design] {id}" : $"[design] {id} {value.Value.ToString(CultureInfo.InvariantCulture)}");

    public static void Send(string id, float? value = null) => Sink(id, value);
}
