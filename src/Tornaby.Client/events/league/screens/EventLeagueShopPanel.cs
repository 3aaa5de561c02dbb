/*
 * Drives the shop from opening to closing: OpenPanel fills the texts and grids once, restarts the
 * countdown and refreshes the currency and boost shortcut, while ClosePanel stops the countdown
 * and turns the cards off. Between the two, profile events keep the amount, the unlock state and
 * the shortcut current. The unlock button leads to a message, then to OnUnlockConfirm, which
 * either asks for the unlock or sends a player short of gems to buy more; the section's new look
 * follows from the profile's unlock event through SetUnlockButton. Build has to assign the views,
 * grids, animators and pop-up before a panel is opened.
 */
using System.Collections;
using System.Globalization;
using Tornaby.Client.Analytics;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.League.Boosts;
using Tornaby.Client.League.Shopping;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Widgets.Lists;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.League.Screens;

/// <summary>
/// The league shop: its normal and exclusive items for league currency, the exclusive section's unlock for gems,
/// the event's countdown, the boost shortcut and the way to the info panel's shop tab. A purchase goes through the
/// confirmation box to the claim, which hides the shop around what it shows.
/// </summary>
public sealed partial class EventLeagueShopPanel : EventLeaguePanelBase
{
    /// <summary>
    /// Set in Awake and cleared in OnDestroy; read it through Current, which also filters out a
    /// panel that no longer exists.
    /// </summary>
    private static EventLeagueShopPanel? current;

    /// <summary>
    /// The running countdown, kept so it can be stopped before another starts; null while the shop
    /// is closed and after the time has run out.
    /// </summary>
    private Routine? countdown;

    public static EventLeagueShopPanel? Current => current.Exists() ? current : null;

    public override PanelType Type => PanelType.Shop;

    public EventLeagueShopItemClaimConfirmationPopUp shopPopUp { get; private set; } = null!;

    public EventLeagueShopItemClaimConfirmationPopUp ShopConfirmationPopUp => shopPopUp;

    public EventLeagueCurrencyBoostButton currencyBoostButton { get; private set; } = null!;

    public Animator normalRewardAnimator { get; private set; } = null!;

    public Animator exclusiveRewardAnimator { get; private set; } = null!;

    /// <summary>The two grids of cards, normal and exclusive.</summary>
    public VerticalGridPoolingScrollRect normalRewardsVgpsr { get; private set; } = null!;

    public VerticalGridPoolingScrollRect premiumRewardsVgpsr { get; private set; } = null!;

    /// <summary>The cards a grid holds now, in the order of the items they show.</summary>
    public List<EventLeagueReward> NormalCards => Cards(normalRewardsVgpsr);

    public List<EventLeagueReward> PremiumCards => Cards(premiumRewardsVgpsr);

    /// <summary>
    /// Pooled cells are reused as the grid scrolls, so they are sorted by the item they show: cells
    /// at items 5, 3 and 4 come back as 3, 4, 5. A grid not yet assigned gives an empty list. The
    /// cast holds because Build's grids create EventLeagueRewardCell cells.
    /// </summary>
    private static List<EventLeagueReward> Cards(VerticalGridPoolingScrollRect? grid) =>
        grid is null ? [] : [.. grid.Items.OrderBy(static cell => cell.ItemIndex).Select(static cell => ((EventLeagueRewardCell)cell).Card)];

    protected override void Awake() => current = this;

    protected override void Start()
    {
        PlayerProfile.OnEventLeagueShopExclusiveRewardUnlockEvent += OnExclusiveRewardUnlock;
        PlayerProfile.OnEventLeagueLastChanceBeginEvent += OnEventLeagueLastChanceBegin;
        PlayerProfile.OnEventLeagueCurrencyChanged += ShowCurrency;
    }

    protected override void OnDestroy()
    {
        // Mirrors Start: a handler left on these static events would keep the destroyed panel
        // referenced and still call it.
        PlayerProfile.OnEventLeagueShopExclusiveRewardUnlockEvent -= OnExclusiveRewardUnlock;
        PlayerProfile.OnEventLeagueLastChanceBeginEvent -= OnEventLeagueLastChanceBegin;
        PlayerProfile.OnEventLeagueCurrencyChanged -= ShowCurrency;
        // Another panel's Awake may have taken the field already, and that one must stay current.
        if (current == this)
        {
            current = null;
        }
    }

    public override void OpenPanel(PanelType? previousPanel)
    {
        StartRoutine(MenuManager.DoLater(() => MenuManager.Instance?.ShowAllCurrency(true), 0f));
        Trigger("Entrance");
        EventLeagueManager.Current?.SetBackButtonActive(true, false);
        // Grids, titles and the shop actions are set up on the first opening; later openings keep
        // them.
        if (!isInited)
        {
            Init();
        }

        // Stopped first, or a second opening would leave two loops writing the same label.
        StopRoutine(countdown);
        countdown = StartRoutine(Countdown());
        // The boost shortcut is left out of the last chance; OnEventLeagueLastChanceBegin hides it
        // when that phase begins with the shop already open.
        var lastChance = PlayerProfile.eventLeague?.IsLastChance == true;
        currencyBoostButton.Object.SetActive(!lastChance);
        if (!lastChance)
        {
            currencyBoostButton.Init();
            currencyBoostButton.OnShow();
        }

        ShowCurrency();
        // Comes after Init, so the cards the grids have created by then are included.
        TurnCards(on: true);
        base.OpenPanel(previousPanel);
    }

