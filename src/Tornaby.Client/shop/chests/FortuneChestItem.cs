/*
 * Runs the fortune chest's card in the shop, in one of two looks: on offer, with its cards
 * turning, or bought, with a waiting sign. Build makes both looks and SetFortuneChest picks one
 * and starts the routines. The turning is a loop: a wait sets the "ChangeCard" trigger, the turn
 * clip calls ShowNextCard halfway, and that starts the next wait. A second routine counts down to
 * the shop's refresh. Routines start only while the object is active, so OnEnable starts them
 * again.
 */
using System.Collections;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Client.Progression.Chests.Screens;
using Tornaby.Client.Shop.Catalogue;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Chests;

/// <summary>
/// The fortune chest on the Chests card: while on offer, its known cards turn one after another over the chest
/// with its price below; once bought, a waiting sign with the time to the next offer.
/// </summary>
public sealed class FortuneChestItem : Behaviour
{
    private Routine? countdown;
    private Routine? cardChange;
    private Action? callback;

    /// <summary>
    /// Seconds from one change of face to the next trigger. It should stay above the 0.2 s the
    /// second half of a turn takes, or the trigger comes before the card is back.
    /// </summary>
    public float changeCardInterval { get; set; } = 1f;

    public Animator animator { get; set; } = null!;

    public SceneObject priceGo { get; set; } = null!;

    public Text priceText { get; set; } = null!;

    public Text remainingTimeText { get; set; } = null!;

    public SceneObject waitGo { get; set; } = null!;

    /// <summary>
    /// Groups shown while the chest is on offer; deactiveObject is their opposite, shown once it is
    /// bought. They are switched by alpha, so both stay active in the scene.
    /// </summary>
    public List<CanvasGroup> activeObjects { get; } = [];

    public CanvasGroup deactiveObject { get; set; } = null!;

    public Text cardCountText { get; set; } = null!;

    public Image cardImage { get; set; } = null!;

    public SceneObject cardSpecialAbilityIcon { get; set; } = null!;

    public KitButton button { get; set; } = null!;

    public ShopFortuneChestOfferData? fortuneChest { get; private set; }

    /// <summary>
    /// True from SetFortuneChest until the countdown runs out. OnEnable does nothing while it is
    /// false.
    /// </summary>
    public bool isInited { get; private set; }

    public int index { get; private set; }

    /// <summary>
    /// Remembers whether the bought look applies, so that OnInfoClose can bring back what
    /// OnInfoOpen hid.
    /// </summary>
    public bool deactiveObjectActiveStatus { get; private set; }

    /// <summary>
    /// A null offer counts as unavailable, just like an opened one.
    /// </summary>
    private bool Available => fortuneChest is { opened: false };

