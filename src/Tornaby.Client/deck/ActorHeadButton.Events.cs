/*
 * Keeps a head's marks current by listening to the player profile's static events from Start to
 * OnDestroy. The handlers work out no mark themselves: they call the indicator methods, which read
 * the state again for this head's own hero. One event reaches every listening head, so handlers
 * that concern a single hero compare it with unitName first.
 */
using Tornaby.Client.GameData;

namespace Tornaby.Client.Deck;

public sealed partial class ActorHeadButton
{
    /// <summary>The hero a skin dresses; the skin catalogue sets this.</summary>
    public static Func<string, UnitName?> SkinHero { get; set; } = static _ => null;

    protected override void Start() => Listen(true);

    protected override void OnDestroy() => Listen(false);

    /// <summary>
    /// Both lists must hold the same pairs: a handler left on a static event would keep a destroyed
    /// head in memory and still be called. Removing one that was never added does nothing.
    /// </summary>
    private void Listen(bool on)
    {
        if (on)
        {
            PlayerProfile.OnHeroCardsCollectedEvent += OnCards;
            PlayerProfile.OnHeroCardsPurchasedEvent += OnCards;
            PlayerProfile.OnHeroOrAbilityUpgradedEvent += OnCards;
            PlayerProfile.OnGoldPurchasedEvent += OnGold;
            PlayerProfile.OnNewHeroCollectedEvent += OnNewHero;
            PlayerProfile.OnRentedHeroUpdated += OnRentOrBorrow;
            PlayerProfile.OnBorrowedHeroUpdated += OnRentOrBorrow;
            PlayerProfile.OnTrophyChangedEvent += OnTrophies;
            PlayerProfile.OnNewSkinCollectedEvent += OnNewSkin;
            return;
        }

        PlayerProfile.OnHeroCardsCollectedEvent -= OnCards;
        PlayerProfile.OnHeroCardsPurchasedEvent -= OnCards;
        PlayerProfile.OnHeroOrAbilityUpgradedEvent -= OnCards;
        PlayerProfile.OnGoldPurchasedEvent -= OnGold;
        PlayerProfile.OnNewHeroCollectedEvent -= OnNewHero;
        PlayerProfile.OnRentedHeroUpdated -= OnRentOrBorrow;
        PlayerProfile.OnBorrowedHeroUpdated -= OnRentOrBorrow;
        PlayerProfile.OnTrophyChangedEvent -= OnTrophies;
        PlayerProfile.OnNewSkinCollectedEvent -= OnNewSkin;
    }

    /// <summary>
    /// The hero and card are ignored; each head checks its own four cards again.
    /// </summary>
    private void OnCards(UnitName hero, CardType card) => SetUpgradeIndicator();

    private void OnGold(int gold) => SetUpgradeIndicator();

    private void OnTrophies(int trophies) => SetHeroTicketIndicator();

    /// <summary>A hero ticket used or won changes which heads show the ticket mark.</summary>
    public void OnHeroTicketClaimed() => SetHeroTicketIndicator();

    private void OnNewHero(UnitName hero)
    {
        // Runs whichever hero was collected; only that hero's own head needs the full refresh
        // below.
        SetHeroTicketIndicator();
        if (hero == unitName)
        {
            SetImageAndInfo();
        }
    }

    private void OnRentOrBorrow(int hero)
    {
        // A negative number is dropped before the comparison.
        if (hero >= 0 && hero == (int)unitName)
        {
            SetImageAndInfo();
        }
    }

    // A new skin of this head's hero is marked until the player looks at it.
    private void OnNewSkin(string skinID)
    {
        // A null from SkinHero equals no hero, so with the default lookup no head is marked.
        if (SkinHero(skinID) == unitName)
        {
            // Stored first, because SetNewSkinIndicator reads it back and lights the mark only
            // when it is not empty.
            DeckPrefs.SetNewSkin(unitName, skinID);
            SetNewSkinIndicator();
        }
    }
}
