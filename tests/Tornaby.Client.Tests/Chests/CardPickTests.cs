/*
 * Tests the chest-opening page from the request to the last card. The constructor builds a player
 * and the page; a test then starts an opening, hands in the server's answer as JSON, steps frames
 * until the cards are dealt, and picks, buys or presses Done. The results are read from the page,
 * from the static player profile and from the analytics log. Static hooks such as the video
 * chance, the ad providers and the language are changed by some tests and put back in finally
 * blocks, since they outlive the test.
 */
using Tornaby.Client.Ads;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Download;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Popups;
using Tornaby.Client.Progression;
using Tornaby.Client.Progression.Chests;
using Tornaby.Client.Progression.Chests.Screens;
using Tornaby.Client.Progression.Upgrades;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine.Audio;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tests.Chests;

/// <summary>
/// Keeps these tests from running in parallel with others of the collection, which share the static
/// world.
/// </summary>
[Collection("World")]
public sealed class CardPickTests : IDisposable
{
    /// <summary>
    /// With three heroes owned, hero 1 is known to the player and hero 5 is not; the voice test
    /// relies on this.
    /// </summary>
    private readonly PlayerScope player = new(heroes: 3);
    private readonly CardsCollectManager screen;

    /// <summary>
    /// The reset comes first because it would remove what is set up after it. Hero information and
    /// a camera are in place before the page is built, and two frames let the page start and lay
    /// itself out.
    /// </summary>
    public CardPickTests()
    {
        World.Reset();
        InformationAsset.Create(ConfigCache.ForGame());
        new SceneObject("camera").AddComponent<Camera>();
        Ui.Screen("Page", CardsCollectLayout.Build());
        screen = World.FindFirst<CardsCollectManager>()!;
        Frames.Step(2);
    }

    public void Dispose()
    {
        // The page goes before the player data it reads.
        World.Reset();
        player.Dispose();
    }

    [Fact]
    public void BeforeTheCardsDoneOnlyWaits_AfterThemEachPurchaseGrantsExactlyOnePick()
    {
        // A giant chest deals 9 cards and grants 4 picks; its extra picks cost 10 gems, then 20.
        screen.StartCollectingCards(ChestType.Giant, ChestGroups.Normal);
        Frames.Step(30);
        // No answer has arrived, so Done must leave the opening running.
        screen.DoneCollectingCards();
        Assert.True(screen.Collecting);

        screen.CardsRecived(JSONObject.Parse(Answer(9)));
        // Two and a half seconds are enough for the nine cards to be dealt; the other tests wait
        // as long for the same reason.
        Frames.Step(150);
        Assert.Equal((9, 4), (screen.DealtCount, screen.picks));

        // Done with picks left keeps the page and takes nothing.
        screen.DoneCollectingCards();
        Assert.True(screen.Collecting);
        Assert.Equal((9, 4), (PlayerProfile.chestcards.Count, screen.PicksLeftToTake));
        // Five presses for four picks: the last one must turn nothing.
        for (var i = 0; i < 5; i++)
        {
            screen.Pick(i);
        }

        Assert.Equal(4, Turned());
        Assert.Equal(10, screen.ExtraPickPrice());
        screen.BuyExtraPick();
        // The first extra pick costs 10 of the player's 40 gems and raises the picks from 4 to 5.
        Assert.Equal((5, 30), (screen.picks, PlayerProfile.gem));
        screen.Pick(4);
        // The bought pick went to card 4, so this press has none left and card 5 stays face down.
        screen.Pick(5);
        Assert.Equal((5, 20), (Turned(), screen.ExtraPickPrice()));

        // Five cards were taken from the chest's nine; Done ends the page and tells how many, and how many were bought.
        Analytics.AnalyticsLog.Clear();
        // The log was cleared just before, so the entries compared below come from this call
        // alone.
        screen.DoneCollectingCards();
        Assert.False(screen.Collecting);
        Assert.Equal(4, PlayerProfile.chestcards.Count);
        // The profile counts arenas from zero, the analytics names from one.
        var arena = PlayerProfile.GetArenaIndex() + 1;
        Assert.Equal(
            [("Chest:Giant:OpenCards:Total:arena_" + arena, "5"), ("Chest:Giant:OpenCards:purchased:arena_" + arena, "1")],
            Designs());
    }

    /// <summary>
    /// Reduces the log to the name and value of its design events; an event without a value gives
    /// an empty string, so it can still be compared.
    /// </summary>
    private static List<(string, string)> Designs() =>
        [.. Analytics.AnalyticsLog.Entries.Where(e => e.Kind == "design").Select(e => (e.Name, e.Value("value") ?? ""))];

