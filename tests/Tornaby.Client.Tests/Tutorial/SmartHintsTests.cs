/*
 * Tests how loading hints are chosen and shown: a location gives tags, tags give hint keys, and
 * SmartHintUI puts the text on a label. Lost heroes, new heroes and game results are kept in
 * Preferences, so the tests write or read those keys directly to check what survives. The
 * constructor swaps the shipped hint tables for small ones inside a storage scope; a test that
 * needs the shipped data loads it again itself. Dispose restores the tables.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Tests.Services;
using Tornaby.Client.Tutorial.Hints;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Storage;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tests.Tutorial;

/// <summary>
/// Tests of one xUnit collection do not run at the same time, which matters here because the
/// profile, settings and preferences are shared statics.
/// </summary>
[Collection("World")]
public sealed class SmartHintsTests : IDisposable
{
    /// <summary>
    /// Created before the constructor's body runs and disposed last, so the calls to Forget on both
    /// ends happen inside the scope.
    /// </summary>
    private readonly StorageScope storage = new();

    public SmartHintsTests()
    {
        SmartHintsManager.Forget();
        var settings = InformationAsset.Instance.GetSmarHintSettings();
        // The one-letter keys let a test name the hint it expects; Social and TipsB have a single
        // hint, so their pick is certain.
        settings.hintData = new() { ["ShopB"] = ["A", "B", "C"], ["Social"] = ["D"], ["TipsB"] = ["E"] };
        settings.locationData = new() { ["SplashScreen"] = ["Shop", "Tips", "Social"], ["NormalMatchLose"] = ["HeroesLost"], ["NormalMatchWin"] = ["Tips"] };
    }

    public void Dispose()
    {
        SmartHintsManager.Forget();
        InformationAsset.Instance.PopulateSmartHintSettings();
        storage.Dispose();
    }

    [Theory]
    [InlineData(1599, "ShopB,TipsB,Social")]
    [InlineData(1600, "ShopI,TipsI,Social")]
    public void ThePhaseLetter_FollowsTheTrophies(int trophies, string tags)
    {
        PlayerProfile.trophy = trophies;
        Assert.Equal(tags, string.Join(",", SmartHintsManager.GetActiveTags(SmartHintsManager.HintLocation.SplashScreen)));
        PlayerProfile.trophy = 0;
    }

    [Fact]
    public void ALostBattle_KeepsTheOpponentsHeroes_AndAWinOnlyItsResult()
    {
        // A lost battle records the player's own heroes first and the opponent's last, so that these stay.
        var own = new[] { UnitName.Changiz, UnitName.Shahin, UnitName.Taghi };
        // The queue holds three and skips a hero it already has. After the player's own three, the
        // second Changiz changes nothing; Dozd then pushes out the first Changiz and Zombie pushes
        // out Shahin.
        SmartHintsManager.EnqueueHeroesToQueue([.. own, UnitName.Changiz, UnitName.Dozd, UnitName.Zombie], new FixedSizedQueue<UnitName>(SmartHintsManager.HeroesLostLength), "", SmartHintsManager.HeroesLostKey);
        Assert.Equal("Taghi,Dozd,Zombie", Preferences.Default.GetString(SmartHintsManager.HeroesLostKey));
        // No result is stored yet, and the match still uses the list for a loss, whose HeroesLost
        // tag turns into the stored names.
        Assert.Equal(["Taghi", "Dozd", "Zombie"], SmartHintsManager.GetActiveTags(SmartHintsManager.HintLocation.NormalMatch));

        SmartHintsManager.EnqueueGameResult(SmartHintsManager.GameResult.win);
        Assert.Equal("2", Preferences.Default.GetString(SmartHintsManager.LatestGameResultsKey));
        Assert.Equal("Win", SmartHintsManager.GetWordWinLose());
        // A win leads to the Tips tag, which is TipsB at low trophies and has E as its only hint.
        Assert.Equal("E", SmartHintsManager.GetKey_SmartHint(SmartHintsManager.HintLocation.NormalMatch));
    }

    [Fact]
    public void EveryHero_LostToOrCollected_HasShippedHints_WithATextInEveryLanguage()
    {
        // Replaces the constructor's small tables with the shipped ones, which are what this test
        // is about.
        InformationAsset.Instance.PopulateSmartHintSettings();
        var hints = InformationAsset.Instance.GetSmarHintSettings().hintData;
        var table = new Dictionary<string, List<string>>();
        Localization.ReadInto(table, Localization.ReadBuiltIn(Localization.SmartHintTable), trimKeys: false);
        var (sink, minimum) = (Log.Sink, Log.MinimumLevel);
        var warnings = new List<string>();
        // Collects warnings and errors instead of passing them on; the finally block puts the sink
        // and level back.
        Log.Sink = (level, text) =>
        {
            if (level >= LogLevel.Warning)
            {
                warnings.Add(text);
            }
        };
        Log.MinimumLevel = LogLevel.Info;
        try
        {
            foreach (var hero in Enum.GetValues<UnitName>())
            {
                Preferences.Default.SetString(SmartHintsManager.HeroesLostKey, hero.ToString());
                Preferences.Default.SetString(SmartHintsManager.NewHeroesKey, hero.ToString());
                // The returned keys are ignored: these two lookups run for the warnings they might
                // log, which are checked after the loop.
                SmartHintsManager.GetKey_SmartHint(SmartHintsManager.HintLocation.NormalMatch);
                SmartHintsManager.GetKey_SmartHint(SmartHintsManager.HintLocation.NormalMatchMake);
                // The names were written straight to Preferences, so finding the hero here shows
                // that the lookup reads the store again on each round.
                Assert.Contains(hero.ToString(), SmartHintsManager.GetActiveTags(SmartHintsManager.HintLocation.NormalMatchMake));
                Assert.True(hints.TryGetValue(hero.ToString(), out var keys) && keys.Count > 0, $"no hints for {hero}");
                foreach (var key in keys)
                {
                    Assert.True(table.TryGetValue(key, out var texts), $"no texts for {key}");
                    // Blank entries are not counted, so a language with an empty text fails here.
                    Assert.Equal(Enum.GetValues<Language>().Length, texts.Count(static t => t.Trim().Length > 0));
                }
            }

            Assert.Empty(warnings);
        }
        finally
        {
            (Log.Sink, Log.MinimumLevel) = (sink, minimum);
        }
    }

    [Fact]
    public void StoredHeroes_ComeBackAfterARestart_WithoutNamesOfNoHero_AndNewHeroesKeepTheLastTwo()
    {
        Preferences.Default.SetString(SmartHintsManager.NewHeroesKey, "Esi, Dozd,Nobody");
        // From the stored text, the space before Dozd is trimmed and Nobody is dropped. That
        // leaves Esi and Dozd, and with room for two, Zombie pushes out Esi.
        SmartHintsManager.OnNewHeroCollected(UnitName.Zombie);
        Assert.Equal("Dozd,Zombie", Preferences.Default.GetString(SmartHintsManager.NewHeroesKey));
        // Dozd is already kept, so neither the names nor their order change.
        SmartHintsManager.OnNewHeroCollected(UnitName.Dozd);
        Assert.Equal("Dozd,Zombie", Preferences.Default.GetString(SmartHintsManager.NewHeroesKey));
    }

    [Fact]
    public void AHeroCollectedInTheGame_ReachesTheNewHeroHints()
    {
        Client.Tutorial.TutorialSetup.Install();
        // The hero must be missing from the profile for the card to count as a new one.
        PlayerProfile.heros.Remove(UnitName.Zombie);
        PlayerProfile.AddCardToProfile(new Card { type = CardType.hero, heroIndex = UnitName.Zombie, count = 1 }, -1, false);
        Assert.Equal("Zombie", Preferences.Default.GetString(SmartHintsManager.NewHeroesKey));
    }

    [Fact]
    public void WithoutAStoredResult_TheLastOneCountsAsADraw_AndAPlaceWithoutHintsFallsBackToTheSplash()
    {
        Assert.Equal([SmartHintsManager.GameResult.draw], SmartHintsManager.GameResults.GetValues());
        // A draw uses the list for a loss, but no lost heroes are stored to fill its tag, so the
        // splash list answers. Its tags cover A to E and the pick is random, hence the check
        // against five keys.
        var key = SmartHintsManager.GetKey_SmartHint(SmartHintsManager.HintLocation.NormalMatch);
        Assert.Contains(key, new[] { "A", "B", "C", "D", "E" });
    }

    [Fact]
    public void ALabel_InTheTutorial_KeepsItsStepsHint_AndAfterwards_ANewHintComesEveryInterval()
    {
        var settings = InformationAsset.Instance.GetSmarHintSettings();
        settings.hintData = new() { ["ShopB"] = ["HINT_MANA", "HINT_RAGE", "HINT_DECK"] };
        settings.locationData = new() { ["SplashScreen"] = ["Shop"] };
        Preferences.Default.SetInt(Client.Tutorial.TutorialController.HintIndexKey, 3);
        var wasTutorial = Constants.TutorialStatus;
        var wasOffline = Constants.OfflineMode;
        var chance = CosmeticRandom.Source;
        // A fixed seed makes the rotation below repeatable.
        CosmeticRandom.Source = new Random(5);
        try
        {
            Constants.OfflineMode = false;
            Constants.TutorialStatus = true;
            var (label, hints) = Label();
            var seen = Watch(label, 20f);
            // The stored index 3 selects TUT_HINT_3, and 20 seconds of frames must show that text
            // alone.
            Assert.Equal([Constants.FormatString(TC.GetSmartHint("TUT_HINT_3"))], seen.Distinct());

            // Past the tutorial: shown again, the label starts a rotation over its location's hints.
            Constants.TutorialStatus = false;
            hints.Object.SetActive(false);
            hints.Object.SetActive(true);
            // Eight spans of six seconds.
            seen = Watch(label, 6f * 8);
            var allowed = new[] { "HINT_MANA", "HINT_RAGE", "HINT_DECK" }.Select(static key => Constants.FormatString(TC.GetSmartHint(key)));
            Assert.All(seen, text => Assert.Contains(text, allowed));
            Assert.True(seen.Distinct().Count() > 1, "the hints never changed");
            // Pairs each frame's text with the next and counts the differences: A, A, B, B, C
            // gives 2. The same hint may be drawn twice in a row, so fewer than eight changes are
            // allowed, but not none.
            var changes = seen.Zip(seen.Skip(1)).Count(static pair => pair.First != pair.Second);
            Assert.InRange(changes, 1, 8);
            Assert.Empty(Strict.Faults);
        }
        finally
        {
            Constants.TutorialStatus = wasTutorial;
            Constants.OfflineMode = wasOffline;
            CosmeticRandom.Source = chance;
            World.Reset();
        }
    }

    /// <summary>
    /// Builds a label with its hint component on one node. The text must be assigned before
    /// ShowSmartHint, which has to have a label to fill.
    /// </summary>
    private static (Text Label, SmartHintUI Hints) Label()
    {
        var node = new SceneObject("Hint");
        var label = node.AddComponent<Text>();
        var hints = node.AddComponent<SmartHintUI>();
        hints.hintText = label;
        hints.ShowSmartHint();
        return (label, hints);
    }

    /// <summary>The label's text at every frame over the given seconds.</summary>
    private static List<string> Watch(Text label, float seconds)
    {
        var seen = new List<string>();
        // Reads after each step, so the list holds what stood on the label at the end of every
        // frame and not the text from before the first.
        for (var t = 0f; t < seconds; t += Time.FixedFrame)
        {
            World.Step(Time.FixedFrame);
            seen.Add(label.Value);
        }

        return seen;
    }
}
