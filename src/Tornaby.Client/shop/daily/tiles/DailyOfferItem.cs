/*
 * Builds one tile holding the parts of every offer kind and shows only those the current item
 * needs. SetData can be called again on the same tile: it replaces the press action, hides the
 * optional groups, turns on the gift or card parts, and then applies the sold and locked states
 * over them. The tile changes no balance or count itself; it reads the item and the player's
 * profile and leaves a press to the caller's action. The data class has the same name as this one,
 * so it goes by the alias Offer here.
 */
using System.Globalization;
using Tornaby.Client.Analytics;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Progression.Chests.Screens;
using Tornaby.Client.Shop.Chests;
using Tornaby.Client.Shop.Offers;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;
using Offer = Tornaby.Client.Shop.Daily.DailyOfferItem;

namespace Tornaby.Client.Shop.Daily.Tiles;

/// <summary>
/// One tile of today's specials: a gift of gold or gems (free, or after a video) or a hero's or ability's cards
/// for gold or gems with the collection's bar; locked with the level it waits for, or marked sold.
/// </summary>
public sealed class DailyOfferItem : Behaviour
{
    public const float Width = 250f;
    public const float Height = 380f;
    /// <summary>
    /// Names both the animator's trigger and the state it leads to.
    /// </summary>
    public const string Sold = "Sold";

    /// <summary>
    /// Whether the last fill was sold out, so that filling a sold tile again doesn't play the stamp
    /// again.
    /// </summary>
    private bool soldShown;

    public KitButton button { get; set; } = null!;

    public ButtonBody background { get; set; } = null!;

    public Animator animator { get; set; } = null!;

    public Text title { get; set; } = null!;

    public SceneObject cardGroup { get; set; } = null!;

    public Image cardImage { get; set; } = null!;

    public SceneObject specialAbilityMark { get; set; } = null!;

    public ProgressBar progressBar { get; set; } = null!;

    public Text cardCountText { get; set; } = null!;

    public SceneObject giftGroup { get; set; } = null!;

    public IconGraphic giftIcon { get; set; } = null!;

    public SceneObject withVideoGroup { get; set; } = null!;

    public Text giftAmountText { get; set; } = null!;

    public SceneObject lockedGroup { get; set; } = null!;

    public Text lockedLevelText { get; set; } = null!;

    public SceneObject freePrice { get; set; } = null!;

    public SceneObject goldPrice { get; set; } = null!;

    public Text goldPriceText { get; set; } = null!;

    public SceneObject gemPrice { get; set; } = null!;

    public Text gemPriceText { get; set; } = null!;

    public SceneObject soldMark { get; set; } = null!;

    public ShopItemVisibilityChecker? sivc { get; set; }

