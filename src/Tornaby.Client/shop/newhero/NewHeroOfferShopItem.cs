using System.Collections;
using Tornaby.Client.Analytics;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Device;
using Tornaby.Client.Core.Packs;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Progression.Skins;
using Tornaby.Client.Shop.Offers;
using Tornaby.Client.Shop.Popup;
using Tornaby.Engine;
using Tornaby.Engine.Audio.Synth;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Shop.NewHero;

/// <summary>
/// The shop's new-hero card. Announced, it shows the hero's name and the time until the offer opens, and opens by
/// itself when that runs out; open, it shows the hero alive, who greets the player once when the card first comes on
/// screen and falls silent when it leaves, its story, the bundle's ability cards, the price and the offer's time.
/// Buying goes the special offer's money road; once the hero is collected the card leaves.
/// </summary>
public sealed class NewHeroOfferShopItem : BaseShopItem
{
    private Routine? timeIn;
    private Engine.Audio.AudioSource? voice;
    private float bubbleLeft;

    public NewHeroOfferCardView View { get; set; } = null!;

    public SpecialOfferNewHero? offer { get; private set; }

    public SpecialOfferNewHeroItem? heroItem { get; private set; }

    public UnitName unitName { get; private set; }

    public bool hasSpoke { get; private set; }

    public bool hasShutUp { get; private set; }

    /// <summary>The card shows while the player's special offer is a new hero with something left to buy.</summary>
    public static bool Shows() => PlayerProfile.shopSpecialOffer is SpecialOfferNewHero { heroItems.Count: > 0 } current && current.IsAnyThingLeftToBuy() && current.TimeOutSeconds > 0;

    /// <summary>Whole seconds until the offer opens; 0 or less once it has.</summary>
    public static int TimeInLeft(ShopSpecialOffer offer) =>
        (int)Math.Truncate(offer.timeInSeconds - (Clock.UtcNow - offer.recivedTime).TotalSeconds);

    /// <summary>The price before the discount: the store's own number on the toman editions, else the price raised by the rate, cut down.</summary>
    public static int OriginalPrice(SpecialOfferNewHeroItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return Constants.IsCurrencyToman() || item.rate is <= 0 or >= 100 ? item.originalcost : item.cost * 100 / (100 - item.rate);
    }

    public override void Init(ShopSection section, int priority)
    {
        offer = PlayerProfile.shopSpecialOffer as SpecialOfferNewHero;
        if (offer is not { heroItems: [var first, ..] } current || !current.IsAnyThingLeftToBuy())
        {
            Leave();
            return;
        }

        (hasSpoke, hasShutUp, heroItem, unitName) = (false, false, first, first.heroIndex);
        View.Info.Value = Constants.FormatString(InformationAsset.GetActorInfoStringByType(unitName, CardType.hero, false, false, false));
        ShowBackground(first);
        StopTimeIn();
        if (TimeInLeft(current) <= 0)
        {
            isTimeBased = true;
            View.Available.SetActive(true);
            View.NotAvailable.SetActive(false);
            View.Preview.ShowHero(unitName);
            ShutUp();
            View.Name.Value = SkinDeals.HeroName(unitName);
            InitCards(unitName);
            ShowPrice(first);
        }
        else
        {
            isTimeBased = false;
            View.Available.SetActive(false);
            View.NotAvailable.SetActive(true);
            View.Preview.Clear();
            View.SoonName.Value = SkinDeals.HeroName(unitName);
            StartTimeIn();
        }

        base.Init(section, priority);
        if (HasEntered && Object.ActiveInHierarchy)
        {
            StartTimer();
        }
    }

    /// <summary>The bundle's ability cards: each ability's icon and "x" with its count.</summary>
    public void InitCards(UnitName hero)
    {
        var counts = heroItem is { } item ? new[] { item.ab1Count, item.ab2Count, item.spCount } : [0, 0, 0];
        for (var i = 0; i < View.Icons.Length; i++)
        {
            View.Icons[i].Sprite = Progression.Upgrades.MenuHeroModel.AbilityIcon(hero, i + 1);
            View.Counts[i].Value = Chests.ShopCardArt.Count(counts[i]);
        }
    }

    /// <summary>0 before the offer opens or without one; then the offer's own time, without the 10 seconds' margin.</summary>
    public override int GetRemainigTime() => offer is { } current && TimeInLeft(current) <= 0 ? current.TimeOutSeconds : 0;

    public override void InitPopUp()
    {
        base.InitPopUp();
        if (offer is { } current && TimeInLeft(current) <= 0)
        {
            Speak();
        }
    }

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

    /// <summary>The hero greets the player: its voice and the speech bubble.</summary>
    public void Speak()
    {
        if (!View.Preview.Wanted)
        {
            return;
        }

        (hasSpoke, hasShutUp) = (true, false);
        if (SoundBank.Default.Find("heroes/" + unitName + "_voice") is { IsAudible: true } clip)
        {
            if (!voice.Exists())
            {
                voice = Object.AddComponent<Engine.Audio.AudioSource>();
                Constants.SetToVoice(voice!);
            }

            voice!.Clip = clip;
            voice.Play();
            bubbleLeft = Math.Max(1f, clip.Length);
        }
        else
        {
            bubbleLeft = 1.5f;
        }

        View.Bubble.SetActive(true);
    }

    /// <summary>The hero falls silent and stands at rest.</summary>
    public void ShutUp()
    {
        hasShutUp = true;
        if (voice.Exists())
        {
            voice!.Stop();
        }

        bubbleLeft = 0f;
        View.Bubble.SetActive(false);
    }

