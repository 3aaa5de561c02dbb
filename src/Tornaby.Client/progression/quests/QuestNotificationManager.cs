/*
 * Turns the difference between two quest documents into in-game banners. OnQuestInfoUpdate gets
 * the list from Changes, gives each banner its tap action and hands it to
 * InGameNotificationManager. Changes only compares and builds, so it can be called without showing
 * anything. No state is kept here: the caller must supply the earlier document as well as the new
 * one.
 */
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Pages.Notifications;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Progression.Quests;

/// <summary>
/// Compares each new quest document with the last and queues a banner for every new quest and every
/// progress step; a tap opens the quest menu at that slot.
/// </summary>
public static class QuestNotificationManager
{
    public const float NewQuestSeconds = 2.5f;
    public const float ProgressSeconds = 1.5f;

    public static void OnQuestInfoUpdate(QuestInfo? last, QuestInfo? next)
    {
        foreach (var notification in Changes(last, next))
        {
            // The tap comes later, so the callback holds the slot number and looks up the menu
            // manager only then; with no manager the tap does nothing.
            var slot = notification.questSlotIndex;
            notification.clickCallback = () => MenuManager.Instance?.ShowQuestMenu(slot, -1);
            InGameNotificationManager.Instance.OnInGameNotification(notification);
        }
    }

    /// <summary>The banners a change of document raises, in slot order; none without both documents.</summary>
    public static List<QuestNotification> Changes(QuestInfo? last, QuestInfo? next)
    {
        var found = new List<QuestNotification>();
        if (last is null || next?.slots is not { } slots)
        {
            return found;
        }

        for (var j = 0; j < slots.Length; j++)
        {
            if (slots[j].quest is not { } quest)
            {
                continue;
            }

            // A slot beyond the end of the old array counts as empty, so growing from 3 slots to 4
            // announces the fourth slot's quest as new.
            var old = last.slots is { } lastSlots && j < lastSlots.Length ? lastSlots[j].quest : null;
            if (old is null || old.questID != quest.questID)
            {
                found.Add(Made(j, quest, isNew: true, NewQuestSeconds, "newQuest"));
            }
            else if (old.current != quest.current)
            {
                // The same quest with another count: going from 3 to 5 of 10 gives start 3, end 5
                // and target 10. An unchanged count raises nothing.
                var progress = Made(j, quest, isNew: false, ProgressSeconds, "questProgress");
                progress.questTarget = quest.target;
                progress.questProgressStart = old.current;
                progress.questProgressEnd = quest.current;
                progress.isComplete = quest.completed;
                found.Add(progress);
            }
        }

        return found;
    }

    private static QuestNotification Made(int slot, Quest quest, bool isNew, float duration, string type) => new()
    {
        questSlotIndex = slot,
        message = quest.description,
        title = quest.title,
        isNewQuest = isNew,
        duration = duration,
        timeout = -1,
        type = type,
        receivedTime = Clock.Now,
    };
}
