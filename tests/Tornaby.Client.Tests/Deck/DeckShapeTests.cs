/*
 * Opens the deck page at three window widths of equal height and checks that the row of deck slots
 * stays clear of the selected hero's panel.
 */
using Tornaby.Client.Tests.Profile;
using Tornaby.Client.Tests.Services;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests.Deck;

[Collection("World")]
public sealed class DeckShapeTests : IDisposable
{
    private readonly StorageScope storage = new();
    private readonly ProfileScope profile = new();

    public void Dispose()
    {
        World.Reset();
        profile.Dispose();
        storage.Dispose();
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(2340, 1080)]
    [InlineData(2560, 1080)]
    public void TheDeckRowEndsAboveTheSelectedHerosPanel_OnEveryWidth(int width, int height)
    {
        var deck = DeckPage.Open(width, height);

        // Y grows upwards, so the row's smallest Y is its lower edge and the panel's largest Y its
        // upper edge; the row must end strictly higher.
        var row = deck.Object.Find("DeckSlots")!.Rect.GetWorldCorners().Min(c => c.Y);
        var panel = deck.Object.Find("HeroPanel")!.Rect.GetWorldCorners().Max(c => c.Y);
        Assert.True(row > panel, $"the deck row ends at {row}, the hero panel reaches {panel}");
        Assert.Empty(Strict.Faults);
    }
}
