/*
 * Builds one join pop-up and reuses it for whichever tournament is shown. Build lays out the
 * pieces and keeps those that change in Views; ShowMessage fills them from the item, rewires the
 * buy button and opens the frame. A click on that button runs the caller's callback and closes the
 * pop-up. While it is open, list updates check the shown item's time and close the pop-up once
 * that has run out.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tournaments.Screens;

/// <summary>
/// The join pop-up: a tournament's title, mode, chest or hero, cup, prize range, rules line and price, and the
/// button that enters it. It closes by itself when its tournament closes while a new list arrives.
/// </summary>
public sealed class TournamentPopupManager : Behaviour
{
    public PopupFrame frame { get; private set; } = null!;

    public Views views { get; private set; } = null!;

    public bool isOpen { get; private set; }

    /// <summary>
    /// Keeps its value after closing, so it does not tell whether the pop-up is showing; isOpen
    /// does.
    /// </summary>
    public TournamentItem? tournamentItem { get; private set; }

    public string? lastTrigger { get; private set; }

    public static TournamentPopupManager Build()
    {
        var room = 900f;
        // The out variables and Ref calls catch the pieces during layout so that they can go into
        // Views below. Chest and hero share one box, the hero hidden at first, because ShowMessage
        // shows one or the other.
        var body = Ui.Column(
                Ui.Row(Ui.Picture("chests/Silver", 72, 72).Ref(out var mode), Ui.Text(out var modeName, Theme.Type.Body).Fitted(room - 100)).Spaced(Theme.Space.Tight),
                Ui.Row(
                    Ui.Box(240, 220,
                        Ui.Picture("chests/Silver", 240, 200).Ref(out var chest).Pin(Spot.Center),
                        Ui.Picture("chests/Silver", 200, 200).Ref(out var hero).Pin(Spot.Center).Hidden()),
                    Ui.Column(
                        Ui.Row(Ui.Icon(IconKind.Trophy, 56).Ref(out var cup), Ui.Text(out var pick, Theme.Type.Title)).Spaced(Theme.Space.Tight),
                        Ui.Row(Ui.Icon(IconKind.Coin, 52), Ui.Text(out var prize, Theme.Type.Title)).Spaced(Theme.Space.Tight))
                    .Spaced(Theme.Space.Gap))
                .Spaced(Theme.Space.Wide),
                Ui.Text(out var description, Theme.Type.Small).Fitted(room),
                Ui.Button(Tone.Green, "KEY_ENTER", out var buy, 480).Named("TournamentBuy"))
            .Spaced(Theme.Space.Gap);
        var root = Ui.Popup("", out var frame, body, 1000).Named("TournamentPopup");
        TournamentLooks.Above(root);
        var popup = frame.Object.AddComponent<TournamentPopupManager>();
        // Frame and views are handed over after the component is added, so Awake must not count on
        // them; it only subscribes.
        popup.frame = frame;
        popup.views = new Views(frame.Title!, mode.GetComponent<Image>()!, modeName, chest.GetComponent<Image>()!, hero.GetComponent<Image>()!, cup, pick, prize, description, buy);
        frame.CloseButton!.AddListener(popup.CloseMessage);
        frame.CancelArea!.AddListener(popup.CloseMessage);
        return popup;
    }

    protected override void Awake() => PlayerProfile.OnTournamentListUpdated += OnTournamentListUpdated;

    protected override void OnDestroy() => PlayerProfile.OnTournamentListUpdated -= OnTournamentListUpdated;

    public void ShowMessage(TournamentItem item, Action? buyButtonCB)
    {
        // A second call while open changes nothing, so the callback of the first tournament stays
        // on the button.
        if (isOpen)
        {
            return;
        }

        tournamentItem = item;
        var v = views;
        var limit = TournamentLooks.WinLimit(item);
        v.Title.Value = TournamentLooks.Title(item);
        v.Pick.Value = TournamentLooks.Of(0, limit);
        v.Prize.Value = Constants.FormatString(TournamentLooks.Number(item.GetFirstGoldPrize()) + " - " + TournamentLooks.Number(item.GetLastGoldPrize(!item.CanContinue())), LTR: true);
        v.Mode.Sprite = TournamentLooks.Mode(item);
        v.ModeName.Value = TournamentLooks.ModeName(item);
        v.Chest.Sprite = TournamentLooks.Chest(item);
        v.Description.Value = Texts.Format("KEY_TOUR_DESC", limit);
        // Either ground is enough: the item's own first-time flag or a free entry through the
        // battle pass.
        var free = item.firstTimeFree || PlayerProfile.CanJoinTournamentFreeWithBattlePass(item.tournamentId);
        // "CONTINUE" needs all three conditions: with saved progress and a run that can go on, a
        // savedWinCount of 2 gives "CONTINUE", while 0 gives "KEY_ENTER".
        v.Buy.Label!.Value = Texts.Get(item.saveProgress && item.CanContinue() && item.savedWinCount > 0 ? "CONTINUE" : "KEY_ENTER");
        // A free entry shows the free text instead of the gem cost and passes no icon; the icon
        // object is then switched off as well, if there is one.
        v.Buy.SetPrice(free ? Texts.Get("KEY_TOUR_FREE") : TournamentLooks.Number(item.gemCost), free ? null : IconKind.Gem);
        if (free)
        {
            v.Buy.PriceIcon?.Object.SetActive(false);
        }

        var hero = TournamentLooks.Hero(item);
        v.Hero.Sprite = hero;
        // A tournament with a specific hero shows that hero in place of the chest, and then the
        // cup stays hidden even if hasCup is set.
        v.Hero.Object.SetActive(hero is not null);
        v.Chest.Object.SetActive(hero is null);
        v.Cup.SetActive(hero is null && item.hasCup);
        // The button outlives each showing, so without this a click would also run the callbacks
        // of tournaments shown earlier. It removes CloseMessage too, which is why that is added
        // again below; with a null callback the button just closes the pop-up.
        v.Buy.RemoveAllListeners();
        if (buyButtonCB is not null)
        {
            v.Buy.AddListener(buyButtonCB);
        }

        v.Buy.AddListener(CloseMessage);
        setAnimTrigger("open");
        isOpen = true;
    }

    public void CloseMessage()
    {
        if (isOpen)
        {
            setAnimTrigger("close");
            isOpen = false;
        }
    }

    public void setAnimTrigger(string trigger)
    {
        lastTrigger = trigger;
        frame.SetTrigger(trigger);
    }

    public void OnTournamentListUpdated()
    {
        // The time is asked of the item given to ShowMessage, not of an entry looked up in the new
        // list. The isOpen test comes first because the item remains set after closing.
        if (isOpen && tournamentItem is { } item && !item.HasTime())
        {
            CloseMessage();
        }
    }

    /// <summary>The pieces of the pop-up that its behaviour fills.</summary>
    public sealed record Views(Text Title, Image Mode, Text ModeName, Image Chest, Image Hero, SceneObject Cup, Text Pick, Text Prize, Text Description, KitButton Buy);
}
