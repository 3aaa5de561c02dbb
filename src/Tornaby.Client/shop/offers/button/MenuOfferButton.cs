using System.Collections;
using System.Globalization;
using Tornaby.Client.Core.Packs;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Shop.Offers.Cards;
using Tornaby.Client.Shop.Popup;
using Tornaby.Client.Shop.Starter.Cards;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Offers;

/// <summary>
/// The main page's offer button: the player's live offers one at a time, each with its banner, discount badge and
/// countdown. It moves to the next offer each time the main page opens, the offers change or a banner arrives; a
/// tap opens the shop pop-up on the offer shown. An offer whose banner has not arrived waits out of the rotation.
/// </summary>
public sealed class MenuOfferButton : Behaviour
{
    /// <summary>The offer on show, one for the run, so the rotation goes on when the main page is built again.</summary>
    public static int activeIndex { get; private set; } = -1;

    private Routine? timeCoroutine;

    public List<OfferDetail> activeOffers { get; } = [];

    public Image image { get; set; } = null!;

    public SceneObject offGo { get; set; } = null!;

    public Text offText { get; set; } = null!;

    public Text timerText { get; set; } = null!;

    public SceneObject banner { get; set; } = null!;

    public Sprite? starterPackSprite { get; set; }

    public Sprite? personalOfferSprite { get; set; }

    public Sprite? skinOfferSprite { get; set; }

    public Sprite? upgradeOfferSprite { get; set; }

    public Sprite? battlepassSprite { get; set; }

    /// <summary>The strip of the hero-upgrade offer's four cards: hero, first and second ability, special.</summary>
    public SceneObject cardSection { get; set; } = null!;

    public Image[] cards { get; set; } = [];

    public OfferDetail? Shown => activeIndex >= 0 && activeIndex < activeOffers.Count ? activeOffers[activeIndex] : null;

    protected override void Start()
    {
        MenuManager.OnOpenMainMenuEvent += OnMainMenuOpened;
        PlayerProfile.OnShopReloadedEvent += CheckForOffer;
        PlayerProfile.OnStarterPackBoughtEvent += OnStarterPackBought;
        PlayerProfile.OnShopSpecialOfferChanged += OnOfferChanged;
        MenuManager.OnBundleBuyEvent += CheckForOffer;
        PlayerProfile.OnNewHeroCollectedEvent += OnHeroCollected;
        PlayerProfile.OnNewSkinCollectedEvent += OnSkinCollected;
        PlayerProfile.OnHeroCardsCollectedEvent += OnHeroCards;
        PlayerProfile.OnHeroCardsPurchasedEvent += OnHeroCards;
        PlayerProfile.OnHeroOrAbilityUpgradedEvent += OnHeroCards;
        PlayerProfile.OnEventLeagueBeginEvent += CheckForOffer;
        PlayerProfile.OnEventLeagueAssetBundleDownloadEvent += CheckForOffer;
        PlayerProfile.BattlePassWatched.Bind(this, OnPassChanged, now: false);
        OnMainMenuOpened();
    }

    protected override void OnDestroy()
    {
        MenuManager.OnOpenMainMenuEvent -= OnMainMenuOpened;
        PlayerProfile.OnShopReloadedEvent -= CheckForOffer;
        PlayerProfile.OnStarterPackBoughtEvent -= OnStarterPackBought;
        PlayerProfile.OnShopSpecialOfferChanged -= OnOfferChanged;
        MenuManager.OnBundleBuyEvent -= CheckForOffer;
        PlayerProfile.OnNewHeroCollectedEvent -= OnHeroCollected;
        PlayerProfile.OnNewSkinCollectedEvent -= OnSkinCollected;
        PlayerProfile.OnHeroCardsCollectedEvent -= OnHeroCards;
        PlayerProfile.OnHeroCardsPurchasedEvent -= OnHeroCards;
        PlayerProfile.OnHeroOrAbilityUpgradedEvent -= OnHeroCards;
        PlayerProfile.OnEventLeagueBeginEvent -= CheckForOffer;
        PlayerProfile.OnEventLeagueAssetBundleDownloadEvent -= CheckForOffer;
    }

    /// <summary>The live offers in the button's order; each a kind once.</summary>
    public static List<OfferDetail> Entries() => OfferEntries.Build();

    /// <summary>Rebuilds the entries and shows the first, or hides the button when there is none.</summary>
    public void CheckForOffer()
    {
        activeOffers.Clear();
        activeOffers.AddRange(Entries());
        foreach (var entry in activeOffers)
        {
            var link = entry.type switch
            {
                OfferDetail.OfferType.Special => PlayerProfile.shopSpecialOffer?.bannerImageLink,
                OfferDetail.OfferType.Arena => PlayerProfile.shopBundlePack?.bannerLink,
                OfferDetail.OfferType.NewHero => (PlayerProfile.shopSpecialOffer as SpecialOfferNewHero)?.heroItems.FirstOrDefault()?.bannerLink,
                _ => null,
            };
            if (link is { Length: > 0 })
            {
                var type = entry.type;
                LoadSpriteFromURL.Instance.LoadSprite(Promo.RemotePicture.Resolve(link), sprite =>
                {
                    if (this.Exists() && sprite is not null)
                    {
                        SetSprite(type, sprite);
                    }
                });
            }
        }

        activeIndex = -1;
        if (activeOffers.Count == 0)
        {
            CloseBanner();
            return;
        }

        OpenBanner();
        ShowNextOffer(-1);
    }

