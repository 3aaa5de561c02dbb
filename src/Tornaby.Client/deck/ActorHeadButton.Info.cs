/*
 * Decides what a head shows for its hero from the profile, the hero information and the deck
 * preferences. SetImageAndInfo clears the state marks, picks one state and then lets the separate
 * indicator methods set theirs, so it can be called again at any time after the hero changes. A
 * hero with an availability time also starts a countdown, which Update carries on through
 * TickAvailability until it ends and tells the deck manager.
 */
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;

namespace Tornaby.Client.Deck;

public sealed partial class ActorHeadButton
{
    private static readonly CardType[] Cards = [CardType.ab1, CardType.ab2, CardType.ab3, CardType.hero];
    /// <summary>
    /// Seconds last written to the label; −1 means none, and cannot match a running countdown,
    /// which is above zero.
    /// </summary>
    private int shownSeconds = -1;

    /// <summary>Fills the portrait and every mark for the hero shown.</summary>
    public void SetImageAndInfo()
    {
        var hero = (int)unitName;
        var store = InformationAsset.Instance;
        isCollected = PlayerProfile.IsHeroCollected(unitName, true);
        actorHeadImage.Sprite = MenuModels.Picture(unitName, "portrait") ?? MenuModels.Picture(unitName, "head");
        FrameBackImage.Tone = currentAnim == "Open" ? Tone.Gold : Tone.Blue;
        hatImage.SetActive(false);
        lockImage.SetActive(false);
        stateBgImage.SetActive(false);
        heroAvailabilityTime = null;
        shownSeconds = -1;
        // Borrowed wins over rented: a collected hero with both flags takes the borrowed branch
        // below.
        var rentedOut = PlayerProfile.IsRented(hero) && !PlayerProfile.IsBorrowed(hero);
        // The first match wins: rented out, then a known availability time, then coming soon. A
        // hero that is merely not collected is greyed without label or lock.
        if (!isCollected || rentedOut)
        {
            GreyAll(true);
            newHeroImageIndicator.Object.SetActive(false);
            if (rentedOut)
            {
                ShowState("KEY_BORROWED");
                lockImage.SetActive(true);
            }
            else if (store.GetHeroAvailabilityTime(unitName) is { } availability)
            {
                heroAvailabilityTime = availability;
                // Must come before the tick: if the time has already run out, the tick takes the
                // hero off this list again at once.
                store.AddToComingSoonHeroes(unitName);
                TickAvailability();
            }
            else if (store.IsHeroComingSoon(unitName))
            {
                ShowState("KEY_COMING_SOON_HERO_TITLE");
                lockImage.SetActive(true);
            }
        }
        else
        {
            GreyAll(false);
            newHeroImageIndicator.Object.SetActive(!DeckPrefs.Seen(unitName));
            if (PlayerProfile.IsBorrowed(hero))
            {
                ShowState("KEY_BORROWED");
                FrameBackImage.Tone = Tone.Violet;
                hatImage.SetActive(true);
            }
        }

        SetUpgradeIndicator();
        SetHeroTicketIndicator();
        // Comes after the new-hero mark is set, since it only lights that same image: a hero
        // already seen with an unseen skin is put out above and lit again here.
        SetNewSkinIndicator();
    }

    public void SetUpgradeIndicator()
    {
        var hero = (int)unitName;
        var lit = false;
        if (!PlayerProfile.IsRented(hero) && !PlayerProfile.IsBorrowed(hero))
        {
            // One upgradable card out of the four is enough to light the mark.
            foreach (var card in Cards)
            {
                lit |= PlayerProfile.CanLitActorOrAbilityUpgradeSign(card, unitName);
            }
        }

        upgradeIndicatorAnim.SetActive(lit);
    }

    public void SetHeroTicketIndicator() => heroTicket.Object.SetActive(DeckManager.IsCollectableByTicket(unitName));

    /// <summary>Lights the new mark for a skin not looked at; never puts it out.</summary>
    public void SetNewSkinIndicator()
    {
        if (DeckPrefs.NewSkin(unitName).Length > 0)
        {
            newHeroImageIndicator.Object.SetActive(true);
        }
    }

    public void NewSkinSeen()
    {
        DeckPrefs.ClearNewSkin(unitName);
        newHeroImageIndicator.Object.SetActive(false);
    }

    /// <summary>
    /// Leaves the lock to the caller, as a borrowed hero has a label but no lock.
    /// </summary>
    private void ShowState(string key)
    {
        stateBgImage.SetActive(true);
        stateText.Value = Texts.Get(key);
    }

    // While the hero waits to become available its label counts down; at zero the lock goes.
    private void TickAvailability()
    {
        if (heroAvailabilityTime is not { } availability)
        {
            return;
        }

        var remaining = availability.RemainingSeconds();
        if (remaining > 0)
        {
            // The label is written when the whole second changes, not every frame.
            if (remaining != shownSeconds)
            {
                // With 90 seconds left the label is written once, and the next frames skip it
                // until 89.
                shownSeconds = remaining;
                stateBgImage.SetActive(true);
                stateText.Value = Utils.SecondsToDate(remaining);
                lockImage.SetActive(true);
            }

            return;
        }

        shownSeconds = -1;

        stateBgImage.SetActive(false);
        lockImage.SetActive(false);
        // Ends the countdown, so later frames return at the top. The portrait stays grey, as
        // nothing here collects the hero.
        heroAvailabilityTime = null;
        InformationAsset.Instance.RemoveFromComingSoonHeroes(unitName);
        SetHeroTicketIndicator();
        deckManager.UpdateJailAndChooseButtonIfItIsSelected(unitName);
    }
}