    public static DailyOfferItem Build(string name)
    {
        var card = Ui.Box(Width, 230,
                Ui.Picture("quests/cards", 130, 130).Ref(out var picture).Pin(Spot.Top, 0, 4),
                Ui.Picture("shop/special-mark", 44, 44).Ref(out var special).Pin(Spot.Top, 70, 0),
                Ui.Text(out var count, Theme.Type.Body).Fitted(Width - 30).Pin(Spot.Top, 0, 136),
                Ui.Bar(out var bar, Width - 40, Tone.Blue, 34).Pin(Spot.Bottom, 0, 0))
            .Named("Card").Pin(Spot.Top, 0, 24);
        // The video mark is fetched further down by its name, "WithVideo", so a rename has to be
        // made in both places.
        var gift = Ui.Box(Width, 230,
                Ui.Picture("shop/pack-glow", 220, 220).Named("Glow").Pin(Spot.Center, 0, 20),
                Ui.Icon(IconKind.Coin, out var giftIcon, 120).Pin(Spot.Center, 0, 30),
                Ui.Picture("quests/video", 70, 70).Named("WithVideo").Pin(Spot.TopRight, -20, -20),
                Ui.Text(out var amount, Theme.Type.Title).Fitted(Width - 30).Pin(Spot.Bottom, 0, 4))
            .Named("Gift").Pin(Spot.Top, 0, 58);
        var locked = Ui.Well(Ui.Row(Ui.Picture("quests/lock", 34, 40), Ui.Text(out var level, Theme.Type.Small).Fitted(150)).Spaced(4).Padded(6))
            .Named("Locked").Pin(Spot.Top, 0, 110);
        // The three price wells share one spot at the bottom. SetData hides them all and shows at
        // most one, so they don't overlap. They and the sold mark are found by name below.
        var node = Ui.Box(Width, Height,
                Ui.Text(out var title, Theme.Type.Small).Fitted(Width - 30).Pin(Spot.Top, 0, 14),
                card,
                gift,
                locked,
                Ui.Well(Ui.Label("KEY_FREE", Theme.Type.Body).Fitted(Width - 70).Padded(6)).Named("FreePrice").Pin(Spot.Bottom, 0, 16),
                Ui.Well(Ui.Row(Ui.Icon(IconKind.Coin, 36), Ui.Text(out var gold, Theme.Type.Body).Fitted(Width - 110)).Spaced(4).Padded(6)).Named("GoldPrice").Pin(Spot.Bottom, 0, 16),
                Ui.Well(Ui.Row(Ui.Icon(IconKind.Gem, 36), Ui.Text(out var gem, Theme.Type.Body).Fitted(Width - 110)).Spaced(4).Padded(6)).Named("GemPrice").Pin(Spot.Bottom, 0, 16),
                SoldMark())
            .Named(name);
        var body = node.AddComponent<ButtonBody>();
        body.Tone = Tone.Blue;
        var view = node.AddComponent<DailyOfferItem>();
        view.button = node.AddComponent<KitButton>();
        // SetData disables the button of a sold tile; with greying off, the tile keeps its tone
        // beneath the sold mark.
        view.button.GreysWhenDisabled = false;
        view.background = body;
        (view.title, view.cardGroup, view.cardImage, view.specialAbilityMark) = (title, card, picture.GetComponent<Image>()!, special);
        (view.progressBar, view.cardCountText, view.giftGroup, view.giftIcon) = (bar, count, gift, giftIcon);
        (view.withVideoGroup, view.giftAmountText, view.lockedGroup, view.lockedLevelText) = (gift.Find("WithVideo")!, amount, locked, level);
        (view.freePrice, view.goldPrice, view.goldPriceText) = (node.Find("FreePrice")!, node.Find("GoldPrice")!, gold);
        (view.gemPrice, view.gemPriceText, view.soldMark) = (node.Find("GemPrice")!, gem, node.Find("SoldMark")!);
        view.animator = SoldMotion(node);
        view.sivc = node.AddComponent<ShopItemVisibilityChecker>();
        (view.sivc.targetRT, view.sivc.Section) = (node.Rect, NewShopAnalytics.ShopSection.TodaySpecial);
        return view;
    }

    /// <summary>Fills the tile; a press runs <paramref name="callBack"/>.</summary>
    public void SetData(Offer item, int index, bool showSoldAnimation, Action callBack)
    {
        // A tile is filled more than once, so the old action is removed first; after three fills a
        // single press would otherwise run three actions.
        button.RemoveAllListeners();
        button.AddListener(callBack);
        // Everything optional starts hidden, and the code below mostly just turns parts on.
        // Without this, a tile that changes from a gift to a card would keep the gift's parts.
        foreach (var group in new[] { cardGroup, giftGroup, withVideoGroup, lockedGroup, freePrice, goldPrice, gemPrice, specialAbilityMark })
        {
            group.SetActive(false);
        }

        sivc?.index = index;
        // Only gifts have a title; a card tile is told apart by its picture, count and bar.
        title.Object.SetActive(item.IsGift);
        switch (item.type)
        {
            case DailyOfferType.FreeGold or DailyOfferType.VideoGem:
                var gold = item.type == DailyOfferType.FreeGold;
                // With halfByVideo set, the count left decides: 4 left is free, 3 left asks for a
                // video, 2 left is free again. Without halfByVideo the gift is always shown as a
                // video one.
                var free = item.IsFreeHalf();
                title.Value = free ? Texts.Get(gold ? "GOLD" : "GEM") : Texts.Get("KEY_DAILY_OFFER_VIDEO2");
                withVideoGroup.SetActive(!free);
                giftGroup.SetActive(true);
                // A video gift gets this label too, since neither kind costs gold or gems.
                freePrice.SetActive(true);
                giftIcon.Kind = gold ? IconKind.Coin : IconKind.Gem;
                background.Tone = gold ? Tone.Gold : Tone.Green;
                giftAmountText.Value = Constants.FormatString(N(item.amount) + " +");
                break;
            // The types left over are the three abilities and the hero, which share one card
            // layout.
            default:
                ShowCard(item);
                break;
        }

        // buyLimit is the count still left; PlayerProfile lowers it by one with each purchase.
        var soldOut = item.buyLimit <= 0;
        // The stamp needs all three: nothing left, a caller that wants it, and a previous fill
        // that wasn't sold out. The test has to come before soldShown is updated below, or it
        // could never pass.
        if (soldOut && showSoldAnimation && !soldShown)
        {
            animator.SetTrigger(Sold);
        }

        soldMark.SetActive(soldOut);
        soldShown = soldOut;
        button.Interactable = !soldOut;
        // This comes last because it takes back price groups switched on above. The limit itself
        // unlocks the item: with 500 needed, 499 experience is locked and 500 is not. The label
        // gives the level for that experience, not the raw number.
        if (PlayerProfile.experience < item.neededXp)
        {
            goldPrice.SetActive(false);
            freePrice.SetActive(false);
            lockedGroup.SetActive(true);
            lockedLevelText.Value = Texts.Then("KEY_LEVEL", " " + N(PlayerProfile.GetXpLevel(item.neededXp)));
        }
    }

