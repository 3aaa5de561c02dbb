using System.Globalization;
using Tornaby.Client.Battle;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Heroes;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Engine.Core;
using Upgrades = Tornaby.Client.Progression.Upgrades.MenuHeroModel;

namespace Tornaby.Client.Clans.Wars.Screens;

/// <summary>
/// One collected hero in the war: the player's hero and ability cards at the levels they count with (each the
/// lower of his own and the clan's war level), the clan's cards towards the next war level, and an upgrade button
/// on every card whose upgrade would raise it in the war. Holding the level button shows the clan's war levels.
/// </summary>
public sealed partial class ClanWarHeroUpgradePopupManager : Behaviour
{
    public static readonly CardType[] Cards = [CardType.hero, CardType.ab1, CardType.ab2, CardType.ab3];

    private string lastTrigger = "";

    public PopupViews Views { get; set; } = null!;

    public UnitName unitName { get; private set; }

    public bool isOpen { get; private set; }

    public bool isInit { get; private set; }

    /// <summary>The shown hero's model for the upgrade consent; none before the first upgrade button.</summary>
    public Actor? actorComponent { get; private set; }

    private SceneObject? actorHolder;

    public bool IsOpen() => isOpen;

    public void ShowMessage(UnitName hero)
    {
        if (isOpen)
        {
            return;
        }

        unitName = hero;
        if (!isInit)
        {
            foreach (var card in Cards)
            {
                var type = card;
                Views.Row(type).Button.AddListener(() => OnUpgradeButtonClicked(type));
            }

            Views.Frame.CloseButton?.AddListener(CloseMessage);
            Views.Frame.CancelArea?.AddListener(CloseMessage);
            Views.Continue.AddListener(CloseMessage);
        }

        InitCardsAndLevel();
        SetTrigger("open");
        isOpen = true;
        isInit = true;
    }

    public void CloseMessage()
    {
        if (!isOpen)
        {
            return;
        }

        SetTrigger("close");
        isOpen = false;
    }

    /// <summary>The player's own hero as it counts in the war: each card at the lower of his level and the war level.</summary>
    public Hero GetYourHeroInClanWar() => CountedInWar(PlayerProfile.GetHero(unitName, false), PlayerProfile.clanWarInfo?.GetCollectedHero(unitName, false));

    public static Hero CountedInWar(Hero own, Hero? war)
    {
        if (war is { } level)
        {
            own.heroLVL = Math.Min(own.heroLVL, level.heroLVL);
            own.ab1LVL = Math.Min(own.ab1LVL, level.ab1LVL);
            own.ab2LVL = Math.Min(own.ab2LVL, level.ab2LVL);
            own.ab3LVL = Math.Min(own.ab3LVL, level.ab3LVL);
        }

        return own;
    }

