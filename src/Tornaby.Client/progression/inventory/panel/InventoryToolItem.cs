/*
 * Builds and fills a tool card, used at normal size in the grid and enlarged in the details pane.
 * Build lays out all the pieces, and Init then shows or hides them for the tool given, so the same
 * card can be refreshed repeatedly. A click goes out through Selected with the card itself as
 * argument. Glow is separate from the data: Init leaves the body's tone alone, so a refresh does
 * not drop the selection.
 */
using System.Globalization;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Pages;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Panel;

/// <summary>
/// One tool on a card: its icon, name and count over its limit (larger and red past the limit), a "new" mark,
/// or a coming-soon note for a tool not yet usable. The selected card glows gold.
/// </summary>
public sealed class InventoryToolItem : Behaviour
{
    public const float Width = 200f;
    public const float Height = 290f;

    private static readonly Color Exceeded = Theme.TextRed;

    /// <summary>
    /// Null until the first Init; InventoryItems finds a card by this tool's type.
    /// </summary>
    public ToolItem? toolData { get; private set; }

    public string toolDescription { get; private set; } = "";

    public PanelBody Body { get; set; } = null!;

    public Image Icon { get; set; } = null!;

    public Text ToolName { get; set; } = null!;

    public Text Amount { get; set; } = null!;

    public Text Limit { get; set; } = null!;

    public SceneObject AmountRow { get; set; } = null!;

    public SceneObject ComingSoon { get; set; } = null!;

    public SceneObject NewMark { get; set; } = null!;

    public KitButton Button { get; set; } = null!;

    /// <summary>The card's click; the items tab decides what a click does.</summary>
    public Action<InventoryToolItem>? Selected { get; set; }

    public static InventoryToolItem Build(float scale = 1f)
    {
        var node = Ui.Box(Width * scale, Height * scale).Named("InventoryTool");
        var body = node.AddComponent<PanelBody>();
        body.Kind = PanelKind.Toned;
        body.Tone = Tone.Slate;
        var button = node.AddComponent<KitButton>();
        // Keeps the enlarged card in the details pane from turning grey, as its button is not
        // interactable.
        button.GreysWhenDisabled = false;
        var content = Ui.Column(
                Ui.Picture("inventory/hero-ticket", 150 * scale, 150 * scale).Ref(out var icon),
                Ui.Text(out var name, Theme.Type.Small).Width((Width - 16) * scale),
                Ui.Row(Ui.Text(out var amount, Theme.Type.Body, "0"), Ui.Text(out var limit, Theme.Type.Small.WithColor(Theme.TextMuted), "/0")).Spaced(2).Mirrored().Ref(out var amountRow),
                Ui.Text(out _, Theme.Type.Small.WithColor(Theme.TextGold), Texts.Get("KEY_COMING_SOON_INVENTORY")).Fitted((Width - 24) * scale).Ref(out var soon))
            .Spaced(2)
            .Named("Content")
            .Pin(Spot.Center, 0, Theme.Space.Lip / 2f);
        content.SetParent(node, worldPositionStays: false);
        button.Content = content.Rect;
        var mark = Ui.Box(34, 34).Named("NewMark").Pin(Spot.TopRight, 6, 6);
        // A corner radius of 17 on a box of 34 gives a round dot. It takes no raycasts, so a tap
        // on it reaches the card.
        var dot = mark.AddComponent<PanelBody>();
        (dot.Kind, dot.Tone, dot.CornerRadius, dot.RaycastTarget) = (PanelKind.Toned, Tone.Red, 17, false);
        mark.SetParent(node, worldPositionStays: false);

        // InventoryItems fetches this component to pop the ticket's card when a forge ends.
        node.AddComponent<PopIn>();
        var item = node.AddComponent<InventoryToolItem>();
        (item.Body, item.Button, item.Icon, item.ToolName, item.Amount, item.Limit) = (body, button, icon.GetComponent<Image>()!, name, amount, limit);
        (item.AmountRow, item.ComingSoon, item.NewMark) = (amountRow, soon, mark);
        // Selected is read at click time, so it can be set after Build; with none set, a click
        // does nothing.
        button.AddListener(() => item.Selected?.Invoke(item));
        return item;
    }

    /// <summary>Shows a tool: grey with the coming-soon note, or its count over its limit.</summary>
    public void Init(ToolItem tool)
    {
        toolData = tool;
        Object.Name = "InventoryTool " + tool.toolType;
        ToolName.Value = Texts.Get(InventoryItems.GetToolNameKey(tool.toolType));
        toolDescription = Texts.Get(InventoryItems.GetToolDescriptionKey(tool.toolType));
        Icon.Sprite = InventoryItems.GetToolIcon(tool.toolType) is { } icon ? Art.Get(icon) : null;
        // The last factor recovers the scale given to Build from the card's real width. For a tool
        // size of 150, a card 200 wide gets an icon of 141, and one 260 wide gets 150 * 0.94 * 1.3
        // = 183.3.
        var side = InventoryItems.GetToolSize(tool.toolType) * 0.94f * (Object.Rect.SizeDelta.X / Width);
        Icon.Object.Rect.SizeDelta = new System.Numerics.Vector2(side, side);
        Icon.Grey = tool.isComingSoon;
        Body.Grey = tool.isComingSoon;
        AmountRow.SetActive(!tool.isComingSoon);
        ComingSoon.SetActive(tool.isComingSoon);
        // A coming-soon tool skips the counts, since their row has just been hidden.
        if (!tool.isComingSoon)
        {
            // Reaching the limit is not exceeding it: 5 of 5 looks normal, while 6 of 5 turns red
            // and larger.
            var over = tool.itemLimit < tool.itemCount;
            Amount.Value = Constants.FormatString(tool.itemCount.ToString(CultureInfo.InvariantCulture));
            // Colour and size are set in both cases, so a card that was over the limit goes back
            // to normal once the count drops.
            Amount.Color = over ? Exceeded : Theme.Text;
            Amount.FontSize = over ? Theme.Type.Title.Size : Theme.Type.Body.Size;
            Limit.Value = "/" + Constants.FormatString(tool.itemLimit.ToString(CultureInfo.InvariantCulture));
        }

        NewMark.SetActive(tool.hasUnseenItem);
        Object.SetActive(true);
    }

    /// <summary>
    /// Slate is also the tone Build starts with, so turning the glow off restores the card's first
    /// look.
    /// </summary>
    public void SetGlow(bool on) => Body.Tone = on ? Tone.Gold : Tone.Slate;
}
