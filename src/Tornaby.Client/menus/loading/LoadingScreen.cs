using System.Collections;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Loading;

/// <summary>
/// The scene between two scenes: the harbour with a bar that fills while <see cref="Constants.NextScene"/>
/// loads in the background, a "loading" label whose dots count up, and after a while a way to support.
/// A reported progress of 0.9 already fills the bar: the last tenth is the scene's activation.
/// </summary>
public sealed class LoadingScreen : Behaviour
{
    public const string PrivacyKey = "STONEMERE_POLICY_ACCEPTED";
    private static readonly string[] Dots = ["", ".", "..", "..."];

    private SceneLoad? async;

    public float showSupportButtonTime { get; set; } = 15f;

    public ProgressBar Bar { get; private set; } = null!;

    public Text loadingText { get; private set; } = null!;

    public KitButton supportButton { get; private set; } = null!;

    public static LoadingScreen Build()
    {
        var root = Ui.Screen("Canvas",
            Ui.Backdrop("kit/harbour-dusk").Ref(out var defaultBackground),
            Ui.Node("DownloadedBackdrop").Fill().Hidden().Ref(out var downloadedBackground),
            // Above centre: a two-line hint under it still stands clear of the lantern.
            Ui.Picture("kit/logo", Theme.Size.LogoWidth, Theme.Size.LogoHeight).Pin(Spot.Center, 0, 60),
            Ui.Column(
                    Ui.Text(out var label, Theme.Type.Body).Width(Theme.Size.LoadingBar),
                    Ui.Bar(out var bar, Theme.Size.LoadingBar))
                .Pin(Spot.Bottom, 0, Theme.Space.Edge * 3),
            Ui.Text(out var hint, Theme.Type.Body).Named("SmartHint").Width(1400).Pin(Spot.Bottom, 0, Theme.Space.Edge * 8),
            Ui.Button(Tone.Blue, "KEY_SUPPORT", out var support, icon: IconKind.Support).Pin(Spot.BottomLeft, Theme.Space.Edge, Theme.Space.Edge).Hidden());
        label.Alignment = TextAlign.Center;
        hint.Alignment = TextAlign.Center;
        hint.Wrap = true;
        var hints = hint.Object.AddComponent<Tutorial.Hints.SmartHintUI>();
        hints.hintText = hint;
        hints.manualHintLocation = Tutorial.Hints.SmartHintUI.GetHintLocation_DifferentLoadings();
        // The game data may name a picture of its own for this screen; the harbour shows until it has arrived.
        var background = root.AddComponent<Widgets.Layout.DynamicUI>();
        background.DefaultBG = defaultBackground;
        background.DynamicBG = downloadedBackground;
        background.DynamicLoadingScreenImage = downloadedBackground.AddComponent<CoverImage>();
        background.DynamicLoadingScreenImage.RaycastTarget = false;
        var screen = root.AddComponent<LoadingScreen>();
        screen.Bar = bar;
        screen.loadingText = label;
        screen.supportButton = support;
        support.AddListener(() => SafeLink.Open(ClientApp.Options.SupportPage));
        return screen;
    }

    /// <summary>Fill of the bar for a reported progress.</summary>
    public static float Fill(float progress) => Mathf.Clamp01(progress / 0.9f);

    protected override void Start()
    {
        Bar.Value = 0f;
        StartRoutine(AnimateLabel());
        StartRoutine(ShowSupportButton());
        LoadLevel();
    }

    protected override void Update()
    {
        if (async is not null)
        {
            Bar.Value = Fill(async.Progress);
        }
    }

    /// <summary>Starts loading the next scene as the only one, activated as soon as it is loaded.</summary>
    public void LoadLevel()
    {
        var next = Scenes.Contains(Constants.nextScene) ? Constants.nextScene : "MainMenu";
        async = Scenes.LoadInBackground(next);
        async.AllowActivation = true;
    }

    public void ActiveLoadedScene()
    {
        if (async is not null)
        {
            async.AllowActivation = true;
        }
    }

    private IEnumerator AnimateLabel()
    {
        for (var i = 0; ; i = (i + 1) % Dots.Length)
        {
            loadingText.Value = Texts.Format("KEY_LOADING", Dots[i]);
            yield return Wait.Seconds(0.2f);
        }
    }

    private IEnumerator ShowSupportButton()
    {
        supportButton.Object.SetActive(false);
        if (!SafeLink.IsWebPage(ClientApp.Options.SupportPage))
        {
            yield break;
        }

        yield return Wait.Seconds(showSupportButtonTime);
        supportButton.Object.SetActive(true);
    }
}
