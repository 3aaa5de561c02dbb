/*
 * Drives the details pane, which switches between a general explanation and the selected tool.
 * ShowDetails records the selected card and moves the glow to it, and HandleActionsAndData fills
 * the enlarged card, the description and the actions. UpdateCurrentDetails repeats that filling
 * for the same card after data changes, without the entrance motion. The three action buttons are
 * built once and then reused, so each filling hides them before setting up those the tool needs.
 */
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Panel;

/// <summary>
/// The right-hand pane of the items tab: the inventory's own explanation while nothing is selected, else the
/// selected tool large with its description and its actions (three forges for skin fragments, one otherwise).
/// </summary>
public sealed class InventoryToolDetails : Behaviour
{
    /// <summary>
    /// Sets how many action buttons are built as well as which ticket each forges, left to right in
    /// the row's order.
    /// </summary>
    private static readonly ToolType[] SkinTickets = [ToolType.SkinTicketBronze, ToolType.SkinTicketSilver, ToolType.SkinTicketGold];

    private readonly List<InventoryToolAction> actions = [];

    /// <summary>
    /// The selection outlives ShowGeneralInfo and ends with Unselect, so a non-null value does not
    /// mean the tool is on view.
    /// </summary>
    public InventoryToolItem? lastSelectedTool { get; private set; }

    public SceneObject InfoBlock { get; set; } = null!;

    public SceneObject DetailsBlock { get; set; } = null!;

    public InventoryToolItem DetailsTool { get; set; } = null!;

    public Text Description { get; set; } = null!;

    public SceneObject ActionsParent { get; set; } = null!;

    public PopIn Motion { get; set; } = null!;

    /// <summary>What an action's click does; the items tab hands it in.</summary>
    public Action<InventoryToolAction>? ActionClicked { get; set; }

    public IReadOnlyList<InventoryToolAction> Actions => actions;

    public static InventoryToolDetails Build(SceneObject parent)
    {
        var info = Ui.Column(
                Ui.Picture("inventory/chest-key", 180, 180),
                Ui.Label("KEY_INVENTORY_NAME", Theme.Type.Title),
                Ui.Text(out _, Theme.Type.Body, Texts.Get("KEY_INVENTORY_INFO")).Width(560))
            .Spaced(Theme.Space.Gap)
            .Named("GeneralInfo")
            .Pin(Spot.Center);
        // At 1.3 times the normal size the card measures 260 by 377. It is a display copy, so it
        // takes no clicks.
        var tool = InventoryToolItem.Build(1.3f);
        tool.Button.Interactable = false;
        var actionsRow = Ui.Row().Spaced(Theme.Space.Tight).Named("Actions");
        var details = Ui.Column(
                tool.Object,
                Ui.Text(out var description, Theme.Type.Body).Width(600),
                actionsRow)
            .Spaced(Theme.Space.Gap)
            .Named("Details")
            .Pin(Spot.Center);
        info.SetParent(parent, worldPositionStays: false);
        details.SetParent(parent, worldPositionStays: false);
        var pane = parent.AddComponent<InventoryToolDetails>();
        (pane.InfoBlock, pane.DetailsBlock, pane.DetailsTool, pane.Description, pane.ActionsParent) = (info, details, tool, description, actionsRow);
        pane.Motion = details.AddComponent<PopIn>();
        for (var i = 0; i < SkinTickets.Length; i++)
        {
            var action = InventoryToolAction.Build(i);
            action.Object.SetParent(actionsRow, worldPositionStays: false);
            // The lambda captures this pass's own action, and it reads ActionClicked when clicked,
            // so the handler may be assigned after Build.
            action.Button.AddListener(() => pane.ActionClicked?.Invoke(action));
            pane.actions.Add(action);
        }

        pane.ShowGeneralInfo();
        return pane;
    }

    /// <summary>Shows a row's tool; the same row again changes nothing.</summary>
    public void ShowDetails(InventoryToolItem row)
    {
        InfoBlock.SetActive(false);
        if (lastSelectedTool == row)
        {
            return;
        }

        // The old card loses its glow before the reference is replaced; afterwards nothing here
        // would lead back to it.
        lastSelectedTool?.SetGlow(false);
        lastSelectedTool = row;
        row.SetGlow(true);
        HandleActionsAndData(row);
        Motion.Play();
    }

    /// <summary>Lays the selected tool out again, as after a forge or a use.</summary>
    public void UpdateCurrentDetails()
    {
        if (lastSelectedTool is { } row)
        {
            HandleActionsAndData(row);
        }
    }

    public void ShowGeneralInfo()
    {
        InfoBlock.SetActive(true);
        DetailsBlock.SetActive(false);
    }

    /// <summary>
    /// InventoryManager calls this on closing, so the panel opens again with the explanation and no
    /// glowing card.
    /// </summary>
    public void Unselect()
    {
        ShowGeneralInfo();
        lastSelectedTool?.SetGlow(false);
        lastSelectedTool = null;
    }

    /// <summary>
    /// The row must have been filled through its Init, because its toolData is used without a null
    /// check.
    /// </summary>
    private void HandleActionsAndData(InventoryToolItem row)
    {
        InfoBlock.SetActive(false);
        DetailsBlock.SetActive(true);
        var tool = row.toolData!;
        DetailsTool.Init(tool);
        // Init has just copied the tool's unseen state onto the large card, where the mark is not
        // wanted.
        DetailsTool.NewMark.SetActive(false);
        DetailsTool.SetGlow(false);
        Description.Value = Texts.Get(InventoryItems.GetToolLongDescriptionKey(tool.toolType));
        // Hides every button first; InventoryToolAction.Init shows again those in use. Skin
        // fragments end up with three, a coming-soon tool with none and other tools with one.
        foreach (var action in actions)
        {
            action.Object.SetActive(false);
        }

        if (tool.isComingSoon)
        {
            return;
        }

        if (tool.toolType == ToolType.SkinFragment)
        {
            for (var i = 0; i < SkinTickets.Length; i++)
            {
                actions[i].Init(row, true, SkinTickets[i]);
            }

            return;
        }

        // Hero fragments forge a hero ticket; whatever else reaches this line gets a use, with a
        // null ticket.
        actions[0].Init(row, tool.toolType == ToolType.HeroFragment, tool.toolType == ToolType.HeroFragment ? ToolType.HeroTicket : null);
    }
}
