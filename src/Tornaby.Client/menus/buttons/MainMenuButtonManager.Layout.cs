using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Main;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Buttons;

public sealed partial class MainMenuButtonManager
{
    /// <summary>
    /// The event button, its choice popup over a grey cover and the competitive popup. The events' own
    /// buttons go into <see cref="popUp"/> when their features are in.
    /// </summary>
    public static MainMenuButtonManager Build(SceneObject page)
    {
        var parent = Ui.Box(0, 0).Named("EventButtons").Fill();
        parent.SetParent(page, worldPositionStays: false);
        var cover = Ui.Box(0, 0).Named("EventCover").Fill().Hidden();
        cover.AddComponent<Image>().Color = Theme.Dimmer;
        cover.SetParent(parent, worldPositionStays: false);

        // One event's own picture is the tile's, above the label; several events' picture takes its place there.
        var button = MenuTile.Build("EventButton", "menu/icon-trophy", "KEY_TOURNAMENT", out var press, out var picture);
        var several = MenuTile.InSlot(picture, "menu/icon-swords");
        var slides = Ui.Picture("menu/icon-trophy", MenuTile.Width, MenuTile.Height).Pin(Spot.Center).Hidden();
        slides.SetParent(button, worldPositionStays: false);
        var locked = Ui.Icon(IconKind.Hourglass, 56).Pin(Spot.TopRight, -10, -10).Hidden();
        locked.SetParent(button, worldPositionStays: false);
        // Beside the Clan tile, the last of the page's column of tiles.
        button.Pin(Spot.Left, Theme.Space.Edge + MenuTile.Width + 16, -150);
        button.SetParent(parent, worldPositionStays: false);

        var popup = Ui.Panel(Ui.Row().Spaced(Theme.Space.Gap).Named("Events")).Named("EventPopup").Pin(Spot.Left, (2 * MenuTile.Width) + Theme.Space.Edge + 26, -150).Hidden();
        popup.SetParent(parent, worldPositionStays: false);
        var competitive = Ui.Panel(Ui.Row(
                Ui.Button(Tone.Violet, "KEY_TOURNAMENT", out var toTournament),
                Ui.Button(Tone.Gold, "EVENT_NAME", out var toLeague)))
            .Named("CompetitivePopup").Pin(Spot.Center).Hidden();
        competitive.SetParent(parent, worldPositionStays: false);

        var manager = parent.AddComponent<MainMenuButtonManager>();
        manager.Button = button;
        manager.singleButton = picture;
        manager.multipleButton = several;
        manager.slideShowImage = slides.GetComponent<Image>()!;
        manager.text = button.GetComponentInChildren<Text>()!;
        manager.lockedObj = locked;
        manager.grayImage = cover;
        manager.popUp = popup;
        manager.competitivePopup = competitive;
        press.AddListener(manager.OnButtonClick);
        cover.AddComponent<KitButton>().AddListener(manager.ClosePopUp);
        toTournament.AddListener(manager.OnTournamentClick);
        toLeague.AddListener(() =>
        {
            manager.eventLeague?.OnButtonClick();
            manager.CloseCompetitivePopup();
        });
        button.SetActive(false);
        return manager;
    }
}
