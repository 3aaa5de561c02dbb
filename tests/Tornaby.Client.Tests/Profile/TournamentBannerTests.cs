/*
 * Checks when the tournament banners show their built-in picture and when a remote one. The tests
 * build scene objects in the shared World, step two frames and then read which image object is
 * active. World is reset before and after each test so that no objects pass between them, and the
 * profile scope supplies the static tournament list the loaders depend on.
 */
using Tornaby.Client.Tournaments.Screens;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tests.Profile;

/// <summary>The tall banner of the running tournament: its built-in pennant unless the list names a picture of its own.</summary>
[Collection("World")]
public sealed class TournamentBannerTests : IDisposable
{
    public TournamentBannerTests()
    {
        World.Reset();
        new SceneObject("camera").AddComponent<Camera>();
    }

    public void Dispose() => World.Reset();

    [Fact]
    public void The_list_page_hangs_the_upper_banner_over_the_cards_beside_the_left_and_right_ones()
    {
        using var scope = new ProfileScope(ProfileScope.Basic);
        var page = AvailableTournamentMenu.Build();
        Frames.Step(2);
        var loaders = page.Object.GetComponentsInChildren<TournamentImageLoader>(includeInactive: true);
        Assert.Equal(["TournamentImageLeft", "TournamentImageRight", "TournamentImageLoader"], loaders.Select(loader => loader.GetType().Name));
        // The left and right loaders are also found by the search for TournamentImageLoader, so
        // the exact type is compared; an "is" test would match all three and Single would throw.
        var upper = loaders.Single(loader => loader.GetType() == typeof(TournamentImageLoader));
        Assert.True(upper.staticImage.Object.ActiveInHierarchy);
        Assert.False(upper.remoteImage.Object.ActiveSelf);
        Assert.Equal((0.5f, 1f), (upper.Object.Rect.AnchorMin.X, upper.Object.Rect.AnchorMin.Y));
    }

    [Fact]
    public void Without_a_list_or_a_link_the_built_in_pennant_stands_and_a_list_without_one_brings_it_back()
    {
        using var scope = new ProfileScope(ProfileScope.Basic);
        PlayerProfile.tournamentList = null;
        var node = new SceneObject("banner");
        var loader = node.AddComponent<TournamentVerticalImageLoader>();
        var built = new SceneObject("static").AddComponent<Image>();
        var remote = new SceneObject("remote").AddComponent<Image>();
        // Both images are assigned before the first frame is stepped, so the loader has them when
        // it first runs.
        loader.staticImages = [built];
        loader.newImage = remote;
        Frames.Step(2);
        Assert.True(built.Object.ActiveSelf);
        Assert.False(remote.Object.ActiveSelf);

        // A picture shown earlier gives way to the pennant once a list names none.
        loader.SetImage(Kit.Art.Get("tournaments/banner-vertical")!);
        Assert.False(built.Object.ActiveSelf);
        // No frame is stepped after this call, so the loader must react to the new list within it.
        // The empty link means no picture, and the pennant returns.
        PlayerProfile.SetTournamentList(JSONObject.Parse("""{"tournamentList":[],"nextTournamentSeconds":-1,"verticalImageLink":""}"""));
        Assert.True(built.Object.ActiveSelf);
        Assert.False(remote.Object.ActiveSelf);
    }
}