    /// <summary>Fills the popup with the counted levels, the hints, the clan's cards and the hero's war level.</summary>
    public void InitCardsAndLevel()
    {
        if (PlayerProfile.clanWarInfo is not { } info)
        {
            return;
        }

        var counted = GetYourHeroInClanWar();
        var war = info.GetCollectedHero(unitName, false);
        Views.HeroImage.Sprite = Upgrades.Portrait(unitName);
        Views.SliderHeroImage.Sprite = Upgrades.Portrait(unitName);
        foreach (var card in Cards)
        {
            var row = Views.Row(card);
            if (card != CardType.hero)
            {
                row.Image.Sprite = Upgrades.AbilityIcon(unitName, (int)card + 1);
            }
            else
            {
                row.Image.Sprite = Upgrades.Portrait(unitName);
            }

            row.Level.Value = Texts.Format("LEVEL", PlayerProfile.CardOf(counted, card).Level);
            ShowHint(row, info.IsCollectedHeroUpgradeble(unitName, card));
        }

        var count = Math.Max(0, info.GetCollectedHeroCount(unitName));
        var next = info.GetNextLevelCollectedCardsCount(unitName);
        if (count < next)
        {
            Views.CardsSlider.Value = (float)count / next;
            Views.CardsSlider.Caption = Constants.FormatString(count.ToString(CultureInfo.InvariantCulture) + "/" + next.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            Views.CardsSlider.Value = 1f;
            Views.CardsSlider.Caption = Texts.Get("KEY_ClanWar_HeroUpgrade_Max");
        }

        Views.HeroName.Value = Constants.FormatString(InformationAsset.GetActorInfoStringByType(unitName, CardType.hero, true, false, false));
        Views.ClanHeroLevel.Value = Texts.Format("KEY_ClanWar_HeroUpgrade_HeroLevelText", war?.heroLVL ?? 0);
        ShowHeld(Views.LevelButton.isPressed);
    }

    /// <summary>Held: the clan's war levels, no upgrade hint; let go: the counted levels again.</summary>
    public void OnClanWarHeroLevelButtonPressed(bool pressed)
    {
        ShowHeld(pressed);
        if (pressed && PlayerProfile.clanWarInfo?.GetCollectedHero(unitName, false) is { } war)
        {
            foreach (var card in Cards)
            {
                var row = Views.Row(card);
                row.Level.Value = Texts.Format("LEVEL", PlayerProfile.CardOf(war, card).Level);
                ShowHint(row, false);
            }
        }
        else if (!pressed && isOpen)
        {
            InitCardsAndLevel();
        }
    }

    /// <summary>
    /// Hands the card to the common upgrade consent with the popup's own model of the hero at the player's own
    /// levels, which the upgrade screen reads its numbers from; the upgrade's event closes the popup.
    /// </summary>
    public void OnUpgradeButtonClicked(CardType cardType)
    {
        Constants.xpParticlePos = Views.HeroImage.Object.Rect.WorldRect.Center;
        var model = PrepareActor();
        MenuManager.Instance?.CardUpdateConsent(cardType, unitName, model);
    }

    /// <summary>
    /// The shown hero's model, kept switched off on the popup: one of another hero is let go and a new one made;
    /// either way it takes the player's own levels, not the war's.
    /// </summary>
    public Actor? PrepareActor()
    {
        if (actorComponent is null || !actorComponent.Object.Exists() || actorComponent.actorName != unitName)
        {
            actorHolder?.Destroy();
            actorHolder = new SceneObject("WarHeroModel", Object);
            actorHolder.SetActive(false);
            actorComponent = HeroTemplates.Create(unitName, null, actorHolder).GetComponent<Actor>();
        }

        var own = PlayerProfile.GetHero(unitName, false);
        actorComponent?.MenuInit(Math.Max(1, own.heroLVL), Math.Max(1, own.ab1LVL), Math.Max(1, own.ab2LVL), Math.Max(1, own.ab3LVL), unitName, true, 0);
        return actorComponent;
    }

    public void OnHeroOrAbilityUpgraded(UnitName hero, CardType cardType) => CloseMessage();

    protected override void Start()
    {
        PlayerProfile.OnHeroOrAbilityUpgradedEvent += OnHeroOrAbilityUpgraded;
        Views.LevelButton.OnClanHeroLevelButtonPressed += OnClanWarHeroLevelButtonPressed;
    }

    protected override void OnDestroy()
    {
        PlayerProfile.OnHeroOrAbilityUpgradedEvent -= OnHeroOrAbilityUpgraded;
        Views.LevelButton.OnClanHeroLevelButtonPressed -= OnClanWarHeroLevelButtonPressed;
    }

    private void ShowHeld(bool pressed)
    {
        Views.CardSectionOnHold.SetActive(pressed);
        Views.ClanHeroLevelDetail.SetActive(pressed);
        Views.CurrentClanHeroLevel.SetActive(!pressed);
    }

    private static void ShowHint(CardRow row, bool shown)
    {
        row.Indicator.SetActive(shown);
        row.Glow.SetActive(shown);
        row.Button.Object.SetActive(shown);
    }

    private void SetTrigger(string trigger)
    {
        if (lastTrigger != trigger)
        {
            lastTrigger = trigger;
        }

        Views.Frame.SetTrigger(trigger);
    }
}
