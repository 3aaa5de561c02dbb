using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Widgets.Tabs;

/// <summary>One tab of a <see cref="TabSwitcher"/>: its button, its page and how it shows.</summary>
public sealed class Tab
{
    public string Name { get; set; } = "";

    public KitButton? TabButton { get; set; }

    /// <summary>The page; it needs a canvas of its own to be hidden without being deactivated.</summary>
    public SceneObject? Content { get; set; }

    public List<Canvas> Canvases { get; } = [];

    public CanvasGroup? CanvasGroup { get; set; }

    public bool IsHidden { get; set; }

    /// <summary>The button's object; hidden tabs hide it.</summary>
    public SceneObject? TabObject { get; set; }

    /// <summary>Keeps the button hidden even while the tab is shown.</summary>
    public bool HideTabObject { get; set; }

    /// <summary>Sends "OnLoadContent" to the page whenever it is selected.</summary>
    public bool ShouldSendMessage { get; set; }

    /// <summary>Shows or hides the page without deactivating it.</summary>
    internal void Show(bool shown)
    {
        foreach (var canvas in Canvases)
        {
            canvas.Enabled = shown;
            canvas.Raycasts = shown;
        }

        if (CanvasGroup is not null)
        {
            CanvasGroup.BlocksRaycasts = shown;
        }

        if (TabButton is not null)
        {
            TabButton.Interactable = !shown;
            TabButton.Tone = shown ? Tone.Gold : Tone.Slate;
        }
    }
}
