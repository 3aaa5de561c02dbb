/*
 * Drives the deck page through its heads, slots and buttons and checks the deck, the stored values
 * and the events that follow. The constructor only readies the world; each test calls Open with a
 * stored deck, which builds the page, records its events in heard and opens it. Select and Choose
 * then repeat a player's presses. Tests that replace static hooks, load skins or set a boosted
 * hero undo that in a finally block, because such state outlives the test.
 */
using Tornaby.Client.Deck;
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes.Roster;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Widgets.Layout;
using Tornaby.Client.Progression.Boost;
using Tornaby.Client.Progression.Skins;
using Tornaby.Client.Tests.Profile;
using Tornaby.Client.Tests.Services;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tests.Deck;

[Collection("World")]
public sealed class DeckScreenTests : IDisposable
{
    private readonly StorageScope storage = new();
    private readonly PlayerScope player = new(heroes: 5);
    /// <summary>
    /// Names of the deck events in the order they were raised. Open clears it, so a test sees only
    /// what its own steps caused.
    /// </summary>
    private readonly List<string> heard = [];
    /// <summary>
    /// Assigned by Open, which a test has to call before it touches the page.
    /// </summary>
    private DeckManager deck = null!;

    public DeckScreenTests()
    {
        World.Reset();
        HeroRoster.RegisterTemplates();
        Constants.TutorialStatus = false;
    }

    public void Dispose()
    {
        World.Reset();
        player.Dispose();
        storage.Dispose();
    }

    [Fact]
    public void ChoosingSlots_PlacesMovesAndSwaps_StoresEachChange_AndTellsTheTutorial()
    {
        // The second 0 is a repeated hero and 7 is not among the five owned ones, so both slots
        // load as empty.
        Open([0, 0, 7]);
        Assert.Equal([0, -1, -1], deck.deck);
        Assert.Equal([0, -1, -1], PlayerProfile.deck);

        // A hero outside the deck into the empty middle slot.
        Select(UnitName.Taghi);
        Assert.Equal("outside", heard[^1]);
        // Placing takes two presses: this one puts the page into SettingDeck, and the slot pressed
        // next receives the selected hero.
        deck.OnUseactorForDeckClicked();
        Assert.Equal(DeckState.SettingDeck, deck.deckState);
        deck.OnDeckButtonClicked(1);
        Assert.Equal([0, 3, -1], deck.deck);
        // Compares the whole list, so an extra or repeated event would fail here too.
        Assert.Equal(["outside", "choose", "set"], heard);

        // The same hero into the empty last slot moves it there; into a filled slot swaps.
        Choose(UnitName.Taghi, slot: 2);
        Assert.Equal([0, -1, 3], deck.deck);
        Choose(UnitName.Taghi, slot: 0);
        Assert.Equal([3, -1, 0], deck.deck);

        // Its own slot changes nothing but is still a placing; a full deck says so.
        Choose(UnitName.Taghi, slot: 0);
        Assert.Equal([3, -1, 0], deck.deck);
        Choose(UnitName.Shaboon, slot: 1);
        Assert.Equal([3, 2, 0], deck.deck);
        // Filling the last empty slot raises "set" first and "full" after it.
        Assert.Equal(["set", "full"], heard[^2..]);
        // The fallback values, -9 here and 0 below, differ from the expected ones, so a key that
        // was never written fails the test. Slot 1 holds Shaboon, whose number is 2.
        Assert.Equal(2, PlayerProfile.AccountPrefs.GetInt("deck1", -9));
        Assert.Equal(1, PlayerProfile.AccountPrefs.GetInt(PlayerProfile.DeckChangedOfflineKey, 0));

        // Cancelling leaves the deck and tells the tutorial.
        Select(UnitName.Kambiz);
        deck.OnUseactorForDeckClicked();
        deck.CancelUseactorForDeck();
        Assert.Equal((DeckState.normal, "cancel"), (deck.deckState, heard[^1]));
        Assert.Equal([3, 2, 0], deck.deck);
    }

