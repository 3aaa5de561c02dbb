using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Deck;

public sealed partial class DeckManager
{
    /// <summary>Set by the tutorial while the upgrade panel must stay shut.</summary>
    public bool disableUpgradePanle;

    /// <summary>The selected hero is still to come: its panel stays shut and its cards are not refreshed.</summary>
    public bool isSelectedIndexCommingSoon;

    /// <summary>The panel of the selected hero's four cards, over the deck's slots; opens and closes by its animator.</summary>
    public SceneObject UpgradePanel { get; set; } = null!;

    /// <summary>The selected hero's name over its cards.</summary>
    public Text UpgradePanelTitle { get; set; } = null!;

    /// <summary>The hero panel's button that opens the upgrade panel; it fades while the panel is open.</summary>
    public KitButton UpgradePanelButton { get; set; } = null!;

    public CanvasGroup upgradePanelButtonCanvasGroup { get; set; } = null!;

    /// <summary>The mark on that button: it pulses while a card can be upgraded with the gold at hand.</summary>
    public UpgradeMark? upgradeIndicatorAnim { get; set; }

    /// <summary>The selected hero's bars: upgrade (with its boosted overlay and mask), rage, damage, tank, support.</summary>
    public HeroBars HeroBars { get; set; } = null!;

    /// <summary>The upgrade panel's button: opens the panel, or closes it when open.</summary>
    public void OnTriggerUpgradePanleClicked()
    {
        if (disableUpgradePanle)
        {
            return;
        }

        if (isUpgradePanleOpen)
        {
            ClosePanel();
            return;
        }

        if (deckState == DeckState.SettingDeck)
        {
            CancelUseactorForDeck();
        }

        if (isSelectedIndexCommingSoon)
        {
            MenuManager.Instance?.Toast(Texts.Get("KEY_COMING_SOON"), Constants.whiteColor);
            return;
        }

        isUpgradePanleOpen = true;
        // A shut panel pops in as it wakes; one still closing turns back.
        if (UpgradePanel.ActiveSelf)
        {
            UpgradePanel.GetComponent<Animator>()?.SetTrigger("open");
        }
        else
        {
            UpgradePanel.SetActive(true);
        }

        ShowPanelButton(false);
        OnUpgradePanleOpen?.Invoke();
        SetActiveDeckActor(false);
    }

    public void OpenUpgradePanel()
    {
        if (!isUpgradePanleOpen)
        {
            OnTriggerUpgradePanleClicked();
        }
    }

    /// <summary>Closes the upgrade panel when it is open (the back key, the tutorial, a hero still to come).</summary>
    public void CloseUpgradePanle()
    {
        if (isUpgradePanleOpen)
        {
            ClosePanel();
        }
    }

    /// <summary>The mark on the panel's button pulses while one of the hero's cards can be upgraded right now.</summary>
    public void SetUpgradeIndicator()
    {
        var hero = selectedUnitIndex;
        var ready = !CardLook.HeldBack(hero) && Array.Exists(Cards4, card => PlayerProfile.CanUpgradeActorOrAbility(card, hero));
        upgradeIndicatorAnim?.SetTrigger(ready ? "Pulse" : "Idle");
    }

    /// <summary>The selected hero's bars: its upgrade with the boost's overlay, then what it brings to a battle.</summary>
    public void SetHeroBar(UnitName unitIndex)
    {
        var bars = HeroBars;
        var value = UpgradeBarValue(unitIndex);
        bars.Boosted.Stop();
        bars.Boosted.Object.SetActive(false);
        bars.Boosted.Set(0f);
        bars.Mask.MoveTo(1f - value);

        // While the boost lends the hero higher levels, the percentage follows the boosted bar over it.
        if (!Constants.isTutorial && PlayerProfile.boostedHero is { } boost && boost.heroId == (int)unitIndex && PlayerProfile.GetBoostedHero() is { } boosted)
        {
            bars.Upgrade.MoveTo(value);
            bars.Boosted.Object.SetActive(true);
            bars.Boosted.MoveTo(BarValue(boosted), bars.LevelText);
        }
        else
        {
            bars.Upgrade.MoveTo(value, bars.LevelText);
        }

        var score = HeroCategoryScores.Of(unitIndex);
        var rage = MenuModels.Hero(HeroModel.Model)?.specialChargeRate ?? InformationAsset.Instance.GetBalanceHead(unitIndex).specialChargeRate;
        bars.Rage.MoveTo(rage / rageBarMax);
        bars.Damage.MoveTo(score.damage / damageBarMax);
        bars.Tank.MoveTo(score.tank / tankBarMax);
        bars.Support.MoveTo(score.support / supportBarMax);
    }

    private static readonly CardType[] Cards4 = [CardType.ab1, CardType.ab2, CardType.ab3, CardType.hero];

    private void ClosePanel()
    {
        isUpgradePanleOpen = false;
        UpgradePanel.GetComponent<Animator>()?.SetTrigger("close");
        ShowPanelButton(true);
        OnUpgradePanleClose?.Invoke();
        if (isDeckOpen)
        {
            SetActiveDeckActor(true);
        }

        // Closing leaves the boosted view: the boosted hero's cards show its own levels again.
        if (isBoostedHeroSelected)
        {
            BoostedHeroOtherSelected?.Invoke(-1);
            isBoostedHeroSelected = false;
            if (PlayerProfile.boostedHero is { } boost)
            {
                SelectActor((UnitName)boost.heroId, -1f, false);
            }
        }
    }

    private void ShowPanelButton(bool shown)
    {
        upgradePanelButtonCanvasGroup.Alpha = shown ? 1f : 0f;
        upgradePanelButtonCanvasGroup.BlocksRaycasts = shown;
    }

    // The panel follows the hero shown: its name over the cards, its bars and mark; a hero still to come shuts it.
    private void ShowSelectedHero(UnitName hero)
    {
        isSelectedIndexCommingSoon = InformationAsset.Instance.IsHeroComingSoon(hero)
            && !InformationAsset.Instance.IsHeroCollectable(hero, PlayerProfile.GetArenaIndex())
            && !PlayerProfile.IsRented((int)hero);
        if (isSelectedIndexCommingSoon)
        {
            CloseUpgradePanle();
            MenuManager.Instance?.Toast(Texts.Get("KEY_COMING_SOON"), Constants.whiteColor);
        }

        UpgradePanelTitle.Value = SelectedName.Value;
        SetHeroBar(hero);
        SetUpgradeIndicator();
    }
}
