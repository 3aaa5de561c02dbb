using System.Globalization;
using Tornaby.Client.Core;
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Notifications;

/// <summary>
/// Registers the device with the push service under its edition's app id and tags, keeps the device's push
/// id, and while the game is in the background leaves reminders of chests, the daily reward and quests;
/// they are all cleared when the game comes back.
/// </summary>
public sealed class NotificationAPI : PersistentSingleton<NotificationAPI>
{
    public const string mainChannelId = "tornaby_main";
    public const string PushIdKey = "PNID";

    public static string AppIdEU { get; set; } = "5f0c2a9e-1b7d-4c3e-8a6f-2d9b4e1c7a30";

    public static string AppIdCN { get; set; } = "8e3d1f6a-2c9b-4a7e-b5d0-3f1a9c6e2b47";

    public static string AppIdOther { get; set; } = "2a7b9c4d-6e1f-4d8a-9c3b-7e5f1a2d4c68";

    public string userId { get; private set; } = "";

    public static NotificationAPI Instance =>
        Current ?? World.FindFirst<NotificationAPI>(includeInactive: true) ?? new SceneObject(nameof(NotificationAPI)).AddComponent<NotificationAPI>();

    public static void Run() => _ = Instance;

    public static string AppIdFor(Store store) => store switch
    {
        Store.EU_AppStore => AppIdEU,
        Store.CN_AppStore or Store.CN_GooglePlay => AppIdCN,
        _ => AppIdOther,
    };

    /// <summary>The reminders a pause leaves, in order: id, text key and delay in seconds; none for what is not pending.</summary>
    public static List<(int Id, string Key, double Delay)> Reminders(DateTime now)
    {
        var list = new List<(int, string, double)> { (4, "KEY_PN_MISS_YOU", MissYouDelay(now)) };
        if (PlayerProfile.TimeToUnlockCrownChest() is > 0 and var crown)
        {
            list.Add((3, "KEY_PN_BATTLE_CHEST", crown));
        }

        var chest = PlayerProfile.TimeToUnlockChest();
        if (chest > 0)
        {
            list.Add((0, "KEY_PN_NORMAL_CHEST", chest));
        }
        else if (chest == 0)
        {
            list.Add((1, "KEY_PN_NORMAL_CHEST_MISS", 400));
        }

        Add(list, 2, "KEY_PN_FREE_CHEST", PlayerProfile.TimeToUnlockFreeChest());
        Add(list, 7, "KEY_PN_QUEUED_CHEST", PlayerProfile.TimeToUnclockQueuedChest());
        Add(list, 5, "KEY_PN_DAILY_REWARD", PlayerProfile.TimeToNextDailyReward());
        Add(list, 6, "KEY_PN_NEW_QUEST", PlayerProfile.TimeToNewQuest());
        return list;
    }

    /// <summary>Seconds from now to 20:20:20 local time on the day five days ahead.</summary>
    public static double MissYouDelay(DateTime now) => (now.Date.AddDays(5).AddHours(20).AddMinutes(20).AddSeconds(20) - now).TotalSeconds;

    public static void SendLocalNotification(string message, double delay, int id, string title)
    {
        var fire = Clock.UtcNow.AddSeconds(delay);
        Constants.Print(DebugLevel.debug, "[NotificationAPI.LocalNotification] SendPushNotification: " + id.ToString(CultureInfo.InvariantCulture) + ",fireDate:" + fire.ToString("O", CultureInfo.InvariantCulture) + ",delay:" + delay.ToString(CultureInfo.InvariantCulture) + ",message:" + message);
        LocalNotifications.Schedule(new LocalNotification(id, Texts.Get("KEY_GAME_NAME"), message, fire, mainChannelId));
    }

    public static void CancelLocalNotification()
    {
        Constants.Print(DebugLevel.debug, "[NotificationAPI] CancelLocalNotification");
        LocalNotifications.CancelAll();
    }

    public static void CheckAndSendNotification()
    {
        CancelLocalNotification();
        foreach (var (id, key, delay) in Reminders(Clock.Now))
        {
            SendLocalNotification(TC.GetUIString(key), delay, id, "");
        }
    }

    /// <summary>Reads the stored push id; a missing one, or one holding "pid", takes the service's when it has one.</summary>
    public void RefreshPushId()
    {
        var prefs = Preferences.Default;
        userId = prefs.GetString(PushIdKey, "");
        var current = PushService.SubscriptionId();
        if (current.Length > 0 && current != userId)
        {
            userId = current;
            prefs.SetString(PushIdKey, current);
            prefs.Save();
        }

        AnalyticsLogPushId();
    }

    protected override void OnRelease() => PlayerProfile.OnProfileSetEvent -= OnProfileSet;

    protected override void Start()
    {
        PushService.Start(AppIdFor(Constants.store));
        RefreshPushId();
        PushService.SendTag("store", Constants.store.ToString());
        PushService.SendTag("language", Constants.language.ToString());
        PlayerProfile.OnProfileSetEvent += OnProfileSet;
        LocalNotifications.RegisterChannel(mainChannelId, "Main Channel", "All Notifications");
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!PlayerProfile.isPlayerProfileSet)
        {
            return;
        }

        if (paused)
        {
            CheckAndSendNotification();
        }
        else
        {
            CancelLocalNotification();
        }
    }

    protected override void OnApplicationQuit()
    {
        if (PlayerProfile.isPlayerProfileSet)
        {
            CheckAndSendNotification();
        }
    }

    private static void Add(List<(int, string, double)> list, int id, string key, double seconds)
    {
        if (seconds > 0)
        {
            list.Add((id, key, seconds));
        }
    }

    private void OnProfileSet()
    {
        CancelLocalNotification();
        PushService.SendTag("directBuy", Constants.IsDirectBuyAvailable() ? "True" : "False");
    }

    // The push id is the device's address at the service: it is logged only as present or missing.
    private void AnalyticsLogPushId() => Log.Info(userId.Length > 0 ? "PUSH_ID: set" : "PUSH_ID: none yet");
}
