using Tornaby.Client.GameData;
using Tornaby.Client.Menus.Back;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Deck;

public sealed partial class DeckManager : IBackLayer
{
    public int BackStep => BackSteps.PageLayers;

    public bool IsOpenForBack => isDeckOpen && (isUpgradePanleOpen || deckState == DeckState.SettingDeck);

    /// <summary>The back key shuts the upgrade panel first, then leaves choose-a-slot mode.</summary>
    public void CloseForBack()
    {
        if (isUpgradePanleOpen)
        {
            CloseUpgradePanle();
            return;
        }

        CancelUseactorForDeck();
    }

    /// <summary>The choose button: every slot but the selected hero's own lights up for a press.</summary>
    public void OnUseactorForDeckClicked()
    {
        if (!CanChoose(selectedUnitIndex))
        {
            return;
        }

        CloseUpgradePanle();
        for (var i = 0; i < deckItems.Length; i++)
        {
            var own = deck[i] == (int)selectedUnitIndex && deckItems[i].actorModel is not null;
            if (!own)
            {
                deckItems[i].SetTrigger("ON");
            }
        }

        deckState = DeckState.SettingDeck;
        CancelChooseButton.Object.SetActive(true);
        ChooseButton.Object.SetActive(false);
        onChooseButtonClicked?.Invoke();
    }

    /// <summary>Leaves choose-a-slot mode without placing (cancel, back key, another hero, the upgrade panel).</summary>
    public void CancelUseactorForDeck()
    {
        foreach (var item in deckItems)
        {
            item.SetTrigger("OFF");
        }

        deckState = DeckState.normal;
        CancelChooseButton.Object.SetActive(false);
        UpdateChooseButton();
        OnChooseActorCancel?.Invoke();
    }

    /// <summary>A slot pressed: places the selected hero while choosing, else selects the slot's hero.</summary>
    public void OnDeckButtonClicked(int deckIndex)
    {
        if (deckState == DeckState.SettingDeck)
        {
            SetactorToDeck(deckIndex);
            return;
        }

        if (deckState == DeckState.normal && deck[deckIndex] != DeckRules.Empty && deck[deckIndex] != (int)selectedUnitIndex)
        {
            var head = FindActorHeadIndex((UnitName)deck[deckIndex]);
            if (head >= 0)
            {
                actorHeads[head].HeadSelected(true);
            }
        }
    }

    /// <summary>Puts the selected hero into the slot, swapping when it already stands in another.</summary>
    public void SetactorToDeck(int deckIndex)
    {
        for (var i = 0; i < deckItems.Length; i++)
        {
            deckItems[i].SetTrigger(i == deckIndex ? "Selected" : "OFF");
        }

        var current = FindDeckIndex((int)selectedUnitIndex);
        if (current == DeckRules.Empty)
        {
            SetactorToDeck(deckIndex, selectedUnitIndex);
        }
        else
        {
            SwapDeckActors(deckIndex, current);
        }

        deckState = DeckState.normal;
        CancelChooseButton.Object.SetActive(false);
        UpdateChooseButton();
        SetDeckAvgBar();
        OnDeckActorSet?.Invoke();
        if (IsDeckFull())
        {
            OnDeckIsFull?.Invoke();
        }
    }

    /// <summary>A hero the player may put into the deck: collected (borrowed counts) and not rented out.</summary>
    public static bool CanChoose(UnitName hero) =>
        PlayerProfile.IsHeroCollected(hero, true) && !(PlayerProfile.IsRented((int)hero) && !PlayerProfile.IsBorrowed((int)hero));

    /// <summary>The choose button and the jail follow the selected hero; a countdown's end asks again.</summary>
    public void UpdateJailAndChooseButtonIfItIsSelected(UnitName hero)
    {
        if (hero == selectedUnitIndex)
        {
            UpdateChooseButton();
            HeroSelected?.Invoke(hero, false);
        }
    }

    /// <summary>The jail over a hero the player cannot use: its ticket variant when a hero ticket frees the hero, else its lock.</summary>
    public SceneObject? jailObject { get; set; }

    public SceneObject? jailLockObject { get; set; }

    public SceneObject? jailHeroTicketObject { get; set; }

    private void UpdateChooseButton()
    {
        var usable = CanChoose(selectedUnitIndex);
        ChooseButton.Object.SetActive(deckState != DeckState.SettingDeck);
        ChooseButton.Interactable = usable;
        ChooseButton.Tone = usable ? Kit.Tone.Green : Kit.Tone.Grey;
        var ticket = !usable && IsCollectableByTicket(selectedUnitIndex);
        jailObject?.SetActive(!usable);
        jailLockObject?.SetActive(!usable && !ticket);
        jailHeroTicketObject?.SetActive(ticket);
    }
}
