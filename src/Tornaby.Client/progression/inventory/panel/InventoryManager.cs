using Tornaby.Client.Analytics;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Back;
using Tornaby.Client.Menus.Widgets.Tabs;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Progression.Panel;

/// <summary>
/// The inventory panel of the main menu: it opens under the top bar once the page has cleared (back presses
/// are ignored while it comes in and while a forge plays) and closes back to the main page or to where a
/// shortcut leads. The back key closes it too.
/// </summary>
public sealed class InventoryManager : Behaviour, IBackLayer
{
    public const float OpenDelay = 0.5f;
    public const float SettleDelay = 0.1f;

    private int shownTab = -1;
    private PopIn? pop;

    public TabSwitcher Tabs { get; set; } = null!;

    public InventoryItems Items { get; set; } = null!;

    public InventoryBoosts Boosts { get; set; } = null!;

    public KitButton BackButton { get; set; } = null!;

    public bool InventoryIsOpen { get; private set; }

    public bool IsOpening { get; private set; }

    public int BackStep => BackSteps.Inventory;

    public bool IsOpenForBack => InventoryIsOpen || IsOpening;

    public static InventoryManager? Instance => World.FindFirst<InventoryManager>(includeInactive: true);

    public void CloseForBack() => OnBackButtonClick(true);

    public void OpenInventoryPanel()
    {
        if (MenuManager.Instance is not { } menu || IsOpening || InventoryIsOpen)
        {
            return;
        }

        IsOpening = true;
        menu.GotoEmptyWithUpFrame();
        MenuAnalytics.Event("eventLeague:inventory:inventoryBtnClicked");
        menu.After(OpenDelay, () =>
        {
            Object.SetActive(true);
            Tabs.SetCurrentTab(0);
            shownTab = -1;
            pop ??= Tabs.Object.GetComponent<PopIn>() ?? Tabs.Object.AddComponent<PopIn>();
            pop.Play();
            menu.After(SettleDelay, () =>
            {
                IsOpening = false;
                InventoryIsOpen = true;
            });
        });
    }

    /// <summary>Closes the panel, then the main page when asked; ignored while it opens or a forge plays.</summary>
    public void OnBackButtonClick(bool goToMainMenu)
    {
        if (!InventoryIsOpen || Items.ForgeAnimationIsPlaying || MenuManager.Instance is not { } menu)
        {
            return;
        }

        InventoryIsOpen = false;
        Object.SetActive(false);
        Items.UnselectLastSelectedTool();
        Boosts.StopTimers();
        if (goToMainMenu)
        {
            menu.GotoMainMenu();
        }
    }

    protected override void Start() => BackButton.AddListener(() => OnBackButtonClick(true));

    protected override void Update()
    {
        // A page is built each time it is shown, so it holds what the player has now.
        if (Tabs.CurrentTab == shownTab)
        {
            return;
        }

        shownTab = Tabs.CurrentTab;
        if (shownTab == 0)
        {
            Items.Init();
        }
        else
        {
            Boosts.Init();
        }
    }
}
