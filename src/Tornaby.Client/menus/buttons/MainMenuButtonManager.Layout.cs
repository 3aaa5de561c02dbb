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

        var button = MenuTile.Build("EventButton", "menu/icon-trophy", "KEY_TOURNAMENT", out var press);

        // One event's own picture stands where the tile's icon stands, above the label; the icon keeps its room.
        button.Find("Content")!.GetComponentInChildren<Image>()!.Color = Color.Clear;
        var picture = Ui.Picture("menu/icon-trophy", 104, 96).Pin(Spot.Top, 0, 12);
        picture.SetParent(button, worldPositionStays: false);
        var several = Ui.Picture("menu/icon-swords", 104, 96).Pin(Spot.Top, 0, 12).Hidden();
        several.SetParent(button, worldPositionStays: false);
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
        manager.singleButton = picture.GetComponent<Image>()!;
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