    public static FortuneChestItem Build()
    {
        var card = Ui.Box(150, 190,
                Ui.Picture("chests/card-back", 150, 190).Ref(out var cardBack).Fill(),
                Ui.Picture("quests/cards", 110, 110).Ref(out var cardPicture).Pin(Spot.Center, 0, 12),
                Ui.Picture("shop/special-mark", 44, 44).Ref(out var special).Pin(Spot.Top, 50, 4),
                Ui.Text(out var count, Theme.Type.Body).Fitted(140).Pin(Spot.Bottom, 0, 6))
            .Named(ChestViewMotion.CardName)
            .Pin(Spot.Center, 40, 40);
        _ = cardBack;
        var chest = Ui.Picture(ChestLooks.Closed(ChestType.Fortune), 190, 165).Pin(Spot.Center, -50, -10);
        var info = Ui.Box(ChestItem.Width - 30, 190,
                ShopCardArt.Wrapped(out var infoText, ChestItem.Width - 60, 170).Pin(Spot.Center))
            .Named(ChestViewMotion.InfoName)
            .Pin(Spot.Center, 0, 20);
        infoText.Value = Texts.Get("KEY_Fortune_DESCRIPTION");
        info.AddComponent<Image>().Color = Theme.Dimmer;
        info.AddComponent<CanvasGroup>().Alpha = 0f;
        // "Offer" holding "Card" makes the path ChestViewMotion.CardPath turns; renaming or moving
        // either stops the animation.
        var offer = Ui.Box(ChestItem.Width, ChestItem.Height - 80, chest, card).Named("Offer").Pin(Spot.Center, 0, 10);
        var bought = Ui.Box(ChestItem.Width, ChestItem.Height - 80,
                Ui.Picture(ChestLooks.Open(ChestType.Fortune), 190, 165).Pin(Spot.Center, 0, 20),
                Ui.Label("KEY_FORTUNECHEST_BOUGHT", Theme.Type.Small).Fitted(ChestItem.Width - 40).Pin(Spot.Bottom, 0, 10))
            .Named("Bought").Pin(Spot.Center, 0, 10);
        var node = Ui.Box(ChestItem.Width, ChestItem.Height,
                offer,
                bought,
                Ui.Label("KEY_CHEST_Fortune", Theme.Type.Small).Fitted(ChestItem.Width - 30).Pin(Spot.Top, 0, 16),
                Ui.Row(Ui.Icon(IconKind.Hourglass, 30), Ui.Text(out var time, Theme.Type.Muted).Fitted(200)).Spaced(4).Pin(Spot.Top, 0, 56),
                info,
                Ui.Well(Ui.Row(Ui.Icon(IconKind.Gem, 38), Ui.Text(out var price, Theme.Type.Body).Fitted(ChestItem.Width - 110)).Spaced(4).Padded(6))
                    .Named("Price").Pin(Spot.Bottom, 0, 18),
                Ui.Well(Ui.Label("KEY_FORTUNECHEST_NEXT", Theme.Type.Small).Fitted(ChestItem.Width - 60).Padded(8))
                    .Named("Waiting").Pin(Spot.Bottom, 0, 18))
            .Named("FortuneChest");
        node.AddComponent<ButtonBody>().Tone = Tone.Violet;
        var view = node.AddComponent<FortuneChestItem>();
        view.activeObjects.Add(offer.AddComponent<CanvasGroup>());
        view.deactiveObject = bought.AddComponent<CanvasGroup>();
        // Found by the names given above, which must stay the same in both places.
        view.priceGo = node.Find("Price")!;
        view.waitGo = node.Find("Waiting")!;
        (view.priceText, view.remainingTimeText, view.cardCountText) = (price, time, count);
        view.cardImage = cardPicture.GetComponent<Image>()!;
        view.cardSpecialAbilityIcon = special;
        view.button = node.AddComponent<KitButton>();
        // Added once for the view's life. SetFortuneChest swaps only the callback, so filling the
        // view again does not pile up listeners.
        view.button.AddListener(view.OnChestCardClick);
        view.animator = ChestViewMotion.Add(node, turnsCards: true);
        return view;
    }

    public void SetFortuneChest(ShopFortuneChestOfferData? offer, Action clickCallback)
    {
        isInited = true;
        (callback, fortuneChest) = (clickCallback, offer);
        // Runs in both looks, as the bought chest shows the time to the next offer.
        RestartCountdown();
        if (Available)
        {
            priceGo.SetActive(true);
            waitGo.SetActive(false);
            foreach (var group in activeObjects)
            {
                group.Alpha = 1f;
            }

            deactiveObject.Alpha = 0f;
            deactiveObjectActiveStatus = false;
            // Available is true only when fortuneChest, just set from offer, is not null.
            priceText.Value = ChestLooks.Number(offer!.cost);
            RestartCardChange();
            // A new offer starts at its first card, whatever card the last one had reached.
            index = 0;
            SetCard(0);
        }
        else
        {
            // Without this a wait begun for the earlier offer would still turn the card behind the
            // bought look.
            StopRoutine(cardChange);
            cardChange = null;
            priceGo.SetActive(false);
            waitGo.SetActive(true);
            foreach (var group in activeObjects)
            {
                group.Alpha = 0f;
            }

            deactiveObject.Alpha = 1f;
            deactiveObjectActiveStatus = true;
        }
    }

