using Tornaby.Client.GameData;
using Tornaby.Client.Tests.Services;
using Tornaby.Client.Tutorial.Hints;
using Tornaby.Engine;

namespace Tornaby.Client.Tests.Tutorial;

[Collection("World")]
public sealed class SmartHintsTests : IDisposable
{
    private readonly StorageScope storage = new();

    public SmartHintsTests()
    {
        SmartHintsManager.Forget();
        var settings = InformationAsset.Instance.GetSmarHintSettings();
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
        SmartHintsManager.EnqueueHeroesToQueue([.. own, UnitName.Changiz, UnitName.Dozd, UnitName.Zombie], [], SmartHintsManager.HeroesLostLength, "", SmartHintsManager.HeroesLostKey);
        Assert.Equal("Taghi,Dozd,Zombie", Preferences.Default.GetString(SmartHintsManager.HeroesLostKey));
        Assert.Equal(["Taghi", "Dozd", "Zombie"], SmartHintsManager.GetActiveTags(SmartHintsManager.HintLocation.NormalMatch));

        SmartHintsManager.EnqueueGameResult(SmartHintsManager.GameResult.win);
        Assert.Equal("2", Preferences.Default.GetString(SmartHintsManager.LatestGameResultsKey));
        Assert.Equal("Win", SmartHintsManager.GetWordWinLose());
        Assert.Equal("E", SmartHintsManager.GetKey_SmartHint(SmartHintsManager.HintLocation.NormalMatch));
    }

    [Fact]
    public void StoredHeroes_ComeBackAfterARestart_WithoutNamesOfNoHero_AndNewHeroesKeepTheLastTwo()
    {
        Preferences.Default.SetString(SmartHintsManager.NewHeroesKey, "Esi, Dozd,Nobody");
        SmartHintsManager.OnNewHeroCollected(UnitName.Zombie);
        Assert.Equal("Dozd,Zombie", Preferences.Default.GetString(SmartHintsManager.NewHeroesKey));
        SmartHintsManager.OnNewHeroCollected(UnitName.Dozd);
        Assert.Equal("Dozd,Zombie", Preferences.Default.GetString(SmartHintsManager.NewHeroesKey));
    }

    [Fact]
    public void WithoutAStoredResult_TheLastOneCountsAsADraw_AndAPlaceWithoutHintsFallsBackToTheSplash()
    {
        Assert.Equal([SmartHintsManager.GameResult.draw], SmartHintsManager.GameResults);
        var key = SmartHintsManager.GetKey_SmartHint(SmartHintsManager.HintLocation.NormalMatch);
        Assert.Contains(key, new[] { "A", "B", "C", "D", "E" });
    }
}
