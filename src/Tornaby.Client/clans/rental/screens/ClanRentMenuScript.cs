using Tornaby.Client.Analytics;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Clans.Rental.Screens;

/// <summary>
/// The clan screen's rent tab: the owner's panel on one side; on the other the borrowed hero, when there is one,
/// over the clan's advertisements, best heroes first, two to a row. The list is asked for once per clan; the
/// pushes and the model's notices keep it current.
/// </summary>
public sealed class ClanRentMenuScript : Behaviour
{
    public const float ListWidth = 1130f;
    private const float Height = 640f;

    private bool isClanRentListFetched;

    public ListView List { get; set; } = null!;

    public BorrowedHeroScript Borrowed { get; set; } = null!;

    public BorrowMessagePopUp BorrowPopup { get; set; } = null!;

    public SceneObject WeekEndBanner { get; set; } = null!;

    /// <summary>The advertisements in the order shown.</summary>
    public List<RentAdHero> RentListVisual { get; } = [];

    public static ClanRentMenuScript Build(SceneObject pages, SceneObject popups)
    {
        var advertise = RentHeroScrollPopup.Build(popups);
        var borrowPopup = BorrowMessagePopUp.Build(popups);
        var node = Ui.Row().Spaced(Theme.Space.Gap).Named("ClanRent").Pin(Spot.Top);
        node.SetParent(pages, worldPositionStays: false);
        RentedHeroScript.Build(node, advertise);
        var banner = Ui.Card(Tone.Gold, Ui.Label("KEY_RENT_WEEKEND_BANNER", Theme.Type.Small).Fitted(ListWidth - 80)).Named("RentWeekend");
        banner.SetParent(node, worldPositionStays: false);
        var borrowed = BorrowedHeroScript.Build(node);
        var list = Ui.List(out var view, ListWidth, Height, "KEY_RENT_EMPTY_LIST").Named("RentList");
        list.SetParent(node, worldPositionStays: false);
        var menu = node.AddComponent<ClanRentMenuScript>();
        (menu.List, menu.Borrowed, menu.BorrowPopup, menu.WeekEndBanner) = (view, borrowed, borrowPopup, banner);
        return menu;
    }

    /// <summary>The tab was shown: the list is built, and asked for once for this clan.</summary>
    public void OnLoadContent()
    {
        UpdateAdsScroll();
        if (!isClanRentListFetched && PlayerProfile.IsJoinedClan())
        {
            isClanRentListFetched = true;
            MenuManager.Instance?.FetchMyClanRentList();
        }

        GameAnalytics.NewDesignEvent("Rent:OnDareRiraClicked");
    }

    /// <summary>Rebuilds the list and the borrowed panel from the model.</summary>
    public void UpdateAdsScroll()
    {
        // The borrowed panel heads the list, so it scrolls away with it; it is kept out of the list's clearing.
        var hasBorrowed = PlayerProfile.borrowedHero is not null;
        Borrowed.Object.SetParent(Object, worldPositionStays: false);
        Borrowed.Object.SetActive(false);
        WeekEndBanner.SetParent(Object, worldPositionStays: false);
        WeekEndBanner.SetActive(false);
        RentListVisual.Clear();
        if (PlayerProfile.myClanInfo?.rentHeroList is { } adverts)
        {
            RentListVisual.AddRange(adverts.OrderByDescending(advert => RentalModel.UpgradeValue(advert.hero)));
        }

        List.Clear();
        if (PlayerProfile.isLoggedInOnWeekend)
        {
            WeekEndBanner.SetActive(true);
            List.Add(WeekEndBanner);
        }

        if (hasBorrowed)
        {
            Borrowed.Object.SetActive(true);
            List.Add(Borrowed.Object);
        }

        for (var row = 0; row * 2 < RentListVisual.Count; row++)
        {
            // Built with its cards, so the row is measured around them from the start.
            var cards = RentListVisual.Skip(row * 2).Take(2).Select(advert => RentListItemUI.Build(advert, BorrowPopup)).ToArray();
            List.Add(Ui.Row(cards).Spaced(Theme.Space.Gap).Named("RentRow"));
        }
    }

    /// <summary>The player left the clan: the list goes, the next clan's list is asked for when the tab shows again.</summary>
    public void OnClanRemoved()
    {
        isClanRentListFetched = false;
        UpdateAdsScroll();
    }

    protected override void Awake()
    {
        PlayerProfile.OnClanRentListUpdated += UpdateAdsScroll;
        PlayerProfile.OnMyClanInfoRemoved += OnClanRemoved;
        PlayerProfile.OnBorrowedHeroAddedOrRemoved += BorrowedHeroAdded;
    }

    protected override void OnDestroy()
    {
        PlayerProfile.OnClanRentListUpdated -= UpdateAdsScroll;
        PlayerProfile.OnMyClanInfoRemoved -= OnClanRemoved;
        PlayerProfile.OnBorrowedHeroAddedOrRemoved -= BorrowedHeroAdded;
    }

    private void BorrowedHeroAdded(int hero) => UpdateAdsScroll();
}