    private void ShowCard(Offer item)
    {
        cardGroup.SetActive(true);
        var type = item.GetCardType();
        cardCountText.Value = ShopCardArt.Count(item.amount);
        // The three ability types get the ability's icon, and a hero card gets the portrait.
        cardImage.Sprite = ShopCardArt.Picture(item.heroIndex, type);
        specialAbilityMark.SetActive(type == CardType.ab3);
        background.Tone = type switch
        {
            CardType.hero => Tone.Gold,
            CardType.ab3 => Tone.Violet,
            _ => Tone.Blue,
        };
        var info = PlayerProfile.GetGeneralCardInfo(item.heroIndex, type);
        // The cast keeps the fraction that whole-number division would drop: 15 of 20 gives 0.75,
        // not 0. A surplus such as 30 of 20 is held at 1, and a next-level need of 0 or below
        // counts as full, which also avoids dividing by zero.
        var ratio = info.cardsForNextLvl > 0 ? Math.Clamp(info.collectedCount / (float)info.cardsForNextLvl, 0f, 1f) : 1f;
        progressBar.Value = ratio;
        // The caption keeps the true count, so 30 of 20 reads "30/20" although the bar stops at
        // full.
        progressBar.Caption = Constants.FormatString(N(info.collectedCount) + "/" + N(info.cardsForNextLvl));
        // Green means enough cards are held for the next level; blue means some are still missing.
        progressBar.Body?.Tone = ratio >= 1f ? Tone.Green : Tone.Blue;
        switch (item.costType)
        {
            case CostType.Gold:
                goldPrice.SetActive(true);
                goldPriceText.Value = ChestLooks.Number(item.cost);
                break;
            case CostType.Gem:
                gemPrice.SetActive(true);
                gemPriceText.Value = ChestLooks.Number(item.cost);
                break;
        }
    }

    /// <summary>
    /// A dimming layer over the whole tile with the sold-out label at its centre. Its name must
    /// stay "SoldMark", as both Build's lookup and the animation clips use it.
    /// </summary>
    private static SceneObject SoldMark()
    {
        var mark = Ui.Box(Width, Height,
                Ui.Well(Ui.Label("KEY_SOLD_OUT", Theme.Type.Title).Fitted(Width - 40).Padded(10)).Pin(Spot.Center))
            .Named("SoldMark")
            .Fill();
        mark.AddComponent<Image>().Color = Theme.Dimmer;
        return mark;
    }

    // The sold mark stamps down once, when an item sells out while the shop is open.
    private static Animator SoldMotion(SceneObject node)
    {
        var controller = new AnimatorController("daily_offer_tile").Trigger(Sold);
        // The resting state holds the mark at full size, so a tile that was sold before the shop
        // opened shows it without any movement.
        var still = controller.State("Still", new ClipBuilder("daily_still", 0f).Scale("SoldMark", (0f, 1f)).Build());
        // The mark starts at 1.6 times its size, dips to 0.92 at 0.25 seconds and settles at 1 by
        // 0.4, fading in over the first 0.2.
        var sold = controller.State("Sold", new ClipBuilder("daily_sold", 0.4f)
            .Scale("SoldMark", (0f, 1.6f), (0.25f, 0.92f), (0.4f, 1f))
            .Alpha("SoldMark", (0f, 0f), (0.2f, 1f))
            .Build());
        still.To("Sold").If(Sold);
        // Going back to rest once the clip ends lets a later trigger play the stamp again, for
        // instance after a new day's item sells out on the same tile.
        sold.To("Still").AfterExit();
        controller.Base.DefaultState = "Still";
        return Animate.Use(node, controller);
    }

    /// <summary>
    /// Plain digits whatever the system's culture, without group separators: 1500 gives "1500".
    /// </summary>
    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
