/*
 * Runs a carousel of other games in which pictures, background colours and particles change
 * together. Instance builds the panel when there is none and keeps it closed until OpenPanel,
 * which creates the pictures if needed and puts the first game in view. StartSlide records the
 * leaving game in colorAIndex and the arriving one in index and colorBIndex, Update moves both
 * pictures and the blend, and OnAnimationDone makes the arriving game both ends of the blend. A
 * slideTime of zero or more means a slide is running, and StartSlide ignores clicks until it ends.
 */
using System.Numerics;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Back;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Promo;

/// <summary>
/// The other-games carousel: one picture per game, next and previous with wrap-around, and a background
/// whose colours blend from one game's palette to the next while the pictures slide. A picture opens its
/// game's page.
/// </summary>
public sealed class CrossPromotionPanel : Behaviour, IBackLayer
{
    public const int SortingOrder = 35;
    public const float SlideSeconds = 0.45f;
    public const float Slide = 900f;

    private readonly List<SceneObject> images = [];
    private Image background = null!;
    private Image[] bgImages = [];
    private ParticleSystem[] burstPss = [];
    private ParticleSystem[] continuousPs = [];
    private RectTransform mainRt = null!;
    /// <summary>
    /// The value last painted; Update repaints when value differs from it. It starts outside 0 to 1
    /// so that no real value matches.
    /// </summary>
    private float lastValue = -1f;
    /// <summary>
    /// Unscaled seconds into the running slide, or -1 when none runs.
    /// </summary>
    private float slideTime = -1f;

    public static CrossPromotionPanel? Current { get; private set; }

    public bool isOpen { get; private set; }

    /// <summary>The blend from palette A (0) to palette B (1); the slide drives it.</summary>
    public float value { get; private set; }

    public int index { get; private set; }

    public bool isNext { get; private set; }

    public int colorAIndex { get; private set; }

    public int colorBIndex { get; private set; }

    public KitButton NextButton { get; private set; } = null!;

    public KitButton PreviousButton { get; private set; } = null!;

    public KitButton CloseButton { get; private set; } = null!;

    public SceneObject Root { get; private set; } = null!;

    public IReadOnlyList<SceneObject> Pictures => images;

    public Color BackgroundColor => background.Color;

    /// <summary>The sparks that burst as the panel opens, in the burst colour of the game in view.</summary>
    public IReadOnlyList<ParticleSystem> BurstSystems => burstPss;

    /// <summary>The motes that drift while it is open, between the two glow colours of the game in view.</summary>
    public IReadOnlyList<ParticleSystem> ContinuousSystems => continuousPs;

    /// <summary>
    /// Read afresh on each use, and empty rather than null when there are none, so callers need
    /// only test the length.
    /// </summary>
    public static OtherGameData[] Games => InformationAsset.Instance.GetOtherGameInfo() ?? [];

    public int BackStep => BackSteps.CrossPromotion;

    public bool IsOpenForBack => isOpen;

    public void CloseForBack() => ClosePanel();

    public static CrossPromotionPanel Instance
    {
        get
        {
            // Exists also rules out a panel whose object is gone. A new panel leaves Build with
            // its cover still active, so it is closed here before the caller gets it.
            if (Current is null || !Current.Exists())
            {
                Current = Build();
                Current.OnPanelClosed();
            }

            return Current;
        }
    }

    public void OpenPanel()
    {
        isOpen = true;
        InstantiateImages();
        index = 0;
        // Drops a slide cut short by closing; the loop below puts each picture back in the middle
        // and leaves just the first one active.
        slideTime = -1f;
        for (var i = 0; i < images.Count; i++)
        {
            images[i].SetActive(i == 0);
            images[i].Rect.AnchoredPosition = Vector2.Zero;
        }

        colorAIndex = colorBIndex = 0;
        value = 0f;
        SetColor();
        var several = Games.Length > 1;
        NextButton.Object.SetActive(several);
        PreviousButton.Object.SetActive(several);
        SetButtonsActive(true);
        Root.SetActive(true);
        BurstParticle();
    }

    /// <summary>Plays the opening burst again from its start.</summary>
    public void BurstParticle()
    {
        foreach (var burst in burstPss)
        {
            burst.Restart();
        }
    }

    public void ClosePanel()
    {
        isOpen = false;
        OnPanelClosed();
    }

