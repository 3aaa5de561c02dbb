/*
 * Drives a shop card from its reward to a claim. ReloadItem or SetReward stores the item, ShowItem
 * paints it, and SetCost then picks the sale state from the player's league record. A click on a
 * grid card opens the confirmation box, which is handed that card's OnRewardClaimed; this runs the
 * checks and starts the claim. PlayerProfile's events later bring the result back, and the card
 * repaints itself through SetReward. The flags isItemClaimed and becameAvailable carry the reason
 * for a repaint into SetCost, so they must be set before it.
 */
using System.Globalization;
using Tornaby.Client.Analytics;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.League.Screens;
using Tornaby.Client.Menus;
using Tornaby.Client.Progression;
using Tornaby.Client.Progression.Chests.Screens;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.League;

/// <summary>
/// A league shop card: the item's picture, title and count, its price in league currency, and its sale state
/// (locked in a closed exclusive section, for sale, sold, sold just now, just opened). A grid card asks the
/// confirmation box before it claims; the box's own card only shows.
/// </summary>
public sealed partial class EventLeagueReward : Behaviour
{
    /// <summary>Set by the shop panel: how a claim hides the shop around its presentation and shows it again.</summary>
    public static Action? ShowShopAction { get; set; }

    public static Action? HideShopAction { get; set; }

    /// <summary>
    /// Says which of the two shop lists itemIndex counts in; the pair identifies the item, so set
    /// this before ReloadItem.
    /// </summary>
    public bool isPremiumPrize { get; set; }

    /// <summary>
    /// True for the confirmation box's card, which takes no profile events, ignores the sold state
    /// and keeps its button off.
    /// </summary>
    public bool isPopUp { get; private set; }

    public int itemIndex { get; set; }

    public EventLeagueRewardModel? rewardData { get; private set; }

    public Action? onButtonClick { get; private set; }

    public string message { get; private set; } = "";

    /// <summary>
    /// Marks that this card's item was bought just now, so SetCost plays the change to sold once
    /// instead of showing it as long sold.
    /// </summary>
    public bool isItemClaimed { get; private set; }

    public bool becameAvailable { get; private set; }

    /// <summary>
    /// True while the card shows a named card of a hero the player lacks; its picture and price may
    /// change once a hero is collected.
    /// </summary>
    public bool needNewHeroCollectEvent { get; private set; }

    public Animator? animator { get; private set; }

    /// <summary>The sale state last shown, for tests and tools.</summary>
    public string SaleState { get; private set; } = "";

    protected override void Start()
    {
        if (!isPopUp)
        {
            // These events belong to PlayerProfile itself and outlive the card, so OnDestroy has
            // to take the handlers off again.
            PlayerProfile.OnEventLeagueShopRewardClaimedEvent += OnRewardClaimed;
            PlayerProfile.OnEventLeagueShopExclusiveRewardUnlockEvent += OnPremiumRewardUnlock;
            PlayerProfile.OnNewHeroCollectedEvent += OnNewHeroCollected;
        }
    }

    protected override void OnDestroy()
    {
        // Removing a handler that was never added does nothing, so the box's card needs no check
        // here.
        PlayerProfile.OnEventLeagueShopRewardClaimedEvent -= OnRewardClaimed;
        PlayerProfile.OnEventLeagueShopExclusiveRewardUnlockEvent -= OnPremiumRewardUnlock;
        PlayerProfile.OnNewHeroCollectedEvent -= OnNewHeroCollected;
    }

    /// <summary>A grid card shows item <paramref name="index"/> of its list, with the purchase as its click.</summary>
    public void ReloadItem(int index)
    {
        itemIndex = index;
        // An index past the list, or no league, leaves the card showing what it had.
        if (InformationAsset.Instance.eventLeagueConfig?.ShopItem(index, isPremiumPrize) is { } item)
        {
            SetReward(item, isPremiumPrize ? OnPremiumItemClick : OnNormalItemClick);
        }
    }

    public void SetReward(EventLeagueRewardModel data, Action? callBack)
    {
        // Cleared first because ShowItem sets it again only for a card that needs it.
        needNewHeroCollectEvent = false;
        rewardData = data;
        onButtonClick = callBack;
        ShowItem(data);
        SetCost();
    }

