using Tornaby.Client.Core.Connection;
using Tornaby.Client.Core.Link;
using Tornaby.Client.Menus;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Progression.Quests;

/// <summary>
/// The one holder of the quest document across scenes: applies each new document to the screens, the
/// notifications and the analytics, stores it, and asks the server again when a countdown it can see has run out.
/// </summary>
public sealed class QuestManager : PersistentSingleton<QuestManager>
{
    public const string StoreKey = "questInfo";
    public const float UPDATE_REQUEST_TIME = 5f;

    private float updateRequestTimer;
    private bool hasRequestedAdSkip;
    private bool hasRequestedAdSkipCD;
    private bool hasRequestedAd2x;

    // Experience comes in the middle of a change (an upgrade adds it before its own request goes): the
    // update is asked in the next frame, behind that request, or the server answers from the old experience.
    private bool unlockRequested;

    public QuestInfo? questInfo { get; private set; }

    /// <summary>Set by the menu: the quest menu's refresh while it is open.</summary>
    public static Action<QuestInfo>? RefreshOpenMenu { get; set; }

    public static Func<bool> IsMenuOpen { get; set; } = () => false;

    /// <summary>Set by the main page: the widget's refresh, and the widget or free chest choice.</summary>
    public static Action<QuestInfo>? RefreshWidget { get; set; }

    public static QuestManager Instance =>
        Current ?? World.FindFirst<QuestManager>(includeInactive: true) ?? new SceneObject("QuestManager").AddComponent<QuestManager>();

    public static bool Exists => Current is not null;

    public static bool IsQuestFeatureAvailable => Current?.questInfo is { isQuestFeatureAvailable: true };

    public static bool IsChestClaimable => Current?.questInfo is { } info && info.questPoint >= info.chestQP;

    protected override void OnAwake()
    {
        if (PlayerProfile.SecurePrefs.GetString(StoreKey, "") is { Length: > 0 } text)
        {
            // A stored copy that no longer reads is dropped: the sign-in's document replaces it anyway.
            JsonRecords.TryRead<QuestInfo>(text, out var stored);
            questInfo = stored;
        }

        PlayerProfile.OnExperinceChangedEvent += OnXpChanged;
        QuestVideo.OnAdAvailableEvent += OnAdAvailable;
        SocketIOPersistentEvent.QuestUpdated += OnQuestUpdate;
    }

    protected override void OnRelease()
    {
        PlayerProfile.OnExperinceChangedEvent -= OnXpChanged;
        QuestVideo.OnAdAvailableEvent -= OnAdAvailable;
        SocketIOPersistentEvent.QuestUpdated -= OnQuestUpdate;
    }

    /// <summary>Applies a document: screens, analytics and notifications compare it with the last one, then it is stored.</summary>
    public void Init(QuestInfo? info)
    {
        var last = questInfo;
        questInfo = info;
        if (MenuManager.Instance is { } menu)
        {
            menu.InitQuestWidgetOrFreeChest();
        }

        if (info is not { isQuestFeatureAvailable: true })
        {
            return;
        }

        QuestAnalytics.Instance.OnQuestInfoUpdate(last, info);
        QuestNotificationManager.OnQuestInfoUpdate(last, info);
        UpdateUIElements(info);
        PlayerProfile.SecurePrefs.SetString(StoreKey, JsonRecords.WriteText(info));
        CheckAndRequestAd();
    }

    /// <summary>A document from the server: the profile stamps it, then it is applied.</summary>
    public void OnQuestUpdate(JSONObject? document)
    {
        PlayerProfile.SetQuestInfo(document);
        Init(PlayerProfile.questInfo);
    }

    public void RequestQuestUpdate()
    {
        updateRequestTimer = UPDATE_REQUEST_TIME;
        if (ServerLink.Find() is not { IsConnected: true } link)
        {
            return;
        }

        link.Emit(Events.UpdateQuest, JSONObject.CreateObject(), answer =>
        {
            if (answer.GetBool("ok") && answer.GetField("questInfo") is { IsObject: true } document && this.Exists())
            {
                OnQuestUpdate(document);
            }
        });
    }

    protected override void Update()
    {
        updateRequestTimer -= Time.DeltaTime;
        if (unlockRequested)
        {
            unlockRequested = false;
            RequestQuestUpdate();
        }
        else if (questInfo is { } info && IsUpdateNeeded(info) && updateRequestTimer < 0)
        {
            RequestQuestUpdate();
        }
    }

    /// <summary>Some open empty slot's wait, or some free quest's wait, ended more than 2 seconds ago.</summary>
    public static bool IsUpdateNeeded(QuestInfo info)
    {
        var elapsed = QuestClock.Elapsed(info.receivedTime);
        foreach (var slot in info.slots ?? [])
        {
            if (slot.quest is null && !slot.locked && elapsed - slot.timeInSeconds > QuestClock.Margin)
            {
                return true;
            }
        }

        foreach (var free in info.freeQuests ?? [])
        {
            if (free.state == FreeQuest.FreeQuestState.waiting && elapsed - free.timeInSeconds > QuestClock.Margin)
            {
                return true;
            }
        }

        return false;
    }

    private static void UpdateUIElements(QuestInfo info)
    {
        if (MenuManager.Instance is null)
        {
            return;
        }

        if (IsMenuOpen())
        {
            RefreshOpenMenu?.Invoke(info);
        }

        RefreshWidget?.Invoke(info);
    }

    private void OnXpChanged(int xp)
    {
        if (questInfo?.slots is { } slots && Array.Exists(slots, slot => slot.locked && xp >= slot.unlockXP))
        {
            unlockRequested = true;
        }
    }

    private void OnAdAvailable()
    {
        if (questInfo is not null && MenuManager.Instance is not null && IsMenuOpen())
        {
            Init(questInfo);
        }
    }

    /// <summary>A subscription or battle pass changed: an open quest menu shows the subscribers' card anew.</summary>
    public void OnSubscriptionStateChanged()
    {
        if (MenuManager.Instance is not null && IsMenuOpen())
        {
            Init(questInfo);
        }
    }

    private void CheckAndRequestAd()
    {
        if ((hasRequestedAdSkip && hasRequestedAdSkipCD && hasRequestedAd2x) || questInfo is null)
        {
            return;
        }

        foreach (var free in questInfo.freeQuests ?? [])
        {
            if (free.hasSkipByAd && !hasRequestedAdSkip)
            {
                QuestVideo.RequestAd(QuestVideo.QuestSkipTime);
                hasRequestedAdSkip = true;
            }

            if (free.state == FreeQuest.FreeQuestState.claimable && !hasRequestedAd2x)
            {
                QuestVideo.RequestAd(QuestVideo.Quest2xReward);
                hasRequestedAd2x = true;
            }
        }

        foreach (var slot in questInfo.slots ?? [])
        {
            if (slot.skipCDVideoAd && !hasRequestedAdSkipCD)
            {
                QuestAnalytics.Instance.SendDesignEvent("Quest", "CdSkipByVideo", "Shown");
                QuestVideo.RequestAd(QuestVideo.NewQuestSkipCooldown);
                hasRequestedAdSkipCD = true;
            }
        }
    }
}