    [Fact]
    public void ADeckMadeWhileTheSlotsWaitForAChoice_EndsTheChoosing_ShowsEachHero_AndIsTheDeckThatPlays()
    {
        Open([-1, -1, 2]);
        Select(UnitName.Taghi);
        // Leaves the page waiting for a slot, so PlaceDeck has to end that state as well as
        // replace the deck.
        deck.OnUseactorForDeckClicked();

        deck.PlaceDeck([3, 4, 2]);
        Frames.Step(5);
        Assert.Equal(DeckState.normal, deck.deckState);
        Assert.False(deck.CancelChooseButton.Object.ActiveSelf);
        Assert.True(deck.ChooseButton.Object.ActiveSelf);
        Assert.Equal([UnitName.Taghi, UnitName.Kambiz, UnitName.Shaboon], deck.deckItems.Select(item => item.unitIndex));
        Assert.All(deck.deckItems, item => Assert.NotNull(item.actorModel));
        Assert.Equal([3, 4, 2], PlayerProfile.deck);
        // Page and profile hold the very same array, not two equal ones, so a change made through
        // one shows in the other.
        Assert.Same(deck.deck, PlayerProfile.deck);
        Assert.Equal(4, PlayerProfile.AccountPrefs.GetInt("deck1", -9));
        Assert.True(deck.IsDeckFull());
        // The interrupted choice is reported as cancelled before the new deck is reported as full.
        Assert.Equal(["cancel", "full"], heard[^2..]);
    }

    [Fact]
    public void SlotModels_AreTheHeroesOwnFigures_AndTheAveragesFollowTheDeck()
    {
        Open([0, 1, 2]);
        // Gives the slots time to get their models before the figures are looked up.
        Frames.Step(30);
        Assert.All(deck.deckItems, item => Assert.NotNull(MenuModels.Figure(item.actorModel)));
        Assert.All(deck.AvgBars, bar => Assert.True(bar.Target > 0f));

        deck.RemoveActorFromDeck(0);
        deck.RemoveActorFromDeck(1);
        deck.RemoveActorFromDeck(2);
        Assert.Null(deck.deckItems[0].actorModel);
        // The averages are requested anew once the slots are empty. The test then waits and reads
        // Bar.Value, the value on show, where the earlier check read only the Target.
        deck.SetDeckAvgBar();
        Frames.Step(30);
        Assert.All(deck.AvgBars, bar => Assert.Equal(0f, bar.Bar.Value));
        // A hero that is in no slot is reported as DeckRules.Empty, the same value that marks an
        // empty slot.
        Assert.Equal(DeckRules.Empty, deck.FindDeckIndex(0));
        Assert.False(deck.IsDeckFull());
    }

    [Fact]
    public void HeroList_PutsOwnHeroesFirst_AndSelectingAHeadSelectsItsHero()
    {
        Open([0, 1, 2]);
        // Compared as sets, because the order among owned heroes depends on their progress and is
        // not what this test is about.
        var owned = deck.actorHeads.Take(5).Select(h => h.unitName).ToHashSet();
        Assert.Equal(Enumerable.Range(0, 5).Select(i => (UnitName)i).ToHashSet(), owned);
        Assert.All(deck.actorHeads.Skip(5), h => Assert.False(h.isCollected));
        Assert.Single(deck.actorHeads, h => h.isClicked);

        var shahin = deck.actorHeads[deck.FindActorHeadIndex(UnitName.Shahin)];
        shahin.HeadSelected(true);
        Assert.Equal(UnitName.Shahin, deck.selectedUnitIndex);

        // The opened head draws over its neighbours, and its order keeper knows where it went.
        Assert.Equal(shahin.Object.Parent!.ChildCount - 1, shahin.Object.SiblingIndex);
        Assert.Equal(shahin.Object.SiblingIndex, shahin.GetComponent<CanvasHelper>()!.SiblingOrder);
        Assert.Single(deck.actorHeads, h => h.isClicked);
        Assert.Equal(UnitName.Shahin, deck.Cards.Hero);
        Assert.True(DeckPrefs.Seen(UnitName.Shahin));
        Assert.Equal("inside", heard[^1]);
    }

    [Fact]
    public void SelectingAHeadOutOfView_ScrollsTheListUntilItShows_AndOneInViewDoesNot()
    {
        Open([0, 1, 2]);
        var scroll = deck.HeroScroll!;
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        // The second head is already in view at the top, so selecting it must leave the position
        // at 1.
        deck.actorHeads[1].HeadSelected(true);
        Frames.Step(60);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        var last = deck.actorHeads[^1];
        // For a head out of view CalcScrollPos gives the position to scroll to, here near the
        // bottom; once the head shows, it gives -1, as asserted at the end.
        Assert.True(last.CalcScrollPos() is >= 0f and < 0.2f);
        last.HeadSelected(true);
        // Scrolling runs over several frames, so the position is read only after 60 of them.
        Frames.Step(60);
        Assert.True(scroll.VerticalNormalizedPosition < 0.2f, $"scrolled to {scroll.VerticalNormalizedPosition}");
        Assert.Equal(-1f, last.CalcScrollPos());
    }