    [Fact]
    public void TheChestStaysShutUntilTheAnswer_ThenDealsIt_AndCardsTheServerFoundTakenTurnOnceDealt()
    {
        // Five seconds with the request on its way: the chest shakes shut, no card lies on the table, a press turns nothing.
        screen.StartCollectingCards(ChestType.Giant, ChestGroups.Normal);
        Frames.Step(300);
        Assert.True(screen.Collecting);
        Assert.DoesNotContain(screen.Cards, c => c.Object.ActiveInHierarchy);
        Assert.Same(Art.Get(ChestLooks.Closed(ChestType.Giant)), screen.ChestImage.Sprite);
        // Both ways to press, on a card and on the page, are tried while the answer is missing.
        screen.Pick(0);
        screen.Touched();
        Assert.Equal(0, Turned());

        // A reconnection found two of the four picks taken: they turn once dealt and are not credited again.
        var held = Held();
        // Answer ends with a closing brace; it is cut off here so that another field can be added
        // before the object is closed again.
        screen.CardsRecived(JSONObject.Parse(Answer(9)[..^1] + ",\"previouslyOpenedCards\":2}"));
        Frames.Step(150);
        Assert.Equal(9, screen.Cards.Count(c => c.Object.ActiveInHierarchy));
        Assert.Same(Art.Get(ChestLooks.Open(ChestType.Giant)), screen.ChestImage.Sprite);
        // The two cards turn and use two picks, but the hero's card count stays, because the
        // interrupted opening has already credited them.
        Assert.Equal((2, 2, held), (Turned(), screen.usedPicks, Held()));
        // Cards 0 and 1 are the ones already turned, so card 2 is the first that can still be
        // picked. It is a new card and does add one to the count.
        screen.Pick(2);
        Assert.Equal((3, held + 1), (Turned(), Held()));
    }

    [Fact]
    public void ATouchOnceTheCardsAreKnown_SkipsTheShow_AndTheCardsArePickableAtOnce()
    {
        screen.StartCollectingCards(ChestType.Giant, ChestGroups.Normal);
        screen.CardsRecived(JSONObject.Parse(Answer(9)[..^1] + ",\"previouslyOpenedCards\":1}"));
        Frames.Step(3);
        // Three frames after the answer the cards are still being dealt; the touch must put them
        // at their places at once, with none left flying.
        screen.Touched();
        Assert.Equal(9, screen.Cards.Count(c => c.Object.ActiveInHierarchy && !c.Flying));
        Assert.Same(Art.Get(ChestLooks.Open(ChestType.Giant)), screen.ChestImage.Sprite);

        // The card a reconnection found taken has turned; the next press turns one more.
        screen.Pick(1);
        Assert.Equal((2, 2), (Turned(), screen.usedPicks));
    }

    // An owned hero speaks a moment after its card turns; a hero just met waits for its ribbon first.
    [Theory]
    [InlineData(1, CardsCollectManager.HeroVoiceDelay)]
    [InlineData(5, CardsCollectManager.NewHeroVoiceDelay)]
    public void AHeroCardTurnedInAPick_SpeaksTheHerosOwnLine_AfterItsDelay(int hero, float delay)
    {
        screen.StartCollectingCards(ChestType.Giant, ChestGroups.Normal);
        // The helper's cards give hero 1; replacing the number makes the same answer serve for a
        // hero the player has not met.
        screen.CardsRecived(JSONObject.Parse(Answer(9).Replace("\"hero\":1", "\"hero\":" + hero, StringComparison.Ordinal)));
        Frames.Step(150);
        screen.Pick(0);
        var line = "heroes/" + (UnitName)hero + "_voice";
        // Looks for an audio source holding the hero's clip, so a line counts as spoken once its
        // clip has been set on a source.
        bool Spoken() => World.FindAll<AudioSource>().Any(source => source.Clip?.Name == line);

        // The loop stops between 0.15 and 0.05 s before the delay is over, so the line must not be
        // there yet. The 0.3 s step that follows ends at least 0.15 s past the delay. The margins
        // absorb the rounding of the 0.1 s steps.
        for (var waited = 0f; waited < delay - 0.15f; waited += 0.1f)
        {
            World.Step(0.1f);
        }

        Assert.False(Spoken());
        World.Step(0.3f);
        Assert.True(Spoken());
    }

    // Turns the cards of the picks left, as Done asks, and ends the page.
    private void TakeAllAndDone()
    {
        Frames.Step(150);
        // The random video card is switched off, since it turns without using a pick and would
        // make the number of presses vary.
        CardsCollectManager.VideoChance = static () => false;
        try
        {
            // Ends at the last dealt card or when the picks run out, whichever comes first; a
            // chest may grant fewer picks than it deals cards.
            for (var i = 0; i < screen.DealtCount && screen.PicksLeftToTake > 0; i++)
            {
                screen.Pick(i);
            }
        }
        finally
        {
            // The hook is static, so it goes back to the usual chance even when a pick throws.
            CardsCollectManager.VideoChance = CardsCollectManager.OneInTwo;
        }

        screen.DoneCollectingCards();
        Assert.False(screen.Collecting);
    }

