/*
 * Binds an ability's saved progress and a hero's live model to a card face and, while the card is
 * chosen, to the details panel. Build wires the card once; SetActor then runs for each hero shown
 * and moves the icon listener to the new model. SetImageAndInfo works out the level and
 * description and stores them in fields, which SetShareInfo and SetDamageInfo later copy to the
 * panel, so it has to run first. The isClicked flag decides whether a later upgrade or icon change
 * also refills the panel.
 */
using System.Globalization;
using Tornaby.Client.Battle.Hud;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Heroes;
using Tornaby.Client.Kit;

namespace Tornaby.Client.Deck;

/// <summary>
/// One ability's card: level, its fragments held against the next level's need, mana, its icon; the
/// chosen card fills the details panel with the ability's description, figures and target.
/// </summary>
public sealed class MenuAbilityCard : MenuCard
{
    public ActionType abilityIndex;
    public AbilityInfoPanel Info = null!;
    public string infoTextString = "";
    public int abilityLevel;
    public bool isClicked;
    public bool isDown;
    public string currentAnim = "";
    /// <summary>
    /// The cards that lose their choice when this one is chosen. This card must not be in the
    /// array, or OnSelected would clear its own flag again.
    /// </summary>
    public MenuAbilityCard[] otherMenuAbilityCard = [];

    /// <summary>
    /// The cast works by number, so an ability and its card type must keep equal values in the two
    /// enums.
    /// </summary>
    protected override CardType Card => (CardType)(int)abilityIndex;

    public static MenuAbilityCard Build(DeckManager deck, ActionType ability, AbilityInfoPanel info)
    {
        var node = CardLook.Face("AbilityCard" + ((int)ability + 1).ToString(CultureInfo.InvariantCulture), out var parts);
        // The fields are filled here because Start, in the base class, subscribes through
        // deckManager.
        var card = node.AddComponent<MenuAbilityCard>();
        (card.deckManager, card.abilityIndex, card.Parts, card.Info) = (deck, ability, parts, info);
        parts.Upgrade.AddListener(card.OnUpgradeButtonClicked);
        parts.Press.AddListener(() => card.OnSelected(true));
        return card;
    }

    public void SetActor(UnitName unitIndex, Actor? actor)
    {
        // Clearing the flag first makes OnSelected below refill the panel even if this card was
        // already chosen; otherwise the panel would keep the previous hero's text.
        isClicked = false;
        if (owner is not null)
        {
            // Dropped before owner is replaced, so the old model stops redrawing this card and
            // setting the same model twice leaves a single subscription.
            owner.OnAbilityIconChangedEvent -= OnIconChanged;
        }

        (unitName, owner) = (unitIndex, actor);
        if (owner is not null)
        {
            owner.OnAbilityIconChangedEvent += OnIconChanged;
        }

        SetImageAndInfo();
        // A new hero starts with the first ability chosen, without the model playing it.
        if (abilityIndex == ActionType.FirstAbility)
        {
            OnSelected(false);
        }
        else
        {
            SetAnim("Idle");
        }
    }