    /// <summary>Moves to the next entry that can be shown; the button hides when a full turn finds none.</summary>
    public void ShowNextOffer(int lastIndex)
    {
        while (activeOffers.Count > 0)
        {
            activeIndex = (activeIndex + 1) % activeOffers.Count;
            if (activeIndex == lastIndex)
            {
                CloseBanner();
                return;
            }

            var entry = activeOffers[activeIndex];
            if (entry.isTimeBased && entry.RemainigTime <= 0)
            {
                CheckForOffer();
                return;
            }

            var sprite = entry.type switch
            {
                OfferDetail.OfferType.StarterPack => starterPackSprite,
                OfferDetail.OfferType.Personal => personalOfferSprite,
                OfferDetail.OfferType.Skin => skinOfferSprite,
                OfferDetail.OfferType.HeroUpgrade => upgradeOfferSprite,
                OfferDetail.OfferType.BattlePass => battlepassSprite,
                OfferDetail.OfferType.CompetitiveEL => League.EventLeagueSpriteLoader.IsAssetBundleDownloaded
                    ? League.EventLeagueSpriteLoader.Instance.GetSprite(League.EventLeagueSprites.Competitive_Shop_Banner)
                    : null,
                _ => entry.sprite,
            };
            if (sprite is null)
            {
                if (lastIndex < 0)
                {
                    lastIndex = activeIndex;
                }

                continue;
            }

            Show(entry, sprite);
            return;
        }

        CloseBanner();
    }

    /// <summary>A banner arrived: it is kept, and the rotation moves on by one.</summary>
    public void SetSprite(OfferDetail.OfferType type, Sprite sprite)
    {
        if (activeOffers.Find(e => e.type == type) is not { } entry)
        {
            return;
        }

        entry.sprite = sprite;
        OpenBanner();
        ShowNextOffer(-1);
    }

    public void OnBannerClick()
    {
        if (Shown is not { } entry)
        {
            return;
        }

        Analytics.GameAnalytics.NewDesignEvent("MainMenuNav:Clicked:OfferIcon:" + OfferEntries.EventWord(entry.type));
        ShopPopUp.Instance.ShowPopUp(OfferEntries.CardOf(entry.type));
    }

    public void OpenBanner() => banner.SetActive(true);

    public void CloseBanner()
    {
        banner.SetActive(false);
        StopTimer();
    }

    private void Show(OfferDetail entry, Sprite sprite)
    {
        image.Sprite = sprite;
        image.Color = Color.White;
        cardSection.SetActive(entry.type == OfferDetail.OfferType.HeroUpgrade);
        if (entry.type == OfferDetail.OfferType.HeroUpgrade && PlayerProfile.heroUpgradeOffer is { } upgrade)
        {
            CardType[] kinds = [CardType.hero, CardType.ab1, CardType.ab2, CardType.ab3];
            for (var i = 0; i < cards.Length && i < kinds.Length; i++)
            {
                cards[i].Sprite = Chests.ShopCardArt.Picture(upgrade.heroID, kinds[i]);
            }
        }

        offGo.SetActive(entry.offPercentage > 0);
        offText.Value = entry.offPercentage < 100
            ? Constants.FormatString(((int)entry.offPercentage).ToString(CultureInfo.InvariantCulture) + "%")
            : Texts.Get("KEY_FREE");
        timerText.Object.Parent!.SetActive(entry.isTimeBased);
        StopTimer();
        timerText.Value = Constants.FormatString(Utils.SecondsToShortTime((int)entry.RemainigTime, false));
        if (entry.isTimeBased && Object.ActiveInHierarchy)
        {
            timeCoroutine = StartRoutine(ShowRemainingTime());
        }
    }

    // Back on the main page, the countdown of the offer on show goes on.
    protected override void OnEnable()
    {
        if (Shown is { isTimeBased: true } && timeCoroutine is null && banner.ActiveSelf)
        {
            timeCoroutine = StartRoutine(ShowRemainingTime());
        }
    }

    protected override void OnDisable() => timeCoroutine = null;

    private void StopTimer()
    {
        if (timeCoroutine is not null)
        {
            StopRoutine(timeCoroutine);
            timeCoroutine = null;
        }
    }

    /// <summary>Once a second: the time left of the offer on show; when it runs out the offers are built again.</summary>
    private IEnumerator ShowRemainingTime()
    {
        while (Shown is { } entry)
        {
            if (entry.RemainigTime <= 0)
            {
                timeCoroutine = null;
                CheckForOffer();
                yield break;
            }

            timerText.Value = Constants.FormatString(Utils.SecondsToShortTime((int)entry.RemainigTime, false));
            yield return Wait.Seconds(1f);
        }
    }

    private void OnMainMenuOpened()
    {
        if (Constants.isTutorial)
        {
            CloseBanner();
        }
        else if (activeOffers.Count > 0)
        {
            ShowNextOffer(-1);
        }
        else
        {
            CheckForOffer();
        }
    }

    private void OnStarterPackBought()
    {
        if (!(PlayerProfile.dualStarterPack is { Length: 2 } pair && pair[0].IsAvailable && pair[1].IsAvailable))
        {
            CheckForOffer();
        }
    }

    private void OnOfferChanged(int index) => CheckForOffer();

    private void OnHeroCollected(UnitName hero) => CheckForOffer();

    private void OnSkinCollected(string skin) => CheckForOffer();

    /// <summary>Cards or an upgrade of the offer's hero change its price; with no upgrade offer left the entry goes.</summary>
    private void OnHeroCards(UnitName hero, CardType card)
    {
        if (PlayerProfile.heroUpgradeOffer is not { } offer || offer.heroID == hero)
        {
            CheckForOffer();
        }
    }

    /// <summary>The pass rebuilds the entries only once it may no longer be offered, or is now owned.</summary>
    private void OnPassChanged(BattlePass? pass)
    {
        if (!PlayerProfile.IsVIPFeatureAvailable || PlayerProfile.HasVIPFeature)
        {
            CheckForOffer();
        }
    }
}
