using System.Collections;
using Tornaby.Client.Kit;
using Tornaby.Engine;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Menus.Widgets.Tabs;

/// <summary>
/// A strip of tab buttons over pages: one button per page, labelled by the page's key; a click closes
/// the open page at once and opens the chosen one a frame later.
/// </summary>
public class TabManager : Behaviour
{
    private readonly List<TabBase> tabs = [];
    private Routine? opening;

    /// <summary>Makes one button under the given parent.</summary>
    public Func<SceneObject, TabButtonBase>? ButtonTemplate { get; set; }

    public SceneObject? ButtonParent { get; set; }

    public List<TabButtonBase> Buttons { get; } = [];

    public IReadOnlyList<TabBase> Tabs => tabs;

    public int ActiveTabIndex { get; private set; } = -1;

    public void SetTabs(IEnumerable<TabBase> pages)
    {
        tabs.Clear();
        tabs.AddRange(pages);
    }

    public void Init() => SetButtons();

    /// <summary>Opens the first page of that type; nothing when no page has it.</summary>
    public void OnTabClick(TabType type)
    {
        var index = tabs.FindIndex(t => t.Type == type);
        if (index >= 0)
        {
            OnTabClick(index);
        }
    }

    public virtual void OnTabClick(int index)
    {
        if (tabs.Count == 0)
        {
            return;
        }

        if (ActiveTabIndex < 0)
        {
            for (var i = 0; i < tabs.Count; i++)
            {
                tabs[i].CloseTab();
                ButtonAt(i)?.SetButtonActive(false);
            }
        }
        else
        {
            tabs[ActiveTabIndex].CloseTab();
            ButtonAt(ActiveTabIndex)?.SetButtonActive(false);
        }

        ActiveTabIndex = Math.Clamp(index, 0, tabs.Count - 1);
        StopRoutine(opening);
        opening = StartRoutine(OpenAfterAFrame(ActiveTabIndex));
    }

    protected virtual void SetButtons()
    {
        while (Buttons.Count < tabs.Count && ButtonTemplate is not null && ButtonParent is not null)
        {
            var button = ButtonTemplate(ButtonParent);
            button.Object.SetActive(true);
            Buttons.Add(button);
        }

        while (Buttons.Count > tabs.Count)
        {
            Buttons[^1].Object.Destroy();
            Buttons.RemoveAt(Buttons.Count - 1);
        }

        for (var i = 0; i < Buttons.Count; i++)
        {
            SetButtonData(i);
        }
    }

    protected virtual void SetButtonData(int index)
    {
        var key = tabs[index].TabNameLocalizationKey;
        Buttons[index].SetData(key.Length > 0 ? Texts.Get(key) : "", () => OnTabClick(index));
    }

    private IEnumerator OpenAfterAFrame(int index)
    {
        yield return Wait.Seconds(Time.DeltaTime);
        tabs[index].OpenTab();
        ButtonAt(index)?.SetButtonActive(true);
        opening = null;
    }

    private TabButtonBase? ButtonAt(int index) => index < Buttons.Count ? Buttons[index] : null;
}
