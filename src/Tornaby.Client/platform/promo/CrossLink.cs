/*
 * Shows a small banner for other games on the menu and opens the tapped game's page. Place builds
 * it hidden, Start calls Init for the loader, and Show puts up the banner at the loader's
 * bannerNum. When its data is not there yet, Show leaves needShow set and Update tries again on
 * the next frame. bannerNum is the banner to show next, while bannerNumCurrent is the one in view,
 * or -1 after Hide, which runs on a scene load.
 */
using System.Collections;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Popups;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Promo;

/// <summary>
/// The EU editions' small banner of the publisher's other games: each banner plays its frames, the banners
/// take turns, and a tap asks before it opens the game's page.
/// </summary>
public sealed class CrossLink : Behaviour
{
    public const int GameId = 442;
    public const int ProviderId = 629;

    private Image animation = null!;
    private Routine? playing;

    public static CrossLink? instance { get; private set; }

    public static bool needShow { get; private set; }

    public static bool confirmationActive { get; private set; }

    public bool ShowConfirmation { get; set; } = true;

    public SceneObject Border { get; private set; } = null!;

    public KitButton Button { get; private set; } = null!;

    public bool IsShown => Border.ActiveSelf;

    /// <summary>Puts the banner on the menu in the EU editions outside the tutorial.</summary>
    public static CrossLink? Place()
    {
        if (!Constants.IsEUBuild() || Constants.isTutorial)
        {
            return null;
        }

        var image = Ui.Box(160, 96).Named("Banner");
        var picture = image.AddComponent<Image>();
        var border = Ui.Card(Tone.Violet, image).Named("CrossLinkBorder").Pin(Spot.Left, 150, -120);
        var root = Ui.Screen("CrossLink", border);
        root.GetComponent<Canvas>()!.SortingOrder = 5;
        var link = root.AddComponent<CrossLink>();
        link.Border = border;
        link.animation = picture;
        link.Button = border.AddComponent<KitButton>();
        link.Button.AddListener(link.OnBannerClick);
        // Only the border is switched off: the component sits on the root above it, so Update
        // keeps running and can retry Show.
        border.SetActive(false);
        return link;
    }

    public static void Init(int gameID, int providerID)
    {
        if (CrossLinkInstance.instance is not null)
        {
            Show();
            return;
        }

        var loader = CrossLinkInstance.Create(gameID.ToString(System.Globalization.CultureInfo.InvariantCulture), providerID.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Removing before adding keeps a single subscription over repeated calls, and it is in
        // place before the request starts. The event comes before the first entry is listed, so
        // that Show only leaves needShow set for Update.
        CrossLinkInstance.OnInitialize -= Show;
        CrossLinkInstance.OnInitialize += Show;
        loader.Initialize();
    }

    /// <summary>The next banner; waits until the loader and a banner's frames are there.</summary>
    public static void Show()
    {
        needShow = true;
        if (CrossLinkInstance.instance is not { } loader || instance is not { } banner || !banner.Exists())
        {
            return;
        }

        if (loader.bannerIDs.Count == 0)
        {
            return;
        }

        // The wrap is checked here, not after the increment below, because entries are still being
        // added while banners run: with three listed the order is 0, 1, 2, then 3 goes back to 0.
        if (loader.bannerNum >= loader.bannerIDs.Count)
        {
            loader.bannerNum = 0;
        }

        // Frames stay null until the atlas is cut. The turn is kept, so later banners wait for
        // this one.
        if (loader.bannersFrames[loader.bannerNum] is not { Length: > 0 })
        {
            return;
        }

        needShow = false;
        // Counted only past all the checks, so the retries from Update add no impressions.
        loader.CountImpression(loader.bannerNum);
        banner.Border.SetActive(true);
        loader.bannerNumCurrent = loader.bannerNum;
        // With one banner in the list bannerNumCurrent does not change, so the old routine would
        // not end by itself and two would drive the same image.
        banner.StopRoutine(banner.playing);
        banner.playing = banner.StartRoutine(banner.StartAnimation(loader.bannerNum));
        loader.bannerNum++;
    }

    public static void Hide()
    {
        if (CrossLinkInstance.instance is not { } loader || instance is not { } banner || !banner.Exists())
        {
            return;
        }

        banner.Border.SetActive(false);
        if (loader.bannerNum >= loader.bannersFrames.Count)
        {
            loader.bannerNum = 0;
        }

        // No banner matches -1, so the running frame routine ends and a late yes to the question
        // opens nothing.
        loader.bannerNumCurrent = -1;
        if (loader.bannerNum < loader.bannersFrames.Count && loader.bannersFrames[loader.bannerNum] is { Length: > 0 } frames)
        {
            banner.animation.Sprite = frames[0];
        }
    }

    public void OnBannerClick()
    {
        if (!ShowConfirmation)
        {
            AcceptShowBanner();
            return;
        }

        confirmationActive = true;
        var box = World.FindFirst<PopupMessageManager>() ?? PopupMessageManager.Create();
        box.ShowMessage(TC.GetUIString("KRY_CHECK_IT_OUT"), TC.GetUIString("KEY_ASK_OPEN_GAME_PAGE"), TC.GetUIString("KEY_YES"), "", false, null, null, AcceptShowBanner, secButtonInfo: TC.GetUIString("KEY_CANCEL_NO"), secButtonCB: () => confirmationActive = false, closeWitchBackButton: true);
    }

    /// <summary>Reports the tap, opens the game's page (web pages only) and shows the next banner.</summary>
    public void AcceptShowBanner()
    {
        if (CrossLinkInstance.instance is { } loader && loader.bannerNumCurrent >= 0 && loader.bannerNumCurrent < loader.targetLinks.Count)
        {
            var current = loader.bannerNumCurrent;
            loader.SendStatistic(current, "clicks", 1);
            if (loader.targetLinks[current].Length > 0)
            {
                SafeLink.Open(loader.targetLinks[current]);
                Show();
            }
        }

        confirmationActive = false;
    }

    protected override void Awake()
    {
        instance = this;
        Scenes.Loaded += OnSceneLoaded;
    }

    protected override void Start() => Init(GameId, ProviderId);

    protected override void Update()
    {
        if (needShow)
        {
            Show();
        }
    }

    protected override void OnDestroy()
    {
        Scenes.Loaded -= OnSceneLoaded;
        if (instance == this)
        {
            instance = null;
        }
    }

    private static void OnSceneLoaded(Scene scene) => Hide();

    /// <summary>Plays a banner's frames at its speed: once, over and over, or not at all.</summary>
    private IEnumerator StartAnimation(int item)
    {
        // Show starts this only once the frames are there, and the loader stores the grid before
        // it cuts them, so neither is null here.
        var loader = CrossLinkInstance.instance!;
        var grid = loader.animationParams[item]!;
        var frames = loader.bannersFrames[item]!;
        var frame = 0;
        // With loops 0, pass goes from -1 to 0 after the last frame and playing ends after one
        // run. Above 0 pass never moves, so the frames repeat. At -1 or less the test fails at
        // once and the first frame stands still.
        var pass = -1;
        animation.Sprite = frames[0];
        while (pass < grid.loops && loader.bannerNumCurrent == item)
        {
            // A speed of 8 waits 0.08 seconds. The banner may change during the wait, hence the
            // second check.
            yield return Wait.Seconds(grid.speed / 100f);
            if (loader.bannerNumCurrent != item)
            {
                yield break;
            }

            animation.Sprite = frames[frame];
            frame++;
            if (frame >= frames.Length)
            {
                frame = 0;
                if (grid.loops == 0)
                {
                    pass++;
                }
            }
        }
    }
}
