namespace Tornaby.Client.Menus.Pages.Notifications;

/// <summary>A quest added or advanced: its slot, target and progress before and after.</summary>
public sealed class QuestNotification : InGameNotification
{
    public int questSlotIndex;
    public int questTarget;
    public int questProgressStart;
    public int questProgressEnd;
    public bool isNewQuest;
    public bool isComplete;

    public QuestNotification() => category = InGameNotificationCategory.quest;
}