    [Fact]
    public void SkinArrows_BlinkWhileTheHeroHasALookNotYetShown_AndStopOnceItIs()
    {
        try
        {
            // Gives hero 0, Changiz, one extra look and gives Shahin none, which is why the arrows
            // stay still for Shahin at the end.
            SkinManager.LoadSkins([new SkinInfo { skinID = "changiz_desert", heroID = 0, price = 300, isAvailable = true, skinType = "A" }]);
            Open([0, 1, 2]);
            var skins = DeckSkinsLayout.Build(deck);
            Frames.Step(2);
            Select(UnitName.Changiz);
            Assert.True(skins.Blinking);
            var tones = new HashSet<Tone>();
            // The tone is sampled on each of 70 frames and the set keeps distinct values, so
            // exactly two tones means the arrow alternates, while a steady arrow would leave one.
            for (var i = 0; i < 70; i++)
            {
                Frames.Step(1);
                tones.Add(skins.Next.Tone);
            }

            Assert.Equal(2, tones.Count);

            // Stepping onto the look shows it: nothing new is left to blink for.
            skins.OnSkinChanged(1);
            Assert.Equal((false, Tone.Blue, Tone.Blue), (skins.Blinking, skins.Previous.Tone, skins.Next.Tone));
            Select(UnitName.Shahin);
            Assert.False(skins.Blinking);
        }
        finally
        {
            SkinManager.Reset();
        }
    }

    [Fact]
    public void AClaimedHeroTicket_OrdersTheListAgain_AndMarksTheHeadsItCanCollect()
    {
        // The hook is static and would leak into other tests, so its old value is kept and put
        // back in the finally block.
        var before = DeckManager.IsCollectableByTicket;
        try
        {
            Open([0, 1, 2]);
            // The last head belongs to a hero that is neither owned nor collectable, so a ticket
            // for it must move it forward.
            var far = deck.actorHeads[^1].unitName;
            Assert.False(deck.actorHeads[^1].heroTicket.Object.ActiveSelf);

            // A ticket now reaches the last hero of the list: it moves up among the collectable ones, marked.
            DeckManager.IsCollectableByTicket = hero => hero == far;
            Tornaby.Client.Progression.Inventory.RaiseHeroTicketClaimed();
            Frames.Step(2);
            // The head is looked up by hero again, since its old place at the end of the list no
            // longer holds after the reordering.
            var head = deck.actorHeads[deck.FindActorHeadIndex(far)];
            Assert.True(deck.FindActorHeadIndex(far) < deck.actorHeads.Count - 1);
            Assert.True(head.heroTicket.Object.ActiveSelf);
        }
        finally
        {
            DeckManager.IsCollectableByTicket = before;
        }
    }

    [Fact]
    public void ANewSkinMarksItsHerosHead_UntilThePlayerLooksAtThatSkin()
    {
        try
        {
            SkinManager.LoadSkins([new SkinInfo { skinID = "changiz_desert", heroID = 0, price = 300, isAvailable = true, skinType = "A" }]);
            // Done before Open, so whatever it installs is in place when the page is built and
            // when the new-skin event is raised.
            DeckScreens.Install();
            Open([0, 1, 2]);
            var skins = DeckSkinsLayout.Build(deck);
            Frames.Step(2);
            PlayerProfile.RaiseNewSkinCollected("changiz_desert");
            var head = deck.actorHeads[deck.FindActorHeadIndex(UnitName.Changiz)];
            Assert.True(head.newHeroImageIndicator.Object.ActiveSelf);

            // Selecting the hero shows its own look: the mark stays until the new skin itself is shown.
            Select(UnitName.Changiz);
            Assert.True(head.newHeroImageIndicator.Object.ActiveSelf);
            skins.OnSkinChanged(1);
            Assert.Equal(("", false), (DeckPrefs.NewSkin(UnitName.Changiz), head.newHeroImageIndicator.Object.ActiveSelf));
        }
        finally
        {
            SkinManager.Reset();
        }
    }

    [Fact]
    public void WhileTheBoostedLevelsShow_PressingTheHerosSelectedHead_GoesBackToItsOwnLevels()
    {
        Open([0, 1, 2]);
        DeckBoost.Fill(deck);
        // Hero 0 is Changiz, boosted with 3600 remaining as of now. Being static, the value is
        // cleared in the finally block.
        PlayerProfile.boostedHero = new BoostedHero { heroId = 0, remainingTime = 3600, receivedTime = Clock.UtcNow };
        try
        {
            var boost = deck.Object.GetComponent<DeckBoost>()!;
            boost.ShowBoosted(true);
            var head = deck.actorHeads[deck.FindActorHeadIndex(UnitName.Changiz)];
            Assert.True(deck.isBoostedHeroSelected);
            // The head carries this callback while the boosted levels show. Invoking it switches
            // back to the hero's own levels and also removes the callback, so both are checked
            // together.
            head.boostedheroHeadButtonCB!.Invoke();
            Assert.Equal((false, null), (deck.isBoostedHeroSelected, head.boostedheroHeadButtonCB));
        }
        finally
        {
            PlayerProfile.boostedHero = null;
        }
    }

