using SkiaSharp;
using Tornaby.Client.Kit;
using Tornaby.Client.League;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tests.League;

/// <summary>How a league shop card reads when its exclusive section is still closed.</summary>
[Collection("World")]
public sealed class LeagueShopCardLookTests : IDisposable
{
    private readonly ProfileScope scope = new();

    public LeagueShopCardLookTests() => World.Reset();

    public void Dispose()
    {
        World.Reset();
        scope.Dispose();
    }

    [Fact]
    public void A_locked_cards_title_count_and_price_keep_their_white_over_the_darkened_card()
    {
        new SceneObject("camera").AddComponent<Camera>();
        PlayerProfile.eventLeague = new EventLeagueUserData { isPremiumRewardSectionUnlocked = false };
        var card = EventLeagueReward.Build(isPremium: true, isPopUp: false, "Card");
        Ui.Screen("Page", card.Object);
        card.SetReward(new EventLeagueRewardModel { type = EventReward.Gem, amount = 60, cost = 300 }, null);
        Frames.Step(10);
        Assert.Equal("Unavailable", card.SaleState);

        using var picture = Frames.Render(1920, 1080);
        foreach (var label in new[] { card.Views.Title, card.Views.Count, card.Views.Cost })
        {
            Assert.True(Brightest(picture, label.Object.Rect.WorldRect) > 180, $"'{label.Value}' is drawn dimmed");
        }
    }

    // The brightest pixel's mean level inside a rectangle of the world (y up) on the picture (y down): a label's white
    // or cream core is near 220 to 255, and under the dimmer it was below 110.
    private static int Brightest(SKBitmap picture, Tornaby.Engine.Maths.Rect rect)
    {
        var brightest = 0;
        for (var y = (int)rect.YMin; y < (int)rect.YMax; y++)
        {
            for (var x = (int)rect.XMin; x < (int)rect.XMax; x++)
            {
                var pixel = picture.GetPixel(x, picture.Height - 1 - y);
                brightest = Math.Max(brightest, (pixel.Red + pixel.Green + pixel.Blue) / 3);
            }
        }

        return brightest;
    }
}
