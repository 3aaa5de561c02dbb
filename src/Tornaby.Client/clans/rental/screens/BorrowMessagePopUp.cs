/*
 * Build makes the popup once and leaves it hidden; each Init fills it for one advertisement and
 * shows it. A click on Borrow either sends the loan request or, when gold is short, first puts a
 * gem offer in the shared message popup, whose confirmation leads to the same request. The
 * profile's gold, gems and loan change only inside the answer handler. The busy flag spans the
 * request, holding off further clicks and closing until the answer arrives.
 */
using System.Globalization;
using Tornaby.Client.Analytics;
using Tornaby.Client.Deck;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Client.Progression.Skins;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Rental.Screens;

/// <summary>
/// The borrow popup: the hero at the levels the player will get (capped at the player's best own hero), its use
/// time, quest and price. Borrow pays in gold, or offers the gems for gold that is short; the server charges and lends.
/// </summary>
public sealed class BorrowMessagePopUp : Behaviour
{
    /// <summary>
    /// The advertisement last given to Init. It is null before the first Init, when a click on
    /// Borrow does nothing, and it stays set after closing.
    /// </summary>
    private RentAdHero? shown;
    /// <summary>
    /// True from just before the request goes out until its answer comes back.
    /// </summary>
    private bool busy;

    public Views View { get; set; } = null!;

    /// <summary>
    /// Plays the closing animation when Close sets its "close" trigger.
    /// </summary>
    public Animator Frame { get; set; } = null!;

    /// <summary>
    /// Turns false as soon as closing begins, while the node is still active for the animation.
    /// </summary>
    public bool IsOpen { get; private set; }

    /// <summary>
    /// Wires the buttons and hands the pieces to View. Init must follow before the popup has
    /// anything to show.
    /// </summary>
    public static BorrowMessagePopUp Build(SceneObject parent)
    {
        var abilities = new List<(Image Icon, Text Level)>();
        var abilityRow = Ui.Row().Spaced(Theme.Space.Gap);
        for (var i = 0; i < 3; i++)
        {
            // Init swaps in the advertised hero's own ability pictures and levels; the cell order
            // here is the index order it uses.
            var cell = Ui.Column(Ui.Picture("heroes/Bijan/ability" + (i + 1), 90, 90).Ref(out var icon), Ui.Text(out var level, Theme.Type.Small).Fitted(120)).Spaced(Theme.Space.Tight);
            cell.SetParent(abilityRow, worldPositionStays: false);
            abilities.Add((icon.GetComponent<Image>()!, level));
        }

        var panel = Ui.Panel(Ui.Column(
                Ui.Label("KEY_RENT_BORROW_POP", Theme.Type.Title),
                Ui.Row(
                        Ui.Column(RentLooks.Portrait(out var face, 170), Ui.Text(out var name, Theme.Type.Body).Fitted(260), Ui.Text(out var heroLevel, Theme.Type.Small).Fitted(260))
                            .Spaced(Theme.Space.Tight),
                        Ui.Column(
                                abilityRow,
                                Ui.Text(out var capped, Theme.Type.Small, Texts.Get("KEY_RENT_LEVEL_CAPPED")).Fitted(560),
                                Ui.Row(Ui.Icon(IconKind.Hourglass, 40), Ui.Text(out var time, Theme.Type.Body).Fitted(420)).Spaced(Theme.Space.Tight))
                            .Spaced(Theme.Space.Gap))
                    .Spaced(Theme.Space.Wide),
                Ui.Text(out var quest, Theme.Type.Small).Width(900),
                Ui.Row(
                        Ui.Button(Tone.Green, "KEY_BORROW", out var borrow, 380, price: "0", priceIcon: IconKind.Coin).Named("BorrowButton"),
                        Ui.Button(Tone.Red, "KEY_CANCEL", out var close, 280).Named("BorrowClose"))
                    .Spaced(Theme.Space.Gap))
            .Spaced(Theme.Space.Gap)).Pin(Spot.Center);
        var node = Ui.Box(0, 0, panel).Fill().Named("BorrowPopup");
        node.AddComponent<Image>().Color = Theme.Dimmer;
        node.SetParent(parent, worldPositionStays: false);
        quest.Wrap = true;
        var popup = node.AddComponent<BorrowMessagePopUp>();
        popup.View = new Views(face, name, heroLevel, abilities, capped, time, quest, borrow);
        // Close only starts the animation; this callback is what deactivates the node once the
        // animation has ended.
        popup.Frame = Animate.Popup(panel, closed: () => node.SetActive(false));
        borrow.AddListener(popup.OnBorrowHeroClicked);
        close.AddListener(popup.Close);
        node.SetActive(false);
        return popup;
    }

