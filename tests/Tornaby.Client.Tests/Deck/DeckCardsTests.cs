/*
 * Exercises the hero card and the ability cards that the deck page fills for a chosen hero. The
 * constructor opens a page through DeckPage.Open, and most tests change PlayerProfile, call Bind
 * to select the hero's head, and only then read texts, bars and buttons. The idle-frame test drops
 * that page and builds its own, to compare it with a world that has none. World, profile and
 * storage are shared between tests, so Dispose puts them back after each one.
 */
using Tornaby.Client.Deck;
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes.Roster;
using Tornaby.Client.Kit;
using Tornaby.Client.Tests.Profile;
using Tornaby.Client.Tests.Services;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Rules;

namespace Tornaby.Client.Tests.Deck;

/// <summary>
/// Changiz of the basic profile: hero card level 2 with 4 of 5 cards, first ability level 1 with 2 of 2
/// cards for 5 gold, the special level 1 with 1 of 1 for 10 gold; 500 gold and 40 gems.
/// </summary>
[Collection("World")]
public sealed class DeckCardsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so both scopes are in force when
    /// DeckPage.Open builds the page.
    /// </summary>
    private readonly StorageScope storage = new();
    private readonly ProfileScope profile = new();
    private readonly DeckManager deck;

    public DeckCardsTests()
    {
        deck = DeckPage.Open();
    }

    public void Dispose()
    {
        // The world goes first, so no page is left alive when the profile and storage it reads are
        // handed back.
        World.Reset();
        profile.Dispose();
        storage.Dispose();
    }

    /// <summary>
    /// The upgrade costs 5 gold. With 500 the price is plain; with 2 it turns red, yet 40 gems keep
    /// the trigger at "ShowButtonReady", and only without gems does it fall to "ShowButton". The
    /// mark stays on in all three rows.
    /// </summary>
    [Theory]
    // gold, gems -> first ability's bar or button, its price red, its mark
    [InlineData(500, 40, "ShowButtonReady", false, true)]
    [InlineData(2, 40, "ShowButtonReady", true, true)]
    [InlineData(2, 0, "ShowButton", true, true)]
    public void AnUpgradableCard_ShowsItsButtonWithCountAndPrice_RedWhileGoldIsShort(int gold, int gems, string trigger, bool red, bool mark)
    {
        (PlayerProfile.gold, PlayerProfile.gem) = (gold, gems);
        Bind(UnitName.Changiz);
        var first = deck.Cards.AbilityCards[0];
        Assert.Equal(trigger, first.barTrigger);
        Assert.Equal(red, first.Parts.Upgrade.Label!.Color == Theme.TextRed);
        Assert.Equal(mark, first.Parts.Mark.ActiveSelf);
        Assert.Equal(("2/2", "5"), (first.Parts.UpgradeCount.Value, first.Parts.Upgrade.Label.Value));

        // The hero card lacks a card: its bar, no mark; it shows the hero's health.
        var hero = deck.Cards.HeroCard;
        Assert.Equal(("ShowProgressBar", false), (hero.barTrigger, hero.Parts.Mark.ActiveSelf));
        Assert.Equal(("4/5", 0.8f), (hero.Parts.Bar.Caption, hero.Parts.Bar.Value));
        Assert.NotEqual("0", hero.HealthText.Value);
    }

    [Fact]
    public void ACardAtItsTopLevel_IsFull_WithTheCountAlone_AndAHeroNotCollectedShowsNotFound()
    {
        var record = PlayerProfile.heros[UnitName.Changiz];
        // At the top level no next count exists, so the caption is the bare 7 instead of a pair
        // such as "2/2", and the bar stands at 1.
        record.ab2LVL = CardLook.MaxLevel(CardType.ab2);
        record.ab2CollectedCount = 7;
        PlayerProfile.heros[UnitName.Changiz] = PlayerProfile.SetUpgradeInfo(record);
        Bind(UnitName.Changiz);
        var second = deck.Cards.AbilityCards[1];
        Assert.Equal(("*", "7", 1f), (second.Parts.Level.Value, second.Parts.Bar.Caption, second.Parts.Bar.Value));

        Bind(UnitName.Kambiz);
        Assert.Equal(Texts.Get("KEY_NOT_FOUND"), deck.Cards.HeroCard.Parts.Level.Value);
        Assert.Equal("Hide", deck.Cards.HeroCard.barTrigger);
        Assert.Equal(0f, deck.Cards.HeroCard.Parts.Bar.Value);
    }

    [Fact]
    public void AFullCardThatWaitsForTheHerosLevel_ShowsAGreyButton_NotABareFullBar()
    {
        // The special is raised to the hero's own level and given 50 cards, so the hero's level,
        // not the cards, holds the upgrade back.
        var record = PlayerProfile.heros[UnitName.Changiz];
        (record.ab3LVL, record.ab3CollectedCount) = (record.heroLVL, 50);
        PlayerProfile.heros[UnitName.Changiz] = PlayerProfile.SetUpgradeInfo(record);
        // Confirms the state in the profile first, so a failure further down points to the card's
        // look and not to this setup.
        Assert.Equal(UpgradeState.LowHeroLevel, PlayerProfile.GetUpgradeStateActorOrAbility(CardType.ab3, UnitName.Changiz, null));
        Bind(UnitName.Changiz);
        var special = deck.Cards.AbilityCards[2];
        Assert.Equal(("ShowButton", Tone.Grey), (special.barTrigger, special.Parts.Upgrade.Tone));
        Assert.True(special.Parts.Upgrade.Object.ActiveSelf);
        Assert.False(special.Parts.Bar.Object.ActiveSelf);
    }

    [Fact]
    public void TheChosenAbility_FillsTheDetails_AndBindingAHeroChoosesTheFirstAgain()
    {
        Bind(UnitName.Changiz);
        var cards = deck.Cards.AbilityCards;
        Assert.True(cards[0].isClicked);
        // Only one ability is chosen at a time: selecting the third also clears the first.
        cards[2].OnSelected(false);
        Assert.Equal((false, true), (cards[0].isClicked, cards[2].isClicked));
        Assert.Contains(InformationAsset.GetActorInfoStringByType(UnitName.Changiz, CardType.ab3, true, false, false), deck.Cards.Info.shareInfoText.Value);
        Assert.Equal(Texts.Get("KEY_SELF"), deck.Cards.Info.shareTargetText.Value);

        Bind(UnitName.Shahin);
        Assert.True(cards[0].isClicked);
        Assert.False(cards[2].isClicked);
    }

    [Fact]
    public void TheDeckPage_AllocatesNothingOnAnIdleFrame_BeyondTheEmptyWorld()
    {
        World.Reset();
        HeroRoster.RegisterTemplates();
        new SceneObject("camera").AddComponent<Camera>();
        // Measured with only the templates and a camera present, so the comparison at the end
        // counts what the page adds and not what the engine spends by itself.
        var empty = Frames.IdleBytes();

        // Every picture of the page keeps its raster although some show at two sizes (portraits, marks).
        Ui.Screen("Page", DeckLayout.Build());
        Frames.Step(2);
        World.FindFirst<DeckManager>()!.OnOpenDeck();
        Assert.Equal(empty, Frames.IdleBytes());
    }

    /// <summary>
    /// Goes through the head, as a player would. The index is looked up because the list is ordered
    /// by ownership and progress, not by enum value, and two frames pass before a test reads the
    /// cards.
    /// </summary>
    private void Bind(UnitName hero)
    {
        var head = deck.actorHeads[deck.FindActorHeadIndex(hero)];
        head.HeadSelected(true);
        Frames.Step(2);
    }
}
