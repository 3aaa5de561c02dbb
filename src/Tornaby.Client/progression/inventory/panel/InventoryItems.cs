/*
 * Runs the items tab: it creates the tool cards and information lines, fills them from
 * PlayerProfile.inventory and hands the chosen card to the details pane. InventoryManager calls
 * Init when the tab comes up; Init creates missing rows and then refreshes them, so it can be
 * repeated. A card click arrives in Select, while an action's click arrives through the pane's
 * ActionClicked. Forges run on MenuManager timers, and ForgeAnimationIsPlaying marks the span in
 * which a second forge and the closing of the panel are refused.
 */
using Tornaby.Client.Analytics;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Pages;
using Tornaby.Client.Progression;
using Tornaby.Client.Progression.Panel;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client;

/// <summary>
/// The items tab of the inventory panel: a card per tool in display order, the selected tool's details with
/// its actions, and an information view that lists every tool with its description.
/// </summary>
public sealed partial class InventoryItems : Behaviour
{
    /// <summary>
    /// Index i here and in toolInfos stands for the same tool, the i-th of GetCurrentTools, so both
    /// lists have to grow together.
    /// </summary>
    private readonly List<InventoryToolItem> toolItems = [];
    private readonly List<(Image Icon, Text Title, Text Description)> toolInfos = [];

    public SceneObject Grid { get; set; } = null!;

    public SceneObject InfoList { get; set; } = null!;

    public SceneObject GridView { get; set; } = null!;

    public SceneObject InfoView { get; set; } = null!;

    public KitButton InfoButton { get; set; } = null!;

    public KitButton CloseInfoButton { get; set; } = null!;

    public InventoryToolDetails inventoryToolDetails { get; set; } = null!;

    public ForgeEffect Forge { get; set; } = null!;

    /// <summary>
    /// True from the start of a forge until 0.3 seconds after its effect stops: 4.2 seconds for a
    /// hero ticket, 3.7 for a skin ticket.
    /// </summary>
    public bool ForgeAnimationIsPlaying { get; private set; }

    public IReadOnlyList<InventoryToolItem> Rows => toolItems;

    /// <summary>
    /// Tops both lists up to one entry per ToolType value, so a repeated call creates nothing and
    /// simply refreshes; HideInformation relies on that.
    /// </summary>
    public void Init()
    {
        var count = Enum.GetValues<ToolType>().Length;
        while (toolItems.Count < count)
        {
            var row = InventoryToolItem.Build();
            row.Object.SetParent(Grid, worldPositionStays: false);
            row.Selected = Select;
            toolItems.Add(row);
        }

        while (toolInfos.Count < count)
        {
            var line = Ui.Row(
                    Ui.Picture("inventory/hero-ticket", 110, 110).Ref(out var icon),
                    Ui.Column(Ui.Text(out var title, Theme.Type.Body).Fitted(1000), Ui.Text(out var description, Theme.Type.Small).Width(1000)).Spaced(2).Align(Texts.RightToLeft ? TextAlign.Right : TextAlign.Left))
                .Spaced(Theme.Space.Gap)
                .Named("ToolInfo")
                .Mirrored();
            line.SetParent(InfoList, worldPositionStays: false);

            // Name and words start at one edge, under each other; labels swap it in a right-to-left language.
            title.Alignment = description.Alignment = TextAlign.Left;
            toolInfos.Add((icon.GetComponent<Image>()!, title, description));
        }

        UpdateDataFromPlayerProfile(null);
    }

    /// <summary>Refreshes one tool's card, or every card and the information view; the details follow.</summary>
    public void UpdateDataFromPlayerProfile(ToolType? tool)
    {
        // Without an inventory nothing is refreshed, the details included, and the cards keep what
        // they last showed.
        if (PlayerProfile.inventory is not { } inventory)
        {
            return;
        }

        if (tool is { } one)
        {
            // The card is found by the tool it holds, so a card that has not been filled yet is
            // not matched.
            if (GetToolItemCardReference(one) is { } row && inventory.GetToolItemByToolType(one) is { } data)
            {
                row.Init(data);
            }
        }
        else
        {
            var tools = inventory.GetCurrentTools();
            // Stops at the shorter of the two counts, so cards beyond the player's tools are left
            // as they are.
            for (var i = 0; i < tools.Count && i < toolItems.Count; i++)
            {
                toolItems[i].Init(tools[i]);
                var (icon, title, description) = toolInfos[i];
                icon.Sprite = GetToolIcon(tools[i].toolType) is { } art ? Art.Get(art) : null;
                title.Value = Texts.Get(GetToolNameKey(tools[i].toolType));
                description.Value = Texts.Get(GetToolDescriptionKey(tools[i].toolType));
            }
        }

        inventoryToolDetails.UpdateCurrentDetails();
    }

