/*
 * Runs the card upgrade, new hero and boost screens as built by their layouts, over a test player
 * with three heroes. Each test builds a page, starts a sequence, advances it by frames and reads
 * the visible widgets or the callback count. The order matters: frames must pass after building
 * before a screen is driven, and many checks depend on how far an animation has got. The profile
 * and world are shared, so both are set up and torn down around each test.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Progression.Boost;
using Tornaby.Client.Progression.Upgrades;
using Tornaby.Client.Shop.Offers;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Tests.Upgrades;

[Collection("World")]
public sealed class UpgradeScreenTests : IDisposable
{
    private readonly PlayerScope player = new(heroes: 3);

    public UpgradeScreenTests()
    {
        World.Reset();
        InformationAsset.Create(ConfigCache.ForGame());
        new SceneObject("camera").AddComponent<Camera>();
    }

    /// <summary>
    /// The world goes first, so that scene objects are gone before the profile they read is taken
    /// away.
    /// </summary>
    public void Dispose()
    {
        World.Reset();
        player.Dispose();
    }

    [Fact]
    public void ATapWhileTheCardDrainsShowsTheNewLevelAndItsGainsAtOnce()
    {
        Ui.Screen("Page", CardUpgradeLayout.Build());
        var screen = CardUpgradeMenu.Find()!;
        Frames.Step(2);
        screen.PlayCardUpgrade(UnitName.Changiz, CardType.hero, null, null, null, MenuState.Deck);
        // 70 frames bring the animation into the draining of the card, and the check below
        // confirms it has not finished by itself. Without that, the tap would prove nothing.
        Frames.Step(70);
        Assert.False(screen.isFinished);
        screen.OnClicked();
        Frames.Step(12);

        Assert.True(screen.isFinished);
        Assert.Equal(UpgradeUi.LevelText(2), screen.View.Level.Value);
        // Expected texts go through the same FormatString call as the screen's, so the comparison
        // holds however digits and direction are formatted.
        Assert.Equal(Constants.FormatString("+1", LTR: true), screen.View.LevelGain.Value);
        Assert.StartsWith(Constants.FormatString("+", LTR: true), screen.View.HealthGain.Value);
        Assert.Equal(0f, screen.View.Bar.Value);

        // The drained bar then counts toward the level after, as the deck page's card does.
        var next = InformationAsset.Instance.GetNeededGoldAndCardsForNextLvl(CardType.hero, 2).cards;
        Assert.Equal(Constants.FormatString("0/" + next, LTR: true), screen.View.Bar.Caption);
    }

    [Fact]
    public void AHeroUpgradeThatRaisesNoCardStillRunsItsCallback()
    {
        Ui.Screen("Page", CardUpgradeLayout.Build());
        var screen = CardUpgradeMenu.Find()!;
        Frames.Step(2);
        var called = 0;
        // The hero is passed with unchanged levels, so there is no card to play. The callback must
        // run inside this very call, as no frame follows; a caller waiting for it would otherwise
        // never go on.
        screen.PlayHeroUpgrade(PlayerProfile.GetHero(UnitName.Changiz, false), () => called++);
        Assert.Equal(1, called);
        Assert.False(screen.playingMaxedHeroUpgrade);
    }

    [Fact]
    public void AHeroUpgradeLeftBeforeItsLastCardStillRunsItsCallbackOnce()
    {
        var page = Ui.Screen("Page", CardUpgradeLayout.Build());
        var screen = CardUpgradeMenu.Find()!;
        Frames.Step(2);
        var maxed = PlayerProfile.GetHero(UnitName.Changiz, false);
        // Raising two levels gives the screen cards to play, so the callback is held back instead
        // of running at once as in the test above.
        maxed.heroLVL += 2;
        maxed.ab1LVL += 2;
        var called = 0;
        screen.PlayHeroUpgrade(maxed, () => called++);
        Assert.True(screen.playingMaxedHeroUpgrade);
        Assert.Equal(0, called);

        // Hiding the page cuts the sequence short, and this must still release the caller. Showing
        // and hiding it once more checks that the callback was dropped after its first run.
        page.SetActive(false);
        Assert.Equal(1, called);
        page.SetActive(true);
        page.SetActive(false);
        Assert.Equal(1, called);
    }

    [Fact]
    public void ThreeNewHeroesAreShownInTurnAndEachWaitsTwoSecondsForContinue()
    {
        Ui.Screen("Page", NewHeroLayout.Build());
        var screen = NewHeroMenu.Find()!;
        Frames.Step(2);
        screen.ShowMultipleNewHeroesAfterChest([UnitName.Changiz, UnitName.Shahin, UnitName.Shaboon], MenuState.Main, null);
        // Three heroes were given and the first is already on screen, so two are pending.
        Assert.Equal(2, screen.Pending.Count);
        // Pressed too early, this is ignored and the count stays at 2. 130 frames carry each hero
        // past its wait, and the wait begins anew for the next one, hence the second run of
        // frames.
        screen.GoBackToMenuState();
        Assert.Equal(2, screen.Pending.Count);
        Frames.Step(130);
        screen.GoBackToMenuState();
        Assert.Single(screen.Pending);
        Frames.Step(130);
        screen.GoBackToMenuState();
        Assert.Empty(screen.Pending);
    }

    [Fact]
    public void ANewSkin_ShowsTheHeroInTheSkinsFigure_AndTheNextHeroInItsOwn()
    {
        Ui.Screen("Page", NewHeroLayout.Build());
        var screen = NewHeroMenu.Find()!;
        Frames.Step(2);
        // Reads the art afresh at each call, because Init may replace the puppet.
        string Shown() => screen.Model.Object.GetComponent<UIFigure>()!.Puppet!.Art!.Name;

        screen.Init(UnitName.Shahin, "Night Hunter", MenuState.Main, false, null, "skins/shahin_night");
        Assert.Equal(("shahin_night", "Night Hunter"), (Shown(), screen.heroNameText.Value));
        // The same hero is shown again on the same screen without a skin, so the figure and name
        // left by the first call must not carry over.
        screen.Init(UnitName.Shahin, null, MenuState.Main, false, null);
        Assert.Equal("figure", Shown());
    }

    [Fact]
    public void TheBoostMarkStaysLitEveryFrameWhileTheBoostRuns()
    {
        var widget = MenuBoostInfoLayout.Build(Ui.Screen("Page"), BoostType.NormalChest, BoostType.CrownChest);
        PlayerProfile.boostItems.Add(new SpecialOfferBoostItem { boostType = BoostType.NormalChest, durationSeconds = 600, rate = 2, recivedTime = Clock.UtcNow });
        Frames.Step(2);
        // The mark is checked in each frame and not just at the end, since a flicker would be
        // missed by a single look.
        for (var frame = 0; frame < 6; frame++)
        {
            Frames.Step();
            Assert.True(widget.Mark.ActiveSelf, $"frame {frame}");
        }

        // The idle kind is still named above its "not running", apart from the running one.
        widget.OpenPopup();
        Assert.True(widget.Separator.ActiveSelf);
        Assert.Equal(Texts.Get("SPECIAL_OFFER_BOOST_NORMALCHEST"), widget.Kinds[0].Description.Value);
        // Kind 1, the crown chest, has no boost and shows both its title and its idle text; kind 0
        // is running, so its idle text stays hidden.
        Assert.Equal((true, true, false), (widget.Kinds[1].Title.Object.ActiveSelf, widget.Kinds[1].Idle.Object.ActiveSelf, widget.Kinds[0].Idle.Object.ActiveSelf));
        // One second past the 600 the boost lasts. The frames after it let the widget notice the
        // new time.
        player.Advance(601);
        Frames.Step(2);
        Assert.False(widget.Mark.ActiveSelf);
    }
}