    // Hero cards of hero 1, the hero every card of the answers here gives.
    private static int Held() => PlayerProfile.GetHero((UnitName)1, false).heroCollectedCount;

    [Fact]
    public void ARefusedOpening_DealsNoCard_GivesTheSlotChestBack_AndLeavesNothingToReplay()
    {
        var keeper = new SceneObject("keeper").AddComponent<ChestDisconnectPlayer>();
        // Starts from an empty cache, so that a pending chest found at the end could only come
        // from this opening.
        ChestDisconnectPlayer.ClearChestCache();
        PlayerProfile.chests.Clear();
        PlayerProfile.chests.Add(PlayerProfile.GetChest(JSONObject.Parse("{\"slot\":2,\"type\":6,\"wait\":14400,\"state\":0,\"arena\":0}")));
        // The chest is opened on the player's side before the answer is known, which is why a
        // refusal has to give it back.
        PlayerProfile.OpenChest(2);
        screen.StartCollectingCards(ChestType.Giant, ChestGroups.Normal);
        Frames.Step(30);

        // The server kept the chest: its answer holds no card and the chest as it stands.
        screen.CardsRecived(JSONObject.Parse("{\"cards\":[],\"chest\":{\"slot\":2,\"type\":6,\"wait\":14400,\"state\":0,\"arena\":0}}"));
        // The wait is as long as a full deal, so a card that was wrongly on its way would have
        // landed by now.
        Frames.Step(150);
        Assert.False(screen.Collecting);
        Assert.DoesNotContain(screen.Cards, c => c.Object.ActiveInHierarchy);
        Assert.True(PlayerProfile.GetChest(2).hasValue);
        // With a pending chest left in the cache, the refused opening would be shown again later.
        Assert.False(ChestDisconnectPlayer.HasPendingChest());
        keeper.Object.Destroy();
    }

    [Fact]
    public void TheChestsGoldAndGems_FlyToTheTopBarFromTheRowsThatShowedThem()
    {
        // The last battle's gold left its spot at the battle button.
        var battleButton = new System.Numerics.Vector2(1700f, 120f);
        (Constants.GoldParticlePos, Constants.GemParticlePos) = (battleButton, battleButton);
        // Both spots now hold the battle button's position, so a spot the page fails to set is
        // noticed.
        screen.StartCollectingCards(ChestType.Wooden, ChestGroups.Normal);
        screen.CardsRecived(JSONObject.Parse("{\"cards\":[{\"card\":0,\"hero\":1,\"count\":1}],\"gold\":55,\"gem\":3}"));
        Frames.Step(2);
        // The rows' centres are taken while the page is open, as they are the expected starting
        // points of the flight. They must differ, or a mix-up of gold and gems would pass.
        var (goldRow, gemRow) = (screen.GoldRow.Rect.WorldRect.Center, screen.GemRow.Rect.WorldRect.Center);
        Assert.NotEqual(goldRow, gemRow);

        TakeAllAndDone();
        Assert.Equal((goldRow, gemRow), (Constants.GoldParticlePos, Constants.GemParticlePos));

        // A chest without gems leaves the gems' spot to whoever names it next.
        Constants.GemParticlePos = battleButton;
        // The second answer has gold but no gem field, so only the gold's spot may be moved.
        screen.StartCollectingCards(ChestType.Wooden, ChestGroups.Normal);
        screen.CardsRecived(JSONObject.Parse("{\"cards\":[{\"card\":0,\"hero\":1,\"count\":1}],\"gold\":20}"));
        Frames.Step(2);
        TakeAllAndDone();
        Assert.Equal(battleButton, Constants.GemParticlePos);
    }

    [Theory]
    [InlineData(Language.EN)]
    [InlineData(Language.RU)]
    [InlineData(Language.FA)]
    public void TurnedNewHeroCards_ShowRibbonPortraitAndNameWithoutOneCoveringAnother(Language language)
    {
        // The text source, its preparation step and the language are static; they are kept here
        // and put back together in the finally block.
        var (source, prepare, was) = (Texts.Source, Texts.Prepare, Constants.language);
        try
        {
            Constants.language = language;
            TC.InitFromResources();
            LanguageSwitch.Install();
            // The page from the constructor was built with the earlier language. It is removed and
            // a new one built, and the two frames before the search let the change settle so that
            // the new page is the one found.
            screen.Object.Destroy();
            Ui.Screen("Page " + language, CardsCollectLayout.Build());
            Frames.Step(2);
            DealNewHeroes(World.FindFirst<CardsCollectManager>()!);
        }
        finally
        {
            (Texts.Source, Texts.Prepare, Constants.language) = (source, prepare, was);
        }
    }

