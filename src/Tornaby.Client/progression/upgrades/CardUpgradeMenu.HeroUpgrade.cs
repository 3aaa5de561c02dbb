using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Heroes;
using Tornaby.Client.Menus;

namespace Tornaby.Client.Progression.Upgrades;

public sealed partial class CardUpgradeMenu
{
    private readonly List<CardType> cardTypesToUpgrade = [];
    private Action? heroUpgradeCallback;
    private Hero maxedHero;
    private Hero currentHero;

    public bool playingMaxedHeroUpgrade { get; private set; }

    public Actor? tempActor { get; private set; }

    /// <summary>
    /// Plays every card a bought hero upgrade raises, in the order ab1, ab2, ab3, hero, one per tap. An
    /// upgrade that raises no card still runs the callback and leaves the page, so the menu is not stuck.
    /// </summary>
    public void PlayHeroUpgrade(Hero upgraded, Action? callback)
    {
        maxedHero = upgraded;
        heroUpgradeCallback = callback;
        cardTypesToUpgrade.Clear();
        cardTypesToUpgrade.AddRange(PlayerProfile.GetCardTypeForUpgrade(upgraded));
        var owned = PlayerProfile.GetHero(upgraded.unitName, false);
        tempActor = View.Model.Show(owned);

        // Each card drains the cards the upgrade spent on it.
        currentHero = owned;
        currentHero.ab1CardsForNextLVL = owned.ab1CollectedCount - upgraded.ab1CollectedCount;
        currentHero.ab2CardsForNextLVL = owned.ab2CollectedCount - upgraded.ab2CollectedCount;
        currentHero.ab3CardsForNextLVL = owned.ab3CollectedCount - upgraded.ab3CollectedCount;
        currentHero.cardsForNextLVL = owned.heroCollectedCount - upgraded.heroCollectedCount;
        PlayNextHeroCard();
    }

    // A player who leaves the page before tapping through every card still has the hero he bought.
    protected override void OnDisable()
    {
        if (heroUpgradeCallback is { } callback)
        {
            cardTypesToUpgrade.Clear();
            (heroUpgradeCallback, playingMaxedHeroUpgrade, tempActor) = (null, false, null);
            callback();
        }
    }

    private void PlayNextHeroCard()
    {
        if (cardTypesToUpgrade.Count == 0)
        {
            var callback = heroUpgradeCallback;
            (heroUpgradeCallback, playingMaxedHeroUpgrade, tempActor) = (null, false, null);
            callback?.Invoke();
            MenuManager.Instance?.GoFromUpgradeToDeckMenu(lastMenuState);
            return;
        }

        playingMaxedHeroUpgrade = true;
        var next = cardTypesToUpgrade[0];
        cardTypesToUpgrade.RemoveAt(0);
        PlayCardUpgrade(maxedHero.unitName, next, tempActor, currentHero, maxedHero, MenuState.Deck);
    }
}
