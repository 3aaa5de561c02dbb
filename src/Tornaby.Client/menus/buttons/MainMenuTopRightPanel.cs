/*
 * Builds the main page's drop-down and controls its opening, closing and entries. Build creates
 * the toggle and the hidden panel, then registers each entry with a click handler and a function
 * that returns its current way in, or null. Refresh asks those functions which entries to show and
 * hides the toggle when none is left; it runs from Start and again at the first opening. The
 * toggle switches between OpenPanel and ClosePanel according to isOpen, and the back step closes
 * through the same method. Clicks other than settings pass LockedByTutorial before they reach
 * their MenuHooks action.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Back;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Menus.Buttons;

/// <summary>
/// The drop-down at the top right of the main page: settings, leaderboards, battles on TV, the
/// activity log, the social pages and other games. An entry whose feature is not in the game is not
/// listed; during the tutorial all but settings only say they open after it.
/// </summary>
public sealed class MainMenuTopRightPanel : Behaviour, IBackLayer
{
    private static MainMenuTopRightPanel? instance;

    /// <summary>
    /// Way is a function rather than a stored action, so a hook assigned after Build is picked up
    /// by the next Refresh.
    /// </summary>
    private readonly List<(KitButton Button, Func<Action?> Way)> entries = [];
    private Animator? animator;

    public static MainMenuTopRightPanel? Instance => instance.Exists() ? instance : null;

    public bool isOpen { get; private set; }

    public bool isInited { get; private set; }

    public SceneObject Panel { get; private set; } = null!;

    public KitButton Toggle { get; private set; } = null!;

    public KitButton OtherGamesButton { get; private set; } = null!;

    public int BackStep => BackSteps.TopRightPanel;

    public bool IsOpenForBack => isOpen;

    public static MainMenuTopRightPanel Build(SceneObject parent)
    {
        var root = Ui.Box(0, 0).Named("TopRight").Fill();
        root.SetParent(parent, worldPositionStays: false);
        var toggle = Ui.Box(104, 104).Named("MenuToggle").Pin(Spot.TopRight, Theme.Space.Edge - 14, Theme.Space.Gap);
        toggle.AddComponent<ButtonBody>().Tone = Tone.Slate;
        var toggleButton = toggle.AddComponent<KitButton>();
        var icon = Ui.Picture("menu/icon-menu", 70, 70).Pin(Spot.Center, 0, Theme.Space.Lip / 2f);
        icon.SetParent(toggle, worldPositionStays: false);
        toggleButton.Content = icon.Rect;

        var list = Ui.Column(
                Entry("KEY_SETTINGS", out var settings),
                Entry("KEY_LEADERBOARD", out var leaderboard),
                Entry("KEY_TV_BATTLES", out var tv),
                Entry("KEY_ACTIVITY_LOG", out var log),
                Entry("KEY_SOCIAL_MEDIA", out var social),
                Entry("KEY_OTHER_GAMES", out var others))
            .Spaced(Theme.Space.Tight);
        var panel = Ui.Panel(list).Named("DropDown").Pin(Spot.TopRight, Theme.Space.Edge - 14, 136).Hidden();
        panel.SetParent(root, worldPositionStays: false);
        toggle.SetParent(root, worldPositionStays: false);

        // The component is attached before its properties are filled, so Awake keeps to the static
        // field and the first use of Toggle and the entries is left to Start.
        var dropDown = root.AddComponent<MainMenuTopRightPanel>();
        dropDown.Panel = panel;
        dropDown.Toggle = toggleButton;
        dropDown.OtherGamesButton = others;
        // Opened by its trigger alone: a trigger left over from an opening on activation would undo the next close.
        dropDown.animator = Animate.Popup(panel, openOnEnable: false, deactivateOnClose: true);
        dropDown.Add(settings, static () => MenuHooks.OpenSettings, dropDown.OnSettingsClick);
        dropDown.Add(leaderboard, static () => MenuHooks.OpenLeaderboard, dropDown.OnLeaderboardClick);
        dropDown.Add(tv, static () => MenuHooks.OpenTv, dropDown.OnTVBattleClick);
        dropDown.Add(log, static () => MenuHooks.OpenActivityLog, dropDown.OnActivityLogClick);
        dropDown.Add(social, static () => MenuHooks.OpenSocialMedia, dropDown.OnSocialMediaClick);
        // Only when the server's shop names a game to show.
        dropDown.Add(others, static () => InformationAsset.Instance.GetOtherGameInfo() is { Length: > 0 } ? MenuHooks.OpenOtherGames : null, dropDown.OnOtherGamesClick);
        // One button serves both directions; isOpen decides at the moment of the click.
        toggleButton.AddListener(() =>
        {
            if (dropDown.isOpen)
            {
                dropDown.ClosePanel();
            }
            else
            {
                dropDown.OpenPanel();
            }
        });
        return dropDown;
    }

    /// <summary>
    /// The first panel registers itself and a later one leaves it in place. OpenPanel takes over if
    /// the registered one no longer exists.
    /// </summary>
    protected override void Awake() => instance ??= this;

    protected override void Start() => Refresh();

    protected override void OnDestroy()
    {
        // Only the registered panel clears the field, so destroying another one does not
        // unregister it.
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Lists the entries whose features are in; with none the toggle is not shown.</summary>
    public void Refresh()
    {
        // If two of the six functions return an action, two entries are listed and the toggle
        // shows; if all return null, the toggle goes as well, since it would open an empty list.
        var any = false;
        foreach (var (button, way) in entries)
        {
            var shown = way() is not null;
            button.Object.SetActive(shown);
            any |= shown;
        }

        Toggle.Object.SetActive(any);
    }

    public void OpenPanel()
    {
        // A panel that opens while the registered one is gone becomes the instance itself.
        if (!instance.Exists())
        {
            instance = this;
        }

        // A repeated call must not set the open trigger again, because a trigger left unused could
        // play at the wrong time.
        if (isOpen)
        {
            return;
        }

        // Catches hooks assigned between Start and the first opening. Later openings skip this, so
        // a hook that changes afterwards needs its own call to Refresh.
        if (!isInited)
        {
            isInited = true;
            Refresh();
        }

        // The panel is inactive after Build and after a finished close, so it is switched on
        // before the animator gets its trigger.
        Panel.SetActive(true);
        animator?.SetTrigger("open");
        isOpen = true;
    }

    public void ClosePanel()
    {
        if (!isOpen)
        {
            return;
        }

        // The panel is not deactivated here: the popup animation was set up with deactivateOnClose
        // and does it at its end. isOpen drops at once, so it can be false while the panel is
        // still fading.
        animator?.SetTrigger("close");
        isOpen = false;
    }

    public void CloseForBack() => ClosePanel();

    /// <summary>
    /// The one entry without a tutorial check, so settings stay reachable from the start.
    /// </summary>
    public void OnSettingsClick()
    {
        ClosePanel();
        MenuHooks.OpenSettings?.Invoke();
    }

    /// <summary>
    /// Opens the leaderboard before closing the panel, the reverse of CloseThen. A refused click
    /// leaves the panel open.
    /// </summary>
    public void OnLeaderboardClick()
    {
        if (!LockedByTutorial())
        {
            MenuHooks.OpenLeaderboard?.Invoke();
            ClosePanel();
        }
    }

    public void OnTVBattleClick() => CloseThen(MenuHooks.OpenTv);

    public void OnActivityLogClick() => CloseThen(MenuHooks.OpenActivityLog);

    public void OnSocialMediaClick() => CloseThen(MenuHooks.OpenSocialMedia);

    public void OnOtherGamesClick() => CloseThen(MenuHooks.OpenOtherGames);

    /// <summary>
    /// The hook is read when the click happens and may be null; the panel then just closes. During
    /// the tutorial neither step runs and the panel stays open.
    /// </summary>
    private void CloseThen(Action? way)
    {
        if (!LockedByTutorial())
        {
            ClosePanel();
            way?.Invoke();
        }
    }

    /// <summary>
    /// More than a query: during the tutorial it also has MenuManager show the refusal, so call it
    /// once per click.
    /// </summary>
    private static bool LockedByTutorial()
    {
        if (!Constants.isTutorial)
        {
            return false;
        }

        MenuManager.Instance?.Refuse("KEY_UNLOCKED_AFTER_TUT");
        return true;
    }

    /// <summary>
    /// Binds the click and records the entry together. A button left out of entries would be
    /// ignored by Refresh, both for its own visibility and for the toggle's.
    /// </summary>
    private void Add(KitButton button, Func<Action?> way, Action click)
    {
        button.AddListener(click);
        entries.Add((button, way));
    }

    private static SceneObject Entry(string key, out KitButton button) => Ui.Button(Tone.Blue, key, out button, 380);
}
