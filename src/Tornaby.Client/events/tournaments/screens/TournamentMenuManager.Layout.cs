using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tournaments.Screens;

public sealed partial class TournamentMenuManager
{
    /// <summary>
    /// The page: its back button and title, and one view per state: loading, the available list (or the
    /// countdown to the next tournament), the active run and the cup. The pop-ups stand above them.
    /// </summary>
    public static SceneObject Build()
    {
        var page = Ui.Box(0, 0).Named("Tournament").Fill();
        var back = Ui.IconButton(IconKind.Back, Tone.Blue, out var backButton).Named("TournamentBack").Pin(Spot.TopLeft, Theme.Space.Edge, 176);

        var loading = Ui.Text(out _, Theme.Type.Body, Texts.Format("KEY_LOADING", "...")).Named("Loading").Fill();
        var available = AvailableTournamentMenu.Build();
        var active = ActiveTournamentMenu.Build();
        var cup = Ui.Box(0, 0,
                Ui.Column(
                    Ui.Icon(IconKind.Trophy, 260),
                    Ui.Text(out _, Theme.Type.Title, Texts.Get("KEY_TOUR_CUP")).Fitted(1100),
                    Ui.Button(Tone.Gold, "CONTINUE", out var cupButton, 360))
                .Spaced(Theme.Space.Wide).Pin(Spot.Center, 0, -40))
            .Named("Cup").Fill();
        var views = Ui.Box(0, 0, loading, available.Object, active.Object, cup).Named("Views").Fill();
        foreach (var child in new[] { views, back })
        {
            child.SetParent(page, worldPositionStays: false);
        }

        var manager = page.AddComponent<TournamentMenuManager>();
        manager.anim = Animate.OneViewPerTrigger(views, nameof(TourMenuState.Loading),
            (nameof(TourMenuState.Loading), "Loading"),
            (nameof(TourMenuState.AvailableTour), "Available"),
            (nameof(TourMenuState.ActiveTour), "Active"),
            (nameof(TourMenuState.WinProgress), "Active"),
            (nameof(TourMenuState.LooseProgress), "Active"),
            (nameof(TourMenuState.WinProgressEnd), "Active"),
            (nameof(TourMenuState.LooseProgressEnd), "Active"),
            (nameof(TourMenuState.TimesUp), "Active"),
            (nameof(TourMenuState.Cup), "Cup"));

        // The menu announces the page while it is still hidden: the state it is sent to must outlast its showing.
        manager.anim.KeepStateOnDisable = true;
        manager.availableTournamentMenu = available;
        manager.activeTournamentMenu = active;
        manager.tournamentPopupManager = TournamentPopupManager.Build();
        manager.tournamentPopupManager.Object.SetParent(page, worldPositionStays: false);
        manager.tournamentPopupInfo = TournamentPopupInfo.Build();
        manager.tournamentPopupInfo.Object.SetParent(page, worldPositionStays: false);
        backButton.AddListener(manager.OnBackButtonClicked);
        cupButton.AddListener(() => active.OnCupButtonClicked(manager));
        return page;
    }
}
