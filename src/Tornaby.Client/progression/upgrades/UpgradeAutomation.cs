using Tornaby.Client.GameData;
using Tornaby.Client.Menus;

namespace Tornaby.Client.Progression.Upgrades;

/// <summary>What a driving program reads of the upgrade screens, and the set-ups that photograph them.</summary>
public static class UpgradeAutomation
{
    /// <summary>The selected hero's card levels "hero ab1 ab2 ab3", or an empty text without the panel.</summary>
    public static string PanelLevels()
    {
        if (Deck.DeckManager.Instance is not { } deck)
        {
            return "";
        }

        var hero = PlayerProfile.GetHero(deck.selectedUnitIndex, true);
        return $"{hero.heroLVL} {hero.ab1LVL} {hero.ab2LVL} {hero.ab3LVL}";
    }

    public static int SelectedHero() => Deck.DeckManager.Instance is { } deck ? (int)deck.selectedUnitIndex : -1;

    public static bool UpgradeFinished() => CardUpgradeMenu.Find() is { isFinished: true };

    /// <summary>The hero card's health and its offered gain, "health gain", as shown.</summary>
    public static string CardHealth() => Engine.Core.World.FindFirst<Deck.MenuHeroCard>() is { } card ? $"{card.HealthText.Value} {card.HealthUpgradeText.Value}".Trim() : "";

    /// <summary>The health the upgrade screen shows.</summary>
    public static string UpgradeHealth() => CardUpgradeMenu.Find()?.View.Health.Value ?? "";

    /// <summary>
    /// For pictures only: this device's copy of the player gets a high level, plenty of gold and the cards
    /// for the deck leader's next levels; the server keeps its own state.
    /// </summary>
    public static void Rich()
    {
        PlayerProfile.experience = Math.Max(PlayerProfile.experience, 3800);
        PlayerProfile.gold = Math.Max(PlayerProfile.gold, 20000);
        var unit = (UnitName)PlayerProfile.deck[0];
        if (PlayerProfile.heros.TryGetValue(unit, out var hero))
        {
            (hero.heroCollectedCount, hero.ab1CollectedCount, hero.ab2CollectedCount, hero.ab3CollectedCount) = (40, 40, 40, 40);
            PlayerProfile.heros[unit] = hero;
        }

        Reselect();
    }

    /// <summary>For pictures: this device plays on as if past the tutorial, so the hero boost shows.</summary>
    public static void PastTutorial()
    {
        Constants.TutorialStatus = false;
        Engine.Core.World.FindFirst<Boost.BoostStrip>()?.CheckBoostedHero();
        Reselect();
    }

    /// <summary>For pictures: the player's gold runs short of every upgrade.</summary>
    public static void Poor()
    {
        PlayerProfile.gold = 1;
        Reselect();
    }

    // The deck page shows the selected hero again with the changed state.
    private static void Reselect()
    {
        if (Deck.DeckManager.Instance is { } deck)
        {
            deck.SelectActor(deck.selectedUnitIndex, -1f, false);
        }
    }

    public static void ShowNewHero(int hero) => MenuManager.Instance?.GotoNewHeroMenu((UnitName)hero, MenuState.Main);

    /// <summary>The level-up page as after an upgrade that raised the player one level.</summary>
    public static void ShowLevelUp()
    {
        PlayerProfile.preXpLevel = Math.Max(0, PlayerProfile.GetXpLevel(PlayerProfile.experience) - 1);
        MenuManager.Instance?.GotoXpUpgradeMenu(MenuState.Deck);
    }

    /// <summary>For pictures: a chest boost bought just now.</summary>
    public static void BuyChestBoost()
    {
        PlayerProfile.AddBoostItem(new Shop.Offers.SpecialOfferBoostItem { boostType = Shop.Offers.BoostType.NormalChest, durationSeconds = 4 * 3600, rate = 2 }, false);
    }
}
