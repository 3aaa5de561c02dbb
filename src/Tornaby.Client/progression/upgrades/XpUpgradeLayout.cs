using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Pages;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Progression.Upgrades;

/// <summary>
/// The level-up page: a title, the two levels with an arrow between, the experience bar and Continue.
/// Right to left, the old level stands on the right and the arrow points to the new one on the left.
/// </summary>
public static class XpUpgradeLayout
{
    public static SceneObject Build()
    {
        var page = Ui.Box(0, 0).Named("XpUpgrade").Fill();
        var levels = Ui.Row(
                Ui.Card(Tone.Slate, Ui.Text(out var before, Theme.Type.Hero, "0").Fitted(220)).Named("XpLevelBefore"),
                Ui.Label("KEY_ARROW_NEXT", Theme.Type.Hero),
                Ui.Card(Tone.Gold, Ui.Text(out var after, Theme.Type.Hero, "0").Fitted(220)).Named("XpLevelAfter"))
            .Spaced(Theme.Space.Wide)
            .Mirrored();
        var panel = Ui.Panel(Ui.Column(
                    Ui.Label("KEY_XP_LEVEL_UP", Theme.Type.Title),
                    levels,
                    Ui.Row(Ui.Label("KEY_XP", Theme.Type.Body), Ui.Bar(out var bar, 560, Tone.Blue)).Spaced(Theme.Space.Gap).Mirrored())
                .Spaced(Theme.Space.Wide))
            .Named("XpUpgradePanel")
            .Pin(Spot.Center, 0, 60)
            .Popping(out var badge);
        panel.SetParent(page, worldPositionStays: false);
        var next = Ui.Button(Tone.Gold, "KEY_CONTINUE", out var button, 360).Pin(Spot.Bottom, 0, 90);
        next.SetParent(page, worldPositionStays: false);

        var screen = page.AddComponent<XpUpgradeMenu>();
        (screen.XpLevel_Pre, screen.XpLevel_Next, screen.XpBar, screen.Badge) = (before, after, bar, badge);
        button.AddListener(screen.GotoDeckMenu);
        return page;
    }
}
