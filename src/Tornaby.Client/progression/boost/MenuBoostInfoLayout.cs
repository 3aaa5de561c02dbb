/*
 * Builds the boost button's scene tree in code and hands its pieces to a MenuBoostInfo, which runs
 * it from then on. Build makes the round button, then a view per kind through Kind, stacks them in
 * a pop-up beside the button, and wires everything last. Nothing is kept here between calls, so
 * each call yields an independent button under the given parent.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Shop.Offers;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Boost;

/// <summary>The boost button: a round button with the boost sign and a mark, and its pop-up of one or two kinds to its right.</summary>
public static class MenuBoostInfoLayout
{
    private const float PopupWidth = 560f;

    public static MenuBoostInfo Build(SceneObject parent, BoostType first, BoostType? second = null)
    {
        var node = Ui.Box(Theme.Size.IconButton, Theme.Size.IconButton).Named("BoostInfo " + first);
        var body = node.AddComponent<ButtonBody>();
        body.CornerRadius = Theme.Size.IconButton / 2f;
        var button = node.AddComponent<KitButton>();
        var sign = Ui.Picture("upgrades/boost", 70, 70).Pin(Spot.Center, 0, Theme.Space.Lip / 2f);
        sign.SetParent(node, worldPositionStays: false);
        var mark = Ui.Picture("upgrades/upgrade-mark", 36, 36).Named("BoostMark").Pin(Spot.TopRight, -8, -8);
        mark.SetParent(node, worldPositionStays: false);

        // Two views are made even for a single boost, because MenuBoostInfo.OpenPopup indexes
        // Kinds[1] regardless and hides its root when have2boost is false.
        var kinds = new[] { Kind(first), Kind(second ?? first) };
        var separator = Ui.Box(PopupWidth - 80, 6).Named("Separator");
        separator.AddComponent<PanelBody>().Kind = PanelKind.Well;
        var popup = Ui.Panel(Ui.Column(kinds[0].Root, separator, kinds[1].Root).Spaced(Theme.Space.Gap).Width(PopupWidth))
            .Named("BoostPopup")
            .Pin(Spot.TopLeft, Theme.Size.IconButton + 10, 0);
        popup.SetParent(node, worldPositionStays: false);

        // The pop-up lies over the pieces drawn after the button.
        var layer = popup.AddComponent<Canvas>();
        (layer.OverrideSorting, layer.SortingOrder) = (true, 20);
        // OpenPopup toggles on the pop-up's active state, so one left active here would be closed
        // by the first press.
        popup.SetActive(false);
        node.SetParent(parent, worldPositionStays: false);

        var info = node.AddComponent<MenuBoostInfo>();
        (info.boostType, info.boostType2, info.have2boost) = (first, second ?? first, second is not null);
        (info.InfoButton, info.Popup, info.Mark, info.Background, info.Kinds, info.Separator) = (button, popup, mark, body, kinds, separator);
        return info;
    }

    /// <summary>
    /// The order of the column matters: title and idle text are fetched below as children 0 and 4,
    /// so adding or moving a row means changing those indices. The time text must stay inside the
    /// hourglass row, since MenuBoostInfo.Fill shows or hides its parent.
    /// </summary>
    private static BoostKindView Kind(BoostType kind)
    {
        var width = PopupWidth - 40;
        var root = Ui.Column(
                Ui.Label("KEY_BOOST_" + kind.ToString().ToUpperInvariant(), Theme.Type.Body).Fitted(width),
                Ui.Row(Ui.Icon(IconKind.Hourglass, 40), Ui.Text(out var time, Theme.Type.Small).Fitted(width - 60)).Spaced(Theme.Space.Tight),
                Ui.Text(out var description, Theme.Type.Small).Width(width),
                Ui.Text(out var rate, UpgradesGain()).Fitted(width),
                Ui.Label("KEY_BOOST_NOT_ACTIVE", Theme.Type.Muted).Fitted(width))
            .Spaced(Theme.Space.Tight)
            .Named("Boost " + kind);
        description.Wrap = true;
        var title = root.GetChild(0).GetComponent<Text>()!;
        var idle = root.GetChild(4).GetComponent<Text>()!;
        return new BoostKindView(root, title, time, description, rate, idle);
    }

    private static TextStyle UpgradesGain() => Upgrades.UpgradeUi.SmallGain;
}
