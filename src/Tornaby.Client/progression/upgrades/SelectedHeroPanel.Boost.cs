using Tornaby.Client.GameData;
using Tornaby.Client.Menus;

namespace Tornaby.Client.Upgrades;

public sealed partial class SelectedHeroPanel
{
    /// <summary>The boosted hero's button is selected: the panel shows the boost's levels in green.</summary>
    public bool isBoostedHeroSelected { get; private set; }

    /// <summary>Selects or deselects the boosted hero's button; selecting shows that hero at the boost's levels.</summary>
    public void ShowBoostedHero(bool selected)
    {
        isBoostedHeroSelected = selected && PlayerProfile.boostedHero is { RemainingTime: > 0 };
        if (PlayerProfile.boostedHero is { } boost && isBoostedHeroSelected)
        {
            selectedUnitIndex = (UnitName)boost.heroId;
        }

        PopulateAbilityCardsAndActor(selectedUnitIndex);
        SetUpgradeIndicator();
    }

    /// <summary>The boost info button: a box that explains the boost and leads to the boost table.</summary>
    public void OnInfoButtonClick() =>
        MenuManager.Instance?.popupMessage.ShowMessage(
            Kit.Texts.Get("HERO_BOOST_INFO_TITLE"),
            Kit.Texts.Get("HERO_BOOST_INFO_DESCRIOPTION"),
            Kit.Texts.Get("OK"),
            "",
            false,
            null,
            null,
            null,
            secButtonCB: OnHeroBoostInfoButtonClick,
            secButtonInfo: Kit.Texts.Get("REPORT_DETAILS"),
            closeWitchBackButton: true);

    /// <summary>Selects the boosted hero and opens the boost table.</summary>
    public void OnHeroBoostInfoButtonClick()
    {
        if (!isBoostedHeroSelected)
        {
            ShowBoostedHero(true);
        }

        Boost.HeroBoostInfo.Find()?.Open();
    }

    private static bool IsBoosted(UnitName hero) => PlayerProfile.boostedHero is { RemainingTime: > 0 } boost && boost.heroId == (int)hero;

    // The info button shows with the boosted hero; while its button is selected the glow shows, and a warning
    // when the player cannot play the hero at the boost's levels.
    private void SetBoostMarks(UnitName hero)
    {
        var boosted = !Constants.isTutorial && IsBoosted(hero);
        View.BoostInfo.Object.SetActive(boosted);
        View.BoostGlow.SetActive(boosted && isBoostedHeroSelected);
        var owned = PlayerProfile.IsHeroCollected(hero, false);
        var rented = PlayerProfile.IsRented((int)hero);
        var borrowed = PlayerProfile.IsBorrowed((int)hero);
        var key = owned && rented ? "HERO_BOOST_RENTED" : borrowed && !owned ? "HERO_BOOST_BORROWED" : owned || borrowed ? null : "HERO_BOOST_DO_NOT_HAVE";
        var warn = boosted && isBoostedHeroSelected && (rented || !owned) && key is not null;
        View.BoostWarning.SetActive(warn);
        if (warn)
        {
            View.BoostWarningText.Value = Kit.Texts.Get(key!);
        }
    }
}
