/*
 * Builds and refreshes the menu card that shows one hero's level, card count, health and
 * description. Build creates the texts and must come first, because the refresh writes straight
 * into the fields it assigns. SetActor then stores the hero and its actor and runs
 * SetImageAndInfo, which fills the texts and ends in SetUpgradeButton for the price and bar.
 * OnUpgraded repeats that same refresh when the shown hero is upgraded.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Heroes;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Pages;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Deck;

/// <summary>The hero card: level, hero fragments held against the next level's need, health and the hero's description.</summary>
public sealed class MenuHeroCard : MenuCard
{
    public Text HealthText = null!;
    public Text HealthUpgradeText = null!;
    /// <summary>
    /// Build lays the row out with this gap and FitHealthRow counts it in the width, so both must
    /// use the same value.
    /// </summary>
    private const float HealthSpacing = 6f;
    private Text healthLabel = null!;
    public Text infoText = null!;
    public Text extraHeroLvlText = null!;
    public Text extraheroUpgradeLvlText = null!;

    public static MenuHeroCard Build(DeckManager deck)
    {
        var node = CardLook.Face("HeroCard", out var parts);
        var health = Ui.Row(Ui.Text(out var healthLabel, Theme.Type.Small, Texts.Get("KEY_HEALTH")), Ui.Text(out var healthText, Theme.Type.Small), Ui.Text(out var healthUp, new TextStyle(26f, 3.5f, Constants.greenColor_Menu)))
            .Spaced(HealthSpacing).Mirrored().Named("Health").Pin(Spot.Top, 0, CardLook.ExtraTop);
        health.SetParent(node, worldPositionStays: false);
        // This row and the info text start hidden, yet SetImageAndInfo keeps their values current.
        var extra = Ui.Row(Ui.Text(out var extraLevel, Theme.Type.Small), Ui.Text(out var extraUp, new TextStyle(26f, 3.5f, Constants.greenColor_Menu))).Named("ExtraLevel").Hidden();
        extra.SetParent(node, worldPositionStays: false);
        var info = Ui.Text(out var infoText, Theme.Type.Small).Named("HeroInfo").Hidden();
        info.SetParent(node, worldPositionStays: false);
        parts.Extra.Object.SetActive(false);

        var card = node.AddComponent<MenuHeroCard>();
        (card.deckManager, card.Parts, card.HealthText, card.HealthUpgradeText) = (deck, parts, healthText, healthUp);
        (card.infoText, card.extraHeroLvlText, card.extraheroUpgradeLvlText) = (infoText, extraLevel, extraUp);
        card.healthLabel = healthLabel;
        parts.Upgrade.AddListener(card.OnUpgradeButtonClicked);
        return card;
    }

    protected override CardType Card => CardType.hero;

    public UnitName GetUnitIndex() => unitName;

    /// <summary>
    /// A null actor is accepted: health then shows as 0 and OnUpgraded does nothing.
    /// </summary>
    public void SetActor(UnitName unitIndex, Actor? actor)
    {
        (unitName, owner) = (unitIndex, actor);
        SetImageAndInfo();
    }

    public override void SetImageAndInfo()
    {
        var record = PlayerProfile.GetHero(unitName, true);
        var state = PlayerProfile.GetUpgradeStateActorOrAbility(CardType.hero, unitName, null);
        var boosted = CardLook.Boosted(deckManager, unitName);
        Parts.Icon.Sprite = MenuModels.Picture(unitName, "portrait");
        infoText.Value = Constants.FormatString(InformationAsset.GetActorInfoStringByType(unitName, CardType.hero, false, false, false));
        var health = owner is null ? 0f : MathF.Truncate(owner.hitPoint);
        HealthText.Value = Number((int)health);
        var growing = CardLook.Upgradable(state) && !CardLook.HeldBack(unitName) && !CardLook.BoostShown(deckManager, unitName);
        // Growth is taken from the already truncated health and truncated again: health 512.9
        // counts as 512, and with a health_Percent of 0.05 the 25.6 shows as "+25".
        HealthUpgradeText.Value = growing ? "+" + Number((int)MathF.Truncate(health * InformationAsset.Instance.health_Percent)) : "";
        extraheroUpgradeLvlText.Value = growing ? Constants.FormatString("+1") : "";
        // Runs only after both health values are set, since it measures the texts as they stand.
        FitHealthRow();

        var level = record.heroLVL;
        var green = false;
        // A boost replaces the level only when it is higher; an equal or lower one leaves the
        // hero's own level, not green.
        if (boosted && InformationAsset.Instance.GetCurrentBoostedHeroConfig(PlayerProfile.GetXpLevel(PlayerProfile.experience)) is { } row && row.heroCardLevel > level)
        {
            (level, green) = (row.heroCardLevel, true);
        }

        // Count and need come from the record even when the level shown is the boosted one.
        CardLook.ShowCount(Parts, CardType.hero, unitName, level, green, record.heroCollectedCount, record.cardsForNextLVL);
        extraHeroLvlText.Value = Number(level);
        SetUpgradeButton();
    }

    public override void SetUpgradeButton()
    {
        var state = PlayerProfile.GetUpgradeStateActorOrAbility(CardType.hero, unitName, null);
        SetUpgradeIndicator();
        CardLook.CountOnButton(Parts, Price);
        barTrigger = CardLook.BarTrigger(deckManager, unitName, state, false, isHeroCard: true);
        CardLook.ShowBar(Parts, barTrigger, state);
    }

    public int GetNeededGoldForNextLvl(Hero hero) => hero.goldForNextLVL;

    protected override void OnUpgraded(UnitName hero, CardType card)
    {
        if (owner is null || hero != unitName)
        {
            return;
        }

        SetImageAndInfo();
        // Upgrading one of this hero's other cards refreshes the figures too, but without the
        // sound.
        if (card == CardType.hero)
        {
            CardLook.PlayUpgradeSound();
        }
    }

    // The health row's three texts share the card's width: with the growth figure beside it they shrink alike.
    private void FitHealthRow()
    {
        Text[] row = [healthLabel, HealthText, HealthUpgradeText];
        var width = HealthSpacing * (row.Length - 1);
        foreach (var text in row)
        {
            // Back to full size before measuring, or a shrink from an earlier refresh would carry
            // over.
            text.FontSize = Theme.Type.Small.Size;
            width += text.PreferredWidth;
        }

        var room = CardLook.Width - 24f;
        if (width > room)
        {
            foreach (var text in row)
            {
                // With room 200 and a measured width of 250, each text drops to 0.8 of the small
                // size.
                text.FontSize = Theme.Type.Small.Size * room / width;
            }
        }
    }

    private static string Number(int value) => CardLook.Number(value);
}
