/*
 * Builds the tappable boost card and keeps it in step with the player's league. Build lays out the
 * card and hands its parts to the behaviour; Init repaints the picture, tint and line, and is
 * attached to the LeagueBoostNotices.Any notices from Start to OnDestroy. The countdown runs apart
 * from that: it begins only when OnShow is called on an active card, so repainting does not start
 * it. A tap opens the shared LeagueBoostOffer pop-up.
 */
using System.Collections;
using Tornaby.Client.Analytics;
using Tornaby.Client.Kit;
using Tornaby.Client.League.Screens;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.League.Boosts;

/// <summary>
/// The boost shortcut of the league shop and the info panel's currency tab: whether anything is left to buy today,
/// a countdown to the next day's offers, and a tap that opens the boost tiles.
/// </summary>
public sealed class EventLeagueCurrencyBoostButton : Behaviour
{
    private Routine? countdown;

    public bool isInShop { get; private set; }

    public EventLeagueImageSpriteLoader boostButtonImage { get; private set; } = null!;

    public Text boostDescriptionText { get; private set; } = null!;

    public Text boostTimeText { get; private set; } = null!;

    public bool Available { get; private set; }

    public static EventLeagueCurrencyBoostButton Build(bool isInShop, out EventLeagueCurrencyBoostButton button)
    {
        var picture = EventLeagueImageSpriteLoader.Picture(nameof(EventLeagueSprites.Boost_Gain_Multiplier), 110, 110);
        var content = Ui.Row(
                picture,
                Ui.Column(
                        Ui.Text(out var description, Theme.Type.Body).Fitted(440),
                        Ui.Row(Ui.Icon(Kit.Draw.IconKind.Hourglass, 40), Ui.Text(out var time, Theme.Type.Body).Fitted(300)).Spaced(Theme.Space.Tight))
                    .Spaced(Theme.Space.Tight))
            .Spaced(Theme.Space.Gap);
        var card = Ui.Card(Tone.Violet, content).Named(isInShop ? "LeagueBoostShortcut" : "LeagueInfoBoostShortcut");
        var press = card.AddComponent<KitButton>();
        button = card.AddComponent<EventLeagueCurrencyBoostButton>();
        (button.isInShop, button.boostButtonImage, button.boostDescriptionText, button.boostTimeText) = (isInShop, picture.GetComponent<EventLeagueImageSpriteLoader>()!, description, time);
        press.AddListener(button.OnBoostShortCutClick);
        return button;
    }

    protected override void Start() => Notices.Set(true, Init, LeagueBoostNotices.Any);

    protected override void OnDestroy() => Notices.Set(false, Init, LeagueBoostNotices.Any);

    public void Init()
    {
        // With no league the comparison is null == true, which is false, so the card takes its
        // waiting look.
        Available = PlayerProfile.eventLeague?.IsAnyBoostAvailableToBuyForToday() == true;
        boostButtonImage.Show(Available ? nameof(EventLeagueSprites.Boost_Gain_Multiplier) : nameof(EventLeagueSprites.Boost_Increase_Capacity));
        boostButtonImage.Object.GetComponent<Engine.UI.Image>()!.Color = Available ? Color.White : Color.Hex("#9a9ab0");
        boostDescriptionText.Value = Available ? Texts.Format("EVENT_SHOP_BOOST_SHORTCUT_TEXT", LeagueTexts.Raw("CURRENCY")) : Texts.Get("EVENT_BOOSTPACK_WAIT");
    }

    public void OnShow()
    {
        if (!Object.ActiveInHierarchy)
        {
            return;
        }

        // Stopping the earlier routine first keeps a repeated OnShow from leaving two loops
        // writing the same text.
        StopRoutine(countdown);
        countdown = StartRoutine(Countdown());
    }

    public void OnBoostShortCutClick()
    {
        LeagueBoostOffer.Get().Open();
        // A tap in the shop on day index 2 sends eventLeague:boosterOfferClicked:fromEventShop:2;
        // with no league the last part is 0.
        MenuAnalytics.Event("eventLeague:boosterOfferClicked:" + (isInShop ? "fromEventShop" : "fromInfoPanel") + ":" + (PlayerProfile.eventLeague?.currentDayIndex ?? 0));
    }

    // The seconds to the next event day, when the offers change; it never shows zero.
    private IEnumerator Countdown()
    {
        // The profile is read again on each pass, so a replaced league is picked up about a second
        // later and a missing one ends the loop, after which only OnShow starts it again.
        while (PlayerProfile.eventLeague is { } league)
        {
            boostTimeText.Value = LeagueBoostLooks.Time(league.BoostsBuyRemainingTime);
            yield return Wait.Seconds(1f);
        }
    }
}
