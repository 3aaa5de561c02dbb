using System.Reflection;
using Tornaby.Client.Kit;
using Tornaby.Engine;

namespace Tornaby.Client;

/// <summary>
/// The start screen's pieces, for the connection flow that drives it: the status hint under the logo,
/// the progress bar, the support button (shown after a delay), the language button and the version.
/// </summary>
public sealed class StartScreen : Behaviour
{
    public Text HintText { get; internal set; } = null!;

    public ProgressBar Progress { get; internal set; } = null!;

    public KitButton SupportButton { get; internal set; } = null!;

    public KitButton LanguageButton { get; internal set; } = null!;

    public Text VersionText { get; internal set; } = null!;

    public static StartScreen Build()
    {
        var root = Ui.Screen("Canvas",
            Ui.Backdrop("kit/harbour-dusk"),
            Ui.Column(
                    Ui.Picture("kit/logo", 420, 350),
                    Ui.Label("KEY_GAME_NAME", Theme.Type.Hero),
                    Ui.Label("KEY_GAME_MOTTO", Theme.Type.Body.WithColor(Theme.TextGold)))
                .Spaced(0)
                .Pin(Spot.Top, 0, 70),
            Ui.Column(
                    Ui.Text(out var hint, Theme.Type.Body, Texts.Get("KEY_SERVER_CONN")).Fitted(1100),
                    Ui.Bar(out var progress, 900))
                .Pin(Spot.Bottom, 0, 120),
            Ui.IconButton(IconKind.Globe, Tone.Blue, out var language).Pin(Spot.TopRight, 40, 40),
            Ui.Button(Tone.Blue, "KEY_SUPPORT", out var support, icon: IconKind.Support).Pin(Spot.BottomLeft, 40, 40).Hidden(),
            Ui.Text(out var version, Theme.Type.Small, Texts.Format("KEY_VERSION", Version)).Pin(Spot.BottomRight, 40, 34));

        var screen = root.AddComponent<StartScreen>();
        screen.HintText = hint;
        screen.Progress = progress;
        screen.SupportButton = support;
        screen.LanguageButton = language;
        screen.VersionText = version;
        return screen;
    }

    /// <summary>The application's version, as the build stamps it.</summary>
    public static string Version =>
        typeof(StartScreen).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
        ?? "0.0.0";
}
