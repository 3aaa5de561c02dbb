using Tornaby.Engine;

namespace Tornaby.Client.Menus.Widgets;

/// <summary>Where the widgets' refusals go: the menu's toast line once the menu sets it up, the log until then.</summary>
public static class Toasts
{
    /// <summary>Shows a white information toast of the given text.</summary>
    public static Action<string> White { get; set; } = text => Log.Info($"toast: {text}");
}