    public void OnBuyClick()
    {
        if (offer is not { } current || heroItem is not { } item || MenuManager.Instance is not { } menu)
        {
            return;
        }

        var refusal = TimeInLeft(current) > 0 ? Texts.Get("KEY_TIME_IN_TO_BUY_WARNING")
            : item.buyLimit <= 0 ? Texts.Get("SOLD_OUT")
            : PlayerProfile.IsHeroCollected(item.heroIndex, false) ? Texts.Get("DUPLICATE_HERO")
            : PlayerProfile.GetArenaIndex() < item.arenaIndex ? Texts.Format("NEED_HIGHERARENA", TC.GetArenaName(item.arenaIndex))
            : null;
        if (refusal is not null)
        {
            menu.Toast(refusal, Constants.whiteColor);
            return;
        }

        MenuManager.NewShopAnalytics?.RegisterNewAction(NewShopAnalytics.ShopSection.NewHeroOffer, NewShopAnalytics.ShopAcition.AttemptToBuy, 0, false);
        menu.BuyShopSpecialOffer(item, 0, SpecialOfferType.NewHero, null, true, false);
    }

    protected override void Awake()
    {
        PlayerProfile.OnShopSpecialOfferChanged += OnOfferChanged;
        PlayerProfile.OnNewHeroCollectedEvent += OnNewHeroCollected;
    }

    protected override void OnDestroy()
    {
        PlayerProfile.OnShopSpecialOfferChanged -= OnOfferChanged;
        PlayerProfile.OnNewHeroCollectedEvent -= OnNewHeroCollected;
    }

    protected override void Update()
    {
        base.Update();
        if (bubbleLeft > 0f)
        {
            bubbleLeft -= Time.DeltaTime;
            if (bubbleLeft <= 0f)
            {
                View.Bubble.SetActive(false);
            }
        }

        // The greeting plays once, on the card's first appearance, and is cut off when the card leaves the screen.
        var visible = View.Preview.IsDrawing && GetRectTransform().IsItInScreen();
        if (visible && !hasSpoke)
        {
            Speak();
        }
        else if (hasSpoke && !hasShutUp && !visible)
        {
            ShutUp();
        }
    }

    private void OnOfferChanged(int index) => Init(Section, Priority);

    private void OnNewHeroCollected(UnitName hero)
    {
        if (heroItem is null || hero != heroItem.heroIndex)
        {
            return;
        }

        if (IsPopUp)
        {
            ShutUp();
        }

        Leave();
    }

    // Inside the shop's pop-up the pop-up closes; in the shop the card leaves its list.
    private void Leave()
    {
        if (IsPopUp)
        {
            ShopPopUp.CloseFor(this);
            return;
        }

        NewShopManager.Current?.RemoveItem(item);
    }

    private void ShowPrice(SpecialOfferNewHeroItem item)
    {
        var price = Constants.FormatString(StoreSheet.Price(item.cost));
        View.Buy.Label!.Value = price;
        View.Buy.SetPrice(null);
        var discounted = item.rate != 0;
        View.Tag.SetActive(discounted);
        View.OldPrice.Object.SetActive(discounted);
        if (discounted)
        {
            View.Rate.Value = SkinOffer.SkinBuyPopupManager.SaleText(item.rate);
            View.OldPrice.Value = Constants.FormatString(ShopPriceProvider.PriceBefore(item.cost, OriginalPrice(item)));
        }
    }

    // The stage waits with its loading mark for the offer's picture, then takes the offer's colours.
    private void ShowBackground(SpecialOfferNewHeroItem item)
    {
        View.Picture.Object.SetActive(false);
        View.Loading.SetActive(true);
        if (item.bgLink.Length == 0)
        {
            return;
        }

        LoadSpriteFromURL.Instance.LoadSprite(Promo.RemotePicture.Resolve(item.bgLink), sprite =>
        {
            if (!this.Exists() || sprite is null)
            {
                return;
            }

            View.Picture.Sprite = sprite;
            View.Picture.Color = Color.White;
            View.Picture.Object.SetActive(true);
            if (!View.Preview.Wanted)
            {
                View.Loading.SetActive(false);
            }

            View.Background.SetColors(item.bgTopColor, item.bgBotColor);
            if (Color.TryParseHtml(item.marginColor, out var margin))
            {
                View.Border.Color = margin;
            }
        });
    }

    private IEnumerator CountingTimeIn(ShopSpecialOffer current)
    {
        View.SoonTime.Value = Constants.FormatString(Utils.SecondsToShortTime(Math.Max(0, TimeInLeft(current)), false));
        while (true)
        {
            yield return Wait.Seconds(1f);
            var left = TimeInLeft(current);
            if (left <= 0)
            {
                timeIn = null;
                Init(Section, Priority);
                World.FindFirst<MenuOfferButton>(includeInactive: true)?.CheckForOffer();
                yield break;
            }

            View.SoonTime.Value = Constants.FormatString(Utils.SecondsToShortTime(left, false));
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        StartTimeIn();
    }

    protected override void OnDisable() => StopTimeIn();

    // The count to the opening runs while the card is active; an open offer has none.
    private void StartTimeIn()
    {
        if (timeIn is null && offer is { } current && TimeInLeft(current) > 0 && Object.ActiveInHierarchy)
        {
            timeIn = StartRoutine(CountingTimeIn(current));
        }
    }

    private void StopTimeIn()
    {
        if (timeIn is not null)
        {
            StopRoutine(timeIn);
            timeIn = null;
        }
    }
}
