/*
 * Makes and refills one numbered gem card of a pooled grid: Build creates the node and stores its
 * label on the component, and ReloadItem rewrites that label when the cell is given another item.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Widgets.Lists;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Widgets.Gallery;

/// <summary>A cell of the gallery's grid: a gem card numbered by its item.</summary>
public sealed class GalleryCell : VerticalGridPoolingScrollRectBaseItem
{
    public Text? Label { get; set; }

    public static GalleryCell Build(SceneObject parent)
    {
        var node = Ui.Card(Tone.Violet, Ui.Column(Ui.Icon(IconKind.Gem, 64), Ui.Text(out var label, Theme.Type.Small)).Spaced(2))
            .Named("Cell");
        node.Size(150, 150);
        node.SetParent(parent, worldPositionStays: false);
        var cell = node.AddComponent<GalleryCell>();
        cell.Label = label;
        return cell;
    }

    public override void ReloadItem(int index)
    {
        base.ReloadItem(index);
        if (Label is not null)
        {
            // Item indexes start at zero and the shown numbers at one, so index 0 reads as 1.
            Label.Value = Texts.Format("KEY_GALLERY_CELL", index + 1);
        }
    }
}
