using System.Globalization;
using System.Numerics;
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Main;

/// <summary>
/// The arena the player is in, at the top of the main page: its picture and number, its name, and the trophies
/// across its band with the best trophies behind them. A change of trophies counts up (or down) after a pause,
/// and a promotion shows once the counting bar reaches the band's end.
/// </summary>
public sealed class ArenaBanner : Behaviour
{
    public const float Width = 680f;
    public const float Height = 150f;

    /// <summary>Seconds between a change of trophies and the start of its count, so the player sees it happen.</summary>
    public const float CountPause = 0.5f;

    private int bandMin;
    private int bandMax;
    private int countFrom;
    private int countTo;
    private float countTime = -1f;
    private float countLength;
    private bool arenaChanged;
    private bool bestChanged;

    public Text ArenaName { get; private set; } = null!;

    public Text ArenaNumber { get; private set; } = null!;

    public CoverImage ArenaPicture { get; private set; } = null!;

    public ProgressBar Trophies { get; private set; } = null!;

    public BarBody TrophyBar { get; private set; } = null!;

    public SceneObject TrophyIcon { get; private set; } = null!;

    public KitButton Button { get; private set; } = null!;

    /// <summary>The trophies on show, which a count starts from.</summary>
    public int trophyCount { get; private set; }

    public bool IsCounting => countTime >= -CountPause && countLength > 0;

    public static ArenaBanner Build(SceneObject parent)
    {
        var node = Ui.Box(Width, Height).Named("ArenaBanner").Pin(Spot.Top, 0, 120);
        node.AddComponent<PanelBody>().Kind = PanelKind.Well;
        var button = node.AddComponent<KitButton>();

        // The arena's own harbour view, framed, with its number on a badge at the corner.
        var picture = Ui.Box(170, 116).Named("ArenaPicture");
        picture.AddComponent<Mask>();
        picture.AddComponent<Image>().CornerRadius = Theme.Radius.Well;
        var art = Ui.Backdrop("arenas/arena_1").Named("Art");
        art.SetParent(picture, worldPositionStays: false);
        var badge = Ui.Box(52, 52).Named("ArenaNumber").Pin(Spot.BottomRight, 0, 0);
        var badgeBody = badge.AddComponent<PanelBody>();
        (badgeBody.Kind, badgeBody.Tone, badgeBody.CornerRadius) = (PanelKind.Toned, Tone.Blue, 26f);
        Ui.Text(out var number, Theme.Type.Body, "1").Fitted(44).Pin(Spot.Center).SetParent(badge, worldPositionStays: false);
        badge.SetParent(picture, worldPositionStays: false);

        var row = Ui.Row(
                picture,
                Ui.Column(
                        Ui.Text(out var name, Theme.Type.Title).Fitted(440),
                        Ui.Row(
                                Ui.Picture("menu/icon-trophy", 56, 56).Ref(out var icon),
                                Ui.Bar(out var bar, 380, Tone.Gold, 38).Ref(out var barNode))
                            .Spaced(Theme.Space.Tight))
                    .Spaced(Theme.Space.Tight))
            .Spaced(Theme.Space.Gap)
            .Named("Content");
        row.SetParent(node, worldPositionStays: false);
        row.Pin(Spot.Center);
        node.SetParent(parent, worldPositionStays: false);
        var banner = node.AddComponent<ArenaBanner>();
        (banner.ArenaName, banner.ArenaNumber, banner.ArenaPicture) = (name, number, art.GetComponent<CoverImage>()!);
        (banner.Trophies, banner.TrophyBar, banner.TrophyIcon, banner.Button) = (bar, barNode.GetComponent<BarBody>()!, icon, button);
        return banner;
    }

    /// <summary>The share of the arena's band that a number of trophies fills, held within 0..1.</summary>
    public static float BandValue(int trophy, int min, int max) => max > min ? Math.Clamp((trophy - min) / (float)(max - min), 0f, 1f) : 1f;