    public void OnPanelClosed()
    {
        isOpen = false;
        // Root is the cover below the screen that holds this component, so closing hides the
        // content but does not itself end a slide under way.
        Root.SetActive(false);
    }

    public void OnNextClicked() => StartSlide(next: true);

    public void OnPreviousClicked() => StartSlide(next: false);

    /// <summary>The slide ended: the arriving picture stays in view, the leaving one goes back to the bench.</summary>
    public void OnAnimationDone()
    {
        slideTime = -1f;
        // colorAIndex still names the leaving game here. The comparison keeps the picture in view
        // from being hidden when both are the same.
        if (colorAIndex != index && colorAIndex < images.Count)
        {
            images[colorAIndex].SetActive(false);
        }

        if (index < images.Count)
        {
            images[index].Rect.AnchoredPosition = Vector2.Zero;
        }

        // At value 1 the colours were already those of B, so making B both ends and going back to
        // 0 shows no jump.
        colorAIndex = colorBIndex = index;
        value = 0f;
        SetColor();
        SetButtonsActive(true);
    }

    public void OnImageClick(int game)
    {
        if (game >= 0 && game < Games.Length)
        {
            SafeLink.Open(Games[game].link);
        }
    }

    /// <summary>The blend of the two palettes at a factor, colour by colour.</summary>
    public static Color Blend(Color a, Color b, float t)
    {
        // Clamped so that no channel overshoots either end: from 0.2 to 0.6, a factor of 0.5 gives
        // 0.4 and a factor of 2 gives 0.6.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));
    }

    protected override void Update()
    {
        if (slideTime >= 0f)
        {
            // Unscaled time keeps the slide moving while game time is slowed or stopped.
            slideTime += Time.UnscaledDeltaTime;
            value = Math.Clamp(slideTime / SlideSeconds, 0f, 1f);
            // Fast start, slow end. Halfway in time, value 0.5 gives eased 0.75: on next, the
            // leaving picture is at -675 and the arriving one at 225, so the two stay one Slide
            // apart. Colours use the plain value, not the eased one.
            var eased = 1f - ((1f - value) * (1f - value));
            var direction = isNext ? -1f : 1f;
            images[colorAIndex].Rect.AnchoredPosition = new Vector2(direction * Slide * eased, 0);
            images[index].Rect.AnchoredPosition = new Vector2(-direction * Slide * (1f - eased), 0);
            if (value >= 1f)
            {
                OnAnimationDone();
                return;
            }
        }

        if (value != lastValue)
        {
            SetColor();
        }
    }

    protected override void OnDestroy()
    {
        if (Current == this)
        {
            Current = null;
        }
    }

    private static CrossPromotionPanel Build()
    {
        var stage = Ui.Box(1100, 620).Named("Stage");
        var mask = stage.AddComponent<Image>();
        // The mask clips the sliding pictures to the stage; its own image is not drawn.
        mask.Color = Color.Clear;
        stage.AddComponent<Mask>().ShowGraphic = false;
        var glowLeft = Ui.Box(1160, 680).Named("Frame").Pin(Spot.Center, 0, -20);
        glowLeft.AddComponent<PanelBody>().Kind = PanelKind.Well;
        var glowRight = Ui.Box(1240, 760).Named("Glow").Pin(Spot.Center, 0, -20);
        var closeNode = Ui.IconButton(IconKind.Close, Tone.Red, out var close).Named("CloseOtherGames").Pin(Spot.Center, 840, 440);
        var next = Ui.IconButton(IconKind.Back, Tone.Gold, out var nextButton).Named("NextGame").Pin(Spot.Center, 760, -20);
        nextButton.Content!.LocalRotation = 180f;
        var previous = Ui.IconButton(IconKind.Back, Tone.Gold, out var previousButton).Named("PreviousGame").Pin(Spot.Center, -760, -20);
        // One line over the stage's width, whatever the language's words take.
        var title = Ui.Label("KEY_OTHER_GAMES", Theme.Type.Title).Fitted(1100).Pin(Spot.Top, 0, 70);
        // The motes drift behind everything, the sparks burst from behind the picture.
        var motes = Ui.Box(0, 0).Named("Motes").Pin(Spot.Center);
        var sparks = Ui.Box(0, 0).Named("Sparks").Pin(Spot.Center, 0, -20);
        var cover = Ui.Box(0, 0, motes, glowRight, glowLeft, sparks, stage.Pin(Spot.Center, 0, -20), title, previous, next, closeNode).Named("Background").Fill();
        var background = cover.AddComponent<Image>();
        var root = Ui.Screen("CrossPromotionPanel", cover);
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        var panel = root.AddComponent<CrossPromotionPanel>();
        panel.Root = cover;
        panel.background = background;
        var right = glowRight.AddComponent<Image>();
        right.RaycastTarget = false;
        panel.bgImages = [right];
        panel.burstPss = [OtherGamesParticles.Burst(sparks)];
        panel.continuousPs = [OtherGamesParticles.Drift(motes)];
        panel.mainRt = stage.Rect;
        panel.NextButton = nextButton;
        panel.PreviousButton = previousButton;
        panel.CloseButton = close;
        var self = panel;
        nextButton.AddListener(self.OnNextClicked);
        previousButton.AddListener(self.OnPreviousClicked);
        close.AddListener(self.ClosePanel);
        return panel;
    }