    public override void SetImageAndInfo()
    {
        var record = PlayerProfile.GetHero(unitName, true);
        var (level, held, needed) = abilityIndex switch
        {
            ActionType.FirstAbility => (record.ab1LVL, record.ab1CollectedCount, record.ab1CardsForNextLVL),
            ActionType.SecondAbility => (record.ab2LVL, record.ab2CollectedCount, record.ab2CardsForNextLVL),
            _ => (record.ab3LVL, record.ab3CollectedCount, record.ab3CardsForNextLVL),
        };
        var green = false;
        // A boost replaces the level only when it is higher: own level 4 with a boosted 7 shows 7
        // in green, while own level 9 stays 9. The held and needed counts remain the profile's
        // own.
        if (CardLook.Boosted(deckManager, unitName) && InformationAsset.Instance.GetCurrentBoostedHeroConfig(PlayerProfile.GetXpLevel(PlayerProfile.experience)) is { } row)
        {
            var boostedLevel = abilityIndex switch
            {
                ActionType.FirstAbility => row.ability1CardLevel,
                ActionType.SecondAbility => row.ability2CardLevel,
                _ => row.specialAbilityCardLevel,
            };
            if (boostedLevel > level)
            {
                (level, green) = (boostedLevel, true);
            }
        }

        abilityLevel = level;
        CardLook.ShowCount(Parts, Card, unitName, level, green, held, needed);
        // Without a model the icon comes from a picture named by the ability's number plus one, so
        // number 0 gives "ability1".
        var sprite = owner is null ? MenuModels.Picture(unitName, "ability" + ((int)abilityIndex + 1).ToString(CultureInfo.InvariantCulture)) : HudArt.AbilityIcon(owner, abilityIndex);
        Parts.Icon.Sprite = sprite;
        infoTextString = "\"" + InformationAsset.GetActorInfoStringByType(unitName, Card, true, false, false) + "\" : "
            + InformationAsset.GetActorInfoStringByType(unitName, Card, false, false, false);
        Parts.Extra.Value = owner is null ? "" : Texts.Then("KEY_MANA", " " + owner.GetManaCost(abilityIndex).ToString(CultureInfo.InvariantCulture));
        SetUpgradeButton();
    }

    public override void SetUpgradeButton()
    {
        var state = PlayerProfile.GetUpgradeStateActorOrAbility(Card, unitName, null);
        SetUpgradeIndicator();
        CardLook.CountOnButton(Parts, Price);
        // Holding exactly the needed gems counts as enough.
        var gemsCover = PlayerProfile.gem >= PlayerProfile.NeededGemForUpgradeActorOrAbility(Card, unitName);
        barTrigger = CardLook.BarTrigger(deckManager, unitName, state, gemsCover, isHeroCard: false);
        CardLook.ShowBar(Parts, barTrigger, state);
    }

    public int GetNeededGoldForNextLvl(Hero hero) => abilityIndex switch
    {
        ActionType.FirstAbility => hero.ab1GoldForNextLVL,
        ActionType.SecondAbility => hero.ab2GoldForNextLVL,
        _ => hero.ab3GoldForNextLVL,
    };

    /// <summary>Chooses this card: the details panel shows its ability; with <paramref name="playAnim"/> the model plays it.</summary>
    public void OnSelected(bool playAnim)
    {
        SetAnim("Open");
        // Choosing the chosen card again skips the panel and the other cards, but can still play
        // the ability on the model.
        if (!isClicked)
        {
            isClicked = true;
            SetShareInfo();
            foreach (var other in otherMenuAbilityCard)
            {
                if (other.isClicked)
                {
                    other.isClicked = false;
                    other.SetAnim("Idle");
                }
            }
        }

        if (playAnim && owner is not null)
        {
            MenuModels.PlayAbility(owner.Object, abilityIndex);
        }
    }

    /// <summary>
    /// Copies the level and description last stored by SetImageAndInfo, but asks the model for the
    /// mana cost afresh.
    /// </summary>
    public void SetShareInfo()
    {
        Info.shareInfoText.Value = Constants.FormatString(infoTextString);
        Info.shareManaText.Value = owner is null ? "" : Number(owner.GetManaCost(abilityIndex));
        Info.shareLvlText.Value = Number(abilityLevel);
        SetDamageInfo(true);
    }