    public InventoryToolItem? GetToolItemCardReference(ToolType tool) => toolItems.Find(row => row.toolData?.toolType == tool);

    public static ToolItem? GetToolItemData(ToolType tool) => PlayerProfile.inventory?.GetToolItemByToolType(tool);

    public void UnselectLastSelectedTool() => inventoryToolDetails.Unselect();

    /// <summary>
    /// The selection survives this: ShowGeneralInfo swaps the pane's blocks but keeps
    /// lastSelectedTool, from which HideInformation brings the tool back.
    /// </summary>
    public void ShowInformation()
    {
        inventoryToolDetails.ShowGeneralInfo();
        ToggleInformation(true);
    }

    public void HideInformation()
    {
        inventoryToolDetails.UpdateCurrentDetails();
        if (inventoryToolDetails.lastSelectedTool is null)
        {
            inventoryToolDetails.ShowGeneralInfo();
        }

        Init();
        ToggleInformation(false);
    }

    /// <summary>The hero-ticket forge: the fragments fly into a ticket; its "new" mark shows at the end.</summary>
    public void PlayForgeHeroTicketAnimation() => PlayForge(ToolType.HeroFragment, ToolType.HeroTicket, 3.9f);

    public void PlayForgeSkinTicketAnimation(ToolType ticket) => PlayForge(ToolType.SkinFragment, ticket, 3.4f);

    /// <summary>
    /// Steps run in order: raise the flag, refresh the fragments, play the effect, stop it after
    /// the given seconds, pop the ticket's card, then 0.3 seconds later mark the ticket as new and
    /// drop the flag. A call during a running forge, or without a menu to time it, does nothing.
    /// </summary>
    private void PlayForge(ToolType fragments, ToolType ticket, float seconds)
    {
        if (ForgeAnimationIsPlaying || MenuManager.Instance is not { } menu)
        {
            return;
        }

        ForgeAnimationIsPlaying = true;
        // This also lays the selected tool out again, so its forge buttons take their colour from
        // the fragments held now.
        UpdateDataFromPlayerProfile(fragments);
        Forge.Play(fragments, ticket, seconds);
        menu.After(seconds, () =>
        {
            Forge.Stop();
            GetToolItemCardReference(ticket)?.Object.GetComponent<PopIn>()?.Play();
            menu.After(0.3f, () =>
            {
                // The indicator is set before the refresh because the card decides from the tool's
                // data whether its mark shows.
                GetToolItemData(ticket)?.SetNewItemIndicator(true);
                UpdateDataFromPlayerProfile(ticket);
                ForgeAnimationIsPlaying = false;
            });
        });
    }

    /// <summary>
    /// Clears the "new" mark on both the card and the tool's data; clearing the card alone would
    /// let the next refresh read the mark back from the data.
    /// </summary>
    private void Select(InventoryToolItem row)
    {
        row.NewMark.SetActive(false);
        row.toolData?.SetNewItemIndicator(false);
        inventoryToolDetails.ShowDetails(row);
        MenuAnalytics.Event("eventLeague:inventory:itemClicked:" + (row.toolData is { } tool ? Progression.Inventory.GetInventoryItemId(tool.toolType) : ""));
    }

    /// <summary>
    /// Keeps one view and one button of each pair visible; the layout starts in the state that
    /// false gives.
    /// </summary>
    private void ToggleInformation(bool information)
    {
        GridView.SetActive(!information);
        InfoView.SetActive(information);
        InfoButton.Object.SetActive(!information);
        CloseInfoButton.Object.SetActive(information);
    }
}
