using Tornaby.Client.Core.Connection;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Menus.Pages.Notifications;

/// <summary>
/// The queue of banners, kept across scene changes: one shows at a time, on the main pages only, while no
/// opponent search runs; a banner whose time-out passed before it could show is dropped.
/// </summary>
public sealed class InGameNotificationManager : PersistentSingleton<InGameNotificationManager>
{
    public const string ObjectName = "InGameNotificationManager";

    /// <summary>The menu states in which banners show.</summary>
    public static readonly string[] ShowingStates = ["Main", "Deck", "Shop", "Arena", "Clan"];

    public List<InGameNotification> notificationQueue { get; } = [];

    /// <summary>The menu's current state by name; the menu controller sets it, none outside the menu.</summary>
    public static Func<string?> MenuState { get; set; } = () => Scenes.ActiveName == "MainMenu" ? "Main" : null;

    /// <summary>Whether an opponent search runs; the battle entry sets it.</summary>
    public static Func<bool> IsFindingOpponents { get; set; } = () => false;

    /// <summary>Whether the quest menu is open; the quests set it.</summary>
    public static Func<bool> IsQuestMenuOpen { get; set; } = () => false;

    /// <summary>What a battle banner's tap does: to the deck screen and play; the menu controller sets it.</summary>
    public static Action? StartBattleFromBanner { get; set; }

    public static InGameNotificationManager Instance
    {
        get
        {
            Current ??= World.FindFirst<InGameNotificationManager>(includeInactive: true)
                ?? new SceneObject(ObjectName).AddComponent<InGameNotificationManager>();
            return Current!;
        }
    }

    public static bool CanShowNotification =>
        !Constants.isTutorial && !IsFindingOpponents() && MenuState() is { } state && Array.IndexOf(ShowingStates, state) >= 0;

    /// <summary>The "inGameNotification" push: stamped, given its tap, and queued.</summary>
    public static void OnInGameNotificationPush(JSONObject? data)
    {
        if (InGameNotification.Read(data) is not { } notification)
        {
            return;
        }

        notification.receivedTime = Clock.Now;
        if (notification.category == InGameNotification.InGameNotificationCategory.battle)
        {
            notification.clickCallback = () =>
            {
                if (!IsFindingOpponents())
                {
                    StartBattleFromBanner?.Invoke();
                }
            };
        }

        DesignEvents.Send("InGameNotif:" + notification.category + ":" + notification.type + ":Receive:" + (MenuState() ?? ""));
        Instance.OnInGameNotification(notification);
    }

    public void OnInGameNotification(InGameNotification notification) => notificationQueue.Add(notification);

    public void ClearQuestNotifications() => notificationQueue.RemoveAll(notification => notification is QuestNotification);

    protected override void Update()
    {
        var banner = InGameNotificationUI.Current;
        if (banner is null)
        {
            return;
        }

        if (IsQuestMenuOpen())
        {
            ClearQuestNotifications();
            if (banner.IsShowingQuestNotification)
            {
                banner.CloseNotification();
            }
        }

        if (!CanShowNotification)
        {
            if (banner.isShowing)
            {
                banner.CloseNotification();
            }

            return;
        }

        if (notificationQueue.Count == 0 || banner.isShowing)
        {
            return;
        }

        var next = notificationQueue[0];
        notificationQueue.RemoveAt(0);
        if (next.timeout > 0 && (int)(Clock.Now - next.receivedTime).TotalSeconds >= next.timeout)
        {
            return;
        }

        banner.ShowInGameNotification(next);
    }
}
