using System.Globalization;
using Tornaby.Client.Analytics;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Progression;
using Tornaby.Client.Progression.Skins;
using Tornaby.Client.Shop.Popup;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Shop.PassCard;

/// <summary>
/// The season's pass in the shop and its pop-up: its name, price and value, the paid track's skin alive on the
/// season's colours with a stamp when that skin is owned already, what the pass brings and the sum of its pass
/// track. It is bought for money, or with a pass ticket held; once the pass is the player's, or the season is gone,
/// the card goes.
/// </summary>
public sealed class NewBattlePassShopItem : BaseShopItem
{
    public BattlePassPurchaseRewardsCalculator rewardCalculator { get; set; } = null!;

    public PassCardView View { get; set; } = null!;

    /// <summary>The skin of the paid track shown alive; empty for none.</summary>
    public string previewedSkin { get; private set; } = "";

    /// <summary>The pass is on sale: a season runs and neither the pass nor a subscription is held.</summary>
    public static bool Shows() => PlayerProfile.battlePass is not null && PlayerProfile.IsVIPFeatureAvailable && !PlayerProfile.HasVIPFeature;

    public override void Init(ShopSection section, int priority)
    {
        rewardCalculator.CalculateRewardsAndSetText(out var hasUSP, out var hasGoldBank, out var totalUspCount);
        previewedSkin = SpawnSkin();
        SetColors();
        SetBackground();
        var config = BattlePass.config;
        View.Name.Value = Constants.FormatString(config?.Info?.GetNameByLanguage() ?? "");
        View.Buy.SetPrice(Constants.FormatString(StoreSheet.Price(config?.price ?? 0)));
        View.ValueRate.SetActive(config?.valueRate > 0);
        View.ValueRateText.Value = Constants.FormatString((config?.valueRate ?? 0).ToString(CultureInfo.InvariantCulture) + "x");
        foreach (var row in View.InfoRows)
        {
            row.SetTexts(0);
        }

        View.InventoryRow.obj.SetActive(hasUSP);
        View.InventoryRow.SetTexts(totalUspCount);
        View.BankRow.obj.SetActive(hasGoldBank);
        View.BankRow.SetTexts(0);
        SetupCorvelPassTicket();
        SetupDuplicateSkinIndicator(previewedSkin);
        base.Init(section, priority);
    }

    public override int GetRemainigTime() => PlayerProfile.battlePass?.RemainingTime ?? 0;

    public override void EnableRendering()
    {
        View.Preview.Allowed = true;
        base.EnableRendering();
    }

    public override void DisableRendering()
    {
        View.Preview.Allowed = false;
        base.DisableRendering();
    }

    /// <summary>The pass's state moved: once it is held, or the season is gone, the card leaves the list or its pop-up.</summary>
    public void OnBattlePassStateChange()
    {
        if (PlayerProfile.IsVIPFeatureAvailable && !PlayerProfile.HasVIPFeature && PlayerProfile.battlePass is not null)
        {
            return;
        }

        if (IsPopUp)
        {
            ShopPopUp.Instance.ClosePopUp(true);
        }
        else
        {
            NewShopManager.Current?.RemoveItem(item);
        }
    }

    /// <summary>The latest paid-track skin of the season, shown alive once its pack is in; the pass's own picture otherwise.</summary>
    public string SpawnSkin()
    {
        if (!TryFindSkinInBattlePassRewards(out var skinId) || SkinManager.GetSKinInfo(skinId) is null)
        {
            View.Preview.Clear();
            View.PassPicture.SetActive(true);
            return "";
        }

        View.PassPicture.SetActive(false);
        View.Preview.ShowSkin(skinId);
        return skinId;
    }

    /// <summary>The skin of the last paid-track step that gives one.</summary>
    public static bool TryFindSkinInBattlePassRewards(out string skinId)
    {
        var steps = BattlePass.config?.rewards ?? [];
        for (var i = steps.Length - 1; i >= 0; i--)
        {
            if (steps[i].battlePassReward is { itemType: TrophyRoadItemType.Skin, skinId: { Length: > 0 } id })
            {
                skinId = id;
                return true;
            }
        }

        skinId = "";
        return false;
    }

    /// <summary>The season's colours where they read as colours; the others keep the card's own.</summary>
    public void SetColors()
    {
        var info = BattlePass.config?.Info;
        if (Color.TryParseHtml(info?.popupTopColor, out var top))
        {
            View.TopGradient.From = top;
        }

        if (Color.TryParseHtml(info?.popupMidColor, out var mid))
        {
            (View.TopGradient.To, View.BottomGradient.From) = (mid, mid);
        }

        if (Color.TryParseHtml(info?.popupBotColor, out var bottom))
        {
            View.BottomGradient.To = bottom;
        }

        if (Color.TryParseHtml(info?.popupBorderColor, out var border))
        {
            foreach (var image in View.Borders)
            {
                image.Color = border;
            }
        }

        if (Color.TryParseHtml(info?.lightColor, out var light))
        {
            View.Light.Color = light;
        }
    }

