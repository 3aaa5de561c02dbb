/*
 * Opens the cross-promotion panel and moves time on with Pump.For to watch its slide, colours and
 * particles, then checks when the menu shows its entry and how colour texts are read.
 * OtherGamePalette.Of turns a game's texts into five colours: background, image, burst, and the
 * two ends of the drift range. The tests compare the panel with these by position, so their order
 * matters.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Menus.Buttons;
using Tornaby.Client.Promo;
using Tornaby.Client.Tests.Services;
using Tornaby.Engine.Json;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Tests.PlatformServices;

/// <summary>The other-games carousel: it slides both ways with wrap-around and blends the palettes as it goes.</summary>
[Collection("World")]
public sealed class OtherGamesTests : IDisposable
{
    private readonly PlatformScope scope = new();

    public void Dispose()
    {
        // The scope goes first, so that the game information is made again after the world and the
        // data folder have been put back.
        scope.Dispose();

        // A test may have left a store whose shop names no game.
        InformationAsset.Create(ConfigCache.ForGame());
    }

    [Fact]
    public void TheShippedGames_SlideAndWrap_BlendingFromOnePaletteToTheNext()
    {
        var games = CrossPromotionPanel.Games;
        Assert.Equal(3, games.Length);
        var panel = CrossPromotionPanel.Instance;
        panel.OpenPanel();
        Frames.Step();
        var first = panel.BackgroundColor;
        Assert.Equal(OtherGamePalette.Of(games[0])[0], first);

        panel.OnPreviousClicked();
        // The index moves at once, from 0 back round to 2, while the colours still have to follow.
        // The next button stays off until the slide ends.
        Assert.Equal(2, panel.index);
        Assert.False(panel.NextButton.Interactable);
        // Halfway through, the background must match neither game, which shows a blend and not a
        // jump.
        Pump.For(CrossPromotionPanel.SlideSeconds / 2f);
        Assert.NotEqual(first, panel.BackgroundColor);
        Assert.NotEqual(OtherGamePalette.Of(games[2])[0], panel.BackgroundColor);
        // One and a half slide times have now passed, so the slide is over and the colour must be
        // exactly the new game's.
        Pump.For(CrossPromotionPanel.SlideSeconds);
        Assert.Equal(OtherGamePalette.Of(games[2])[0], panel.BackgroundColor);
        Assert.True(panel.NextButton.Interactable);

        // Going on from the last game, index 2, wraps round to 0.
        panel.OnNextClicked();
        Pump.For(CrossPromotionPanel.SlideSeconds * 2f);
        Assert.Equal(0, panel.index);
    }

    [Fact]
    public void Opening_BurstsInTheGamesBurstColour_AndTheMotesDriftBetweenItsGlowColours_FollowingTheSlide()
    {
        var games = CrossPromotionPanel.Games;
        var panel = CrossPromotionPanel.Instance;
        panel.OpenPanel();
        Pump.For(0.2f);
        var burst = Assert.Single(panel.BurstSystems);
        var drift = Assert.Single(panel.ContinuousSystems);
        Assert.True(burst.ParticleCount > 20);
        Assert.True(drift.IsPlaying);
        var first = OtherGamePalette.Of(games[0]);
        Assert.Equal((first[2], new ColorRange(first[3], first[4])), (burst.StartColor.A, drift.StartColor));

        panel.OnNextClicked();
        Pump.For(CrossPromotionPanel.SlideSeconds * 2f);
        var second = OtherGamePalette.Of(games[1]);
        Assert.Equal((second[2], new ColorRange(second[3], second[4])), (burst.StartColor.A, drift.StartColor));

        panel.ClosePanel();
        // Long enough for the old particles to die. The count must reach 0 first, or the check
        // after reopening could pass on leftovers of the first burst.
        Pump.For(1.5f);
        Assert.Equal(0, burst.ParticleCount);
        panel.OpenPanel();
        Pump.For(0.2f);
        Assert.True(burst.ParticleCount > 20);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheMenusOtherGamesEntry_ShowsOnlyWhenTheShopNamesAGame(bool configured)
    {
        if (!configured)
        {
            // Starts from the shop data in the content folder and removes one field, so the
            // missing games are the only change.
            var shop = JSONObject.Parse(File.ReadAllText(Path.Combine(StorageFolders.FindContent(), "gamedata", "ShopInfo.json")));
            shop.RemoveField("otherGameData");
            var data = new JSONObject();
            data.AddField("ShopInfo", shop);
            InformationAsset.Create(ConfigCache.ForGame()).SetGameData(data);
        }

        // Set for both rows, so the shop's data alone decides whether the entry shows.
        Menus.MenuHooks.OpenOtherGames = () => { };
        var dropDown = MainMenuTopRightPanel.Build(Kit.Ui.Screen("Menu"));
        Frames.Step();
        Assert.Equal(configured, dropDown.OtherGamesButton.Object.ActiveSelf);
    }

    /// <summary>
    /// Six or eight hex digits after the # are read; a colour name, five digits or a letter outside
    /// hex is not.
    /// </summary>
    [Theory]
    [InlineData("#ff0000", true)]
    [InlineData("#00ff0080", true)]
    [InlineData("red", false)]
    [InlineData("#12345", false)]
    [InlineData("#gg0000", false)]
    public void AColourThatDoesNotRead_TakesTheDefaultInItsOwnPlace(string text, bool reads)
    {
        var game = new OtherGameData { backgroundColor = "#102030", imageColor = text, burstPSColor = "#405060", continuousPSMinColor = "#708090", continuousPSMaxColor = "#a0b0c0" };
        var palette = OtherGamePalette.Of(game);
        Assert.Equal(5, palette.Length);
        // The colour after the tested one must keep its place: a bad text puts the default at
        // index 1 and does not shift the rest.
        Assert.Equal(Color.Hex("#405060"), palette[2]);
        Assert.Equal(reads, palette[1] != OtherGamePalette.Default);
    }
}
