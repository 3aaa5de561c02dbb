using Tornaby.Engine;

namespace Tornaby.Client.Menus;

/// <summary>
/// The menu's analytics: screens entered and custom events with their parameters. Without an analytics
/// service they are logged; a test may watch them through <see cref="Sink"/>.
/// </summary>
public static class MenuAnalytics
{
    public static Action<string, IReadOnlyList<(string Name, string Value)>> Sink { get; set; } = static (name, parameters) =>
        Log.Info(parameters.Count == 0 ? $"[analytics] {name}" : $"[analytics] {name} {string.Join(' ', parameters.Select(p => p.Name + "=" + p.Value))}");

    /// <summary>A screen of the menu was entered.</summary>
    public static void Screen(string screen) => Sink("screen:" + screen, []);

    public static void Event(string name, params (string Name, string Value)[] parameters) => Sink(name, parameters);
}
