/*
 * Shows one tool of an offer as a content row: Build takes the row's parts from ContentRowLayout,
 * and SetData can then fill them again for another tool.
 */
using System.Globalization;
using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Client.Progression;
using Tornaby.Client.Shop.Packs;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Chests;

/// <summary>A tool an offer gives, as one content row: its picture, name and how many.</summary>
public sealed class USPSubItem : Behaviour
{
    public Image toolImage { get; private set; } = null!;

    public Text nameText { get; private set; } = null!;

    public Text amountText { get; private set; } = null!;

    /// <summary>
    /// Handed to SubItemImage.Set with maxImageSize at each fill, so a change shows only after the
    /// next SetData.
    /// </summary>
    public bool ContorlSize { get; set; } = true;

    public Vector2 maxImageSize { get; set; }

    public static USPSubItem Build(string name, float width, float imageSize, ContentRowLayout.Shape shape = ContentRowLayout.Shape.Lines)
    {
        // One line is asked for, and it becomes the amount text, so Lines[0] must exist.
        var parts = ContentRowLayout.Build(name, width, imageSize, 1, shape);
        var view = parts.Row.AddComponent<USPSubItem>();
        (view.toolImage, view.nameText, view.amountText, view.maxImageSize) = (parts.Image, parts.Name, parts.Lines[0], new(imageSize, imageSize));
        return view;
    }

    /// <summary>Shows the tool; a count of 0 or below is left unsaid.</summary>
    public void SetData(ToolType uspType, int count)
    {
        var icon = InventoryItems.GetToolIcon(uspType);
        // A tool without an icon passes a null sprite on instead of asking Art for one.
        SubItemImage.Set(toolImage, icon is null ? null : Art.Get(icon), ContorlSize, maxImageSize);
        nameText.Value = Texts.Get(InventoryItems.GetToolNameKey(uspType));
        // A count of 3 reads "x3", while 0 or -1 hands the line an empty text.
        ContentRowLayout.Line(amountText, count <= 0 ? "" : Constants.FormatString("x" + count.ToString(CultureInfo.InvariantCulture)));
    }
}
