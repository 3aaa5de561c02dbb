/*
 * Builds one cell per entry of UpgradeOfferCard.Kinds, an icon above a level text, and returns
 * their container along with an UpgradeOfferCard holding each cell's parts. The cells carry no
 * hero or level yet: UpgradeOfferCard.Fill writes those later and switches a cell between its
 * upgradable and dimmed states.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.UpgradeOffer;

/// <summary>The four rows of the hero-upgrade offer, shared by its card and its pop-up.</summary>
public static class UpgradeOfferRowsLayout
{
    public static SceneObject Build(string name, out UpgradeOfferCard[] rows)
    {
        rows = new UpgradeOfferCard[UpgradeOfferCard.Kinds.Length];
        // A Row despite the variable's name: the cells stand side by side, in the order of Kinds.
        var column = Ui.Row().Spaced(Theme.Space.Gap).Named(name);
        for (var i = 0; i < rows.Length; i++)
        {
            var icon = Ui.Box(120, 120).Named("UpgradeIcon");
            var picture = icon.AddComponent<Image>();
            (picture.PreserveAspect, picture.RaycastTarget) = (true, false);
            var dim = Ui.Box(120, 120).Named("Dim").Pin(Spot.Center);
            dim.AddComponent<Image>().Color = Theme.Shade;
            // With worldPositionStays false the shade keeps its centred place relative to the
            // icon, its new parent, and so covers it exactly.
            dim.SetParent(icon, worldPositionStays: false);
            var arrow = Ui.Label("KEY_ARROW_NEXT", Theme.Type.Small);
            var now = Ui.Text(out var nowText, Theme.Type.Small);
            var after = Ui.Text(out var afterText, Theme.Type.Small);
            afterText.Color = Theme.TextGold;
            var upgradable = Ui.Row(now, arrow, after).Spaced(Theme.Space.Tight).Named("Upgradable");
            var still = Ui.Text(out var stillText, Theme.Type.Small).Named("NotUpgradable");
            stillText.Color = Theme.TextMuted;
            // Both level texts are centred in the same 200 by 40 box and would overlap if shown
            // together; Fill activates one and deactivates the other.
            var cell = Ui.Column(icon, Ui.Box(200, 40, upgradable.Pin(Spot.Center), still.Pin(Spot.Center))).Spaced(Theme.Space.Tight).Named("UpgradeRow" + i);
            cell.SetParent(column, worldPositionStays: false);
            rows[i] = new UpgradeOfferCard
            {
                icon = icon.GetComponent<Image>()!,
                upgradableCurrentLevelText = nowText,
                upgradableNextLevelText = afterText,
                notUpgradableCurrentLevelText = stillText,
                dimObject = dim,
                upgradableObjecs = [upgradable],
            };
        }

        return column;
    }
}