    /// <summary>Seconds a count from one number of trophies to another takes: a tenth for one, a second from ten on.</summary>
    public static float CountSeconds(int from, int to) => 0.1f + (0.9f * Math.Min(1f, Math.Abs(to - from) / 10f));

    /// <summary>The arena whose picture the button shows: in the tutorial, the one its next battle is fought in.</summary>
    public static int GetTutorialArenaIndex(int arena)
    {
        if (!Constants.isTutorial || InformationAsset.Instance.tutorialArenas is not { } arenas)
        {
            return arena;
        }

        var progress = Progression.TrophyRoad.TutorialProgress();
        return progress >= 0 && progress < arenas.Length ? arenas[progress] : arena;
    }

    protected override void Start()
    {
        PlayerProfile.OnTrophyChangedEvent += OnTrophyChanged;
        PlayerProfile.OnArenaChangedEvent += OnArena;
        PlayerProfile.OnMaxTrophyChangedEvent += OnBest;
        trophyCount = PlayerProfile.trophy;
        SetArenaInfo();
    }

    protected override void OnDestroy()
    {
        PlayerProfile.OnTrophyChangedEvent -= OnTrophyChanged;
        PlayerProfile.OnArenaChangedEvent -= OnArena;
        PlayerProfile.OnMaxTrophyChangedEvent -= OnBest;
    }

    protected override void Update()
    {
        if (!IsCounting)
        {
            // A change of arena without a count to carry it (a sign-in, a correction) shows at once.
            if (arenaChanged || bestChanged)
            {
                SetArenaInfo();
            }

            return;
        }

        countTime += Time.DeltaTime;
        if (countTime < 0)
        {
            return;
        }

        var done = countTime >= countLength;
        var shown = done ? countTo : (int)(countFrom + ((countTo - countFrom) * (countTime / countLength)));
        SetTrophySlider(shown);
        var pulse = done ? 1f : 1.08f + (0.06f * MathF.Sin(countTime * 18f));
        TrophyIcon.Transform.LocalScale = new Vector2(pulse, pulse);
        if (done)
        {
            (countTime, countLength) = (-1f, 0f);
            if (bestChanged)
            {
                bestChanged = false;
                TrophyBar.Ghost = BandValue(PlayerProfile.maxTrophy, bandMin, bandMax);
            }
        }
    }

    private void OnTrophyChanged(int trophy)
    {
        if (trophy == trophyCount && !IsCounting)
        {
            return;
        }

        (countFrom, countTo) = (trophyCount, trophy);
        (countTime, countLength) = (-CountPause, CountSeconds(countFrom, countTo));
    }

    private void OnArena(int arena) => arenaChanged = true;

    private void OnBest() => bestChanged = true;

    // The bar at a count of trophies; a waiting change of arena shows once the bar reaches an end of the band.
    private void SetTrophySlider(int trophy)
    {
        trophyCount = trophy;
        var value = BandValue(trophy, bandMin, bandMax);
        Trophies.Value = value;
        Trophies.Caption = Constants.FormatString(
            trophy.ToString("N0", CultureInfo.InvariantCulture) + " / " + bandMax.ToString("N0", CultureInfo.InvariantCulture), true, 0);
        if (arenaChanged && (value >= 1f || value <= 0f))
        {
            SetArenaInfo();
        }
    }

    private void SetArenaInfo()
    {
        (arenaChanged, bestChanged) = (false, false);
        var arena = PlayerProfile.GetArenaIndex();
        var info = InformationAsset.Instance;
        (bandMin, bandMax) = (info.GetArenaMinTrophy(arena), info.GetArenaMaxTrophy(arena));
        ArenaName.Value = Constants.FormatString(TC.GetArenaName(arena));
        ArenaNumber.Value = Constants.FormatString((arena + 1).ToString(CultureInfo.InvariantCulture));
        ArenaPicture.Sprite = Progression.RoadArt.Arena(GetTutorialArenaIndex(arena));
        TrophyBar.Ghost = BandValue(PlayerProfile.maxTrophy, bandMin, bandMax);
        Button.Interactable = MenuPages.Has(MenuState.Arena);
        SetTrophySlider(trophyCount);
    }
}
