/*
 * Builds the notification banner and runs it through one cycle: shown, idle, sliding out, hidden.
 * Place creates it hidden; Start registers it as the current banner and subscribes to pushes,
 * which the manager queues and hands back through ShowInGameNotification. Both show methods fill
 * in the content between Begin and Shown and leave a timer running. Update then advances quest
 * progress, the idle countdown and the closing slide, in that order, until OnNotificationClosed
 * frees the banner for the next record.
 */
using System.Globalization;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;
using Tornaby.Wire;

namespace Tornaby.Client.Menus.Pages.Notifications;

/// <summary>
/// The banner that slides in at the top of the main pages: the category's icon, a headline and the message, or
/// for a quest its progress counting up. A tap runs the banner's action after closing every menu layer.
/// </summary>
public sealed class InGameNotificationUI : Behaviour
{
    public const float Distance = 320f;
    public const float ProgressSeconds = 0.6f;
    public const int SortingOrder = 150;

    private static InGameNotificationUI? current;
    /// <summary>
    /// Seconds until the banner closes itself; at 0 or below no countdown runs, so a record with
    /// duration 0 stays until it is tapped or the manager closes it.
    /// </summary>
    private float idleLeft = -1;
    /// <summary>
    /// Seconds since the quest progress began counting up; negative while no count runs.
    /// </summary>
    private float progressTime = -1;
    private bool closing;
    private Animator? slide;

    /// <summary>
    /// Null before Start has run and after the banner is destroyed; the manager's Update then
    /// leaves its queue untouched.
    /// </summary>
    public static InGameNotificationUI? Current => current.Exists() ? current : null;

    public SceneObject Banner { get; set; } = null!;

    public KitButton Button { get; set; } = null!;

    public Text newQuestText { get; set; } = null!;

    public Text notificationText { get; set; } = null!;

    public ProgressBar progressHandler { get; set; } = null!;

    public IconGraphic[] categoryIconImages { get; set; } = [];

    public InGameNotification? notification { get; private set; }

    /// <summary>A banner is on the page, sliding in, idle or sliding out: the next one waits until it is gone.</summary>
    public bool isShowing { get; private set; }

    public bool IsShowingQuestNotification => isShowing && !closing && notification is QuestNotification;

    /// <summary>Clears every menu layer before a banner's action; the menu controller sets it.</summary>
    public static Action? ClearAllMenus { get; set; }

    public static InGameNotificationUI Place(SceneObject parent)
    {
        var icons = new IconGraphic[6];
        var iconRow = Ui.Box(Theme.Size.Icon * 1.4f, Theme.Size.Icon * 1.4f).Named("CategoryIcons");
        for (var i = 0; i < icons.Length; i++)
        {
            // Icons are taken by offset from IconKind.Battle, and Begin lights the one whose index
            // equals the category number, so both enums must keep the same order: a clan banner,
            // category 2, lights icons[2]. A new category also needs a larger array.
            Ui.Icon(IconKind.Battle + i, out icons[i], Theme.Size.Icon * 1.4f).Pin(Spot.Center).SetParent(iconRow, worldPositionStays: false);
        }

        var banner = Ui.Card(Tone.Slate,
                Ui.Row(
                        iconRow,
                        Ui.Column(
                                Ui.Text(out var headline, Theme.Type.Body.WithColor(Theme.TextGold)).Fitted(760).Named("Headline"),
                                Ui.Text(out var body, Theme.Type.Small).Width(760).Named("Message"),
                                Ui.Bar(out var progress, 620, Tone.Gold, 36).Named("QuestProgress"))
                            .Spaced(4))
                    .Spaced(Theme.Space.Gap)
                    .Padded(Theme.Space.Tight)
                    .Mirrored())
            .Named("NotificationBanner")
            .Pin(Spot.Top, 0, 120);
        var root = Ui.Screen("InGameNotification", banner);
        var canvas = root.GetComponent<Canvas>()!;
        canvas.SortingOrder = SortingOrder;
        canvas.OverrideSorting = true;
        root.SetParent(parent, worldPositionStays: false);
        root.Fill();
        var ui = root.AddComponent<InGameNotificationUI>();
        ui.Banner = banner;
        ui.Button = banner.AddComponent<KitButton>();
        ui.newQuestText = headline;
        ui.notificationText = body;
        // The message arrives with the push, so it is drawn literally, not as markup.
        body.RichText = false;
        ui.progressHandler = progress;
        ui.categoryIconImages = icons;
        banner.SetActive(false);
        return ui;
    }

    // Wakes before its references are set; starts after.
    protected override void Start()
    {
        current = this;
        Button.AddListener(OnNotificationClicked);
        slide = Animate.SlideIn(Banner, Edge.Top, Distance, 0.3f, inOnEnable: true);
        ServerLink.Find()?.On(Pushes.InGameNotification, InGameNotificationManager.OnInGameNotificationPush);
        // Reading Instance creates the manager when there is none, so its Update is there to serve
        // the queue.
        _ = InGameNotificationManager.Instance;
    }

    protected override void OnDestroy()
    {
        ServerLink.Find()?.Off(Pushes.InGameNotification, InGameNotificationManager.OnInGameNotificationPush);
        // Another banner may have registered itself since, and its registration must survive this
        // one's end.
        if (current == this)
        {
            current = null;
        }
    }