    /// <summary>Fills and opens the popup for an advertisement.</summary>
    public void Init(RentAdHero advert)
    {
        shown = advert;
        var v = View;
        // Null when no cap applies; the advertised levels are then shown as they are and the
        // capped notice stays hidden.
        var cap = RentalModel.LevelCap(advert);
        var unit = (UnitName)advert.hero.heroId;
        v.Face.Sprite = MenuModels.Picture(unit, "portrait") ?? MenuModels.Picture(unit, "head");
        v.Name.Value = SkinDeals.HeroName(unit);
        // Both branches give the same order: three abilities, then the hero level at index 3. The
        // third ability is ab3LVL on the cap but spLvl on the advertised hero.
        var levels = cap is { } c ? new[] { c.ab1LVL, c.ab2LVL, c.ab3LVL, c.heroLVL } : [advert.hero.ab1Lvl, advert.hero.ab2Lvl, advert.hero.spLvl, advert.hero.heroLvl];
        for (var i = 0; i < 3; i++)
        {
            v.Abilities[i].Icon.Sprite = MenuModels.Picture(unit, "ability" + (i + 1));
            v.Abilities[i].Level.Value = Level(levels[i]);
        }

        v.HeroLevel.Value = Level(levels[3]);
        v.Capped.Object.SetActive(cap is not null);
        v.Time.Value = Constants.FormatString(Core.Utilities.Utils.SecondsToDate(advert.usageSeconds));
        // The weekend state is the player's current one, as no loan exists yet to carry its own.
        v.Quest.Value = RentLooks.QuestText(PlayerProfile.isLoggedInOnWeekend, RentLooks.RawHeroName(unit), advert.quest, "");
        v.Quest.Color = PlayerProfile.isLoggedInOnWeekend ? Theme.TextGold : Theme.Text;
        v.Borrow.Price!.Value = RentLooks.Number(advert.rentCost);
        v.Borrow.Interactable = true;
        IsOpen = true;
        Object.SetActive(true);
    }

    /// <summary>Pays in gold, or asks for the gems of the gold that is short.</summary>
    public void OnBorrowHeroClicked()
    {
        if (shown is not { } advert || busy)
        {
            return;
        }

        var price = advert.rentCost;
        // With a price of 500 and 300 gold, the offer covers the missing 200. Gold equal to the
        // price skips the offer and pays directly.
        if (PlayerProfile.gold < price)
        {
            var gems = PlayerProfile.NeededGemForGold(price - PlayerProfile.gold);
            // The confirmation keeps hold of this advertisement, so it borrows the hero that was
            // clicked even if the popup is later filled with another. The comparison tells the
            // message whether the player's gems fall short.
            MenuManager.Instance?.popupMessage.ShowMessage(
                Texts.Get("KEY_NOT_ENOUGH_COINS"), Texts.Get("KEY_BUY_COIN_BY_GEM"), "", gems.ToString(CultureInfo.InvariantCulture),
                PlayerProfile.gem < gems, IconKind.Gem, null, () => BorrowAHeroByGem(advert), closeWitchBackButton: true);
            return;
        }

        BorrowAHero(advert, false);
    }

    /// <summary>
    /// Runs when the gem offer is accepted. The cost is worked out again from the current balances,
    /// which may have moved while the message was open; too few gems leads to the shop and sends no
    /// request.
    /// </summary>
    public void BorrowAHeroByGem(RentAdHero advert)
    {
        var gems = PlayerProfile.NeededGemForGold(advert.rentCost - PlayerProfile.gold);
        if (PlayerProfile.gem < gems)
        {
            MenuManager.Instance?.ShowPopupForShop(gems);
            Close();
            return;
        }

        BorrowAHero(advert, true);
    }

    /// <summary>The loan request; its answer pays, caps and records the loan, or changes nothing.</summary>
    public void BorrowAHero(RentAdHero advert, bool byGem)
    {
        // Set before sending, so that a second click cannot start another loan and Close cannot
        // hide the popup while the answer is pending.
        busy = true;
        View.Borrow.Interactable = false;
        // Read once, so the gem purchase and the gold deduction in the answer use the same figure.
        var price = advert.rentCost;
        MenuManager.Instance?.BorrowAHero(advert.ownerHid ?? "", advert.hero.heroId, answer =>
        {
            // Must be cleared before the Close at the end, which refuses to run while busy. That
            // Close is reached on a refusal too.
            busy = false;
            View.Borrow.Interactable = true;
            if (answer.GetBool("ok"))
            {
                if (byGem)
                {
                    // Has to come before the price is taken. With a price of 500 and 300 gold the
                    // shortfall is 200; after the deduction the same sum would give 700.
                    PlayerProfile.BuyMissingGoldByGem(price - PlayerProfile.gold, "BorrowAHero");
                }

                PlayerProfile.gold -= price;
                GameAnalytics.NewDesignEvent("Rent:Borrow:" + (UnitName)advert.hero.heroId, price);
                if (RentalModel.LevelCap(advert) is Hero cap)
                {
                    // The loan is recorded at the capped levels, so this must precede
                    // AddBorrowHero. It replaces the hero on the advertisement object itself, so
                    // any other holder of that object sees the capped levels as well.
                    advert.hero = advert.hero with { ab1Lvl = cap.ab1LVL, ab2Lvl = cap.ab2LVL, spLvl = cap.ab3LVL, heroLvl = cap.heroLVL };
                }

                PlayerProfile.AddBorrowHero(advert, answer.GetBool("isInWeekend"));
            }

            Close();
        });
    }

    /// <summary>Closes, unless a loan request is under way.</summary>
    public void Close()
    {
        // The IsOpen test keeps a repeated call from setting the trigger again during the closing
        // animation.
        if (busy || !IsOpen)
        {
            return;
        }

        IsOpen = false;
        Frame.SetTrigger("close");
    }

    /// <summary>
    /// Digits are formatted culture-free before they go into the translated text.
    /// </summary>
    private static string Level(int level) => Texts.Format("KEY_LEVEL_N", level.ToString(CultureInfo.InvariantCulture));

    /// <summary>The popup's pieces.</summary>
    public sealed record Views(Image Face, Text Name, Text HeroLevel, List<(Image Icon, Text Level)> Abilities, Text Capped, Text Time, Text Quest, KitButton Borrow);
}
