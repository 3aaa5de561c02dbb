using Tornaby.Client.Analytics;
using Tornaby.Client.Deck;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Skins;

/// <summary>
/// The skin half of the deck's hero panel: arrows beside the selected hero's model step through its looks,
/// the stars tell the grade, and a look not yet owned offers its price and a ticket of its grade in place of
/// the choose button. A jailed hero offers a hero ticket. A press on the model opens the large view. A skin the
/// player pages to greets in its hero's voice.
/// </summary>
public sealed class DeckSkins : Behaviour
{
    private static readonly string[] Grades = ["A", "B", "C", "X"];

    /// <summary>Seconds of one blink of the arrows: lit for the first half.</summary>
    public const float BlinkSeconds = 1f;

    private bool hidChoose;
    private float blinkClock;
    private bool lit;
    private Engine.Audio.AudioSource? voice;

    public DeckManager Deck { get; set; } = null!;

    public UnitName Hero { get; private set; }

    /// <summary>The look on the panel; none for the hero's own.</summary>
    public SkinInfo? currentSkinInfo { get; private set; }

    public KitButton Previous { get; set; } = null!;

    public KitButton Next { get; set; } = null!;

    public Image[] Stars { get; set; } = [];

    public KitButton Buy { get; set; } = null!;

    public KitButton Ticket { get; set; } = null!;

    public Image TicketIcon { get; set; } = null!;

    public Text TicketCount { get; set; } = null!;

    public SceneObject Exclusive { get; set; } = null!;

    public KitButton HeroTicket { get; set; } = null!;

    public KitButton FullView { get; set; } = null!;

    /// <summary>The arrows blink while the hero has a look the player has not been shown yet.</summary>
    public bool Blinking { get; private set; }

    /// <summary>Shows a look on the selected hero; an owned look (or the hero's own) is worn at once.</summary>
    public void SetHeroSkin(UnitName hero, SkinInfo? skin, int step)
    {
        if (hero != Hero)
        {
            return;
        }

        currentSkinInfo = skin;
        var wearable = skin is null || PlayerProfile.HasSkin(skin.skinID);
        if (wearable && PlayerProfile.heros.TryGetValue(hero, out var owned) && owned.skinID != skin?.skinID)
        {
            SkinActions.Wear(hero, skin?.skinID);
            SpawnHeroSkinInDeck(hero);
        }

        if (skin is not null)
        {
            SkinModels.Register(skin);
            SkinManager.OnSkinSeen(skin.skinID);
            // Paged to by the player, the skin greets in its hero's voice.
            if (step != 0)
            {
                SkinVoiceAsset.Greet(this, ref voice, skin);
            }
        }

        SpawnHeroSkinInHeroPanel(hero, skin, step);
        SetBuyOrChooseButtons();
        UpdateBlink();
    }

    public void OnSkinChanged(int step)
    {
        var skins = SkinManager.GetHeroSkins(Hero);
        if (skins.Length == 0)
        {
            return;
        }

        var position = currentSkinInfo is null ? 0 : 1 + Array.FindIndex(skins, s => s.skinID == currentSkinInfo.skinID);
        MenuAnalytics.Event("HeroDeck:Skin:" + (step < 0 ? "Previous:" : "Next:") + position + ":" + (currentSkinInfo?.skinID ?? Hero.ToString().ToLowerInvariant()));
        var next = (((position + step) % (skins.Length + 1)) + skins.Length + 1) % (skins.Length + 1);
        SetHeroSkin(Hero, next == 0 ? null : skins[next - 1], step);
    }

    protected override void Start()
    {
        Previous.AddListener(() => OnSkinChanged(-1));
        Next.AddListener(() => OnSkinChanged(1));
        Buy.AddListener(() => Deal(SkinDeals.Buy));
        Ticket.AddListener(() => Deal(SkinDeals.UseTicket));
        HeroTicket.AddListener(() => SkinDeals.UseHeroTicket(Hero, () => SetBuyOrChooseButtons()));
        FullView.AddListener(() => SkinPanel.Instance.Show(Hero));
        Deck.HeroSelected += OnHeroSelected;
        SkinPanel.SkinChanged += OnSkinWornElsewhere;
        Tornaby.Client.Progression.Inventory.OnSkinTicketClaimed += SetBuyOrChooseButtons;
        PlayerProfile.OnNewSkinCollectedEvent += OnNewSkinCollected;
        OnHeroSelected(Deck.selectedUnitIndex, false);
    }

    protected override void OnDestroy()
    {
        Deck.HeroSelected -= OnHeroSelected;
        SkinPanel.SkinChanged -= OnSkinWornElsewhere;
        Tornaby.Client.Progression.Inventory.OnSkinTicketClaimed -= SetBuyOrChooseButtons;
        PlayerProfile.OnNewSkinCollectedEvent -= OnNewSkinCollected;
    }

    private void OnHeroSelected(UnitName hero, bool spawned)
    {
        Hero = hero;
        var worn = PlayerProfile.heros.TryGetValue(hero, out var owned) ? owned.skinID : null;
        currentSkinInfo = SkinManager.GetSKinInfo(worn);
        var any = SkinManager.GetHeroSkins(hero).Length > 0;
        Previous.Object.SetActive(any);
        Next.Object.SetActive(any);
        SetBuyOrChooseButtons();
        UpdateBlink();
    }