    /// <summary>The season's picture over its gradients when it names one; the clouds on the gradients otherwise.</summary>
    public void SetBackground()
    {
        var url = BattlePass.config?.Info?.popupImageUrl;
        var hasPicture = !string.IsNullOrEmpty(url);
        View.TopGradient.Object.SetActive(hasPicture);
        View.BottomGradient.Object.SetActive(hasPicture);
        CloudsSetActive(!hasPicture);
        if (!hasPicture)
        {
            View.TopGradient.Object.SetActive(true);
            View.BottomGradient.Object.SetActive(true);
            View.Background.Object.SetActive(false);
            return;
        }

        Core.Packs.LoadSpriteFromURL.Instance.LoadSprite(url, sprite =>
        {
            if (sprite is not null && this.Exists())
            {
                View.Background.Sprite = sprite;
                View.Background.Object.SetActive(true);
            }
        });
    }

    public void CloudsSetActive(bool shown)
    {
        foreach (var cloud in View.Clouds)
        {
            cloud.SetActive(shown);
        }
    }

    /// <summary>The ticket button shows while a pass ticket is held: popping in on the pop-up, breathing in the list.</summary>
    public void SetupCorvelPassTicket()
    {
        var held = Inventory.HasAtLeastOneItem(ToolType.CorvelPassTicket);
        View.Ticket.SetActive(held);
        if (held)
        {
            View.TicketAnimator.SetTrigger(IsPopUp ? "Entrance" : "Idle");
        }
    }

    /// <summary>The stamp shows when the pass holds a skin the player owns already, with the fragments it turns into.</summary>
    public void SetupDuplicateSkinIndicator(string skinId)
    {
        var owned = PlayerProfile.battlePass?.hasDuplicateSkin == true;
        View.Owned.SetActive(owned);
        View.OwnedCount.Value = owned && SkinManager.GetSKinInfo(skinId) is { } skin
            ? Constants.FormatString(SkinManager.GetDuplicateSkinFragmentCount(skin.skinType).ToString(CultureInfo.InvariantCulture) + "x")
            : "";
    }

    public void OnBuyClick()
    {
        MenuManager.NewShopAnalytics?.RegisterNewAction(NewShopAnalytics.ShopSection.BattlePass, NewShopAnalytics.ShopAcition.AttemptToBuy, 0, false);
        MenuManager.Instance?.BuyBattlePass(true);
    }

    /// <summary>A held ticket is spent on this season's pass once the player confirms it.</summary>
    public void OnBuyWithTicketClick()
    {
        if (!BattlePass.CanClick() || PlayerProfile.battlePass is { hasBattlePass: true } || MenuManager.Instance is not { } menu)
        {
            return;
        }

        if (!Inventory.HasAtLeastOneItem(ToolType.CorvelPassTicket))
        {
            Log.Info("battle pass ticket is not enought");
            return;
        }

        var name = BattlePass.config?.Info?.GetNameByLanguage() ?? "";
        menu.popupMessage.ShowMessage(
            Texts.Get("KEY_CONSUME_BATTLE_PASS_TICKET_TITLE"), Texts.Format("KEY_CONSUME_BATTLE_PASS_TICKET_DESCRIPTION", name), Texts.Get("KEY_YES"), "", false, null, null,
            BuyWithTicketConfirmed, secButtonCB: () => { }, secButtonInfo: Texts.Get("KEY_CANCEL_NO"), closeWitchBackButton: true);
        GameAnalytics.NewDesignEvent("eventLeague:inventory:battlePassTicketClickedOnPanel");
    }

    public void BuyWithTicketConfirmed()
    {
        MenuManager.Instance?.ActivateBattlePassWithTicket();
        GameAnalytics.NewDesignEvent("eventLeague:inventory:battlePassTicketBuyConfirmed");
    }

    protected override void Awake()
    {
        PlayerProfile.BattlePassWatched.Bind(this, OnBattlePassStateChange, now: false);
        PlayerProfile.SubscribedWatched.Bind(this, OnBattlePassStateChange, now: false);
        Inventory.OnCorvelPassTicketChanged += SetupCorvelPassTicket;
        PlayerProfile.OnNewSkinCollectedEvent += SetupDuplicateSkinIndicator;
    }

    protected override void OnDestroy()
    {
        Inventory.OnCorvelPassTicketChanged -= SetupCorvelPassTicket;
        PlayerProfile.OnNewSkinCollectedEvent -= SetupDuplicateSkinIndicator;
    }
}