    private void InstantiateImages()
    {
        // The pictures are made once and kept between openings, in the order of Games, so an index
        // means the same in both lists.
        if (images.Count > 0)
        {
            return;
        }

        var games = Games;
        for (var i = 0; i < games.Length; i++)
        {
            // The loop variable is shared by the callbacks; without this copy a tap would pass the
            // final i, which equals games.Length, and OnImageClick would ignore it.
            var game = i;
            var picture = Ui.Box(960, 540).Named("Game " + i.ToString(System.Globalization.CultureInfo.InvariantCulture)).Pin(Spot.Center);
            var image = picture.AddComponent<Image>();
            image.Color = Color.Hex("#00000055");
            image.PreserveAspect = true;
            picture.SetParent(mainRt.Object, worldPositionStays: false);
            images.Add(picture);
            RemotePicture.Load(games[i].imageUrl, sprite =>
            {
                // The download may end after the picture is gone. When no sprite comes, the
                // picture keeps its placeholder colour and gets no button, so a tap opens nothing.
                if (sprite is null || !image.Exists())
                {
                    return;
                }

                image.Sprite = sprite;
                image.Color = Color.White;
                var button = picture.GetComponent<KitButton>() ?? picture.AddComponent<KitButton>();
                button.RemoveAllListeners();
                button.AddListener(() => OnImageClick(game));
            });
        }
    }

    private void StartSlide(bool next)
    {
        var count = Games.Length;
        // A second click during a slide would overwrite colorAIndex and leave the first leaving
        // picture active.
        if (count < 2 || slideTime >= 0f)
        {
            return;
        }

        isNext = next;
        colorAIndex = index;
        // Adding count is needed because a C# remainder keeps the sign: going back from 0 of 4
        // gives -1 % 4 = -1, then 3. colorAIndex has to be taken before this line.
        index = next ? (index + 1) % count : ((index - 1) % count + count) % count;
        colorBIndex = index;
        images[index].SetActive(true);
        value = 0f;
        slideTime = 0f;
        SetButtonsActive(false);
    }

    private void SetButtonsActive(bool active)
    {
        NextButton.Interactable = active;
        PreviousButton.Interactable = active;
    }

    private void SetColor()
    {
        lastValue = value;
        var games = Games;
        // Without games there is no palette: only the background is painted, and the glow and
        // particles keep their colours.
        if (games.Length == 0)
        {
            background.Color = Theme.Ink;
            return;
        }

        // Palette entries: 0 is the background, 1 the glow image, 2 the burst, 3 and 4 the ends of
        // the drift's colour range. Min holds an index past the end on the last game.
        var a = OtherGamePalette.Of(games[Math.Min(colorAIndex, games.Length - 1)]);
        var b = OtherGamePalette.Of(games[Math.Min(colorBIndex, games.Length - 1)]);
        background.Color = Blend(a[0], b[0], value);
        var tint = Blend(a[1], b[1], value);
        foreach (var image in bgImages)
        {
            image.Color = tint;
        }

        var spark = Blend(a[2], b[2], value);
        foreach (var burst in burstPss)
        {
            burst.StartColor = spark;
        }

        var glow = new ColorRange(Blend(a[3], b[3], value), Blend(a[4], b[4], value));
        foreach (var drift in continuousPs)
        {
            drift.StartColor = glow;
        }
    }
}