    // Nine cards lie in two rows; every one turns up a new hero and wears the ribbon.
    private static void DealNewHeroes(CardsCollectManager screen)
    {
        screen.StartCollectingCards(ChestType.Giant, ChestGroups.Normal);
        Frames.Step(30);
        screen.CardsRecived(JSONObject.Parse(Answer(9)));
        Frames.Step(150);
        // Only the dealt cards are measured; the list of card views can hold more than the chest
        // deals.
        var dealt = screen.Cards.Take(screen.DealtCount).ToList();
        foreach (var card in dealt)
        {
            // The cards are turned directly and not through Pick, so nine can show a new hero
            // although the chest grants four picks.
            card.Turn(new Card { type = CardType.hero, heroIndex = UnitName.Changiz, count = 1 }, newHero: true);
        }

        Frames.Step(60);
        var faces = dealt.Select(c => c.Object.Rect.WorldRect).ToList();
        // The rows, buttons and counters around the table, which no card may overlap.
        var below = new[] { screen.GoldRow.Rect.WorldRect, screen.Done.Object.Rect.WorldRect, screen.ExtraPick.Object.Rect.WorldRect, screen.PicksLeft.Object.Rect.WorldRect, screen.HeroCount.Object.Rect.WorldRect };
        Assert.DoesNotContain(faces, f => below.Any(f.Overlaps));
        foreach (var card in dealt)
        {
            var ribbon = card.NewHero.Rect.WorldRect;
            var portrait = card.Picture.Object.Rect.WorldRect;
            Assert.True(card.Picture.Object.ActiveInHierarchy && card.Picture.Sprite is not null);
            Assert.False(ribbon.Overlaps(portrait), "the ribbon covers the portrait");
            Assert.False(card.Caption.Object.Rect.WorldRect.Overlaps(portrait), "the name covers the portrait");
            Assert.False(card.Caption.Object.Rect.WorldRect.Overlaps(card.Count.Object.Rect.WorldRect), "the name runs into the count");
            // A card's own face is left out of the comparison, since its ribbon belongs on it.
            Assert.False(faces.Any(f => f != card.Object.Rect.WorldRect && f.Overlaps(ribbon)), $"the ribbon {ribbon} covers another card");
        }
    }

    /// <summary>
    /// Taken from the enum, so a language added later is tested without a change here.
    /// </summary>
    public static TheoryData<Language> Languages => new(Enum.GetValues<Language>());

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheLongestSpecialCardName_ReadsOnTheCardAtAReadableSize(Language language)
    {
        var (source, prepare, was) = (Texts.Source, Texts.Prepare, Constants.language);
        // Remembers whether the hero texts were loaded before the test; the finally block clears
        // the table only if this test filled it, so rows that others rely on stay.
        var heroTexts = HeroTextTable.Rows.Count > 0;
        try
        {
            Constants.language = language;
            HeroTextTable.PopulateActorInfos();
            TC.InitFromResources();
            LanguageSwitch.Install();
            screen.Object.Destroy();
            Ui.Screen("Page " + language, CardsCollectLayout.Build());
            Frames.Step(2);
            var page = World.FindFirst<CardsCollectManager>()!;
            page.StartCollectingCards(ChestType.Giant, ChestGroups.Normal);
            Frames.Step(30);
            page.CardsRecived(JSONObject.Parse(Answer(9)));
            Frames.Step(150);
            // The name is chosen by its length in the language under test, so the hero can differ
            // from one language to the next. A missing name counts as empty and cannot win over a
            // real one.
            var longest = Enum.GetValues<UnitName>()
                .Select(hero => (hero, name: InformationAsset.GetActorInfoStringByType(hero, CardType.ab3, true, false, false) ?? ""))
                .MaxBy(h => h.name.Length);
            var card = page.Cards[0];
            card.Turn(new Card { type = CardType.ab3, heroIndex = longest.hero, count = 2 }, newHero: false);
            Frames.Step(60);

            var caption = card.Caption;
            // Fitting alone is not enough, as text can be shrunk until it fits. The size must also
            // stay at or above the smallest allowed, on two lines at most, clear of the count.
            Assert.True(caption.Fits, $"'{caption.Value}' does not fit the card");
            Assert.True(caption.EffectiveFontSize >= ChestCardView.NameSmallest, $"'{caption.Value}' shrinks to {caption.EffectiveFontSize}");
            Assert.True(caption.LineCount <= 2, $"'{caption.Value}' takes {caption.LineCount} lines");
            Assert.False(caption.Object.Rect.WorldRect.Overlaps(card.Count.Object.Rect.WorldRect), "the name runs into the count");
        }
        finally
        {
            (Texts.Source, Texts.Prepare, Constants.language) = (source, prepare, was);
            if (!heroTexts)
            {
                HeroTextTable.Rows.Clear();
            }
        }
    }

