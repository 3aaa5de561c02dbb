/*
 * Builds the chests card once, then fills it from the player's profile each time Init runs. Init
 * takes the chest list, SetItems matches one view to each chest, and the fortune chest is kept as
 * the last view. A press on a chest only opens the shared pop-up; its buy button comes back
 * through OnBuy, which pays and opens through MenuManager. The views' animators are kept in
 * display order, and that order drives the staggered info entrance. An event from MenuManager
 * refreshes the fortune view after its chest is opened.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Tornaby.Client.Analytics;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Widgets.Scrolling;
using Tornaby.Client.Shop.Packs;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Shop.Chests;

/// <summary>
/// The Chests card: the shop's chests at the player's arena's prices, each opening its pop-up to buy it, and the
/// fortune chest after them. The info button lets each view's description in, one after another; the drop-chance
/// button opens the page of what each chest may hold.
/// </summary>
public sealed class NewChestOffersShopItem : BaseShopItem
{
    public const float Height = 690f;

    /// <summary>
    /// The running entrance, kept so that showing again or hiding can stop it before triggering
    /// anything else.
    /// </summary>
    private Routine? cascade;

    public FortuneChestItem fortuneChestItem { get; set; } = null!;

    public SceneObject itemParent { get; set; } = null!;

    public SnappingDotedScrollBarScrollRect SnappingDotedScrollRect { get; set; } = null!;

    public float showCardInfoInterval { get; set; } = 0.12f;

    /// <summary>
    /// Views are kept between fills. After SetItems, entry j shows shopChest[j]; the fortune
    /// chest's view is not in this list.
    /// </summary>
    public List<ChestItem> items { get; } = [];

    public IReadOnlyList<ShopChest> shopChest { get; private set; } = [];

    /// <summary>
    /// Shop chests first and the fortune chest last, as Init adds them; Cascade follows this order.
    /// </summary>
    public List<Animator> itemsAnimators { get; private set; } = [];

    public bool isInfoVisible { get; private set; }

    public static BaseShopItem Build()
    {
        var fortune = FortuneChestItem.Build();
        var row = Ui.Carousel(out var carousel, ShopCardLook.Width - 220, new Vector2(ChestItem.Width, ChestItem.Height), fortune.Object);
        var node = ShopCardLook.Frame("Chests", ShopSection.Chest, Height, row);
        var info = Ui.IconButton(IconKind.Info, Tone.Blue, out var infoButton, Theme.Size.SmallIconButton).Named("ChestsInfo").Pin(Spot.TopRight, 40, 120);
        info.SetParent(node, worldPositionStays: false);
        var chances = Ui.Button(Tone.Blue, "KEY_CHEST_DROP_CHANCES", out var chancesButton, 300, IconKind.Info).Named("ChestChanceLink").Pin(Spot.TopLeft, 110, 112);
        chances.SetParent(node, worldPositionStays: false);
        var card = node.AddComponent<NewChestOffersShopItem>();
        card.fortuneChestItem = fortune;
        card.itemParent = carousel.GetComponent<ScrollRect>()!.Content!.Object;
        card.SnappingDotedScrollRect = carousel;
        card.animator = ShopCardMotion.Add(node);
        card.canvasGroup = node.GetComponent<CanvasGroup>();
        infoButton.AddListener(card.OnInfoVisibilityChange);
        chancesButton.AddListener(card.OnChestChanceLinkClick);
        return card;
    }

    public override void Init(ShopSection section, int priority)
    {
        base.Init(section, priority);
        // SetItems only appends animators, so the list has to start empty here, or a second Init
        // would trigger each reused view twice.
        itemsAnimators = [];
        shopChest = PlayerProfile.shopChests;
        SetItems();
        fortuneChestItem.SetFortuneChest(PlayerProfile.shopFortuneChest, OnAttempToBuyFortuneChest);
        // SetItems attaches new views behind the fortune chest, which has been in the row since
        // Build, so it is moved to the end again. With three shop chests there are four children
        // and it goes to index 3.
        fortuneChestItem.Object.SiblingIndex = itemParent.ChildCount - 1;
        itemsAnimators.Add(fortuneChestItem.animator);
        MenuManager.Instance?.ForgetFortunePopup();
        SnappingDotedScrollRect.InitWhenShown();
        isInfoVisible = false;
    }

    public void SetItems()
    {
        for (var j = 0; j < shopChest.Count; j++)
        {
            if (items.Count < j + 1)
            {
                var view = ChestItem.Build("ShopChest" + j.ToString(CultureInfo.InvariantCulture));
                view.Object.SetParent(itemParent, worldPositionStays: false);
                items.Add(view);
            }

            // Each press needs its own copy: a lambda over j would share the loop's variable and
            // see its final value. With three chests every press would then pass 3, which
            // OnAttempToBuy refuses.
            var index = j;
            items[j].SetData(shopChest[j], j, () => OnAttempToBuy(index));
            itemsAnimators.Add(items[j].animator);
        }

        // Going backwards keeps the indexes still to be visited valid while entries are removed.
        // With five views and three chests, view 4 goes first, then view 3.
        for (var j = items.Count - 1; j >= shopChest.Count; j--)
        {
            items[j].Object.Destroy();
            items.RemoveAt(j);
        }
    }

    /// <summary>A chest view pressed: the chest's pop-up, whose buy button buys it.</summary>
    public void OnAttempToBuy(int index)
    {
        if (index < 0 || index >= shopChest.Count || MenuManager.Instance is not { } menu)
        {
            return;
        }

        var chest = shopChest[index];
        menu.GetShopChestPopup().ShowShop(chest.chestType, PlayerProfile.arena, chest.cost, () => OnBuy(index));
    }

    public override void OnBuy(int index)
    {
        // The index was captured when the pop-up opened, and an Init since then may have put a
        // shorter list in place, so it is checked again before use.
        if (index < 0 || index >= shopChest.Count)
        {
            return;
        }

        // Comparing with true also covers a missing MenuManager, whose null result counts as no
        // purchase. The purchase is reported only once the chest is paid and opened.
        if (MenuManager.Instance?.BuyShopChests(index, shopChest[index].chestType) == true)
        {
            MenuManager.NewShopAnalytics?.RegisterNewAction(NewShopAnalytics.ShopSection.Chest, NewShopAnalytics.ShopAcition.Purchased, index, false);
        }
    }

    /// <summary>The chests' drop-chance page in the browser.</summary>
    public void OnChestChanceLinkClick() => ChestChanceLink.Open();

    public void OnAttempToBuyFortuneChest() => MenuManager.Instance?.GetFortuneChestPopup().Init();

    /// <summary>
    /// Only the fortune view is filled again from the profile; the shop chests keep theirs.
    /// </summary>
    public void OnFortuneChestBought() => fortuneChestItem.SetFortuneChest(PlayerProfile.shopFortuneChest, OnAttempToBuyFortuneChest);

    public void OnInfoVisibilityChange()
    {
        if (isInfoVisible)
        {
            OnHideInfo();
            return;
        }

        OnShowInfo();
    }

    public void OnShowInfo()
    {
        isInfoVisible = true;
        StopRoutine(cascade);
        cascade = StartRoutine(Cascade());
    }

    public void OnHideInfo()
    {
        isInfoVisible = false;
        // The entrance is stopped before the exit triggers go out; otherwise it would go on
        // sending entrances to later views after they had been told to leave.
        StopRoutine(cascade);
        foreach (var view in itemsAnimators)
        {
            view.SetTrigger(ShopCardMotion.InfoExit);
        }

        fortuneChestItem.ContinueChangingCard();
    }

    /// <summary>
    /// The event is static and would keep this card referenced and called after its end, so
    /// OnDestroy must remove the same handler.
    /// </summary>
    protected override void Awake() => MenuManager.OnFortuneChestOpenedEvent += OnFortuneChestBought;

    protected override void OnDestroy() => MenuManager.OnFortuneChestOpenedEvent -= OnFortuneChestBought;


    private IEnumerator Cascade()
    {
        // The loop waits between views, and SetItems can add to the list meanwhile, which would
        // make a direct enumeration throw; a copy avoids that. At 0.12 seconds apart, four views
        // start at 0, 0.12, 0.24 and 0.36.
        foreach (var view in itemsAnimators.ToList())
        {
            view.SetTrigger(ShopCardMotion.InfoEntrance);
            yield return Wait.Seconds(showCardInfoInterval);
        }
    }
}