    // The grids' cards draw their heroes only while the shop shows.
    private void TurnCards(bool on)
    {
        // Inactive objects are searched too, so cards that are switched off at the moment also get
        // the change.
        foreach (var card in Object.GetComponentsInChildren<EventLeagueReward>(includeInactive: true))
        {
            if (on)
            {
                card.TurnOnItem();
            }
            else
            {
                card.TurnOffItem();
            }
        }
    }

    public override void ClosePanel(PanelType? nextPanel)
    {
        if (MenuManager.Instance is { } menu)
        {
            // A one-time mark: when set, this close leaves the currency display alone and clears
            // the mark, so the next close hides it again.
            if (menu.eventLeagueShopToShop)
            {
                menu.eventLeagueShopToShop = false;
            }
            else
            {
                menu.ShowAllCurrency(false);
            }
        }

        StopRoutine(countdown);
        countdown = null;
        TurnCards(on: false);
        Trigger("Exit");
        base.ClosePanel(nextPanel);
    }

    /// <summary>
    /// Returns true when the press was used up by closing the confirmation box, false when the
    /// caller still has to handle it.
    /// </summary>
    public override bool OnBackButtonClicked()
    {
        if (shopPopUp.isOpen)
        {
            shopPopUp.ClosePopUp();
            return true;
        }

        return false;
    }

    public void Init()
    {
        // Both actions are held by the EventLeagueReward type, not by a card, so they act on the
        // panel that was initialised last.
        EventLeagueReward.ShowShopAction = () =>
        {
            Canvas.SetActive(true);
            Trigger("Entrance");
            EventLeagueManager.Current?.SetBackButtonActive(true, false);
        };
        EventLeagueReward.HideShopAction = () =>
        {
            // The box has closed for the claim; its closing would stop half-way with the panel switched off.
            shopPopUp.frame.Object.SetActive(false);
            Trigger("Exit");
            EventLeagueManager.Current?.SetBackButtonActive(false, true);
            Canvas.SetActive(false);
        };
        var config = InformationAsset.Instance.eventLeagueConfig;
        // A missing config, section or name key falls back to the general shop title.
        Views.Name.Value = LeagueTexts.Title(config?.customizationSettings?.GetSectionConfig(EventLeagueCustomizationSettings.MainPanelSectionType.Shop)?.nameKey ?? "EVENT_SHOP");
        Views.NormalTitle.Value = LeagueTexts.Get("EVENT_SHOP_REWARDS");
        Views.PremiumTitle.Value = LeagueTexts.Get("EVENT_SHOP_PREMIUMREWARDS");
        // The grids get only a count; a missing config or list counts as zero and gives an empty
        // grid.
        normalRewardsVgpsr.Init(config?.eventShopItems?.normalItems?.Count ?? 0);
        premiumRewardsVgpsr.Init(config?.eventShopItems?.premiumItems?.Count ?? 0);

        SetUnlockButton(false);
        isInited = true;
    }

    /// <summary>The exclusive section's button: its price while locked, gone once it is open.</summary>
    public void SetUnlockButton(bool showAnimation)
    {
        // A missing league counts as locked, since the pattern fails on null.
        if (PlayerProfile.eventLeague is { isPremiumRewardSectionUnlocked: true })
        {
            Views.Unlock.SetActive(false);
            // Only an active panel can run the delayed routine. The sections then wait 0.25
            // seconds, play SaleToSold and end in Sold; otherwise they go to Sold directly.
            if (showAnimation && IsActiveAndEnabled)
            {
                StartRoutine(MenuManager.DoLater(() =>
                {
                    normalRewardAnimator.SetTrigger("SaleToSold");
                    exclusiveRewardAnimator.SetTrigger("SaleToSold");
                }, 0.25f));
            }
            else
            {
                normalRewardAnimator.SetTrigger("Sold");
                exclusiveRewardAnimator.SetTrigger("Sold");
            }

            return;
        }

        Views.Unlock.SetActive(true);
        Views.UnlockButton.SetPrice(Constants.FormatString(UnlockCost.ToString(CultureInfo.InvariantCulture), true, 0));
        normalRewardAnimator.SetTrigger("Sale");
        exclusiveRewardAnimator.SetTrigger("Sale");
    }

    /// <summary>
    /// The price in gems, 0 without a config.
    /// </summary>
    public static int UnlockCost => InformationAsset.Instance.eventLeagueConfig?.exclusiveRewardUnlockGemCost ?? 0;