    [Fact]
    public void A_tournament_chest_sells_every_card_left_each_dearer_by_the_answers_multiplier()
    {
        // 9 cards dealt, 3 picks granted: six more for sale at 5 × (3 + 1 + bought).
        PlayerProfile.gem = 1000;
        screen.StartCollectingCards(ChestType.Tournament, ChestGroups.Reward);
        // TrimEnd removes only the closing brace, as the bracket before it stops the trimming; the
        // pick count and the multiplier are then added to the object.
        screen.CardsRecived(JSONObject.Parse(Answer(9).TrimEnd('}') + ",\"pickCardCount\":3,\"costMultiplier\":5}"));
        Frames.Step(150);
        var prices = new List<int>();
        for (var card = 0; card < 9; card++)
        {
            // Cards 0 to 2 use the granted picks. From card 3 on one pick is bought per card, and
            // the price is noted before buying because the purchase raises it.
            if (card >= 3)
            {
                prices.Add(screen.ExtraPickPrice());
                screen.BuyExtraPick();
            }

            screen.Pick(card);
        }

        // The first price is 5 × (3 + 1 + 0) = 20 and the last 5 × (3 + 1 + 5) = 45. Together they
        // cost 195 gems, well within the 1000 given above.
        Assert.Equal([20, 25, 30, 35, 40, 45], prices);
        // With no card left to sell the price is 0.
        Assert.Equal((9, 0), (Turned(), screen.ExtraPickPrice()));
    }

    [Fact]
    public void A_video_card_takes_no_pick_and_pays_its_reward_once_after_a_video_watched_to_the_end()
    {
        VideoAdManager.Reset();
        // One provider is always on offer, so the outcome depends only on the chance set below.
        VideoAdManager.MakeProviders = () => [new PlatformServices.FakeVideoProvider("adcolony", [])];
        try
        {
            // A free chest: 3 cards and 1 pick; the answer's last card is the video card, worth 2 gems.
            PlayerProfile.gem = 10;
            // The chance is made certain, so the first press turns up the video card.
            CardsCollectManager.VideoChance = static () => true;
            screen.StartCollectingCards(ChestType.Free, ChestGroups.Free);
            screen.CardsRecived(JSONObject.Parse("""{"cards":[{"card":3,"hero":1,"count":1},{"card":3,"hero":1,"count":1},{"card":3,"hero":1,"count":1},{"card":4,"hero":0,"count":0}],"video":{"gem":2}}"""));
            Frames.Step(150);
            screen.Pick(0);
            // The press used none of the picks and the three real cards are still in the chest.
            Assert.Equal((true, 0, 3), (screen.Cards[0].IsVideo, screen.usedPicks, PlayerProfile.chestcards.Count));

            // The chance comes once; the video card is no card of the chest.
            screen.Pick(1);
            // The second press turns a real card although the chance still says yes: one pick is
            // used and two cards remain.
            Assert.Equal((false, 1, 2), (screen.Cards[1].IsVideo, screen.usedPicks, PlayerProfile.chestcards.Count));

            // A video broken off pays nothing. The first full viewing then pays 2 gems, and a
            // repeated report must not pay again, so 10 becomes 12 and not 14.
            screen.OnVideoWatched(false);
            Assert.Equal(10, PlayerProfile.gem);
            screen.OnVideoWatched(true);
            screen.OnVideoWatched(true);
            Assert.Equal(12, PlayerProfile.gem);
            Frames.Step(30);
            Assert.Equal("+2", screen.Cards[0].Count.Value);
        }
        finally
        {
            CardsCollectManager.VideoChance = CardsCollectManager.OneInTwo;
            VideoAdManager.Reset();
            VideoAdManager.MakeProviders = VideoAdManager.DefaultProviders;
        }
    }

