using Tornaby.Client.Analytics;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Back;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Popup;

/// <summary>
/// One shop card alone over the menu, in its pop-up mode, on a backdrop tinted for the offer. Cards shown once wait
/// hidden for the next showing of their kind. A last-chance card asks before it goes: going back keeps it, missing
/// out drops the offer for good.
/// </summary>
public sealed partial class ShopPopUp : Behaviour, IBackLayer
{
    public const int SortingOrder = 50;

    private static ShopPopUp? instance;

    public static readonly IReadOnlyList<ShopItem> validItems =
    [
        ShopItem.SpecialOffer, ShopItem.BattlePass, ShopItem.StarterPack, ShopItem.ArenaBundle, ShopItem.PersonalOffer, ShopItem.NewHeroOffer,
        ShopItem.HeroSkinOffer, ShopItem.UpgradeOffer, ShopItem.EventLeagueBoosts, ShopItem.CompetitiveEL,
    ];

    private readonly Dictionary<ShopItem, BaseShopItem> usedItems = [];

    private ShopItem? lastOpenItem;

    private bool isOpen;

    /// <summary>The pop-up, made on first use and closed at once; a menu built again makes its own.</summary>
    public static ShopPopUp Instance
    {
        get
        {
            if (instance is null || !instance.Exists())
            {
                instance = ShopPopUpLayout.Build();
                instance.ClosePopUp(false);
            }

            return instance;
        }
    }

    /// <summary>The pop-up exists and shows a card; asks without making one.</summary>
    public static bool IsShowing => instance is not null && instance.Exists() && instance.isOpen;

    public bool IsOpen => isOpen;

    public BaseShopItem? baseItem { get; private set; }

    internal ShopPopUpLayout.Parts parts { get; set; } = null!;

    public int BackStep => BackSteps.ShopPopup;

    public bool IsOpenForBack => isOpen;

    public void CloseForBack() => ClosePopUp(false);

    protected override void Awake() => PlayerProfile.OnShopReloadedEvent += OnShopReloaded;

    protected override void OnDestroy() => PlayerProfile.OnShopReloadedEvent -= OnShopReloaded;

    /// <summary>Shows one kind; an open card goes first, kept for reuse.</summary>
    public void ShowPopUp(ShopItem item)
    {
        if (isOpen)
        {
            ClosePopUp(false);
            if (isOpen)
            {
                // A last-chance card asks before it goes: the new kind waits for another moment.
                return;
            }
        }

        if (!validItems.Contains(item))
        {
            Log.Error(item + " is not a valid item for pop up!!");
            return;
        }

        var kind = item == ShopItem.SpecialOffer ? ShopItem.SpecialOfferPopUP : item;
        Object.SetActive(true);
        if (GetBaseItem(kind) is not { } card)
        {
            Object.SetActive(false);
            return;
        }

        baseItem = card;
        card.InitPopUp();
        if (baseItem != card || !card.Exists() || !card.Object.ActiveSelf)
        {
            // The card found nothing to show and closed the pop-up itself.
            baseItem = null;
            Object.SetActive(false);
            return;
        }

        ChangeParticlesColor(kind);
        card.EnableRendering();
        isOpen = true;
        parts.frame.SetTrigger("open");
        ShowBurstPS();
        card.Enter();
    }

    /// <summary>Hides the pop-up; <paramref name="removeItem"/> destroys its card rather than keeping it.</summary>
    public void ClosePopUp(bool removeItem)
    {
        if (baseItem is { } card && card.Exists())
        {
            if (card.Item is ShopItem.StarterPack or ShopItem.SpecialOfferPopUP && card.IsLastChance && !removeItem)
            {
                AskLastChance(card);
                return;
            }

            lastOpenItem = card.Item;
            if (removeItem)
            {
                card.Object.Destroy();
            }
            else
            {
                card.DisableRendering();
                card.Object.SetActive(false);
                usedItems[card.Item] = card;
            }

            baseItem = null;
        }
        else if (removeItem && lastOpenItem is { } last && usedItems.Remove(last, out var kept))
        {
            kept.Object.Destroy();
        }

        baseItem = null;
        if (isOpen)
        {
            parts.frame.SetTrigger("close");
        }
        else
        {
            Object.SetActive(false);
        }

        isOpen = false;
    }

