using Tornaby.Client.Analytics;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Client.Shop.Offers.Cards;
using Tornaby.Client.Shop.Packs;
using Tornaby.Client.Shop.Popup;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Starter.Cards;

/// <summary>
/// The starter pack card: one pack, or the normal and the grand pack side by side, of which one is bought. When the
/// pair has run out, the pop-up shows the last-chance pair instead; the shop list never does.
/// </summary>
public sealed class NewStarterPackShopItem : BaseShopItem
{
    public const float Height = 800f;

    public StarterPackOfferItem[] offerItems { get; private set; } = [];

    public StarterPackOffer[]? offers { get; private set; }

    public Text titleText { get; private set; } = null!;

    /// <summary>The link to the chests' drop chances, one for each text direction, shown where a pack holds a chest.</summary>
    public SceneObject chanceLink { get; private set; } = null!;

    public SceneObject chanceLinkRtl { get; private set; } = null!;

    public static bool Shows() => Open(PlayerProfile.GetStarterPackOffers());

    /// <summary>The offers are open: the first is available, and the second too where there is one.</summary>
    public static bool Open(StarterPackOffer[]? offers) => offers is [var first, ..] && first.IsAvailable && (offers.Length < 2 || offers[1].IsAvailable);

    public static BaseShopItem Build()
    {
        var row = Ui.Row().Spaced(Theme.Space.Gap).Named("Offers");
        var parts = OfferCardLook.Frame("StarterPack", Height, "offers/starter-card", Tone.Green, row);
        var card = OfferCardLook.Attach<NewStarterPackShopItem>(parts);
        card.titleText = parts.title;
        card.titleText.Value = Texts.Get("KEY_STARTER_PACK");
        card.offerItems =
        [
            StarterPackOfferItem.Build("StarterPackOffer0", 0, ShopCardLook.Width - 80, withInfo: true),
            StarterPackOfferItem.Build("StarterPackOffer1", 1, (ShopCardLook.Width - 100) / 2),
        ];
        foreach (var view in card.offerItems)
        {
            view.Object.SetParent(row, worldPositionStays: false);
        }

        card.chanceLink = ChanceLink(parts.node, "StarterChestChance", rtl: false, card);
        card.chanceLinkRtl = ChanceLink(parts.node, "StarterChestChanceRtl", rtl: true, card);
        return card;
    }

    // An info button with its words, on the reading side of the card, in the room between the rewards and the price.
    private static SceneObject ChanceLink(SceneObject card, string name, bool rtl, NewStarterPackShopItem item)
    {
        var side = rtl ? Spot.Right : Spot.Left;
        var link = Ui.Box(380, 72,
                Ui.IconButton(IconKind.Info, Tone.Blue, out var button, 64).Named(name + "Button").Pin(side, 0, 0),
                Ui.Label("KEY_CHEST_DROP_CHANCES", Theme.Type.Small).Ref(out var words).Fitted(300).Pin(side, 76, 0))
            .Named(name)
            .Pin(rtl ? Spot.BottomRight : Spot.BottomLeft, 70, 176)
            .Hidden();
        // Left is the reading start: a right-to-left label swaps it itself.
        words.GetComponent<Text>()!.Alignment = TextAlign.Left;
        link.SetParent(card, worldPositionStays: false);
        button.AddListener(item.OnChestChanceLinkClick);
        return link;
    }

    /// <summary>The chests' drop chances open in the browser.</summary>
    public void OnChestChanceLinkClick() => Chests.ChestChanceLink.Open();

    protected override void Awake() => PlayerProfile.OnStarterPackBoughtEvent += OnStarterPackBought;

    protected override void OnDestroy()
    {
        PlayerProfile.OnStarterPackBoughtEvent -= OnStarterPackBought;
        StopRendering();
    }

    /// <summary>Every pack's heroes stop drawing and give back their previews.</summary>
    public void StopRendering()
    {
        foreach (var view in offerItems)
        {
            view.StopSkinRendering();
        }
    }

    public override void Init(ShopSection section, int priority)
    {
        var wasPopUp = IsPopUp;
        offers = PlayerProfile.GetStarterPackOffers();
        IsLastChance = false;
        if (!Open(offers))
        {
            var lastChance = PlayerProfile.GetStarterPackOffersLastChance();
            if (wasPopUp && lastChance is [{ lastChance: true }, ..])
            {
                IsLastChance = true;
                offers = lastChance;
            }
            else
            {
                OnStarterPackBought();
                return;
            }
        }

        var pair = offers!.Length > 1;
        var chests = offers.Take(pair ? offerItems.Length : 1).Any(o => o.starterPackItems.Exists(i => i.itemType == Progression.Rewards.RewardType.Chest)
            || o.starterPackItemPlus?.itemType == Progression.Rewards.RewardType.Chest);
        var rtl = Constants.IsLanguageRTL();
        chanceLink.SetActive(chests && !rtl);
        chanceLinkRtl.SetActive(chests && rtl);
        titleText.Value = pair ? Texts.Get("KEY_STARTER_PACK") : offerItems[0].Title(offers[0]);
        for (var i = 0; i < offerItems.Length; i++)
        {
            var shown = i < offers.Length && (pair || i == 0);
            offerItems[i].Object.SetActive(shown);
            if (shown)
            {
                var index = i;
                offerItems[i].SetData(offers[i], i, () => OnButtonClicked(index, offers[index].HasUSP));
                offerItems[i].Fit(pair ? (ShopCardLook.Width - 100) / 2 : ShopCardLook.Width - 80);
            }
        }

        base.Init(section, priority);
    }

    public override int GetRemainigTime()
    {
        if (offers is not [var first, ..])
        {
            Log.Error("NewStarterPackShopItem: \"GetRemainigTime()\" data is not set!!!!");
            return 0;
        }

        return (int)first.RemainingTime.TotalSeconds;
    }

    public override void OnBuy(int index) => Exit();

    public override void EnableRendering()
    {
        foreach (var view in offerItems)
        {
            view.EnableRendering();
        }

        base.EnableRendering();
    }

    public override void DisableRendering()
    {
        foreach (var view in offerItems)
        {
            view.DisableRendering();
        }

        base.DisableRendering();
    }

    public void OnButtonClicked(int index, bool hasUSP)
    {
        if (offers is null || index < 0 || index >= offers.Length || MenuManager.Instance is not { } menu)
        {
            return;
        }

        MenuManager.NewShopAnalytics?.RegisterNewAction(NewShopAnalytics.ShopSection.StarterPack, NewShopAnalytics.ShopAcition.AttemptToBuy, index, hasUSP);
        GameAnalytics.NewDesignEvent("StarterOfferPopup:None:Arena_" + (PlayerProfile.GetArenaIndex() + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        menu.BuyShopStarterPack(offers[index], "Shop", index);
    }

    /// <summary>A pack was bought: buying either pack of a pair ends the whole pair.</summary>
    public void OnStarterPackBought()
    {
        if (Open(PlayerProfile.GetStarterPackOffers()))
        {
            return;
        }

        if (IsLastChance)
        {
            PlayerProfile.RemoveStarterPackOffersLastChance();
        }

        if (IsPopUp)
        {
            ShopPopUp.CloseFor(this);
        }
        else
        {
            NewShopManager.Current?.RemoveItem(Item);
        }
    }
}