    // The chance gave the video card with no video ready: a normal card turns, and the page says so once it ends.
    [Fact]
    public void AVideoCardWithNoVideoReady_TurnsANormalCard_AndIsToldWhenThePageEnds()
    {
        VideoAdManager.Reset();
        // An empty provider list means that no video can be ready.
        VideoAdManager.MakeProviders = static () => [];
        try
        {
            CardsCollectManager.VideoChance = static () => true;
            screen.StartCollectingCards(ChestType.Free, ChestGroups.Free);
            screen.CardsRecived(JSONObject.Parse("""{"cards":[{"card":3,"hero":1,"count":1},{"card":3,"hero":1,"count":1},{"card":3,"hero":1,"count":1},{"card":4,"hero":0,"count":0}],"video":{"gem":2}}"""));
            Frames.Step(150);
            screen.Pick(0);
            // The press counts as a normal pick, unlike one that finds the video card.
            Assert.Equal((false, 1), (screen.Cards[0].IsVideo, screen.usedPicks));

            Analytics.AnalyticsLog.Clear();
            screen.DoneCollectingCards();
            var arena = PlayerProfile.GetArenaIndex() + 1;
            // The second entry reports the missing video and has no value, which Designs turns
            // into an empty string.
            Assert.Equal([("Chest:Free:OpenCards:Total:arena_" + arena, "1"), ("Video:AdNotAvailable:Arena_" + arena + ":Free", "")], Designs());
        }
        finally
        {
            CardsCollectManager.VideoChance = CardsCollectManager.OneInTwo;
            VideoAdManager.Reset();
            VideoAdManager.MakeProviders = VideoAdManager.DefaultProviders;
        }
    }

    // A wooden chest deals as many cards as it grants picks; the video card must not take one of them.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_pick_of_a_wooden_chest_has_a_card_to_turn_whether_or_not_the_video_card_turns_up(bool video)
    {
        WithVideo(asked =>
        {
            CardsCollectManager.VideoChance = () => video;
            screen.StartCollectingCards(ChestType.Wooden, ChestGroups.Normal);
            // The answer lists four cards, three real ones and the video card, for three picks.
            screen.CardsRecived(JSONObject.Parse(WithVideoCard(3)));
            Frames.Step(150);
            // Presses all four cards, one more than there are picks.
            for (var card = 0; card < screen.DealtCount; card++)
            {
                screen.Pick(card);
            }

            // In both cases three picks are used and the chest is emptied, so no pick is left
            // without a card.
            Assert.Equal((4, 3, 3, 0), (screen.DealtCount, screen.picks, screen.usedPicks, PlayerProfile.chestcards.Count));
            Assert.Equal(video, screen.Cards[0].IsVideo);
            // With the video card turned up, it and three real cards are face up. Without it, the
            // fourth press has no pick left and one card stays down.
            Assert.Equal(video ? 4 : 3, Turned());
        });
    }

    [Fact]
    public void The_video_offer_stands_clear_of_the_cards_so_steady_taps_on_the_next_card_start_no_video()
    {
        WithVideo(asked =>
        {
            // A known amount of gems, so that the video's reward of 2 shows as 12 at the end.
            PlayerProfile.gem = 10;
            CardsCollectManager.VideoChance = static () => true;
            screen.StartCollectingCards(ChestType.Wooden, ChestGroups.Normal);
            screen.CardsRecived(JSONObject.Parse(WithVideoCard(3)));
            Frames.Step(150);
            Frames.Click(screen.Cards[0].Object);
            // The offer opens after a delay given in seconds; it is turned into frames, and half a
            // second is added for the box to open.
            Frames.Step((int)(CardsCollectManager.VideoOfferDelay * 60) + 30);
            var box = World.FindFirst<PopupMessageManager>()!;
            Assert.True(box.isOpen);
            var offer = box.Frame.Box!.WorldRect;
            var dealt = screen.Cards.Take(screen.DealtCount).ToList();
            // If the box lay over a card, a player tapping from card to card could hit its button
            // by accident.
            Assert.DoesNotContain(dealt, card => card.Object.Rect.WorldRect.Overlaps(offer));

            // A tap on the next card lands on the dimmer and closes the offer; the next one turns that card.
            Frames.Click(screen.Cards[1].Object);
            Frames.Step(30);
            Assert.False(box.isOpen);
            // The same spot is tapped again now that nothing covers it.
            Frames.Click(screen.Cards[1].Object);
            Frames.Step(30);
            Assert.True(screen.Cards[1].Turned);
            // The provider writes its requests into the list, so the absence of a "play" line
            // proves that the taps started no video.
            Assert.DoesNotContain(asked, line => line.StartsWith("play", StringComparison.Ordinal));

            // The video card offers again, and only the offer's own button plays the video.
            Frames.Click(screen.Cards[0].Object);
            Frames.Step(30);
            Frames.Click(box.MainButton.Object);
            Assert.Contains(asked, line => line.StartsWith("play", StringComparison.Ordinal));
            Assert.Equal(12, PlayerProfile.gem);
        });
    }

    /// <summary>
    /// Runs a test with a provider that notes what it is asked, and hands the test that list. The
    /// provider and the video chance are put back afterwards even if the test fails, so a test may
    /// set the chance without restoring it.
    /// </summary>
    private static void WithVideo(Action<List<string>> test)
    {
        var asked = new List<string>();
        VideoAdManager.Reset();
        VideoAdManager.MakeProviders = () => [new PlatformServices.FakeVideoProvider("adcolony", asked)];
        try
        {
            test(asked);
        }
        finally
        {
            CardsCollectManager.VideoChance = CardsCollectManager.OneInTwo;
            VideoAdManager.Reset();
            VideoAdManager.MakeProviders = VideoAdManager.DefaultProviders;
        }
    }

