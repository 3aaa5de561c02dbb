using System.Globalization;
using Tornaby.Client.Analytics;
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;

namespace Tornaby.Client.Menus;

public sealed partial class MenuManager
{
    /// <summary>Set by the deck screen while a battle request runs: the main page cannot be reached.</summary>
    public Func<bool> IsDeckFindingOpponent { get; set; } = static () => false;

    /// <summary>Set by the clan page while a friendly battle waits; it shows its own warning.</summary>
    public Func<bool> IsClanInFriendlyBattle { get; set; } = static () => false;

    public void GotoMainMenu()
    {
        if (menuAnimState == MenuState.Clan && IsClanInFriendlyBattle())
        {
            return;
        }

        if (menuAnimState == MenuState.Deck && IsDeckFindingOpponent())
        {
            Refuse("KEY_MATCH_MAKE_WARN");
            return;
        }

        SetAnimTrigger(MenuState.Main);
    }

    /// <summary>To the main page; after a promotion the battle's reward, held back meanwhile, is collected there.</summary>
    public void GotoMainMenu(bool isArenaUpgraded)
    {
        if (isArenaUpgraded)
        {
            After(0.5f, () => CollectBattleReward(false));
            After(2.3f, Shop.Offers.OfferPopups.AfterArenaUpgrade);
        }

        GotoMainMenu();
    }

    public void GotoDeckMenu()
    {
        if (IsBoxOpen)
        {
            return;
        }

        if (isWaitingForOpenChest && PlayerProfile.chests.Exists(static c => c.hasValue))
        {
            Refuse("KEY_OPEN_CHEST_FIRST");
            return;
        }

        if (Constants.isTutorial)
        {
            MenuAnalytics.Event("tutorial", ("step_" + TutorialSteps.Progress().ToString(CultureInfo.InvariantCulture) + "_click_mainpage_battle", "0"));
        }
        else
        {
            MenuAnalytics.Event("click_mainpage_battle", ("play_count", "1"));
        }

        Show(MenuState.Deck);
    }

    public void GoFromUpgradeToDeckMenu(MenuState lastMenuState)
    {
        // Taking the mark clears it, so the level-up page shows once for each level-up.
        if (PlayerProfile.IsXpLevelUpgraded())
        {
            GotoXpUpgradeMenu(lastMenuState);
        }
        else if (lastMenuState == MenuState.Clan)
        {
            GotoClan();
        }
        else
        {
            GotoDeckMenu();
        }
    }

    public void GotoXpUpgradeMenu(MenuState lastMenuState)
    {
        activeMenuObjects?.ActiveXpUpgradeObject();
        Progression.Upgrades.XpUpgradeMenu.Find()?.Init(PlayerProfile.preXpLevel, lastMenuState);
        Show(MenuState.XpUpgrade);
    }

    public void GotoShop() => GotoShop(false);

    public void GotoShop(bool noScroll)
    {
        MenuAnalytics.Event("Shop_Visited", ("current_arena", Number(PlayerProfile.GetArenaIndex() + 1)), ("from", "main_menu"));
        if (IsBoxOpen)
        {
            return;
        }

        if (Constants.isTutorial)
        {
            Refuse("KEY_STORE_UNLOCKED_AFTER_TUT");
            return;
        }

        Show(MenuState.Shop);
        MenuAnalytics.Event("scr_shop", ("show_from", "shop"));
    }

    /// <summary>Below the clan's experience the clan refuses with a toast; under an open box it refuses silently.</summary>
    public void GotoClan()
    {
        if (IsBoxOpen)
        {
            return;
        }

        if (PlayerProfile.experience < InformationAsset.Instance.clanMinRequiredXp)
        {
            Refuse("KEY_LOW_XP_FOR_CLAN");
            return;
        }

        Show(MenuState.Clan);
    }

    public void GotoTournamentMenu()
    {
        var enter = InformationAsset.Instance.tournamentEnterButtonXp;
        if (PlayerProfile.experience < enter)
        {
            var level = PlayerProfile.GetXpLevel(enter).ToString(CultureInfo.InvariantCulture);
            Toast(Constants.FormatString(string.Format(CultureInfo.InvariantCulture, TC.GetUIString("KEY_LOW_XP_FOR_TOUR"), level)), Constants.whiteColor);
            return;
        }

        activeMenuObjects?.ActiveTournamentMenuObject();
        if (!IsBoxOpen)
        {
            Show(MenuState.Tournament);
        }
    }

    public void GotoCredit()
    {
        if (!IsBoxOpen)
        {
            Show(MenuState.Credit);
        }
    }

    public void GotoUpgrade() => Show(MenuState.Upgrade);

    public void GotoNewHeroMenu(UnitName heroIndex, MenuState backState = MenuState.Main, Action? cb = null)
    {
        activeMenuObjects?.ActiveNewHeroMenuObject();
        Progression.Upgrades.NewHeroMenu.Find()?.Init(heroIndex, null, backState, false, cb);
        SetAnimTrigger(MenuState.Main);
        Show(MenuState.NewHero);
    }

    /// <summary>Presents the new heroes of a chest one after the other, then goes to <paramref name="backState"/>.</summary>
    public void GoToNewHeroMenu_Multiple(IReadOnlyList<UnitName> heroes, MenuState backState, Action? cb = null)
    {
        activeMenuObjects?.ActiveNewHeroMenuObject();
        Progression.Upgrades.NewHeroMenu.Find()?.ShowMultipleNewHeroesAfterChest(heroes, backState, cb);
        Show(MenuState.NewHero);
    }

    /// <summary>Outside the shop the rewards open at once; in the shop they follow the main page.</summary>
    public void GoToRewardsMenuForce()
    {
        if (menuAnimState != MenuState.Shop)
        {
            GoToRewardsMenu(MenuState.Main);
            return;
        }

        OnOpenMainMenuEvent += OnMainMenuOpened;
        GotoMainMenu();
    }

    /// <summary>One-shot: opens the rewards two frames after the main page, when there are any.</summary>
    public void OnMainMenuOpened()
    {
        OnOpenMainMenuEvent -= OnMainMenuOpened;
        if (PlayerProfile.HasUnclaimedRewards)
        {
            StartRoutine(GoToRewardScreenWithDelay(null));
        }
    }

    public void GotoEmpty() => SetAnimTrigger(MenuState.Empty);

    public void GotoEmptyWithUpFrame() => SetAnimTrigger(MenuState.EmptyWithUpFrame);

    public void GotoEmptyWithoutUpFrame() => SetAnimTrigger(MenuState.EmptyWithoutUpFrame);

    public void ShowEventLeagueCurrency(bool state) => SetAnimTrigger(state ? MenuState.UpFrame1Enter : MenuState.UpFrame1Exit, forceNew: true);

    public void ShowAllCurrency(bool state) => SetAnimTrigger(state ? MenuState.UpFrame3Enter : MenuState.UpFrame3Exit, forceNew: true);

    /// <summary>Builds the page when needed and asks for its state; a state without a page is not entered.</summary>
    public bool Show(MenuState state)
    {
        if (activeMenuObjects is { } pages ? !pages.Activate(state) : !MenuPages.Has(state))
        {
            return false;
        }

        return SetAnimTrigger(state);
    }

    /// <summary>A white toast with the text of a key.</summary>
    public void Refuse(string key) => Toast(Texts.Get(key), Constants.whiteColor);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
