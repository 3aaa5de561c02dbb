using System.Globalization;
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Popups;
using Tornaby.Client.Progression.Upgrades;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Donations.Screens;

/// <summary>
/// The request popup: the player picks one of his heroes in the strip, then one of its abilities (the special one
/// only after a weekend sign-in), and asks the clan for its cards. A request still cooling down shows its gem price.
/// </summary>
public sealed partial class DonationRequestPopup : PopupMenuBase, Menus.Back.IBackLayer
{
    public PopupViews Views { get; set; } = null!;

    public DonationRequestMenuState menuAnimState { get; private set; } = DonationRequestMenuState.Close;

    public DonationRequestMenuState lastAnimState { get; private set; } = DonationRequestMenuState.Close;

    public AbilityCardItem[] abilityCardItems { get; set; } = [];

    public DonationRequestSelectHeroScroll donationRequestselectHeroScroll { get; set; } = null!;

    public bool isOpen { get; private set; }

    /// <summary>The rig this popup signed up for to draw the hero's figure, or -1 before the first.</summary>
    public int helperId { get; private set; } = -1;

    public static DonationRequestPopup? Current { get; private set; }

    /// <summary>Opens the popup on the hero strip; nothing when it is open already.</summary>
    public void Init()
    {
        if (isOpen)
        {
            return;
        }

        isOpen = true;
        Current = this;
        var arena = DonationConfig.Current.At(PlayerProfile.arena);
        var arenaName = TC.GetArenaName(PlayerProfile.arena);
        Views.Info.Value = PlayerProfile.isLoggedInOnWeekend
            ? Texts.Format("KEY_Donation_Request_InfoMessageAll", arenaName, arena.ReceivePerRequest.Basic, arena.ReceivePerRequest.Special)
            : Texts.Format("KEY_Donation_Request_InfoMessageBasic", arenaName, arena.ReceivePerRequest.Basic);
        donationRequestselectHeroScroll.Init();
        SetMenuState(DonationRequestMenuState.Open);
        OpenMenu();
        SetAnimTrigger(DonationRequestMenuState.SelectHero);
    }

    protected override void Awake()
    {
        Frame!.CloseButton!.AddListener(ClosePopup);
        Frame.CancelArea!.AddListener(ClosePopup);
        Views.Back.AddListener(() => OnBackButtonClicked());
        Views.Select.AddListener(OnSelectAbilityCardButtonClicked);
        for (var i = 0; i < abilityCardItems.Length; i++)
        {
            var index = i;
            abilityCardItems[i].button.AddListener(() => OnAbilityCardItemClicked(index));
        }
    }

    protected override void OnOpened()
    {
    }

    public int BackStep => Menus.Back.BackSteps.ShareDialog;

    public bool IsOpenForBack => isOpen;

    /// <summary>The back key goes from the abilities back to the heroes, and otherwise closes the popup.</summary>
    public void CloseForBack()
    {
        if (!OnBackButtonClicked())
        {
            ClosePopup();
        }
    }

    /// <summary>The ability choice for one hero: his cards with their counts and levels, the request's mark on its card.</summary>
    public void InitSelectHeroAbilitiesPanel(UnitName unitIndex)
    {
        SetAnimTrigger(DonationRequestMenuState.SelectAbility);
        var record = PlayerProfile.GetHero(unitIndex, false);
        var active = PlayerProfile.HasActiveDonationRequest() ? PlayerProfile.donationInfo!.donationRequest : null;
        foreach (var item in abilityCardItems)
        {
            item.unitIndex = unitIndex;
            item.card.SetActive(item.cardType != CardType.ab3 || PlayerProfile.isLoggedInOnWeekend);
            item.isSelected = false;
            item.button.Interactable = true;
            item.selectedMark.SetActive(false);
            item.cardGlow.Tone = item.cardType == CardType.ab3 ? Tone.Violet : Tone.Slate;
            item.abilityIcon.Sprite = MenuHeroModel.AbilityIcon(unitIndex, (int)item.cardType + 1);
            var (level, collected, next) = item.cardType switch
            {
                CardType.ab1 => (record.ab1LVL, record.ab1CollectedCount, record.ab1CardsForNextLVL),
                CardType.ab2 => (record.ab2LVL, record.ab2CollectedCount, record.ab2CardsForNextLVL),
                _ => (record.ab3LVL, record.ab3CollectedCount, record.ab3CardsForNextLVL),
            };
            if (next == -1)
            {
                // At the top level the card counts the hero's own cards, full, with a star for its level.
                item.cardsCountText.Value = Number(record.heroCollectedCount);
                item.sliderFillImage.Value = 1f;
                item.cardLevelText.Value = "*";
            }
            else
            {
                item.cardsCountText.Value = Constants.FormatString(Number(collected) + "/" + Number(next), LTR: true);
                item.sliderFillImage.Value = next <= 0 ? 0f : Math.Clamp((float)collected / next, 0f, 1f);
                item.cardLevelText.Value = Texts.Then("KEY_LEVEL", " " + Number(level));
            }

            item.specialAbilityIcon.SetActive(item.cardType == CardType.ab3);
            item.selectedMark.SetActive(active is not null && active.heroID == unitIndex && active.cardType == item.cardType);
        }

        Views.Select.Interactable = false;
        ShowHeroModel(unitIndex);
        Views.HeroName.Value = Constants.FormatString(InformationAsset.GetActorInfoStringByType(unitIndex, CardType.hero, true, false, false));
        var cooling = PlayerProfile.HasActiveDonationRequest();
        Views.Select.SetPrice(cooling ? Number(PlayerProfile.donationInfo!.CalculateNeededGem()) : null);
        Views.ChooseLabel.SetActive(!cooling);
    }