    // Hero cards and, last, the video card worth 2 gems.
    private static string WithVideoCard(int cards) =>
        Answer(cards).Replace("]}", ",{\"card\":4,\"hero\":0,\"count\":0}],\"video\":{\"gem\":2}}", StringComparison.Ordinal);

    private int Turned() => screen.Cards.Count(c => c.Turned);

    // Every card is one hero card of hero 1.
    [Fact]
    public void A_turned_card_shows_what_it_gives_in_its_own_colour_an_ability_by_its_icon_and_its_heros_head()
    {
        screen.StartCollectingCards(ChestType.Wooden, ChestGroups.Normal);
        Frames.Step(30);
        screen.CardsRecived(JSONObject.Parse(Answer(3)));
        Frames.Step(150);
        var (ability, hero) = (screen.Cards[0], screen.Cards[1]);
        // Turned directly with chosen contents, because the answer gives only hero cards and this
        // test needs an ability card next to one.
        ability.Turn(new Card { type = CardType.ab2, heroIndex = UnitName.Changiz, count = 2 }, newHero: false);
        hero.Turn(new Card { type = CardType.hero, heroIndex = UnitName.Changiz, count = 1 }, newHero: false);
        Frames.Step(60);

        // The ability's own icon fills the picture, so the hero it belongs to is shown by a small
        // second portrait. A hero card already shows the portrait and needs no second one.
        Assert.Same(MenuHeroModel.AbilityIcon(UnitName.Changiz, 2), ability.Picture.Sprite);
        Assert.NotSame(RoadArt.Portrait(UnitName.Changiz), ability.Picture.Sprite);
        Assert.True(ability.Owner.Object.ActiveInHierarchy);
        Assert.Same(RoadArt.Portrait(UnitName.Changiz), ability.Owner.Sprite);
        Assert.Same(RoadArt.Portrait(UnitName.Changiz), hero.Picture.Sprite);
        Assert.False(hero.Owner.Object.ActiveInHierarchy);

        // Turned cards take no presses, yet they are won: their faces keep their colours.
        Assert.All(new[] { ability, hero }, card => Assert.Equal((false, false), (card.Button.Interactable, card.Body.Disabled)));
        Assert.Equal(Tone.Gold, hero.Body.Tone);
    }

    [Fact]
    public void The_opened_chest_stands_where_the_closed_one_stood_at_the_same_scale_with_its_lid_above()
    {
        screen.StartCollectingCards(ChestType.Wooden, ChestGroups.Normal);
        Frames.Step(5);
        // Measured before the answer arrives, while the chest is still shut.
        var closed = Measure();
        screen.CardsRecived(JSONObject.Parse(Answer(3)));
        Frames.Step(60);
        var opened = Measure();
        Assert.Same(Art.Get(ChestLooks.Open(ChestType.Wooden)), screen.ChestImage.Sprite);

        // The two pictures differ in size, so centring them or fitting them to one box would make
        // the chest jump or shrink on opening. An equal bottom and an equal scale rule that out,
        // and the extra height is the raised lid.
        Assert.Equal(closed.Bottom, opened.Bottom, 1);
        Assert.Equal(closed.Scale, opened.Scale, 3);
        Assert.True(opened.Height > closed.Height + 20, $"the open chest is {opened.Height} tall, the closed {closed.Height}");
    }

    [Fact]
    public void The_extra_pick_button_names_its_price_in_a_box_and_only_the_boxs_button_pays_it()
    {
        screen.StartCollectingCards(ChestType.Giant, ChestGroups.Normal);
        Frames.Step(30);
        screen.CardsRecived(JSONObject.Parse(Answer(9)));
        Frames.Step(150);
        // The four granted picks are used up first, so that an extra one is for sale.
        for (var i = 0; i < 4; i++)
        {
            screen.Pick(i);
        }

        var gems = PlayerProfile.gem;
        screen.ExtraPick.Click();
        Frames.Step(2);
        var box = World.FindFirst<PopupMessageManager>()!;
        Assert.Equal(Texts.Get("KEY_BUY_PICK"), box.TitleText.Value);
        // Opening the box has changed neither the picks nor the gems.
        Assert.Equal((4, gems), (screen.picks, PlayerProfile.gem));

        // The second button declines; the picks and gems must be unchanged, and the offer can be
        // opened again.
        box.SecondButton.Click();
        Frames.Step(2);
        Assert.Equal((4, gems), (screen.picks, PlayerProfile.gem));
        screen.ExtraPick.Click();
        Frames.Step(2);
        box.MainButton.Click();
        Frames.Step(2);
        // Only the main button buys: one pick more for 10 gems, the chest's first price.
        Assert.Equal((5, gems - 10), (screen.picks, PlayerProfile.gem));
    }

