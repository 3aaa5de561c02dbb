using System.Globalization;
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Engine;
using Tornaby.Rules;

namespace Tornaby.Client.Upgrades;

/// <summary>
/// The selected hero on the deck screen: its model, name, upgrade bar (with the boosted levels over it),
/// rage and health, a jail over a hero that cannot be used, and the Upgrade button that opens the upgrade
/// panel of its four cards, from which each card's upgrade is asked.
/// </summary>
public sealed partial class SelectedHeroPanel : Behaviour, IBackLayer
{
    private static readonly CardType[] Kinds = [CardType.hero, CardType.ab1, CardType.ab2, CardType.ab3];
    private Animator? pulse;

    /// <summary>The upgrade panel opened (the deck hides its slot models) or closed.</summary>
    public static event Action? OnUpgradePanleOpen;

    public static event Action? OnUpgradePanleClose;

    public UnitName selectedUnitIndex { get; private set; }

    public bool isUpgradePanleOpen { get; private set; }

    public bool disableUpgradePanle { get; set; }

    public bool isWaitingForUpgrade { get; set; }

    public bool isSelectedIndexCommingSoon { get; private set; }

    public SelectedHeroView View { get; set; } = null!;

    public Actor? actorModel => View.Model.Actor;

    public int BackStep => BackSteps.PageLayers;

    public bool IsOpenForBack => isUpgradePanleOpen && Object.ActiveInHierarchy;

    public void CloseForBack() => CloseUpgradePanle();

    public static SelectedHeroPanel? Find() => World.FindFirst<SelectedHeroPanel>();

    protected override void Start()
    {
        PlayerProfile.OnHeroOrAbilityUpgradedEvent += OnHeroOrAbilityUpgraded;
        PlayerProfile.OnHeroCardsCollectedEvent += OnCardsCollected;
        PlayerProfile.OnGoldChangedEvent += OnGoldChanged;
    }

    protected override void OnDestroy()
    {
        PlayerProfile.OnHeroOrAbilityUpgradedEvent -= OnHeroOrAbilityUpgraded;
        PlayerProfile.OnHeroCardsCollectedEvent -= OnCardsCollected;
        PlayerProfile.OnGoldChangedEvent -= OnGoldChanged;
    }

    /// <summary>Shows a hero: its model, name, bars, jail and cards.</summary>
    public Actor? SelectActor(UnitName hero)
    {
        selectedUnitIndex = hero;
        PopulateAbilityCardsAndActor(hero);
        SetUpgradeIndicator();
        return actorModel;
    }

    public void PopulateAbilityCardsAndActor(UnitName hero)
    {
        var levels = PlayerProfile.GetHero(hero, true);
        var shown = ShownLevels(hero, levels);
        var model = View.Model.Show(hero, shown.heroLVL, shown.ab1LVL, shown.ab2LVL, shown.ab3LVL);
        View.Name.Value = model is null ? hero.ToString() : Battle.Hud.HeroTexts.HeroName(model);
        SetHeroBar(hero);
        SetJailAndChooseButton(hero);
        if (!isSelectedIndexCommingSoon)
        {
            RefreshCards();
        }

        SetBoostMarks(hero);
    }

    /// <summary>The upgrade bar and its boosted overlay, rage and health.</summary>
    public void SetHeroBar(UnitName hero)
    {
        var own = PlayerProfile.GetHero(hero, true);
        var value = BarValue(own);
        View.UpgradeBar.Value = value;
        View.UpgradeBar.Caption = Percent(value);
        var boostedRow = View.BoostedBar.Object.Parent!;
        boostedRow.SetActive(false);
        if (!Constants.isTutorial && IsBoosted(hero) && PlayerProfile.GetBoostedHero() is { } boosted)
        {
            var raised = BarValue(boosted);
            boostedRow.SetActive(raised > value);
            View.BoostedBar.Value = raised;
            if (isBoostedHeroSelected)
            {
                View.UpgradeBar.Caption = Percent(raised);
            }
        }

        View.Rage.Value = Math.Clamp(actorModel?.specialChargeRate ?? 0f, 0f, 1f);
        var hp = actorModel is null ? 0 : (int)actorModel.maxHitPoint;
        View.Health.Value = Constants.FormatString(hp.ToString(CultureInfo.InvariantCulture), LTR: true);
    }

