using System.Collections;
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Back;
using Tornaby.Client.Progression.Upgrades;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Boost;

/// <summary>
/// The boost's announcement as the menu opens: the boosted hero on its stage, its card and three ability
/// cards with what the boost lifts them to, the boost's words and Claim. A boost is announced once a device.
/// </summary>
public sealed class HeroBoostRewardPanel : Behaviour, IBackLayer
{
    public const string AnnouncedKey = "Hero_Boost_Announced";

    public PopupFrame Frame { get; set; } = null!;

    public MenuHeroModel Model { get; set; } = null!;

    public Text heroNameText { get; set; } = null!;

    public Text[] warningTexts { get; set; } = [];

    public BoostedHeroAbilityCard[] cards { get; set; } = [];

    public KitButton claimButton { get; set; } = null!;

    public float mainMenuDelay { get; set; } = 0.4f;

    public UnitName? Hero { get; private set; }

    /// <summary>Whether the announcement may show at all; a scripted run that is not about it turns it off.</summary>
    public static Func<bool> Announces { get; set; } = static () => true;

    public bool IsOpen => Frame.IsShown;

    public int BackStep => BackSteps.PageLayers - 1;

    public bool IsOpenForBack => IsOpen && claimButton.Interactable;

    public static HeroBoostRewardPanel? Find() => World.FindFirst<HeroBoostRewardPanel>(includeInactive: true);

    /// <summary>
    /// Due outside the tutorial for a boosted hero the player owns and this device has not announced,
    /// unless the player comes back from a tournament, clan-war or friendly battle.
    /// </summary>
    public static bool IsDue(BattleType cameFrom) =>
        !Constants.isTutorial
        && Announces()
        && cameFrom is not (BattleType.Tournament or BattleType.ClanWar or BattleType.Friendly)
        && PlayerProfile.boostedHero is { heroId: >= 0 } boost
        && boost.heroId != PlayerProfile.SecurePrefs.GetInt(AnnouncedKey, -1)
        && PlayerProfile.IsHeroCollected((UnitName)boost.heroId, false);

    /// <summary>The menu's start: when the announcement is due, the menu empties and the panel shows.</summary>
    public static bool TryAnnounce(MenuManager menu, BattleType cameFrom)
    {
        ArgumentNullException.ThrowIfNull(menu);
        if (!IsDue(cameFrom) || PlayerProfile.boostedHero is not { } boost)
        {
            return false;
        }

        menu.GotoEmpty();
        (Find() ?? HeroBoostRewardLayout.Build()).Show((UnitName)boost.heroId);
        return true;
    }

    /// <summary>The back key claims too, so the boost is never announced again.</summary>
    public void CloseForBack() => OnClaimClick();

    public void Show(UnitName hero)
    {
        Hero = hero;
        claimButton.Interactable = true;
        Frame.SetTrigger("open");
        var own = PlayerProfile.GetHero(hero, false);
        var row = InformationAsset.Instance.GetCurrentBoostedHeroConfig(PlayerProfile.GetXpLevel(PlayerProfile.experience));
        var actor = Model.Show(own);
        heroNameText.Value = InformationAsset.GetActorInfoStringByType(hero, CardType.hero, true, false, false) is { Length: > 0 } name ? Constants.FormatString(name) : hero.ToString();
        cards[0].SetData(MenuHeroModel.Portrait(hero), 0, own.heroLVL, row?.heroCardLevel ?? 0);
        cards[1].SetData(MenuHeroModel.AbilityIcon(hero, 1), actor?.GetManaCost(ActionType.FirstAbility) ?? 0, own.ab1LVL, row?.ability1CardLevel ?? 0);
        cards[2].SetData(MenuHeroModel.AbilityIcon(hero, 2), actor?.GetManaCost(ActionType.SecondAbility) ?? 0, own.ab2LVL, row?.ability2CardLevel ?? 0);
        cards[3].SetData(MenuHeroModel.AbilityIcon(hero, 3), actor?.GetManaCost(ActionType.SpecialAbility) ?? 0, own.ab3LVL, row?.specialAbilityCardLevel ?? 0);
        var words = Constants.FormatString(PlayerProfile.boostedHero?.GetDescriptionByLanguage() ?? "");
        foreach (var warning in warningTexts)
        {
            warning.Value = words;
        }
    }

    public void OnClaimClick()
    {
        if (!claimButton.Interactable)
        {
            return;
        }

        claimButton.Interactable = false;
        if (Hero is { } hero)
        {
            PlayerProfile.SecurePrefs.SetInt(AnnouncedKey, (int)hero);
        }

        StartRoutine(BackToMenu());
    }

    public void ClosePanel()
    {
        Frame.SetTrigger("close");
        Model.Release();
    }

    private IEnumerator BackToMenu()
    {
        yield return Wait.Seconds(mainMenuDelay);
        ClosePanel();
        MenuManager.Instance?.GotoMainMenu();
    }
}