    [Fact]
    public void Once_the_answer_is_in_the_page_says_how_many_hero_and_special_cards_are_still_face_down()
    {
        screen.StartCollectingCards(ChestType.Silver, ChestGroups.Normal);
        Frames.Step(30);
        // The counters stay hidden until the answer is in, as the contents are not known before.
        Assert.False(screen.HeroCount.Object.ActiveInHierarchy || screen.SpecialCount.Object.ActiveInHierarchy);

        // One hero card and two special cards; the last card is the video card and counts as neither.
        screen.CardsRecived(JSONObject.Parse(
            "{\"cards\":[{\"card\":3,\"hero\":1,\"count\":2},{\"card\":2,\"hero\":1,\"count\":1},{\"card\":2,\"hero\":0,\"count\":1}," +
            "{\"card\":0,\"hero\":0,\"count\":3},{\"card\":4,\"hero\":0,\"count\":0}],\"video\":{\"gem\":2}}"));
        Frames.Step(2);
        // Cards are counted and not the copies they give: the one hero card holds two copies and
        // still counts as 1.
        Assert.Equal(Texts.Format("KEY_CHEST_HERO_COUNT", "1"), screen.HeroCount.Value);
        Assert.Equal(Texts.Format("KEY_CHEST_SP_COUNT", "2"), screen.SpecialCount.Value);
        Assert.True(screen.HeroCount.Object.ActiveInHierarchy && screen.SpecialCount.Object.ActiveInHierarchy);

        // Each turned card takes one off its kind's count; a kind all turned says none is left.
        Frames.Step(150);
        CardsCollectManager.VideoChance = static () => false;
        try
        {
            // Two presses take the hero card and one of the two special cards, as the counts below
            // show.
            screen.Pick(4);
            screen.Pick(2);
        }
        finally
        {
            CardsCollectManager.VideoChance = CardsCollectManager.OneInTwo;
        }

        Frames.Step(2);
        // The hero counter goes down to 0 and is still filled in, unlike in a chest that held no
        // hero card.
        Assert.Equal(Texts.Format("KEY_CHEST_HERO_COUNT", "0"), screen.HeroCount.Value);
        Assert.Equal(Texts.Format("KEY_CHEST_SP_COUNT", "1"), screen.SpecialCount.Value);
        TakeAllAndDone();

        // A chest of ability cards alone names neither; a replay after a restart names what the cut opening held.
        screen.StartCollectingCards(ChestType.Wooden, ChestGroups.Normal);
        screen.CardsRecived(JSONObject.Parse("{\"cards\":[{\"card\":0,\"hero\":1,\"count\":1},{\"card\":1,\"hero\":1,\"count\":1}]}"));
        Frames.Step(2);
        Assert.False(screen.HeroCount.Object.ActiveInHierarchy || screen.SpecialCount.Object.ActiveInHierarchy);
        TakeAllAndDone();
        // Cleared so that the 2 shown below can only come from the cache passed in.
        PlayerProfile.heroChestcardsCount = 0;
        // The cached card list is empty, so the hero count must be read from the stored number. No
        // special count is stored, and that counter stays hidden.
        screen.StartShowingLastChest(new ChestCache { chestType = ChestType.Wooden, chestCards = [], heroChestcardsCount = 2 });
        Frames.Step(2);
        Assert.Equal((true, false), (screen.HeroCount.Object.ActiveInHierarchy, screen.SpecialCount.Object.ActiveInHierarchy));
        Assert.Equal(Texts.Format("KEY_CHEST_HERO_COUNT", "2"), screen.HeroCount.Value);
    }

    // The picture's bottom and its units per art unit, in the chest box's own space.
    private (float Bottom, float Scale, float Height) Measure()
    {
        var picture = screen.ChestImage.Object.Rect;
        var rect = picture.LocalRect;
        // The anchored position plus the rectangle's lower edge gives the bottom whatever the
        // pivot is. The width divided by the sprite's width gives the scale, so pictures of
        // different sizes can be compared.
        return (picture.AnchoredPosition.Y + rect.YMin, rect.Width / screen.ChestImage.Sprite!.Size.X, rect.Height);
    }

    /// <summary>
    /// Builds the server's answer with the given number of equal cards. Callers extend the text by
    /// cutting its last brace or replacing its closing "]}", and one replaces the hero number, so
    /// the ending and the spelling of the fields must stay as they are.
    /// </summary>
    private static string Answer(int cards) =>
        "{\"cards\":[" + string.Join(",", Enumerable.Repeat("{\"card\":3,\"hero\":1,\"count\":1}", cards)) + "]}";
}
