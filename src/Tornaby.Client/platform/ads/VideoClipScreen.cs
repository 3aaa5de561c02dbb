using System.Globalization;
using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Ads;

/// <summary>
/// The game's own rewarded clip: a few seconds of its heroes charging across an arena, a countdown to the
/// reward and a close button that is live throughout. Running to the end pays; closing before pays nothing.
/// </summary>
public sealed class VideoClipScreen : Behaviour
{
    public const int SortingOrder = 300;

    /// <summary>Seconds the clip runs before the reward is earned.</summary>
    public static float ClipSeconds { get; set; } = 5f;

    /// <summary>Seconds the "reward earned" end card stays before the clip closes by itself.</summary>
    public static float EndCardSeconds { get; set; } = 1.2f;

    private static readonly string[] Figures = ["figures/hero-gunner", "figures/hero-butcher", "figures/hero-sniper"];

    private readonly RectTransform[] runners = new RectTransform[3];
    private Action? onRewarded;
    private Action<bool>? onClosed;
    private Text countdown = null!;
    private ProgressBar bar = null!;
    private RectTransform title = null!;
    private int shownSeconds = -1;

    /// <summary>The clip on screen, or null.</summary>
    public static VideoClipScreen? Current { get; private set; }

    /// <summary>Seconds played so far.</summary>
    public float Played { get; private set; }

    public bool Rewarded { get; private set; }

    public string Placement { get; private set; } = "";

    public KitButton CloseButton { get; private set; } = null!;

    /// <summary>Starts the clip; <paramref name="rewarded"/> runs when it reaches its end, <paramref name="closed"/> when it leaves.</summary>
    public static VideoClipScreen Play(string placement, Action rewarded, Action<bool> closed)
    {
        Current?.Close();
        var root = Build(out var screen);
        root.DontDestroyOnLoad();
        screen.Placement = placement;
        screen.onRewarded = rewarded;
        screen.onClosed = closed;
        Current = screen;
        return screen;
    }

    /// <summary>Leaves the clip: before its end this pays nothing.</summary>
    public void Close()
    {
        if (onClosed is not { } closed)
        {
            return;
        }

        onClosed = null;
        if (Current == this)
        {
            Current = null;
        }

        Object.Destroy();
        closed(Rewarded);
    }

    protected override void Update()
    {
        // The clip holds while the game is in the background: a reward is earned only by a clip that was on screen.
        if (World.IsPaused)
        {
            return;
        }

        Played += Time.UnscaledDeltaTime;
        var t = Math.Clamp(Played / ClipSeconds, 0f, 1f);
        for (var i = 0; i < runners.Length; i++)
        {
            // Each hero charges in from the left a little after the one before, bobbing as it runs.
            var start = i * 0.12f;
            var run = Math.Clamp((t - start) / 0.7f, 0f, 1f);
            var x = -760f + (run * (1120f - (i * 300f)));
            var bob = MathF.Abs(MathF.Sin((Played * 9f) + i)) * 22f * (1f - run);
            runners[i].AnchoredPosition = new Vector2(x, -150f + bob);
        }

        var pulse = 1f + (0.05f * MathF.Sin(Played * 4f));
        title.LocalScale = new Vector2(pulse, pulse);
        bar.Value = t;
        if (!Rewarded)
        {
            var left = (int)MathF.Ceiling(ClipSeconds - Played);
            if (left != shownSeconds)
            {
                shownSeconds = left;
                countdown.Value = Texts.Format("KEY_VIDEO_REWARD_IN", Math.Max(left, 0).ToString(CultureInfo.InvariantCulture));
            }

            if (Played >= ClipSeconds)
            {
                Rewarded = true;
                countdown.Value = Texts.Get("KEY_VIDEO_REWARD_EARNED");
                onRewarded?.Invoke();
            }
        }
        else if (Played >= ClipSeconds + EndCardSeconds)
        {
            Close();
        }
    }

    protected override void OnDestroy()
    {
        if (Current == this)
        {
            Current = null;
        }
    }

    private static SceneObject Build(out VideoClipScreen screen)
    {
        var figures = new SceneObject[Figures.Length];
        for (var i = 0; i < Figures.Length; i++)
        {
            figures[i] = Ui.Picture(Figures[i], 300, 360).Pin(Spot.Center, -760f, -150f);
        }

        var logo = Ui.Text(out _, Theme.Type.Logo, Texts.Get("KEY_GAME_NAME")).Pin(Spot.Center, 0, 250);
        var tagline = Ui.Text(out _, Theme.Type.Title, Texts.Get("KEY_VIDEO_TAGLINE")).Fitted(1100).Pin(Spot.Center, 0, 135);
        var footer = Ui.Column(Ui.Text(out var countdown, Theme.Type.Body), Ui.Bar(out var bar, 900, Tone.Gold)).Pin(Spot.Center, 0, -300);
        var close = Ui.IconButton(IconKind.Close, Tone.Red, out var closeButton, Theme.Size.SmallIconButton).Pin(Spot.Center, 590, 310);
        var stage = Ui.Box(1280, 720, [Ui.Backdrop("arenas/arena_jungle"), .. figures, logo, tagline, footer, close]).Named("Stage").Pin(Spot.Center);

        // The heroes run in from beyond the clip's left edge: the clip's frame cuts them, as a film's would.
        stage.AddComponent<Image>().Color = Color.Clear;
        stage.AddComponent<Mask>().ShowGraphic = false;

        var cover = Ui.Box(0, 0, stage).Named("Cover").Fill();
        var dim = cover.AddComponent<Image>();
        dim.Color = Color.Hex("#1f1428");
        var root = Ui.Screen("VideoClipScreen", cover);
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        screen = root.AddComponent<VideoClipScreen>();
        for (var i = 0; i < figures.Length; i++)
        {
            screen.runners[i] = figures[i].Rect;
        }

        screen.countdown = countdown;
        screen.bar = bar;
        screen.title = logo.Rect;
        screen.CloseButton = closeButton;
        var self = screen;
        closeButton.AddListener(self.Close);
        return root;
    }
}
