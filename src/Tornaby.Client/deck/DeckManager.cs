using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Deck;

/// <summary>
/// The deck screen's controller: the three slots with their models and bars, choosing a slot for the
/// selected hero, swapping, the deck's average bars, the play button, the hero list and the hooks the
/// tutorial and the hero panel follow. The deck it holds is the player state's own array.
/// </summary>
public sealed partial class DeckManager : Behaviour
{
    private static DeckManager? instance;

    public int[] deck = [DeckRules.Empty, DeckRules.Empty, DeckRules.Empty];
    public MenuDeckItem[] deckItems = [];
    public DeckState deckState = DeckState.normal;
    public UnitName selectedUnitIndex;
    public bool isDeckInit;
    public bool isDeckOpen;
    public bool isWaitingForUpgrade;
    public bool isUpgradePanleOpen;
    public bool isBoostedHeroSelected;
    public float rageBarMax = 1f;
    public float damageBarMax = 20f;
    public float tankBarMax = 20f;
    public float supportBarMax = 20f;
    public List<ActorHeadButton> actorHeads = [];

    /// <summary>A collected hero outside the deck was selected (a borrowed one counts).</summary>
    public event Action? OnActorHeadNotInDeckSelected;

    /// <summary>Any other selection; every selection when nobody hears the other notice.</summary>
    public event Action? OnActorHeadInDeckSelected;

    public event Action? onChooseButtonClicked;

    public event Action? OnChooseActorCancel;

    public event Action? OnDeckActorSet;

    public event Action? OnDeckIsFull;

    public event Action? OnUpgradePanleOpen;

    public event Action? OnUpgradePanleClose;

    /// <summary>The hero panel's model was set up again after an upgrade; the cards follow it.</summary>
    public event Action<UnitName, CardType>? OnActorModelUpgradedEvent;

    /// <summary>
    /// A hero was selected in the list: the hero, and whether its model should be shown. The selected
    /// hero's panel hangs on this.
    /// </summary>
    public event Action<UnitName, bool>? HeroSelected;

    /// <summary>Whether the player could collect a hero with a hero ticket now; the inventory sets this.</summary>
    public static Func<UnitName, bool> IsCollectableByTicket { get; set; } = static _ => false;

    /// <summary>The boosted-hero button hears of every other selection; it sets this.</summary>
    public Action<int>? BoostedHeroOtherSelected { get; set; }

    /// <summary>The live deck screen; looked up in the scene when none registered itself.</summary>
    public static DeckManager? Instance => instance.Exists() ? instance : instance = World.FindFirst<DeckManager>(includeInactive: true);

    public KitButton ChooseButton { get; set; } = null!;

    public KitButton CancelChooseButton { get; set; } = null!;

    public KitButton PlayButton { get; set; } = null!;

    public KitButton BackButton { get; set; } = null!;

    public ScrollRect? HeroScroll { get; set; }

    public SceneObject HeroContent { get; set; } = null!;

    public Text SelectedName { get; set; } = null!;

    /// <summary>The four average bars: rage, damage, tank, support.</summary>
    public BarMotion[] AvgBars { get; set; } = [];

    /// <summary>Where the selected hero's panel goes.</summary>
    public SceneObject HeroPanel { get; set; } = null!;

    /// <summary>Where the skin and ticket controls go.</summary>
    public SceneObject SkinPlace { get; set; } = null!;

    /// <summary>The hero and ability cards of the selected hero.</summary>
    public DeckCards Cards { get; set; } = null!;

    public MenuActorSpawner HeroModel { get; set; } = null!;

    protected override void Awake()
    {
        if (instance.Exists() && instance != this)
        {
            World.DestroyImmediate(Object);
            return;
        }

        instance = this;
    }

    protected override void Start()
    {
        ChooseButton.AddListener(OnUseactorForDeckClicked);
        CancelChooseButton.AddListener(CancelUseactorForDeck);
        PlayButton.AddListener(OnPlayClicked);
        LoadDeck();
        InitActorHeads();
        Listen(true);
        SetActiveDeckActor(false);

        // The page is built as the deck menu opens, before this hears the menu's notice.
        if (MenuManager.Instance?.GetMenuState() == MenuState.Deck)
        {
            OnOpenDeck();
        }
        if (MenuManager.Instance is { } menu)
        {
            menu.IsDeckFindingOpponent = () => deckState == DeckState.findingOP;
        }

        MenuManager.RemoveDeckSlot = RemoveActorFromDeck;
    }