    /// <summary>The ability's figures and what one more level adds; a zero figure shows nothing.</summary>
    public void SetDamageInfo(bool isEnable)
    {
        HudArt.ShowAmountKinds(Info.shareAmountIcons, owner?.GetAmountKinds(abilityIndex) ?? []);
        var growth = abilityIndex switch
        {
            ActionType.FirstAbility => InformationAsset.Instance.fst_Percent,
            ActionType.SecondAbility => InformationAsset.Instance.sec_Percent,
            _ => InformationAsset.Instance.special_Percent,
        };
        // At the level the card shows: the menu's model keeps the level it was made with until it is made again.
        var values = (abilityLevel > 0 ? owner?.GetShownAmountsByLvl(abilityIndex, abilityLevel) : owner?.GetShownAmounts(abilityIndex)) ?? [];
        var prefixes = owner?.GetAdtionalCharForAbilies(abilityIndex) ?? [];
        var state = PlayerProfile.GetUpgradeStateActorOrAbility(Card, unitName, null);
        // Growth is shown only if the state allows an upgrade and the hero is neither held back
        // nor shown boosted.
        var growing = CardLook.Upgradable(state) && !CardLook.HeldBack(unitName) && !CardLook.BoostShown(deckManager, unitName);
        // Runs over the panel's rows, not the ability's figures, so rows left from another ability
        // are cleared: with two figures and four rows, the last two get 0 and are hidden. The
        // upgrade texts need at least as many entries as the rows.
        for (var i = 0; i < Info.shareDamageInoText.Length; i++)
        {
            var value = i < values.Length ? values[i] : 0f;
            var prefix = i < prefixes.Length ? prefixes[i] : "";
            var shown = Info.shareDamageInoText[i];
            shown.Value = Constants.FormatString(prefix + Number(DeckRules.Shown(value)));
            // The figure's row holds its icon, which goes with it.
            shown.Object.Parent!.SetActive(isEnable && value != 0f);
            // The format keeps at most one decimal and drops a zero one: 12.5 gives "+12.5" and 12
            // gives "+12".
            Info.shareDamageInoUpgradeText[i].Value = growing && value != 0f
                ? Constants.FormatString("+" + DeckRules.Increment(growth, value).ToString("0.#", CultureInfo.InvariantCulture))
                : "";
        }

        Info.shareLvlUpgrdeText.Value = growing ? Constants.FormatString("+1") : "";
        var target = owner is null ? AbilityTarget.SelfTombstone : abilityIndex switch
        {
            ActionType.FirstAbility => owner.fst_AbilityTarget,
            ActionType.SecondAbility => owner.sec_AbilityTarget,
            _ => owner.special_AbilityTarget,
        };
        var key = DeckRules.TargetKey(target);
        Info.shareTargetText.Value = key.Length == 0 ? "" : Texts.Get(key);
    }

    protected override void OnDestroy()
    {
        // The base drops the deck and profile notices; the icon listener belongs to this class,
        // and a model outliving the card would otherwise keep calling it.
        base.OnDestroy();
        if (owner is not null)
        {
            owner.OnAbilityIconChangedEvent -= OnIconChanged;
        }
    }

    private void SetAnim(string trigger)
    {
        // The field starts empty, so the first trigger always gets through and sets the look.
        if (trigger == currentAnim)
        {
            return;
        }

        currentAnim = trigger;
        Parts.Body.Tone = trigger == "Open" ? Tone.Gold : Tone.Blue;
        Parts.Body.Pressed = trigger == "Down";
    }

    protected override void OnUpgraded(UnitName hero, CardType card)
    {
        if (owner is null || hero != unitName)
        {
            return;
        }

        // An upgrade of this ability redraws the card before the panel, which reads the level
        // stored by that redraw. An upgrade of the hero's other cards leaves this level alone, so
        // only the button and bar are refreshed.
        if (card == Card)
        {
            CardLook.PlayUpgradeSound();
            SetImageAndInfo();
            if (isClicked)
            {
                SetShareInfo();
            }

            return;
        }

        SetUpgradeButton();
    }

    private void OnIconChanged()
    {
        SetImageAndInfo();
        // A card that is not chosen must leave the panel alone, or it would overwrite the chosen
        // ability's details.
        if (isClicked)
        {
            SetShareInfo();
        }
    }

    private static string Number(int value) => CardLook.Number(value);
}
