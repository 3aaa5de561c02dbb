using Tornaby.Client.Boost;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Engine;

namespace Tornaby.Client.Upgrades;

/// <summary>
/// The heroes page the menu shows while no deck screen is installed: the boost strip, arrows through the
/// owned heroes, and the selected-hero panel with its upgrades. A deck screen registered for the page
/// takes its place and hosts the same panel.
/// </summary>
public sealed class HeroPanelPage : Behaviour
{
    private int index;

    public SelectedHeroPanel Panel { get; set; } = null!;

    public BoostStrip Strip { get; set; } = null!;

    public static SceneObject Build()
    {
        var page = Ui.Box(0, 0).Named("HeroPanelPage").Fill();
        var left = Ui.Column().Spaced(Theme.Space.Gap).Align(TextAlign.Top).Named("HeroPicker").Pin(Spot.TopLeft, Theme.Space.Edge, 180);
        left.SetParent(page, worldPositionStays: false);
        var strip = BoostStrip.Build(left, 640);
        var arrows = Ui.Row(
                Ui.Button(Tone.Blue, "KEY_PREVIOUS_HERO", out var previous, 300),
                Ui.Button(Tone.Blue, "KEY_NEXT_HERO", out var next, 300))
            .Spaced(Theme.Space.Gap);
        arrows.SetParent(left, worldPositionStays: false);

        var host = Ui.Box(SelectedHeroLayout.Width, SelectedHeroLayout.Height).Pin(Spot.BottomRight, Theme.Space.Edge, 30);
        host.SetParent(page, worldPositionStays: false);
        var panel = SelectedHeroLayout.Build(host);
        panel.Object.Pin(Spot.Center);
        HeroBoostInfoLayout.Build(page);

        var screen = page.AddComponent<HeroPanelPage>();
        (screen.Panel, screen.Strip) = (panel, strip);
        previous.AddListener(() => screen.Step(-1));
        next.AddListener(() => screen.Step(1));
        strip.InfoButton.AddListener(panel.OnInfoButtonClick);
        strip.HeadButton.AddListener(() => panel.ShowBoostedHero(!panel.isBoostedHeroSelected));
        strip.Ended += () => panel.ShowBoostedHero(false);
        return page;
    }

    protected override void Start()
    {
        MenuManager.OnOpenDeckEvent += Show;
        Show();
    }

    protected override void OnDestroy() => MenuManager.OnOpenDeckEvent -= Show;

    /// <summary>Shows the hero at this place among the owned heroes, the deck's leader first.</summary>
    public void Step(int by)
    {
        var heroes = PlayerProfile.GetCollectedHeroIndex();
        if (heroes.Length == 0)
        {
            return;
        }

        index = ((index + by) % heroes.Length + heroes.Length) % heroes.Length;
        Panel.SelectActor(heroes[index]);
    }

    private void Show()
    {
        var heroes = PlayerProfile.GetCollectedHeroIndex();
        index = Math.Max(0, Array.IndexOf(heroes, (UnitName)PlayerProfile.deck[0]));
        Strip.CheckBoostedHero();
        if (heroes.Length > 0)
        {
            Panel.SelectActor(heroes[index]);
        }
    }
}
