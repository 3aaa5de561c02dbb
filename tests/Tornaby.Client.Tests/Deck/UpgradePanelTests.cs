/*
 * Drives the deck page's upgrade panel through real clicks, the back key's entry points and a
 * direct profile upgrade, and checks what the page shows and which events it raises. The
 * constructor opens the page with Changiz selected and writes the page's events into one list, so
 * tests can check their order as well as their content. Animations advance only when Frames steps
 * the world, which is why checks follow a run of frames.
 */
using Tornaby.Client.Deck;
using Tornaby.Client.GameData;
using Tornaby.Client.Tests.Profile;
using Tornaby.Client.Tests.Services;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests.Deck;

/// <summary>The upgrade panel over the deck's slots, with the basic profile: Changiz's first ability can be upgraded for 5 gold.</summary>
[Collection("World")]
public sealed class UpgradePanelTests : IDisposable
{
    private readonly StorageScope storage = new();
    private readonly ProfileScope profile = new();
    private readonly List<string> heard = [];
    private readonly DeckManager deck;

    public UpgradePanelTests()
    {
        deck = DeckPage.Open();
        deck.OnUpgradePanleOpen += () => heard.Add("open");
        deck.OnUpgradePanleClose += () => heard.Add("close");
        deck.OnActorModelUpgradedEvent += (hero, card) => heard.Add(hero + " " + card);
        // Selecting this head makes the first ability card Changiz's ab1, which both tests rely
        // on.
        deck.actorHeads[deck.FindActorHeadIndex(UnitName.Changiz)].HeadSelected(true);
        Frames.Step(2);
    }

    public void Dispose()
    {
        // The world goes first, so the page is torn down while the profile and storage it uses are
        // still in place.
        World.Reset();
        profile.Dispose();
        storage.Dispose();
    }

    [Fact]
    public void TheButtonOpensThePanel_OutOfChoosing_OverHiddenSlotModels_AndTheBackKeyClosesIt()
    {
        Assert.True(deck.upgradeIndicatorAnim!.Pulsing, "a card can be upgraded now");
        // Puts the page into choosing, so the normal state checked below must come from opening
        // the panel.
        deck.OnUseactorForDeckClicked();
        Frames.Click(deck.UpgradePanelButton.Object);
        Frames.Step(120);
        Assert.True(deck.isUpgradePanleOpen);
        Assert.Equal(DeckState.normal, deck.deckState);
        Assert.True(deck.Cards.AbilityCards[0].Parts.Upgrade.Object.ActiveInHierarchy);
        Assert.Equal(0f, deck.upgradePanelButtonCanvasGroup.Alpha);
        // The slot models are hidden while the panel is open and must all return after it closes.
        Assert.All(deck.deckItems, item => Assert.False(item.actorCharacter!.ActiveSelf));

        Assert.True(deck.IsOpenForBack);
        deck.CloseForBack();
        Frames.Step(120);
        Assert.False(deck.isUpgradePanleOpen);
        Assert.False(deck.UpgradePanel.ActiveSelf);
        Assert.All(deck.deckItems, item => Assert.True(item.actorCharacter!.ActiveSelf));
        Assert.Equal(["open", "close"], heard);

        // The tutorial may keep it shut.
        deck.disableUpgradePanle = true;
        // The flag blocks the same trigger that would otherwise open the closed panel.
        deck.OnTriggerUpgradePanleClicked();
        Assert.False(deck.isUpgradePanleOpen);
    }

    [Fact]
    public void AnUpgrade_SetsTheShownModelUpAgain_MovesTheBars_EndsTheTutorialsWait_AndKeepsThePanelOpen()
    {
        deck.OpenUpgradePanel();
        Frames.Step(30);
        deck.isWaitingForUpgrade = true;
        // The upgrade goes straight to the profile, not through a panel button, so the page has to
        // learn of it by itself: it raises its event, clears the waiting flag and refreshes card
        // and bars.
        Assert.True(PlayerProfile.UpgradeActorOrAbility(CardType.ab1, UnitName.Changiz));
        Frames.Step(30);

        Assert.Contains("Changiz ab1", heard);
        Assert.False(deck.isWaitingForUpgrade);
        Assert.True(deck.HeroBars.Upgrade.Target > 0f);
        // The level text ends in the new level, 2, after one upgrade from level 1.
        Assert.EndsWith("2", deck.Cards.AbilityCards[0].Parts.Level.Value);
        Assert.True(deck.isUpgradePanleOpen);

        // The list is ordered again; heroes the player lacks stay grey, also once the page shows again after the
        // upgrade's own page.
        deck.Object.SetActive(false);
        Frames.Step(1);
        deck.Object.SetActive(true);
        Frames.Step(2);
        // Only heads of heroes missing from the profile are checked; the others are left out by
        // the filter.
        Assert.All(deck.actorHeads.Where(h => !PlayerProfile.IsHeroCollected(h.unitName, true)), h => Assert.True(h.FrameBackImage.Disabled, h.unitName + " greyed"));
    }
}