    /// <summary>The sale state and the price.</summary>
    public void SetCost()
    {
        if (rewardData is not { } item || PlayerProfile.eventLeague is not { } league)
        {
            return;
        }

        // The price stays visible and a priced grid card stays clickable, so that a click can
        // reach the warning in OnRewardClick.
        if (isPremiumPrize && !league.isPremiumRewardSectionUnlocked)
        {
            Trigger("Unavailable");
            ShowPrice(item);
            return;
        }

        if (!isPopUp && league.IsItemCollected(itemIndex, isPremiumPrize, out _))
        {
            // Reading the flag and clearing it together makes the transition play once; later
            // repaints give "Sold".
            Trigger(isItemClaimed ? "SaleToSold" : "Sold");
            isItemClaimed = false;
            Views.Button.Interactable = false;
            Views.Price.SetActive(false);
            return;
        }

        // A section opened while the shop is hidden (its gems bought in the shop on top) shows its cards for sale at once.
        if (becameAvailable && IsActiveAndEnabled)
        {
            becameAvailable = false;
            // Cards open one after another: index 0 after 0.1 seconds, index 4 after 0.5.
            // SaleState keeps its old value until then.
            StartRoutine(MenuManager.DoLater(() => Trigger("BecomeAvailable"), (itemIndex + 1) * 0.1f));
        }
        else
        {
            becameAvailable = false;
            Trigger("Sale");
        }

        ShowPrice(item);
        if (isPopUp)
        {
            // Must follow ShowPrice, which paints the cost white. Red tells the player that his
            // currency is short.
            Views.Cost.Color = league.currency < TotalCost(item) ? Constants.redColor : Constants.whiteColor;
        }
    }

    /// <summary>The item's price with a named hero's extra price while that hero is not the player's.</summary>
    public static int TotalCost(EventLeagueRewardModel item) =>
        item.Cost + (item is { type: EventReward.HeroCard, isRandom: false, newHeroAdditionalCost: { } extra } && !PlayerProfile.IsHeroCollected(item.heroId, false) ? extra : 0);

    /// <summary>
    /// The lock is checked at click time against the league record, before the stored callback
    /// runs.
    /// </summary>
    public void OnRewardClick()
    {
        if (isPremiumPrize && PlayerProfile.eventLeague is { isPremiumRewardSectionUnlocked: false })
        {
            MenuManager.Instance?.Toast(Texts.Format("EVENT_SHOP_WARNING_PRSHOP", LeagueTexts.Raw("EVENT_SHOP_PREMIUMREWARDS")), Constants.redColor);
            return;
        }

        onButtonClick?.Invoke();
    }

    public void OnNormalItemClick() => OpenBox(false);

    public void OnPremiumItemClick() => OpenBox(true);

    /// <summary>The confirmed purchase: checked here first, then claimed with the shop hidden around what it shows.</summary>
    public void OnRewardClaimed()
    {
        if (rewardData is not { } item || PlayerProfile.eventLeague is not { } league)
        {
            return;
        }

        // Nothing is claimed until every check passes: currency first, then whether the item is of
        // use to the player, then whether it was already collected, which ends without a message.
        if (!CanAfford())
        {
            MenuManager.Instance?.Toast(Texts.Format("EVENT_SHOP_WARNING_CURRENCY", LeagueTexts.Raw("CURRENCY")), Constants.redColor);
            return;
        }

        if (!IsPossible(out var refusal))
        {
            MenuManager.Instance?.Toast(refusal, Constants.redColor);
            return;
        }

        if (league.IsItemCollected(itemIndex, isPremiumPrize, out _))
        {
            return;
        }

        var id = GetItemId(item.type, item.heroId, item.chestType, item.isRandom);
        MenuAnalytics.Event("eventLeague:purchase:done");
        MenuAnalytics.Event("eventLeague:purchase:doneByItem:" + (isPremiumPrize ? "premiumShop" : "normalShop") + ":" + id);
        // The callbacks fall back to empty actions, so a claim also works when no shop panel has
        // set them.
        MenuManager.Instance?.StartClaimEventLeagueShopReward(itemIndex, isPremiumPrize, HideShopAction ?? (() => { }), ShowShopAction ?? (() => { }));
    }

    public bool CanAfford() => rewardData is { } item && PlayerProfile.eventLeague is { } league && league.currency >= TotalCost(item);

    /// <summary>
    /// Refuses a named ability card of a hero the player lacks and a skin he already owns. Every
    /// other reward passes, and price plays no part here.
    /// </summary>
    public bool IsPossible(out string refusal)
    {
        refusal = "";
        switch (rewardData)
        {
            case { type: EventReward.Ab1Card or EventReward.Ab2Card or EventReward.Ab3Card, isRandom: false } card when !PlayerProfile.IsHeroCollected(card.heroId, false):
                refusal = Texts.Get("EVENT_SHOP_WARNING_HERO");
                break;
            case { type: EventReward.Skin or EventReward.ExclusiveSkin } skin when PlayerProfile.HasSkin(skin.skinId):
                refusal = Texts.Get("EVENT_SHOP_WARNING_SKIN");
                break;
        }

        // Overwritten on each check, so a pass clears an earlier refusal.
        message = refusal;
        return refusal.Length == 0;
    }

