/*
 * Builds the boost table popup under a given screen and wires it to a HeroBoostInfo component. The
 * list, the head pictures and the description are created without data; HeroBoostInfo.Open fills
 * them the first time it runs.
 */
using Tornaby.Client.Kit;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Boost;

/// <summary>The boost table popup: column heads (player level, hero card, three abilities), the rows, the boost's description.</summary>
public static class HeroBoostInfoLayout
{
    public static HeroBoostInfo Build(SceneObject screen)
    {
        // Order matters: Open puts the hero's portrait at index 0 and the ability icons at 1 to 3,
        // and the row cells after the player level follow the same order.
        var images = new Image[4];
        var heads = Ui.Row(
                Ui.Label("KEY_BOOST_PLAYER_LEVEL", Theme.Type.Small).Fitted(HeroBoostInfoRow.CellWidth).Width(HeroBoostInfoRow.CellWidth),
                Head(out images[0]),
                Head(out images[1]),
                Head(out images[2]),
                Head(out images[3]))
            .Spaced(0);
        // The list is five cells plus 60 wide, 810 in all, which leaves room for rows of 770.
        var body = Ui.Column(
                heads,
                Ui.List(out var list, (HeroBoostInfoRow.CellWidth * 5) + 60, 470, "KEY_BOOST_TABLE_EMPTY"),
                Ui.Text(out var description, Theme.Type.Small).Width(820))
            .Spaced(Theme.Space.Gap);
        var popup = Ui.Popup(Texts.Get("KEY_BOOST_TABLE_TITLE"), out var frame, body, 960).Named("HeroBoostInfo");
        popup.SetParent(screen, worldPositionStays: false);
        description.Wrap = true;
        description.Alignment = TextAlign.Center;

        // The component's references have no usable defaults, so they are set before Open or Close
        // can be reached through a listener.
        var info = popup.AddComponent<HeroBoostInfo>();
        (info.Frame, info.List, info.CardImages, info.Description) = (frame, list, images, description);
        frame.CloseButton?.AddListener(info.Close);
        frame.CancelArea?.AddListener(info.Close);
        return info;
    }

    private static SceneObject Head(out Image image)
    {
        // The box takes the full cell width, so the smaller picture centred in it lines up with
        // its column of numbers.
        var cell = Ui.Box(HeroBoostInfoRow.CellWidth, 110);
        var picture = Upgrades.UpgradeUi.Picture(out image, 100, 100).Pin(Spot.Center);
        picture.SetParent(cell, worldPositionStays: false);
        return cell;
    }
}
