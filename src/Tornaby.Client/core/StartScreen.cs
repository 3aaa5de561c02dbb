using System.Reflection;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Core;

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

    /// <summary>The logo, the game's name and its motto, down from the top.</summary>
    public SceneObject Logo { get; internal set; } = null!;

    /// <summary>The motto under the name, which grows within the shrunk block to stay readable.</summary>
    public Text Motto { get; internal set; } = null!;

    /// <summary>How far the logo block stands from the top, in design units.</summary>
    public const float LogoTop = Theme.Space.Edge * 1.75f;

    /// <summary>Below this the logo would be too small to read: a popup that tall covers it, as popups do.</summary>
    public const float SmallestLogo = 0.4f;

    /// <summary>The screen's pictures: the backdrop, then the logo.</summary>
    public static readonly string[] Pictures = ["kit/harbour-dusk", "kit/logo"];

    public static StartScreen Build()
    {
        var root = Ui.Screen("Canvas",
            Ui.Backdrop(Pictures[0]),
            Ui.Column(
                    Ui.Picture(Pictures[1], Theme.Size.LogoWidth, Theme.Size.LogoHeight),
                    Ui.Label("KEY_GAME_NAME", Theme.Type.Logo),
                    Ui.Label("KEY_GAME_MOTTO", Theme.Type.Body).Ref(out var motto))
                .Spaced(0)
                .Named("Logo")
                .Ref(out var logo)
                .Pin(Spot.Top, 0, LogoTop),
            Ui.Column(
                    Ui.Text(out var hint, Theme.Type.Body, Texts.Get("KEY_SERVER_CONN")).Fitted(Theme.Size.HintWidth),
                    Ui.Bar(out var progress, Theme.Size.LoadingBar))
                .Pin(Spot.Bottom, 0, Theme.Space.Edge * 3),
            Ui.IconButton(IconKind.Globe, Tone.Blue, out var language).Pin(Spot.TopRight, Theme.Space.Edge, Theme.Space.Edge),
            Ui.Button(Tone.Blue, "KEY_SUPPORT", out var support, icon: IconKind.Support).Pin(Spot.BottomLeft, Theme.Space.Edge, Theme.Space.Edge).Hidden(),
            Ui.Text(out var version, Theme.Type.Small, Texts.Format("KEY_VERSION", Version)).Pin(Spot.BottomRight, Theme.Space.Edge, Theme.Space.Edge));

        var screen = root.AddComponent<StartScreen>();
        screen.HintText = hint;
        screen.Progress = progress;
        screen.SupportButton = support;
        screen.LanguageButton = language;
        screen.VersionText = version;
        screen.Logo = logo;
        screen.Motto = motto.GetComponent<Text>()!;
        return screen;
    }

    /// <summary>
    /// The logo block's scale with a popup of that height open in the middle of a screen that tall: it
    /// shrinks towards the top to stay whole above the popup (the terms box), and keeps its size with
    /// none, or with one so tall that little of it would show. The motto (its height at full size
    /// given apart) is never drawn below the smallest readable text, so it takes a larger share.
    /// </summary>
    public static float LogoScale(float screenHeight, float emblemHeight, float mottoHeight, float popupHeight)
    {
        if (popupHeight <= 0f || emblemHeight <= 0f)
        {
            return 1f;
        }

        var room = ((screenHeight - popupHeight) / 2f) - LogoTop - Theme.Space.Gap;
        var scale = room / (emblemHeight + mottoHeight);
        if (scale * Theme.Type.Body.Size < Shrink.Smallest)
        {
            scale = (room - (mottoHeight * Shrink.Smallest / Theme.Type.Body.Size)) / emblemHeight;
        }

        return scale >= 1f || scale < SmallestLogo ? 1f : scale;
    }

    /// <summary>The motto's font size inside a block of that scale: its own, or larger so it draws readable.</summary>
    public static float MottoSize(float scale) => MathF.Max(Theme.Type.Body.Size, Shrink.Smallest / scale);

    protected override void LateUpdate()
    {
        var popup = PopupFrame.TallestShown();
        // Eased, as nothing on the screen just jumps.
        var mottoHeight = Motto.PreferredHeight * Theme.Type.Body.Size / Motto.FontSize;
        var emblemHeight = Logo.Rect.Size.Y - Motto.Object.Rect.Size.Y;
        var target = LogoScale(Object.Rect.Size.Y, emblemHeight, mottoHeight, popup);
        var scale = Mathf.MoveTowards(Logo.Transform.LocalScale.X, target, Time.UnscaledDeltaTime * 2.5f);
        if (scale != Logo.Transform.LocalScale.X)
        {
            Logo.Transform.LocalScale = new System.Numerics.Vector2(scale, scale);
            Motto.FontSize = MottoSize(scale);
            Motto.GetComponent<LabelSize>()?.Follow();
        }
    }

    /// <summary>Shows the status line under the logo ("KEY_SERVER_CONN", "KEY_SERVER_AUTH"), or clears it.</summary>
    public void SetHint(string? key) => HintText.Value = key is null ? "" : Texts.Get(key);

    /// <summary>The application's version, as the build stamps it.</summary>
    public static string Version =>
        typeof(StartScreen).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
        ?? "0.0.0";
}