    private void OpenBox(bool premium)
    {
        if (rewardData is not { } item || EventLeagueShopPanel.Current?.ShopConfirmationPopUp is not { } box)
        {
            return;
        }

        var id = GetItemId(item.type, item.heroId, item.chestType, item.isRandom);
        // The callback is bound to this grid card, so the claim uses its index and list and not
        // those of the box's card.
        box.ShowPopUp(item, premium ? "EVENT_SHOP_PREMIUMREWARDS" : "EVENT_SHOP_REWARDS", OnRewardClaimed, id, premium, itemIndex);
        MenuAnalytics.Event("eventLeague:purchase:start");
        MenuAnalytics.Event("eventLeague:purchase:startByItem:" + (premium ? "premiumShop:" : "normalShop:") + id);
    }

    private void OnRewardClaimed(int index, bool isPremium)
    {
        // Each grid card hears of every claim. Both index and list must match, as the two lists
        // number their items separately.
        if (index == itemIndex && isPremium == isPremiumPrize && rewardData is { } item)
        {
            // Set before SetReward, whose SetCost reads it to choose "SaleToSold".
            isItemClaimed = true;
            SetReward(item, onButtonClick);
        }
    }

    private void OnPremiumRewardUnlock()
    {
        if (isPremiumPrize)
        {
            // Set before the reload, since SetCost runs inside it and uses the flag up.
            becameAvailable = true;
            ReloadItem(itemIndex);
        }
    }

    private void OnNewHeroCollected(UnitName hero)
    {
        // The hero is not compared: any newly collected one repaints a waiting card, and ShowItem
        // then decides afresh whether it still waits.
        if (needNewHeroCollectEvent && rewardData is { } item)
        {
            SetReward(item, onButtonClick);
        }
    }

    private void ShowPrice(EventLeagueRewardModel item)
    {
        var cost = TotalCost(item);
        // A cost of zero hides the price and leaves the button and the cost text as they were.
        Views.Price.SetActive(cost > 0);
        if (cost > 0)
        {
            Views.Button.Interactable = !isPopUp;
            Views.Cost.Value = Constants.FormatString(cost.ToString(CultureInfo.InvariantCulture), true, 0);
            Views.Cost.Color = Constants.whiteColor;
        }
    }