    public void SetCard(int i)
    {
        if (fortuneChest is not { cards.Count: > 0 } offer)
        {
            return;
        }

        // An index outside the list shows the nearest end: of 3 cards, 5 shows the third.
        var card = offer.cards[Math.Clamp(i, 0, offer.cards.Count - 1)];
        cardImage.Sprite = ShopCardArt.Picture(card);
        cardCountText.Value = ShopCardArt.Count(card.count);
        cardSpecialAbilityIcon.SetActive(card.type == CardType.ab3);
    }

    /// <summary>Called by the card's turn, edge-on: the next card, round to the first after the last.</summary>
    public void ShowNextCard()
    {
        if (fortuneChest is not { cards.Count: > 0 } offer)
        {
            return;
        }

        // With 3 cards the index runs 0, 1, 2 and back to 0.
        index = (index + 1) % offer.cards.Count;
        SetCard(index);
        // Keeps the loop going, since each wait triggers one turn only. At the default 1 s wait, a
        // new face comes about every 1.2 s: the wait plus 0.2 s to the next edge-on point.
        RestartCardChange();
    }

    /// <summary>
    /// Begins a full new wait, dropping any time already waited.
    /// </summary>
    public void ContinueChangingCard()
    {
        if (Available)
        {
            RestartCardChange();
        }
    }

    /// <summary>
    /// A chest not on offer answers with a toast and never reaches the callback.
    /// </summary>
    public void OnChestCardClick()
    {
        if (!Available)
        {
            MenuManager.Instance?.Toast(Texts.Get("KEY_FORTUNECHEST_BOUGHT_WARNING"), Constants.whiteColor);
            return;
        }

        callback?.Invoke();
    }

    /// <summary>
    /// Called by the info clip through its name; takes the bought picture away so it does not show
    /// behind the text.
    /// </summary>
    public void OnInfoOpen() => deactiveObject.Alpha = 0f;

    public void OnInfoClose() => deactiveObject.Alpha = deactiveObjectActiveStatus ? 1f : 0f;

    protected override void OnEnable()
    {
        if (!isInited)
        {
            return;
        }

        // SetFortuneChest on a hidden view leaves both routines null, so they get their start
        // here.
        RestartCountdown();
        ContinueChangingCard();
    }

    private void RestartCountdown()
    {
        StopRoutine(countdown);
        countdown = Object.ActiveInHierarchy ? StartRoutine(Countdown()) : null;
    }

    /// <summary>
    /// Stops the old wait first, so that two waits never run together and trigger extra turns.
    /// </summary>
    private void RestartCardChange()
    {
        StopRoutine(cardChange);
        cardChange = Object.ActiveInHierarchy ? StartRoutine(ChangeCardAfterWait()) : null;
    }

    private IEnumerator ChangeCardAfterWait()
    {
        yield return Wait.Seconds(changeCardInterval);
        animator.SetTrigger(ChestViewMotion.ChangeCard);
    }

    /// <summary>
    /// Shows the time at once, then each second. Zero is still shown; the first negative value ends
    /// the routine and clears isInited, so enabling the view again restarts nothing until
    /// SetFortuneChest is called.
    /// </summary>
    private IEnumerator Countdown()
    {
        ShowTime(PlayerProfile.GetShopTimeOut());
        while (true)
        {
            yield return Wait.Seconds(1f);
            var left = PlayerProfile.GetShopTimeOut();
            if (left < 0)
            {
                isInited = false;
                yield break;
            }

            ShowTime(left);
        }
    }

    /// <summary>
    /// The first reading may already be negative, so it is held at 0.
    /// </summary>
    private void ShowTime(int seconds) => remainingTimeText.Value = Constants.FormatString(Utils.SecondsToShortTime(Math.Max(0, seconds), false));
}
