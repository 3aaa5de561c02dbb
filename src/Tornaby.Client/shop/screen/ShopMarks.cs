using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Main;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Shop;

/// <summary>The Shop button's two marks: a new offer, and new cards in the shop. Asking for the shop clears both, even while it shows.</summary>
public sealed class ShopMarks : Behaviour
{
    public const string NewOfferKey = "newShopOffer";
    public const string NewCardsKey = "newCards";

    public static ShopMarks? Current { get; private set; }

    public SceneObject NewOffer { get; private set; } = null!;

    public SceneObject NewCards { get; private set; } = null!;

    public static void Fill(MainPage page)
    {
        var tile = page.Shop.Object;
        var offer = Ui.Picture("shop/mark-new-offer", 64, 64).Named("NewShopOfferMark").Pin(Spot.TopRight, -18, -14).Hidden();
        offer.SetParent(tile, worldPositionStays: false);
        var cards = Ui.Picture("shop/mark-new-cards", 64, 64).Named("NewShopCardsMark").Pin(Spot.TopLeft, -18, -14).Hidden();
        cards.SetParent(tile, worldPositionStays: false);
        var marks = tile.AddComponent<ShopMarks>();
        (marks.NewOffer, marks.NewCards) = (offer, cards);
    }

    protected override void Awake()
    {
        Current = this;
        MenuManager.OnOpenShopEvent += Clear;
    }

    protected override void Start() => Check();

    protected override void OnDestroy()
    {
        MenuManager.OnOpenShopEvent -= Clear;
        if (Current == this)
        {
            Current = null;
        }
    }

    /// <summary>Shows each mark whose preference holds 1.</summary>
    public void Check()
    {
        if (PlayerProfile.DevicePrefs.GetInt(NewOfferKey, 0) == 1)
        {
            SetOffer(true);
        }

        if (PlayerProfile.DevicePrefs.GetInt(NewCardsKey, 0) == 1)
        {
            SetCards(true);
        }
    }

    /// <summary>Shows or hides the new-offer mark; the tutorial leaves it as it is, and a false is stored even there.</summary>
    public void SetOffer(bool status) => Set(NewOffer, NewOfferKey, status);

    public void SetCards(bool status) => Set(NewCards, NewCardsKey, status);

    private static void Set(SceneObject mark, string key, bool status)
    {
        if (!Constants.isTutorial)
        {
            mark.SetActive(status);
        }

        if (!status)
        {
            PlayerProfile.DevicePrefs.SetInt(key, 0);
        }
    }

    private void Clear()
    {
        SetOffer(false);
        SetCards(false);
    }
}
