using Tornaby.Client.Kit;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Menus.Widgets.Tabs;

/// <summary>
/// A tab strip over pages laid out in the screen. Switching hides a page by turning off its canvases
/// and input, so going back costs no rebuild. It can be locked (clicks then show a warning) and can
/// hide tabs.
/// </summary>
public sealed class TabSwitcher : Behaviour
{
    public List<Tab> Tabs { get; } = [];

    public bool HideAllTabsAtStart { get; set; }

    public int CurrentTab { get; private set; }

    public int NextTab { get; set; }

    public ScrollRect? ScrollRect { get; set; }

    public bool IsEnable { get; private set; } = true;

    public string WarnMessage { get; private set; } = "";

    /// <summary>Selects a tab whatever the lock says.</summary>
    public void SetCurrentTab(int tabIndex)
    {
        if (tabIndex != CurrentTab)
        {
            Tabs[CurrentTab].Show(false);
        }

        CurrentTab = tabIndex;
        var tab = Tabs[tabIndex];
        if (tab.Content is { ActiveSelf: false } page)
        {
            page.SetActive(true);
        }

        tab.Show(true);
        if (tab.ShouldSendMessage)
        {
            tab.Content?.SendMessage("OnLoadContent");
        }

        if (ScrollRect is not null)
        {
            ScrollRect.VerticalNormalizedPosition = 1f;
        }

        NextTab = 0;
    }

    /// <summary>Selects the first tab of that name, unless locked.</summary>
    public void SetCurrentTab(string tabName)
    {
        var index = Tabs.FindIndex(t => t.Name == tabName);
        if (index >= 0)
        {
            OnTabClicked(index);
        }
    }

    /// <summary>A tab button was pressed: switch, or tell why not.</summary>
    public void OnTabClicked(int tabIndex)
    {
        if (IsEnable)
        {
            SetCurrentTab(tabIndex);
        }
        else if (WarnMessage.Length > 0)
        {
            Toasts.White(Texts.Prepare(WarnMessage));
        }
    }

    public void SetIsEnable(bool status, string inWarnMessage = "")
    {
        IsEnable = status;
        WarnMessage = inWarnMessage;
    }

    public void HideTab(string tabName, bool shoudInitiate) => Mark(Tabs.FindIndex(t => t.Name == tabName), true, shoudInitiate);

    public void HideTab(int tabIndex, bool shoudInitiate) => Mark(tabIndex, true, shoudInitiate);

    public void ShowTab(string tabName, bool shoudInitiate) => Mark(Tabs.FindIndex(t => t.Name == tabName), false, shoudInitiate);

    public void ShowTab(int tabIndex, bool shoudInitiate) => Mark(tabIndex, false, shoudInitiate);

    public void HideAllTab() => MarkAll(true);

    public void ShowAllTab() => MarkAll(false);

    /// <summary>Applies which tabs are hidden to their buttons and pages.</summary>
    public void InitiateHiddenTabs()
    {
        foreach (var tab in Tabs)
        {
            if (tab.IsHidden)
            {
                tab.Show(false);
                tab.TabObject?.SetActive(false);
            }
            else if (!tab.HideTabObject)
            {
                tab.TabObject?.SetActive(true);
            }
        }
    }

    /// <summary>Plays the strip's opening and selects the tab asked for next.</summary>
    public void OnTabsOpen()
    {
        Object.Parent?.GetComponentInParent<Animator>()?.SetTrigger("open");
        SetCurrentTab(NextTab);
    }

    protected override void Start()
    {
        for (var i = 0; i < Tabs.Count; i++)
        {
            var index = i;
            var tab = Tabs[i];
            tab.TabButton?.OnClick.AddListener(() => OnTabClicked(index));
            if (tab.Content is { } page && tab.Canvases.Count == 0)
            {
                tab.Canvases.AddRange(page.GetComponentsInChildren<Canvas>());
                tab.CanvasGroup ??= page.GetComponent<CanvasGroup>();
            }
        }

        if (HideAllTabsAtStart)
        {
            HideAllTab();
        }
    }

    private void Mark(int index, bool hidden, bool apply)
    {
        if (index < 0 || index >= Tabs.Count)
        {
            return;
        }

        Tabs[index].IsHidden = hidden;
        if (apply)
        {
            InitiateHiddenTabs();
        }
    }

    private void MarkAll(bool hidden)
    {
        foreach (var tab in Tabs)
        {
            tab.IsHidden = hidden;
        }

        InitiateHiddenTabs();
    }
}