    public void OnAbilityCardItemClicked(int index)
    {
        Views.Select.Interactable = true;
        for (var i = 0; i < abilityCardItems.Length; i++)
        {
            var item = abilityCardItems[i];
            var chosen = i == index;
            item.cardGlow.Tone = chosen ? Tone.Gold : item.cardType == CardType.ab3 ? Tone.Violet : Tone.Slate;
            item.selectedMark.SetActive(chosen);
            item.button.Interactable = !chosen;
            item.isSelected = chosen;
        }
    }

    public void OnSelectAbilityCardButtonClicked()
    {
        if (Array.Find(abilityCardItems, item => item.isSelected) is not { } chosen)
        {
            return;
        }

        Menus.MenuManager.Instance?.SendClanDonationRequestMessage(chosen.unitIndex, chosen.cardType, () =>
        {
            DonationScreens.RefreshRequestButton();
            ClosePopup();
        });
    }

    /// <summary>From the ability choice back to the heroes; true when it went back.</summary>
    public bool OnBackButtonClicked()
    {
        if (menuAnimState != DonationRequestMenuState.SelectAbility)
        {
            return false;
        }

        donationRequestselectHeroScroll.InitActorButtons();
        SetAnimTrigger(DonationRequestMenuState.SelectHero);
        return true;
    }

    public void ClosePopup()
    {
        if (!isOpen)
        {
            return;
        }

        StopHeroModel();
        SetMenuState(DonationRequestMenuState.Close);
        CloseMenu();
        isOpen = false;
    }

    /// <summary>Moves to <paramref name="inTrigger"/> by its animation; false when already there.</summary>
    public bool SetAnimTrigger(DonationRequestMenuState inTrigger)
    {
        if (menuAnimState == inTrigger)
        {
            return false;
        }

        Views.Pages.ResetTrigger(menuAnimState.ToString());
        Views.Pages.SetTrigger(inTrigger.ToString());
        lastAnimState = menuAnimState;
        menuAnimState = inTrigger;
        return true;
    }

    public void SetMenuState(DonationRequestMenuState inTrigger)
    {
        lastAnimState = menuAnimState;
        menuAnimState = inTrigger;
    }

    protected override void OnDestroy()
    {
        if (Current == this)
        {
            Current = null;
        }

        StopHeroModel();
        if (helperId >= 0)
        {
            Deck.PrivateSkinRenderToTextureHelper.Instance.WithdrawHelper(helperId);
            helperId = -1;
        }
    }

    // The hero's figure in the skin he wears, drawn live into the box by the popup's own rig; his portrait stands in
    // when no figure can be had.
    private void ShowHeroModel(UnitName hero)
    {
        var rigs = Deck.PrivateSkinRenderToTextureHelper.Instance;
        if (helperId < 0)
        {
            helperId = rigs.SignUpForAHelper();
        }

        var skin = PlayerProfile.heros.TryGetValue(hero, out var owned) ? owned.skinID : null;
        var rig = rigs.GetHelper(helperId);
        if (rig is null || !rig.EnableRendering(skin, false, true, this, hero))
        {
            rig?.DisableRendering(this);
            Views.HeroPicture.Sprite = MenuHeroModel.Portrait(hero);
            return;
        }

        var size = Views.HeroPicture.Object.Rect.SizeDelta;
        rig.SetCustomRenderTextureFullHeigt((int)size.X, (int)size.Y, false, 0.95f);
        Views.HeroPicture.Sprite = rig.TargetTexture;
    }

    private void StopHeroModel()
    {
        if (helperId >= 0)
        {
            Deck.PrivateSkinRenderToTextureHelper.Instance.GetHelper(helperId)?.DisableRendering(this);
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
