using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Deck;

/// <summary>
/// What the deck's hero card and ability cards share: the hero they show, their face, their upgrade mark and
/// button, and the notices they follow while they live (the shown model set up again after an upgrade, cards
/// gained or bought, a hero lent or borrowed).
/// </summary>
public abstract class MenuCard : Behaviour
{
    public UnitName unitName;
    public Actor? owner;
    public CardParts Parts = null!;
    public DeckManager deckManager = null!;
    public string barTrigger = "";

    /// <summary>The kind of card this one upgrades.</summary>
    protected abstract CardType Card { get; }

    public abstract void SetImageAndInfo();

    public abstract void SetUpgradeButton();

    public void SetUpgradeIndicator() =>
        Parts.Mark.SetActive(PlayerProfile.CanLitActorOrAbilityUpgradeSign(Card, unitName) && !CardLook.HeldBack(unitName) && !CardLook.BoostShown(deckManager, unitName));

    /// <summary>The gold the card's next level costs.</summary>
    protected int Price => PlayerProfile.GetGeneralCardInfo(unitName, Card).goldForNextLVL;

    public void OnUpgradeButtonClicked() => deckManager.UpdateActorOrAbility(Card, unitName);

    public void HideMenuCard() => Object.SetActive(false);

    protected override void Start() => Listen(true);

    protected override void OnDestroy() => Listen(false);

    /// <summary>A card of the shown hero, of this kind or another, went up a level.</summary>
    protected abstract void OnUpgraded(UnitName hero, CardType card);

    private void Listen(bool on)
    {
        if (on)
        {
            deckManager.OnActorModelUpgradedEvent += OnUpgraded;
            PlayerProfile.OnHeroCardsCollectedEvent += OnCards;
            PlayerProfile.OnHeroCardsPurchasedEvent += OnCards;
            PlayerProfile.OnRentedHeroUpdated += OnRent;
            PlayerProfile.OnBorrowedHeroUpdated += OnRent;
            return;
        }

        deckManager.OnActorModelUpgradedEvent -= OnUpgraded;
        PlayerProfile.OnHeroCardsCollectedEvent -= OnCards;
        PlayerProfile.OnHeroCardsPurchasedEvent -= OnCards;
        PlayerProfile.OnRentedHeroUpdated -= OnRent;
        PlayerProfile.OnBorrowedHeroUpdated -= OnRent;
    }

    private void OnCards(UnitName hero, CardType card)
    {
        if (owner is not null && hero == unitName)
        {
            SetImageAndInfo();
        }
    }

    private void OnRent(int hero)
    {
        if (owner is not null && hero >= 0 && hero == (int)unitName)
        {
            SetUpgradeButton();
        }
    }
}
