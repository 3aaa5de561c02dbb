/*
 * Presents one action button of the details pane, which Build creates once and Init sets up again
 * for whichever tool is selected. Init decides between a forge and a use, fills the matching
 * content, hides the other and picks the face colour. The click is wired by InventoryToolDetails,
 * and its handler can read from this object which row, kind of action and ticket it concerns.
 */
using System.Globalization;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Panel;

/// <summary>
/// One action of the selected tool: a forge (the fragments it costs beside the ticket it makes) or a use. It
/// looks inactive when it cannot act, yet still takes the click and then says why.
/// </summary>
public sealed class InventoryToolAction : Behaviour
{
    /// <summary>
    /// Skin fragments put three of these side by side: 528 plus two gaps, in a pane 560 wide.
    /// </summary>
    public const float Width = 176f;

    public InventoryToolItem? inventoryToolItem { get; private set; }

    /// <summary>
    /// Tells a forge from a use. It stays true when the fragments do not suffice, so it must not be
    /// taken as a check of the cost.
    /// </summary>
    public bool canForgeATicket { get; private set; }

    /// <summary>
    /// Set exactly when canForgeATicket is true, and null for a use.
    /// </summary>
    public ToolType? toForgeTicketType { get; private set; }

    public KitButton Button { get; set; } = null!;

    public ButtonBody Face { get; set; } = null!;

    public SceneObject ForgeRow { get; set; } = null!;

    public Image ForgingToolImage { get; set; } = null!;

    public Image ActionImage { get; set; } = null!;

    public Text PuzzleText { get; set; } = null!;

    public Text ActionText { get; set; } = null!;

    public static InventoryToolAction Build(int index)
    {
        var node = Ui.Box(Width, Theme.Size.ButtonHeight + 20).Named("ToolAction" + index.ToString(CultureInfo.InvariantCulture));
        var face = node.AddComponent<ButtonBody>();
        var button = node.AddComponent<KitButton>();
        // Init expresses availability through the face's tone, so the button's own greying is
        // switched off.
        button.GreysWhenDisabled = false;
        var forge = Ui.Row(
                Ui.Picture("inventory/hero-fragment", 44, 44).Ref(out var fragments),
                Ui.Text(out var puzzle, Theme.Type.Body, "0"),
                Ui.Picture("inventory/hero-ticket", 64, 64).Ref(out var ticket))
            .Spaced(4)
            .Named("Forge")
            .Pin(Spot.Center, 0, Theme.Space.Lip / 2f);
        forge.SetParent(node, worldPositionStays: false);
        var label = Ui.Text(out var text, Theme.Type.Button, Texts.Get("KEY_INVENTORY_USEITEM")).Fitted(Width - 40).Pin(Spot.Center, 0, Theme.Space.Lip / 2f);
        label.SetParent(node, worldPositionStays: false);
        var action = node.AddComponent<InventoryToolAction>();
        (action.Button, action.Face, action.ForgeRow, action.PuzzleText, action.ActionText) = (button, face, forge, puzzle, text);
        action.ForgingToolImage = fragments.GetComponent<Image>()!;
        action.ActionImage = ticket.GetComponent<Image>()!;
        button.Content = forge.Rect;
        return action;
    }

    /// <summary>Sets the action up for a tool: a forge of <paramref name="ticket"/> or a use.</summary>
    public void Init(InventoryToolItem row, bool forge, ToolType? ticket)
    {
        inventoryToolItem = row;
        canForgeATicket = forge && ticket is not null;
        toForgeTicketType = canForgeATicket ? ticket : null;
        var inventory = PlayerProfile.inventory;
        var tool = row.toolData!.toolType;
        bool active;
        if (canForgeATicket)
        {
            // Comparing with true makes a missing inventory count as not enough fragments, which
            // gives a grey face.
            active = inventory?.HasEnoughFragments(ticket!.Value) == true;
            ActionImage.Sprite = Art.Get(InventoryItems.GetToolIcon(ticket!.Value)!);
            ForgingToolImage.Sprite = Art.Get(InventoryItems.GetToolIcon(tool)!);
            // Shows the price of the ticket, not the number of fragments held; without an
            // inventory it reads as 0.
            PuzzleText.Value = Constants.FormatString((inventory?.configs.GetTicketFragmentCount(ticket.Value) ?? 0).ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            active = Inventory.HasAtLeastOneItem(tool);
            ActionText.Value = Texts.Get("KEY_INVENTORY_USEITEM");
        }

        ForgeRow.SetActive(canForgeATicket);
        ActionText.Object.SetActive(!canForgeATicket);
        // The button's content has to follow the row that is visible, as Build left it pointing at
        // the forge row.
        Button.Content = canForgeATicket ? ForgeRow.Rect : ActionText.Object.Rect;
        // Grey wins over the kind of action: a forge is violet and a use green when it can act.
        Face.Tone = !active ? Tone.Grey : canForgeATicket ? Tone.Violet : Tone.Green;
        Object.SetActive(true);
    }
}