    /// <summary>
    /// Spends nothing itself: it asks, and OnUnlockConfirm does the work when the player agrees.
    /// The raw section name serves as the title and is also placed inside the question.
    /// </summary>
    public void OnUnlockButtonClick()
    {
        var section = LeagueTexts.Raw("EVENT_SHOP_PREMIUMREWARDS");
        var price = Constants.FormatString(UnlockCost.ToString(CultureInfo.InvariantCulture), true, 0);
        MenuManager.Instance?.popupMessage.ShowMessage(
            Constants.FormatString(section),
            Texts.Format("EVENT_SHOP_PR_POPUP", UnlockCost.ToString(CultureInfo.InvariantCulture), section),
            "",
            price,
            false,
            null,
            IconKind.Gem,
            OnUnlockConfirm,
            secButtonCB: () => { },
            secButtonInfo: Texts.Get("EVENT_POPUP_CANCEL"),
            secButtonRed: true,
            onCloseCB: () => MenuAnalytics.Event("eventLeague:premiumShopBuyClicked:premiumShopPurchaseClosed"),
            closeWitchBackButton: true);
    }

    /// <summary>
    /// With a cost of 500 and 320 gems the shop pop-up opens and the method ends without an unlock;
    /// with 500 or more the unlock is requested. The first callback marks that the player is
    /// getting gems for this, and the second reports the pop-up's closing.
    /// </summary>
    public void OnUnlockConfirm()
    {
        if (PlayerProfile.gem < UnlockCost)
        {
            MenuManager.Instance?.ShowPopupForShop(
                UnlockCost,
                () => { if (EventLeagueManager.Current is { } manager) { manager.gettingGemForExclusiveRewardsUnlock = true; } },
                () =>
                {
                    // The report is put off through a routine where one can run; an inactive panel
                    // cannot host it, so it is sent at once.
                    if (IsActiveAndEnabled)
                    {
                        StartRoutine(MenuManager.DoLater(SendExclusiveRewardUnlockPopupCloseEvent, 0f));
                    }
                    else
                    {
                        SendExclusiveRewardUnlockPopupCloseEvent();
                    }
                });
            return;
        }

        // The section's look is not touched here; OnExclusiveRewardUnlock changes it when the
        // profile raises its event.
        MenuManager.Instance?.UnlockEventLeagueShopExclusiveReward();
        // Tells a purchase made after buying gems from a direct one, then clears the mark so that
        // the next is not counted the same way.
        if (EventLeagueManager.Current is { gotGemForExclusiveRewardsUnlock: true } manager)
        {
            MenuAnalytics.Event("eventLeague:notEnoughGem:additionalGemBought:premiumShopBought");
            manager.gotGemForExclusiveRewardsUnlock = false;
        }
        else
        {
            MenuAnalytics.Event("eventLeague:premiumShopBuyClicked:premiumShopBought");
        }
    }

    public void SendExclusiveRewardUnlockPopupCloseEvent()
    {
        // Also true without a manager: the closing is reported unless the player is known to be
        // getting gems.
        if (EventLeagueManager.Current is not { gettingGemForExclusiveRewardsUnlock: true })
        {
            MenuAnalytics.Event("eventLeague:notEnoughGem:closed");
        }
    }

    public void OnExclusiveRewardUnlock() => SetUnlockButton(true);

    public void OnEventLeagueLastChanceBegin() => currencyBoostButton.Object.SetActive(false);

    public void OnInfoClick()
    {
        // The panel is changed first, then its shop tab opened; with no manager, or an info panel
        // of another type, the tab step is skipped.
        EventLeagueManager.Current?.ChangePanel(PanelType.Info);
        (EventLeagueManager.Current?.InfoPanel as EventLeagueInfoPanel)?.OpenTab(EventLeagueInfoPanel.ShopTab);
        MenuAnalytics.Event("eventLeague:infoBtnClicked:shopPanel");
        MenuAnalytics.Event("eventLeague:infoBtnClicked:shop");
    }

    /// <summary>
    /// Also the handler for the profile's currency event; without a league it shows 0.
    /// </summary>
    private void ShowCurrency() =>
        Views.Currency.Value = Constants.FormatString((PlayerProfile.eventLeague?.currency ?? 0).ToString(CultureInfo.InvariantCulture), true, 0);

    // Each second the event's time left, then the last chance's in its own colour.
    private IEnumerator Countdown()
    {
        // Read once, so one run counts a single phase in a single colour; the next phase gets a
        // run of its own.
        var lastChance = PlayerProfile.eventLeague?.IsLastChance == true;
        Views.RemainingTime.Color = lastChance ? EventLeagueManager.Current?.lastChanceTextColor ?? Color.White : Color.White;
        // The league is fetched anew each pass, so the loop ends if it goes away.
        while (PlayerProfile.eventLeague is { } league)
        {
            var seconds = lastChance ? league.LastChanceRemainingTime : league.RemainingTime;
            Views.RemainingTime.Value = LeagueTexts.Countdown(lastChance, seconds);
            // Checked after the text is written, so the label still gets its zero or negative
            // value before the loop stops.
            if (seconds <= 0)
            {
                // Cleared before the possible restart; the other way round, the new routine's
                // handle would be lost and ClosePanel could not stop it.
                countdown = null;
                if (!lastChance && league.IsLastChance)
                {
                    countdown = StartRoutine(Countdown());
                }

                yield break;
            }

            yield return Wait.Seconds(1f);
        }
    }
}