    /// <summary>The jail over a hero the player cannot use; "coming soon" heroes say so and keep the panel closed.</summary>
    public void SetJailAndChooseButton(UnitName hero)
    {
        isSelectedIndexCommingSoon = false;
        var usable = PlayerProfile.IsHeroCollected(hero, true) && (!PlayerProfile.IsRented((int)hero) || PlayerProfile.IsBorrowed((int)hero));
        View.Jail.SetActive(!usable);
        View.OpenUpgrade.Object.SetActive(usable || isUpgradePanleOpen);
        if (!usable && InformationAsset.Instance.IsHeroComingSoon(hero) && !PlayerProfile.IsRented((int)hero))
        {
            CloseUpgradePanle();
            isSelectedIndexCommingSoon = true;
            MenuManager.Instance?.Refuse("KEY_COMING_SOON");
        }
    }

    /// <summary>The mark on the Upgrade button pulses while some card can be raised with the gold at hand.</summary>
    public void SetUpgradeIndicator()
    {
        var hero = selectedUnitIndex;
        var any = !PlayerProfile.IsRented((int)hero) && !PlayerProfile.IsBorrowed((int)hero) && Array.Exists(Kinds, kind => PlayerProfile.CanUpgradeActorOrAbility(kind, hero));
        View.Mark.SetActive(any);
        pulse ??= Animate.Pulse(View.Mark, 0.18f, 0.8f);
        pulse.Enabled = any;
    }

    public void OnTriggerUpgradePanleClicked()
    {
        if (isUpgradePanleOpen)
        {
            CloseUpgradePanle();
        }
        else
        {
            OpenUpgradePanel();
        }
    }

    public void OpenUpgradePanel()
    {
        if (disableUpgradePanle || isUpgradePanleOpen)
        {
            return;
        }

        if (isSelectedIndexCommingSoon)
        {
            MenuManager.Instance?.Refuse("KEY_COMING_SOON");
            return;
        }

        isUpgradePanleOpen = true;
        RefreshCards();
        View.UpgradePanel.SetActive(true);
        View.Stats.SetActive(false);
        View.UpgradePop.Enter();
        View.OpenUpgradeGroup.Alpha = 0f;
        View.OpenUpgradeGroup.BlocksRaycasts = false;
        OnUpgradePanleOpen?.Invoke();
    }

    /// <summary>Closes an open upgrade panel (the back key asks this first).</summary>
    public bool CloseUpgradePanle()
    {
        if (!isUpgradePanleOpen)
        {
            return false;
        }

        isUpgradePanleOpen = false;
        View.UpgradePanel.SetActive(false);
        View.Stats.SetActive(true);
        View.OpenUpgradeGroup.Alpha = 1f;
        View.OpenUpgradeGroup.BlocksRaycasts = true;
        OnUpgradePanleClose?.Invoke();
        if (isBoostedHeroSelected)
        {
            isBoostedHeroSelected = false;
            PopulateAbilityCardsAndActor(selectedUnitIndex);
        }

        return true;
    }

    /// <summary>A card's Upgrade button: the consent and the request of the menu.</summary>
    public void UpdateActorOrAbility(CardType cardType)
    {
        isWaitingForUpgrade = true;
        MenuManager.Instance?.CardUpdateConsent(cardType, selectedUnitIndex, actorModel);
    }

    private void RefreshCards()
    {
        var own = PlayerProfile.GetHero(selectedUnitIndex, true);
        Hero? boosted = isBoostedHeroSelected && IsBoosted(selectedUnitIndex) ? PlayerProfile.GetBoostedHero() : null;
        foreach (var card in View.Cards)
        {
            card.Show(own, boosted, actorModel);
        }
    }

    private void OnHeroOrAbilityUpgraded(UnitName hero, CardType card)
    {
        isWaitingForUpgrade = false;
        if (hero == selectedUnitIndex)
        {
            SelectActor(hero);
        }
    }

    private void OnCardsCollected(UnitName hero, CardType card) => SetUpgradeIndicator();

    // Prices turn red or white as the gold changes.
    private void OnGoldChanged(int gold)
    {
        SetUpgradeIndicator();
        if (isUpgradePanleOpen)
        {
            RefreshCards();
        }
    }

    // The boosted hero, while its button is selected, is shown at the boost's levels.
    private Hero ShownLevels(UnitName hero, Hero own) =>
        isBoostedHeroSelected && IsBoosted(hero) && PlayerProfile.GetBoostedHero() is { } boosted ? boosted : own;

    private static float BarValue(Hero hero) =>
        hero.heroLVL == 0 ? 0f : Math.Clamp(InformationAsset.Instance.CalcUpgradeBarValue(hero.ab1LVL, hero.ab2LVL, hero.ab3LVL, hero.heroLVL), 0f, 1f);

    private static string Percent(float value) =>
        Constants.FormatString(((int)MathF.Round(value * 100f)).ToString(CultureInfo.InvariantCulture) + "%", LTR: true);
}