    [Fact]
    public void AHeroThePlayerCannotUse_StandsInAJail_WithItsTicketWhenAHeroTicketFreesIt()
    {
        var before = DeckManager.IsCollectableByTicket;
        try
        {
            Open([0, 1, 2]);
            // Owned heroes come first in the list, so the last head is one the player lacks.
            var missing = deck.actorHeads[^1].unitName;
            Select(missing);
            // Without a ticket the jail shows its lock and no ticket, and the hero cannot be
            // chosen for the deck.
            Assert.Equal((true, true, false, false), (deck.jailObject!.ActiveSelf, deck.jailLockObject!.ActiveSelf, deck.jailHeroTicketObject!.ActiveSelf, deck.ChooseButton.Interactable));

            DeckManager.IsCollectableByTicket = hero => hero == missing;
            // Selecting an owned hero hides the jail, and coming back to the missing one sets it
            // up again under the changed hook: the ticket now replaces the lock.
            Select(UnitName.Changiz);
            Assert.False(deck.jailObject.ActiveSelf);
            Select(missing);
            Assert.Equal((true, false, true), (deck.jailObject.ActiveSelf, deck.jailLockObject.ActiveSelf, deck.jailHeroTicketObject.ActiveSelf));
        }
        finally
        {
            DeckManager.IsCollectableByTicket = before;
        }
    }

    [Fact]
    public void TheBoostedLevelsOfAHeroThePlayerLacks_ComeWithAWarning_ThatGoesWithThem()
    {
        Open([0, 1, 2]);
        DeckBoost.Fill(deck);
        var missing = deck.actorHeads[^1].unitName;
        // The boost goes to a hero the player does not own, which is what brings up the warning;
        // for the owned Changiz, BoostWarning gives null.
        PlayerProfile.boostedHero = new BoostedHero { heroId = (int)missing, remainingTime = 3600, receivedTime = Clock.UtcNow };
        try
        {
            var boost = deck.Object.GetComponent<DeckBoost>()!;
            boost.ShowBoosted(true);
            Assert.Equal((true, Texts.Get("HERO_BOOST_DO_NOT_HAVE")), (boost.Warning.Object.ActiveSelf, boost.Warning.Value));
            Select(UnitName.Changiz);
            Assert.False(boost.Warning.Object.ActiveSelf);
            Assert.Null(DeckBoost.BoostWarning(UnitName.Changiz));
        }
        finally
        {
            PlayerProfile.boostedHero = null;
        }
    }

    /// <summary>
    /// Order matters: the slots are stored before the page is built, so that it loads them, and the
    /// handlers are attached before OnOpenDeck. The list is cleared last, so events raised while
    /// opening do not count as a test's own.
    /// </summary>
    private void Open(int[] stored)
    {
        for (var i = 0; i < stored.Length; i++)
        {
            PlayerProfile.AccountPrefs.SetInt(PlayerProfile.DeckKey + i.ToString(System.Globalization.CultureInfo.InvariantCulture), stored[i]);
        }

        new SceneObject("camera").AddComponent<Camera>();
        Ui.Screen("Page", DeckLayout.Build());
        deck = World.FindFirst<DeckManager>()!;
        deck.OnActorHeadNotInDeckSelected += () => heard.Add("outside");
        deck.OnActorHeadInDeckSelected += () => heard.Add("inside");
        deck.onChooseButtonClicked += () => heard.Add("choose");
        deck.OnDeckActorSet += () => heard.Add("set");
        deck.OnDeckIsFull += () => heard.Add("full");
        deck.OnChooseActorCancel += () => heard.Add("cancel");
        Frames.Step(2);
        deck.OnOpenDeck();
        Frames.Step(2);
        heard.Clear();
    }

    /// <summary>
    /// Steps no frames, so assertions right after it see only what the selection does at once.
    /// </summary>
    private void Select(UnitName hero) => deck.actorHeads[deck.FindActorHeadIndex(hero)].HeadSelected(true);

    /// <summary>
    /// Runs the whole placing: select the hero, press use, press the slot. The slot may be empty,
    /// filled or the hero's own.
    /// </summary>
    private void Choose(UnitName hero, int slot)
    {
        Select(hero);
        deck.OnUseactorForDeckClicked();
        deck.OnDeckButtonClicked(slot);
    }
}