    protected override void OnDestroy()
    {
        Listen(false);
        if (instance == this)
        {
            instance = null;
        }

        if (MenuManager.RemoveDeckSlot == RemoveActorFromDeck)
        {
            MenuManager.RemoveDeckSlot = null;
        }
    }

    /// <summary>The stored deck, checked: an unusable hero or a second copy leaves its slot.</summary>
    private void LoadDeck()
    {
        var stored = new int[DeckRules.Slots];
        for (var i = 0; i < stored.Length; i++)
        {
            stored[i] = PlayerProfile.AccountPrefs.GetInt(PlayerProfile.DeckKey + Number(i), i);
        }

        deck = DeckRules.Checked(
            stored,
            hero => Enum.IsDefined((UnitName)hero) && PlayerProfile.IsHeroCollected((UnitName)hero, true),
            hero => PlayerProfile.IsRented(hero) && !PlayerProfile.IsBorrowed(hero));
        for (var i = 0; i < deck.Length; i++)
        {
            var slot = i;
            deckItems[i].deckButton.AddListener(() => OnDeckButtonClicked(slot));
            if (deck[i] != DeckRules.Empty)
            {
                SpawnDeckActor(i, (UnitName)deck[i]);
            }
        }

        PlayerProfile.SetDeck(deck);
        isDeckInit = true;
        SetDeckAvgBar();
    }

    private void Listen(bool on)
    {
        if (on)
        {
            PlayerProfile.OnHeroOrAbilityUpgradedEvent += OnUpgraded;
            PlayerProfile.OnHeroCardsCollectedEvent += OnHeroChanged;
            PlayerProfile.OnNewHeroCollectedEvent += OnNewHero;
            PlayerProfile.OnRentedHeroUpdated += OnRentOrBorrow;
            PlayerProfile.OnBorrowedHeroUpdated += OnRentOrBorrow;
            MenuManager.OnOpenDeckEvent += OnOpenDeck;
            MenuManager.OnExitDeckEvent += OnExitDeckEvent;
            Progression.Inventory.OnHeroTicketClaimed += OnHeroTicketClaimed;
            return;
        }

        PlayerProfile.OnHeroOrAbilityUpgradedEvent -= OnUpgraded;
        PlayerProfile.OnHeroCardsCollectedEvent -= OnHeroChanged;
        PlayerProfile.OnNewHeroCollectedEvent -= OnNewHero;
        PlayerProfile.OnRentedHeroUpdated -= OnRentOrBorrow;
        PlayerProfile.OnBorrowedHeroUpdated -= OnRentOrBorrow;
        MenuManager.OnOpenDeckEvent -= OnOpenDeck;
        MenuManager.OnExitDeckEvent -= OnExitDeckEvent;
        Progression.Inventory.OnHeroTicketClaimed -= OnHeroTicketClaimed;
    }

    // The shown model takes its new levels before the cards read them; every upgrade ends the tutorial's wait
    // for one, and the list finds the hero's new place.
    private void OnUpgraded(UnitName hero, CardType card)
    {
        if (hero == selectedUnitIndex && HeroModel.Model is { } model && MenuModels.Hero(model) is not null)
        {
            MenuModels.Init(model, hero, 0);
            OnActorModelUpgradedEvent?.Invoke(hero, card);
            SetHeroBar(hero);
        }

        OnHeroChanged(hero, card);
        SetDeckAvgBar();
        SetUpgradeIndicator();
        isWaitingForUpgrade = false;
        SortAndSetActorHeads();
        var index = FindActorHeadIndex(hero);
        if (index >= 0)
        {
            actorHeads[index].HeadSelected(isDeckOpen);
        }
    }

    private void OnHeroChanged(UnitName hero, CardType card)
    {
        var slot = FindDeckIndex((int)hero);
        if (slot >= 0)
        {
            SetDeckUpdateBar(slot, hero);
        }

        if (hero == selectedUnitIndex)
        {
            SetUpgradeIndicator();
        }
    }

    private void OnNewHero(UnitName hero) => InitActorHeads();

    // A hero that can no longer be fielded leaves its slot.
    private void OnRentOrBorrow(int hero)
    {
        var slot = FindDeckIndex(hero);
        if (slot >= 0 && (!PlayerProfile.IsHeroCollected((UnitName)hero, true) || (PlayerProfile.IsRented(hero) && !PlayerProfile.IsBorrowed(hero))))
        {
            RemoveActorFromDeck(slot);
        }

        InitActorHeads();
    }

    internal static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
