using Tornaby.Client.Kit;
using Tornaby.Engine;

namespace Tornaby.Client;

/// <summary>
/// The loading scene between the start screen and <see cref="Constants.NextScene"/>: the harbour with
/// a filling bar while the next scene loads in the background.
/// </summary>
public sealed class LoadingLanding : Behaviour
{
    private SceneLoad? load;

    public ProgressBar Bar { get; private set; } = null!;

    public static LoadingLanding Build()
    {
        var root = Ui.Screen("Canvas",
            Ui.Backdrop("kit/harbour-dusk"),
            Ui.Column(
                    Ui.Label("KEY_PLEASE_WAIT", Theme.Type.Body),
                    Ui.Bar(out var bar, Theme.Size.LoadingBar))
                .Pin(Spot.Bottom, 0, Theme.Space.Edge * 3));
        var landing = root.AddComponent<LoadingLanding>();
        landing.Bar = bar;
        return landing;
    }

    protected override void Start()
    {
        var next = Scenes.Contains(Constants.nextScene) ? Constants.nextScene : "MainMenu";
        load = Scenes.LoadInBackground(next);
    }

    protected override void Update()
    {
        if (load is not null)
        {
            Bar.Value = load.Progress;
        }
    }
}
