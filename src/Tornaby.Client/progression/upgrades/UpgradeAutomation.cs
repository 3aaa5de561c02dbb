using Tornaby.Client.GameData;
using Tornaby.Client.Menus;

namespace Tornaby.Client.Upgrades;

/// <summary>What a driving program reads of the upgrade screens, and the set-ups that photograph them.</summary>
public static class UpgradeAutomation
{
    /// <summary>The selected hero's card levels "hero ab1 ab2 ab3", or an empty text without the panel.</summary>
    public static string PanelLevels()
    {
        if (SelectedHeroPanel.Find() is not { } panel)
        {
            return "";
        }

        var hero = PlayerProfile.GetHero(panel.selectedUnitIndex, true);
        return $"{hero.heroLVL} {hero.ab1LVL} {hero.ab2LVL} {hero.ab3LVL}";
    }

    public static int SelectedHero() => SelectedHeroPanel.Find() is { } panel ? (int)panel.selectedUnitIndex : -1;

    public static bool UpgradeFinished() => CardUpgradeMenu.Find() is { isFinished: true };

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

        SelectedHeroPanel.Find()?.SelectActor(unit);
    }

    /// <summary>For pictures: this device plays on as if past the tutorial, so the hero boost shows.</summary>
    public static void PastTutorial()
    {
        Constants.TutorialStatus = false;
        Engine.World.FindFirst<Boost.BoostStrip>()?.CheckBoostedHero();
        SelectedHeroPanel.Find()?.SelectActor((UnitName)PlayerProfile.deck[0]);
    }

    /// <summary>For pictures: the player's gold runs short of every upgrade.</summary>
    public static void Poor()
    {
        PlayerProfile.gold = 1;
        SelectedHeroPanel.Find()?.SelectActor((UnitName)PlayerProfile.deck[0]);
    }

    public static void ShowNewHero(int hero) => MenuManager.Instance?.GotoNewHeroMenu((UnitName)hero, MenuState.Main);

    /// <summary>The level-up page as after an upgrade that raised the player one level.</summary>
    public static void ShowLevelUp()
    {
        PlayerProfile.preXpLevel = Math.Max(0, PlayerProfile.GetXpLevel(PlayerProfile.experience) - 1);
        MenuManager.Instance?.GotoXpUpgradeMenu(MenuState.Deck);
    }

    /// <summary>For pictures: a chest boost bought a minute ago.</summary>
    public static void BuyChestBoost()
    {
        PlayerProfile.boostItems.Add(new Models.SpecialOfferBoostItem
        {
            boostType = Models.BoostType.NormalChest,
            durationSeconds = 4 * 3600,
            rate = 2,
            recivedTime = Engine.Clock.UtcNow.AddMinutes(-1),
        });
    }
}