    /// <summary>Go back: the dialog closes and the offer stays.</summary>
    public void LastChanceClosePopup()
    {
        GameAnalytics.NewDesignEvent("LastChancePopup:" + baseItem?.Item + ":GoBack");
        MenuManager.Instance?.popupMessage.CloseMessage();
    }

    /// <summary>Miss out: the last-chance offer is dropped and its card goes.</summary>
    public void LastChanceMissOut()
    {
        if (baseItem is not { } card)
        {
            return;
        }

        GameAnalytics.NewDesignEvent("LastChancePopup:" + card.Item + ":MissOut", SecondsSince(card));
        if (card.Item == ShopItem.SpecialOfferPopUP)
        {
            PlayerProfile.RemoveShopSpecialOfferLastChance();
        }
        else
        {
            PlayerProfile.RemoveStarterPackOffersLastChance();
        }

        ClosePopUp(true);
    }

    /// <summary>Replays the burst: every burst effect starts again.</summary>
    public void ShowBurstPS()
    {
        foreach (var burst in parts.burstPss)
        {
            burst.Object.SetActive(false);
            burst.Object.SetActive(true);
        }
    }

    private void AskLastChance(BaseShopItem card)
    {
        GameAnalytics.NewDesignEvent("LastChancePopup:" + card.Item + ":TryClose", SecondsSince(card));
        MenuManager.Instance?.popupMessage.ShowMessage(
            Texts.Get("KEY_LAST_CHANCE"), Texts.Get("KEY_LAST_CHANCE_DESC"), Texts.Get("KEY_LAST_CHANCE_GO_BACK"), "", false, null, null,
            LastChanceClosePopup, secButtonCB: LastChanceMissOut, secButtonInfo: Texts.Get("KEY_LAST_CHANCE_MISS_OUT"), secButtonRed: true,
            closeWitchBackButton: true, mainButtonSpacing: 9f);
    }

    private static int SecondsSince(BaseShopItem card) => (int)(PlayerProfile.Now - card.LastChanceStartTimeStamp).TotalSeconds;

    private BaseShopItem? GetBaseItem(ShopItem kind)
    {
        if (usedItems.Remove(kind, out var kept) && kept.Exists())
        {
            kept.Object.SetActive(true);
            return kept;
        }

        if (ShopSettings.GetShopSettingsItem(kind) is not { } settings)
        {
            Log.Error("ShopPopUp: \"Instantiate Shop Item\" item : " + kind + " not found");
            return null;
        }

        var card = settings.template();
        card.item = kind;
        card.Object.SetParent(parts.itemParent, worldPositionStays: false);
        return card;
    }

    private void ChangeParticlesColor(ShopItem kind) => ChangeParticlesColor(ShopPopUpTint.For(kind));

    /// <summary>Tints the backdrop, the glow and the effects' start colours.</summary>
    public void ChangeParticlesColor(ShopPopUpColors colors)
    {
        parts.backgroundImage.Color = colors.backgroundColor;
        foreach (var image in parts.bgImages)
        {
            image.Color = colors.imageColor;
        }

        foreach (var burst in parts.burstPss)
        {
            burst.StartColor = colors.burstPsColor;
        }

        foreach (var drift in parts.continuousPs)
        {
            drift.StartColor = new ColorRange(colors.continuousPsMinColor, colors.continuousPsMaxColor);
        }

        parts.stretchedPs.StartColor = colors.stretchedPsColor;
        parts.normalPs.StartColor = new ColorRange(colors.normalPsMinColor, colors.normalPsMaxColor);
    }

    /// <summary>A new shop document: the card on show may no longer be what the server offers.</summary>
    private void OnShopReloaded()
    {
        if (isOpen)
        {
            ClosePopUpWithoutAsking();
        }
    }

    /// <summary>Closes with removal, a last-chance card too, without its dialog.</summary>
    public void ClosePopUpWithoutAsking() => ClosePopUp(true);

    /// <summary>The card's own time ran out or it was sold: it goes, and the pop-up with it.</summary>
    public static void CloseFor(BaseShopItem card)
    {
        if (instance is { } popup && popup.Exists() && popup.baseItem == card)
        {
            popup.ClosePopUp(true);
        }
    }
}
