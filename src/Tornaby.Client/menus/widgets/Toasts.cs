using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Menus.Widgets;

/// <summary>Where the widgets' refusals go: the menu's toast line while the menu is up, the log otherwise.</summary>
public static class Toasts
{
    /// <summary>Shows a white information toast of the given text.</summary>
    public static Action<string> White { get; set; } = ShowOnMenu;

    private static void ShowOnMenu(string text)
    {
        if (MenuManager.Instance?.GetScreenMessage() is { } line)
        {
            line.ShowMessage(text, Color.White, 1f, 1f);
        }
        else
        {
            Log.Info($"toast: {text}");
        }
    }
}