    /// <summary>
    /// A record refused because a banner is still up is not kept for later, so callers check
    /// isShowing first, as the manager does before taking one off its queue.
    /// </summary>
    public void ShowInGameNotification(InGameNotification record)
    {
        if (record is QuestNotification quest)
        {
            ShowQuestNotification(quest);
            return;
        }

        if (isShowing)
        {
            return;
        }

        Begin(record);
        newQuestText.Value = Constants.FormatInputString(record.title);
        newQuestText.Object.SetActive(true);
        progressHandler.Object.SetActive(false);
        idleLeft = record.duration;
        Shown();
    }

    public void ShowQuestNotification(QuestNotification record)
    {
        if (isShowing)
        {
            return;
        }

        Begin(record);
        newQuestText.Object.SetActive(record.isNewQuest);
        newQuestText.Value = Texts.Get("KEY_NEW_QUEST");
        progressHandler.Object.SetActive(!record.isNewQuest);
        SetProgress(record.questProgressStart, record.questTarget);
        // A new quest starts its idle countdown at once; an advanced one starts the progress count
        // instead, and Update sets the countdown when that ends.
        idleLeft = record.isNewQuest ? record.duration : -1;
        progressTime = record.isNewQuest ? -1 : 0;
        Shown();
    }

    /// <summary>
    /// Only asks for the slide out; Update hides the banner when the slide is over. Both timers
    /// stop here, and a repeated call does nothing.
    /// </summary>
    public void CloseNotification()
    {
        if (!isShowing || closing)
        {
            return;
        }

        idleLeft = progressTime = -1;
        slide?.SetTrigger("out");
        closing = true;
    }

    /// <summary>The banner has slid out: it leaves the page, and only now may the next one come.</summary>
    public void OnNotificationClosed()
    {
        Banner.SetActive(false);
        closing = false;
        isShowing = false;
    }

    public void OnNotificationClicked()
    {
        // A tap during the slide out runs nothing, so one showing fires its action at most once.
        if (notification is { } shown && isShowing && !closing)
        {
            DesignEvents.Send("InGameNotif:" + shown.category + ":" + shown.type + ":Click:" + (InGameNotificationManager.MenuState() ?? ""));
            if (shown.clickCallback is { } action)
            {
                // Layers are cleared before the action, so that whatever the action opens is not
                // cleared with them.
                ClearAllMenus?.Invoke();
                action();
            }
        }

        CloseNotification();
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (progressTime >= 0 && notification is QuestNotification quest)
        {
            progressTime += dt;
            var t = Math.Clamp(progressTime / ProgressSeconds, 0f, 1f);
            // The cast drops the fraction: from 2 to 5, halfway through the 0.6 seconds gives 3.5,
            // shown as 3, and t = 1 gives exactly 5.
            SetProgress((int)(quest.questProgressStart + ((quest.questProgressEnd - quest.questProgressStart) * t)), quest.questTarget);
            if (t >= 1f)
            {
                // Ends the count and only now starts the idle time, so the quest's duration is
                // measured from the final value.
                progressTime = -1;
                idleLeft = quest.duration;
            }
        }

        if (idleLeft > 0 && (idleLeft -= dt) <= 0)
        {
            CloseNotification();
        }

        // Hidden once slid out: only then may the next banner come. A close asked in the frame the banner was
        // switched on is lost when its slide restarts on activation; it is asked again once the banner is in.
        if (closing)
        {
            // A missing animator or an already hidden banner counts as slid out too; otherwise
            // isShowing would stay true and hold up the queue.
            if (slide is not { } motion || !Banner.ActiveSelf || motion.IsInState("Out"))
            {
                OnNotificationClosed();
            }
            else if (motion.IsInState("In"))
            {
                motion.SetTrigger("out");
            }
        }
    }

    /// <summary>
    /// Common first step of both show methods: it switches the banner on and stores the record that
    /// Shown and Update rely on.
    /// </summary>
    private void Begin(InGameNotification record)
    {
        notification = record;
        closing = false;
        Banner.SetActive(true);
        isShowing = true;
        notificationText.Value = Constants.FormatInputString(record.message);
        for (var i = 0; i < categoryIconImages.Length; i++)
        {
            // A category number outside the array leaves every icon dark.
            categoryIconImages[i].Object.SetActive(i == (int)record.category);
        }
    }

    /// <summary>
    /// Runs last, once the content is set, and needs the record stored by Begin.
    /// </summary>
    private void Shown()
    {
        slide?.SetTrigger("in");
        DesignEvents.Send("InGameNotif:" + notification!.category + ":" + notification.type + ":Show:" + (InGameNotificationManager.MenuState() ?? ""));
    }

    private void SetProgress(int value, int target)
    {
        // A target of 0 or less gives an empty bar instead of a division by zero; 3 of 4 gives
        // 0.75.
        progressHandler.Value = target > 0 ? value / (float)target : 0f;
        progressHandler.Caption = Constants.FormatString(value.ToString(CultureInfo.InvariantCulture) + " / " + target.ToString(CultureInfo.InvariantCulture), LTR: true);
    }
}