    // The picture and texts of each kind; a random card shows the unknown hero until it is bought.
    private void ShowItem(EventLeagueRewardModel item)
    {
        var money = item.type is EventReward.Gold or EventReward.Gem;
        Views.Money.SetActive(money);
        Views.Picture.Object.SetActive(!money);
        // Texts, corner and model are cleared first because a card is reused and most kinds fill
        // only some of them.
        Views.Count.Value = "";
        Views.Title.Value = "";
        Views.Corner.SetActive(false);
        Views.Render.Clear();
        // The hero a bought random card turned out to hold; null before purchase, without a
        // league, and in the box.
        var picked = PlayerProfile.eventLeague?.IsItemCollected(itemIndex, isPremiumPrize, out var chosen) == true && !isPopUp ? chosen : null;
        switch (item.type)
        {
            case EventReward.Gold or EventReward.Gem:
                Views.MoneyIcon.Kind = item.type == EventReward.Gem ? IconKind.Gem : IconKind.Coin;
                Views.Title.Value = Texts.Get(item.type == EventReward.Gem ? "GEM" : "GOLD");
                Views.Count.Value = Number(item.amount);
                break;
            case EventReward.Chest:
                Views.Picture.Sprite = Art.Get(ChestLooks.Closed(item.chestType));
                Views.Title.Value = ChestLooks.Name(item.chestType);
                // Arena indexes start at 0 and are shown from 1, so index 4 reads as arena 5.
                Views.Count.Value = Texts.Get("ARENA") + " " + Number((PlayerProfile.eventLeague?.enterArenaIndex ?? 0) + 1);
                break;
            case EventReward.HeroCard or EventReward.Ab1Card or EventReward.Ab2Card or EventReward.Ab3Card:
                var hero = item.isRandom ? picked : item.heroId;
                // The distance from Ab1Card is used directly as the CardType, so both enums must
                // keep their ability cards in the same order.
                var kind = item.type == EventReward.HeroCard ? CardType.hero : (CardType)(item.type - EventReward.Ab1Card);
                needNewHeroCollectEvent = !item.isRandom && !PlayerProfile.IsHeroCollected(item.heroId, false);
                // An ability's own icon appears only for a collected hero; otherwise the hero's
                // portrait stands in, or the general icon when no hero is known.
                Views.Picture.Sprite = hero is { } h
                    ? (kind == CardType.hero || !PlayerProfile.IsHeroCollected(h, false) ? RoadArt.Portrait(h) : PlayerProfile.GetGeneralCardInfo(h, kind).icon)
                    : Art.Get("menu/icon-heroes");
                if (needNewHeroCollectEvent && kind == CardType.hero)
                {
                    // A hero the player has not met comes to him whole: drawn from its model.
                    Views.Render.ShowHero(item.heroId);
                }

                // The number belongs only to the nameless branch: an unrevealed Ab2Card reads as
                // the ability word and 2, while a known hero gives just his name.
                Views.Title.Value = hero is { } named ? RoadArt.HeroName(named) : Texts.Get(item.type switch
                {
                    EventReward.HeroCard => "HERO",
                    EventReward.Ab3Card => "SPECIAL_ABILITY",
                    _ => "ABILITY",
                }) + (item.type is EventReward.Ab1Card ? " " + Number(1) : item.type is EventReward.Ab2Card ? " " + Number(2) : "");
                Views.Count.Value = "X" + Number(item.amount);
                break;
            case EventReward.NewHero:
                Views.Picture.Sprite = RoadArt.Portrait(item.heroId);
                Views.Title.Value = RoadArt.HeroName(item.heroId);
                Views.Render.ShowHero(item.heroId);
                break;
            case EventReward.Skin or EventReward.ExclusiveSkin:
                Views.Picture.Sprite = Art.Get(LeagueRewardLooks.Picture(item.type, item.skinId)!);
                // The model is drawn only for a skin that SkinManager knows; otherwise the flat
                // picture remains.
                if (Progression.Skins.SkinManager.GetSKinInfo(item.skinId) is not null)
                {
                    Views.Render.ShowSkin(item.skinId);
                }

                // A skin without a name takes the name of its hero.
                Views.Title.Value = Progression.Skins.SkinManager.GetSkinName(item.skinId) is { Length: > 0 } skin
                    ? Constants.FormatString(skin)
                    : RoadArt.HeroName((UnitName)(Progression.Skins.SkinManager.GetSKinInfo(item.skinId)?.heroID ?? 0));
                Views.Count.Value = item.type == EventReward.ExclusiveSkin ? Texts.Get("EXCLUSIVE_SKIN") : "";
                break;
            default:
                // The boosts, daily gems and inventory tools: their icon, their name and how many.
                Views.Picture.Sprite = LeagueRewardLooks.Picture(item.type) is { } art ? Art.Get(art) : Art.Get("menu/icon-heroes");
                Views.Title.Value = LeagueRewardLooks.TitleKey(item.type) is { Length: > 0 } key ? Texts.Get(key) : "";
                var boost = item.type is EventReward.ChestBoost or EventReward.QuestBoost or EventReward.HatRush or EventReward.GoldRush;
                // A boost shows its strength, the coefficient, where other kinds show an amount.
                Views.Count.Value = "x" + Number(boost ? item.coefficient : item.amount);
                if (boost || item.type == EventReward.DailyGem)
                {
                    Views.CornerText.Value = Corner(item);
                    Views.Corner.SetActive(true);
                }

                break;
        }

        // Without a sprite the picture is made transparent so that no blank white shape shows.
        Views.Picture.Color = Views.Picture.Sprite is null ? Color.Clear : Color.White;
    }

    /// <summary>
    /// How long an item lasts: daily gems their days; a boost whole days when it lasts more than one, else whole hours.
    /// </summary>
    public static string Corner(EventLeagueRewardModel item)
    {
        // The comparison is strict: 86400 seconds reads as 24 hours, 172800 as 2 days. Division
        // drops the rest, so 90000 seconds reads as 1 day.
        var days = item.type == EventReward.DailyGem || item.duration > 86400;
        var count = item.type == EventReward.DailyGem ? item.duration : days ? item.duration / 86400 : item.duration / 3600;
        return Texts.Format(days ? "DAY_REMAINING" : "HOUR_REMAINING", Number(count));
    }

    /// <summary>The hero drawn from its model starts when the card comes into view and stops when it leaves it.</summary>
    public void TurnOnItem() => Views.Render.Allowed = true;

    public void TurnOffItem() => Views.Render.Allowed = false;

    private static string Number(int value) => Constants.FormatString(value.ToString(CultureInfo.InvariantCulture), true, 0);

    private void Trigger(string state)
    {
        // Recorded even when the card has no animator.
        SaleState = state;
        animator?.SetTrigger(state);
    }
}
