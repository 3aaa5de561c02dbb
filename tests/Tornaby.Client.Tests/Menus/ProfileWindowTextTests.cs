/*
 * Builds the profile window and the gain toast afresh in each language, turns on the window's
 * three pages in turn and gathers the faults that Strict recorded meanwhile. The check comes after
 * the last language, so one failing run lists the unfit labels of all languages, each with its
 * language in front.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Pages.Profile;
using Tornaby.Client.Menus.Pages.Topbar;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tests.MenuFrame;

/// <summary>The profile window's pages and the top bar's gain toast hold their texts in every language.</summary>
[Collection("World")]
public sealed class ProfileWindowTextTests : IDisposable
{
    private readonly ProfileScope profile = new();

    public void Dispose()
    {
        // The scene is cleared before the profile scope is undone, so its objects are gone by
        // then.
        World.Reset();
        profile.Dispose();
    }

    [Fact]
    public void Every_label_of_the_profile_window_and_the_gain_toast_fits_in_every_language()
    {
        var unfit = new List<string>();
        foreach (var language in Enum.GetValues<Language>())
        {
            using var scope = new LanguageScope(language);
            World.Reset();
            new SceneObject("camera").AddComponent<Camera>();
            var window = ProfileWindowLayout.Build();
            var top = Ui.Screen("Top", Ui.Box(1920, 1080));
            GainToast.Build(top);
            foreach (var page in new[] { window.Profile.Object, window.News.Object, window.Referral.Object })
            {
                page.SetActive(true);
                // A page has to be active while frames pass for its texts to be laid out and
                // measured.
                Frames.Step(2);
            }

            unfit.AddRange(Strict.Faults.Select(fault => $"{language}: {fault}"));
        }

        Assert.True(unfit.Count == 0, string.Join("\n", unfit));
    }
}
