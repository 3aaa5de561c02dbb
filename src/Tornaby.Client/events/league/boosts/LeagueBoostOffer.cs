/*
 * Keeps one pop-up that holds the boost tiles and reuses it. Get builds it on first use on a
 * screen of its own, Open and Close drive the frame by triggers, and the tiles are set up again at
 * each opening and each reload of the day's offers. Openness is not stored here; the back key's
 * answer comes from the frame.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.League.Screens;
using Tornaby.Client.Menus.Back;
using Tornaby.Engine.Core;

namespace Tornaby.Client.League.Boosts;

/// <summary>The boost card as a pop-up over the league: the shortcut's way to today's boost tiles.</summary>
public sealed class LeagueBoostOffer : Behaviour, IBackLayer
{
    private static LeagueBoostOffer? current;

    public PopupFrame frame { get; private set; } = null!;

    public LeagueBoostTiles tiles { get; private set; } = null!;

    public int BackStep => BackSteps.ShopPopup;

    public bool IsOpenForBack => frame.IsShown;

    public void CloseForBack() => Close();

    public static LeagueBoostOffer Get()
    {
        // The static reference can outlast the pop-up it names, so Exists decides between reusing
        // it and building a new one.
        if (current.Exists())
        {
            return current!;
        }

        var screen = Ui.Screen("LeagueBoostOffer");
        // One step above the league's own order and one below the purchase pop-up, which uses + 2
        // and so covers this one.
        screen.GetComponent<Engine.Rendering.Canvas>()!.SortingOrder = EventLeagueManager.SortingOrder + 1;
        var tiles = LeagueBoostTiles.Build();
        var info = Ui.Text(out var text, Theme.Type.Body).Width(1080);
        text.Wrap = true;
        text.Value = Texts.Format("EVENT_BOOSTPACK_INFO", LeagueTexts.Raw("EVENT_BOOSTPACK_NAME"), LeagueTexts.Raw("CURRENCY"));
        var popup = Ui.Popup(LeagueTexts.Get("EVENT_CURRENCY_BOOST"), out var frame, Ui.Column(info, tiles.Object).Spaced(Theme.Space.Gap), 1200).Named("LeagueBoostOfferPopUp");
        popup.SetParent(screen, worldPositionStays: false);
        current = popup.AddComponent<LeagueBoostOffer>();
        (current.frame, current.tiles) = (frame, tiles);
        frame.CloseButton?.AddListener(current.Close);
        frame.CancelArea?.AddListener(current.Close);
        return current;
    }

    public void Open()
    {
        frame.SetTrigger("open");
        tiles.Init(false);
    }

    public void Close() => frame.SetTrigger("close");

    protected override void Start() => PlayerProfile.OnEventLeagueCurrencyBoostsReloadEvent += Reload;

    protected override void OnDestroy() => PlayerProfile.OnEventLeagueCurrencyBoostsReloadEvent -= Reload;

    private void Reload() => tiles.Init(true);
}
