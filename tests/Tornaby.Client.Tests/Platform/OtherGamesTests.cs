using Tornaby.Client.GameData;
using Tornaby.Client.Promotion;
using Tornaby.Client.Tests.Services;
using Tornaby.Engine;

namespace Tornaby.Client.Tests.PlatformServices;

/// <summary>The other-games carousel: it slides both ways with wrap-around and blends the palettes as it goes.</summary>
[Collection("World")]
public sealed class OtherGamesTests : IDisposable
{
    private readonly PlatformScope scope = new();

    public void Dispose() => scope.Dispose();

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
        Assert.Equal(2, panel.index);
        Assert.False(panel.NextButton.Interactable);
        Pump.For(CrossPromotionPanel.SlideSeconds / 2f);
        Assert.NotEqual(first, panel.BackgroundColor);
        Assert.NotEqual(OtherGamePalette.Of(games[2])[0], panel.BackgroundColor);
        Pump.For(CrossPromotionPanel.SlideSeconds);
        Assert.Equal(OtherGamePalette.Of(games[2])[0], panel.BackgroundColor);
        Assert.True(panel.NextButton.Interactable);

        panel.OnNextClicked();
        Pump.For(CrossPromotionPanel.SlideSeconds * 2f);
        Assert.Equal(0, panel.index);
    }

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
        Assert.Equal(Color.Hex("#405060"), palette[2]);
        Assert.Equal(reads, palette[1] != OtherGamePalette.Default);
    }
}
