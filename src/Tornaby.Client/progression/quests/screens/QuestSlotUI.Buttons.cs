using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Progression.Quests.Screens;

public sealed partial class QuestSlotUI
{
    /// <summary>CLAIM on a finished quest: refused with a red toast while the chest waits to be claimed, held while another claim runs.</summary>
    public void OnClaimButtonClicked()
    {
        if (questSlot?.quest is not { completed: true } || MenuManager.Instance is not { } menu)
        {
            return;
        }

        if (PlayerProfile.questInfo is { } info && info.questPoint >= info.chestQP)
        {
            menu.Toast(Texts.Get("KEY_QUEST_CHEST_CLAIM_ALERT"), Color.Red);
            return;
        }

        if (questMenu.Exists() && questMenu!.NoClaimPending)
        {
            StartClaimLock();
            menu.ClaimQuestReward(this, slotIndex);
            questMenu.GoToQuestSlot(slotIndex);
        }
    }

    /// <summary>The skip: a confirm box, free once the free-skip time has passed, else for its gem price.</summary>
    public void OnSkipQuestButtonClicked()
    {
        if (questSlot?.quest is not { completed: false } || PlayerProfile.questInfo is not { } info || MenuManager.Instance is not { } menu)
        {
            return;
        }

        questMenu?.GoToQuestSlot(slotIndex);
        var free = IsSkipFree(info.freeSkipTimeInSeconds, QuestClock.Elapsed(info.receivedTime));
        var index = slotIndex;
        var box = menu.popupMessage;
        if (free)
        {
            box.ShowMessage(Texts.Get("KEY_QUEST_SKIP_TITLE"), Texts.Get("KEY_QUEST_SKIP_INFO"), Texts.Get("KEY_YES"), "", false, null, null,
                () => menu.SkipQuest(this, index, true), secButtonCB: null, secButtonInfo: Texts.Get("KEY_CANCEL"), secButtonRed: true,
                warningMessage: Texts.Get("KEY_QUEST_SKIP_FREE_WARNING"));
            return;
        }

        box.ShowMessage(Texts.Get("KEY_QUEST_SKIP_TITLE"), Texts.Get("KEY_QUEST_SKIP_INFO"), "", QuestLooks.Number(info.skipQuestPrice), info.skipQuestPrice > PlayerProfile.gem,
            IconKind.Gem, null, () => menu.SkipQuest(this, index, false), secButtonCB: null, secButtonInfo: Texts.Get("KEY_CANCEL"), secButtonRed: true);
    }

    /// <summary>A skip is free from the free-skip time plus 6 whole seconds on.</summary>
    public static bool IsSkipFree(int freeSkipTimeInSeconds, long elapsed) => freeSkipTimeInSeconds - elapsed < -5;

    /// <summary>A video that cuts the empty slot's wait.</summary>
    public void OnSkipCdByVideo()
    {
        var left = GetLeftSeconds();
        var index = slotIndex;
        QuestAnalytics.Instance.SendDesignEventWithValue(left, "Quest", "CdSkipByVideo", "Started");
        QuestVideo.PlayVideo(QuestVideo.NewQuestSkipCooldown, success =>
        {
            if (!success || MenuManager.Instance is not { } menu)
            {
                return;
            }

            menu.SkipQuestCD(this, index);
            QuestVideoEvents.Send("Reward", ":Quest.SkipCDTime", withMode: false);
            QuestAnalytics.Instance.SendDesignEventWithValue(left, "Quest", "CdSkipByVideo", "Completed");
        });
    }
}