    protected override void Update()
    {
        if (!Blinking)
        {
            return;
        }

        blinkClock = (blinkClock + Time.DeltaTime) % BlinkSeconds;
        Light(blinkClock < BlinkSeconds / 2f);
    }

    private void UpdateBlink()
    {
        Blinking = SkinManager.HasNewSkin(Hero);
        blinkClock = 0f;
        Light(Blinking);
    }

    private void Light(bool on)
    {
        if (on == lit)
        {
            return;
        }

        lit = on;
        Previous.Tone = Next.Tone = on ? Tone.Gold : Tone.Blue;
    }

    private void OnSkinWornElsewhere(UnitName hero)
    {
        SpawnHeroSkinInDeck(hero);
        if (hero == Hero)
        {
            SetHeroSkin(hero, SkinManager.GetSKinInfo(PlayerProfile.heros.TryGetValue(hero, out var owned) ? owned.skinID : null), 0);
        }
    }

    private void OnNewSkinCollected(string skinID)
    {
        if (SkinManager.GetSKinInfo(skinID) is { } skin && (UnitName)skin.heroID == Hero)
        {
            SetBuyOrChooseButtons();
        }
    }

    private void Deal(Action<UnitName, SkinInfo, Action<SkinInfo>> deal)
    {
        if (currentSkinInfo is { } skin)
        {
            deal(Hero, skin, bought =>
            {
                SetHeroSkin(Hero, bought, 0);
                SpawnHeroSkinInDeck(Hero);
                MenuManager.Instance?.GotoNewSkinMenu(bought, MenuState.Deck, null, MenuState.NewHero);
            });
        }
    }

    // The panel's model in the look, coming in from the side the arrow points to.
    private void SpawnHeroSkinInHeroPanel(UnitName hero, SkinInfo? skin, int step)
    {
        var model = Deck.HeroModel.SpawnActor(hero, skin?.skinID);
        if (model is not null)
        {
            MenuModels.Init(model, hero, Math.Max(0, Deck.FindDeckIndex((int)hero)));
            if (step < 0)
            {
                Deck.HeroModel.EnterLeft();
            }
            else if (step > 0)
            {
                Deck.HeroModel.EnterRight();
            }
        }

        Deck.SelectedName.Value = SkinDeals.LookName(hero, skin);
        Deck.Cards.Bind(hero, Deck.HeroModel.Model);
    }

    // A hero in the deck wears its stored look in its slot too; a change of look bursts there.
    private void SpawnHeroSkinInDeck(UnitName hero)
    {
        var slot = Deck.FindDeckIndex((int)hero);
        if (slot < 0 || slot >= Deck.deckItems.Length)
        {
            return;
        }

        var item = Deck.deckItems[slot];
        var stored = PlayerProfile.GetHero(hero, false).skinID;
        if ((string.IsNullOrEmpty(stored) ? null : stored) == item.currentDeckSkinID)
        {
            return;
        }

        Deck.SpawnDeckActor(slot, hero);
        item.PlaySkinChange();
    }

    private void SetBuyOrChooseButtons()
    {
        var skin = currentSkinInfo;
        var offer = SkinDeals.OfferFor(Hero, skin);
        for (var i = 0; i < Stars.Length; i++)
        {
            Stars[i].Object.SetActive(skin?.skinType == Grades[i]);
        }

        // The new skin now shown is seen: its hero's head drops the mark.
        if (skin is not null && DeckPrefs.NewSkin(Hero) == skin.skinID && Deck.FindActorHeadIndex(Hero) is >= 0 and var head)
        {
            Deck.actorHeads[head].NewSkinSeen();
        }

        // The deck's own choose button stands for any look the player may wear.
        var replaceChoose = offer is SkinDeals.Offer.Buy or SkinDeals.Offer.Exclusive or SkinDeals.Offer.HeroTicket;
        if (replaceChoose && Deck.ChooseButton.Object.ActiveSelf)
        {
            Deck.ChooseButton.Object.SetActive(false);
            hidChoose = true;
        }
        else if (!replaceChoose && hidChoose)
        {
            Deck.ChooseButton.Object.SetActive(true);
            hidChoose = false;
        }

        Buy.Object.SetActive(offer == SkinDeals.Offer.Buy);
        Exclusive.SetActive(offer == SkinDeals.Offer.Exclusive);
        HeroTicket.Object.SetActive(offer == SkinDeals.Offer.HeroTicket);
        HeroTicket.Tone = Tornaby.Client.Progression.Inventory.HasAtLeastOneItem(Tornaby.Client.Progression.ToolType.HeroTicket) ? Tone.Violet : Tone.Grey;
        var ticket = offer == SkinDeals.Offer.Buy ? SkinDeals.Ticket(skin) : null;
        Ticket.Object.SetActive(ticket is not null);
        if (skin is null || offer != SkinDeals.Offer.Buy)
        {
            return;
        }

        var heroOwned = PlayerProfile.IsHeroCollected(Hero, false);
        Buy.SetPrice(SkinStage.N(skin.price), IconKind.Gem, red: skin.price > PlayerProfile.gem);
        Buy.Tone = heroOwned ? Tone.Green : Tone.Grey;
        if (ticket is not null)
        {
            TicketCount.Value = "x" + SkinStage.N(ticket.itemCount);
            Ticket.Tone = heroOwned && ticket.itemCount > 0 ? Tone.Violet : Tone.Grey;
            TicketIcon.Sprite = Art.Get(InventoryItems.GetToolIcon(ticket.toolType)!);
        }
    }
}
