using Tornaby.Engine.Core;

namespace Tornaby.Client.Menus.Widgets.Tabs;

/// <summary>A page of a <see cref="TabManager"/>: built on its first opening, reloaded on the later ones.</summary>
public abstract class TabBase : Behaviour
{
    public TabType Type { get; set; }

    /// <summary>The key of the page's button label.</summary>
    public virtual string TabNameLocalizationKey { get; set; } = "";

    public bool IsInited { get; private set; }

    public virtual void OpenTab()
    {
        Object.SetActive(true);
        if (IsInited)
        {
            Reload();
        }
        else
        {
            Init();
        }
    }

    public virtual void CloseTab() => Object.SetActive(false);

    /// <summary>Builds the page; derived pages call the base.</summary>
    public virtual void Init() => IsInited = true;

    /// <summary>Refreshes a page that was built before.</summary>
    public abstract void Reload();
}
