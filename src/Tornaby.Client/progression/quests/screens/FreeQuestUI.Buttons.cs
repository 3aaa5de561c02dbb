/*
 * Handles a press of the free-quest card's button and the claims and videos that follow from it.
 * OnClaimButtonClicked tests the cases in order and stops at the first that fits: locked card,
 * skip video, then claim. Both video offers go through PlayThen, which pays only after a
 * successful video, and claims end in ClaimReward. The quest, index and time left are those that
 * Init and the countdown last set.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Progression.Quests.Screens;

public sealed partial class FreeQuestUI
{
    /// <summary>The card's one button: the pass's card for the locked subscribers' card, a skip video while waiting, else the claim.</summary>
    public void OnClaimButtonClicked()
    {
        if (freeQuest?.prize is null || MenuManager.Instance is not { } menu || PlayerProfile.questInfo is not { } info)
        {
            return;
        }

        if (freeQuestIndex == SubscribersIndex && !isClaimableBeforeSubscription)
        {
            // The pass's card shows what brings the subscribers' quest; without one on sale, the toast says who it is for.
            if (Shop.PassCard.NewBattlePassShopItem.Shows())
            {
                Shop.PassCard.PassCardScreens.OpenCard();
            }
            else
            {
                menu.Toast(Texts.Get("TC_BP_INFO"), Color.White);
            }

            return;
        }

        // HasSkipTimeAd holds only in the waiting state, so a claimable quest falls through to the
        // claim below.
        if (HasSkipTimeAd)
        {
            OfferSkipVideo(menu, info.freeQuestSkipByAdTimeMins);
            return;
        }

        if (freeQuest.state != Tornaby.Client.Progression.Quests.FreeQuest.FreeQuestState.claimable)
        {
            return;
        }

        if (QuestManager.IsChestClaimable)
        {
            menu.Toast(Texts.Get("KEY_QUEST_CHEST_CLAIM_ALERT"), Color.Red);
            return;
        }

        // One claim at a time across the menu: a press during another claim is dropped without a
        // message.
        if (!questMenu.Exists() || !questMenu!.NoClaimPending)
        {
            return;
        }

        if (!HasDoubleRewardAd)
        {
            ClaimReward(false);
            return;
        }

        QuestVideoEvents.Send("Give", ":Quest.DoubleReward");
        menu.popupMessage.ShowMessage(Texts.Get("kEY_FREEQUEST_DOUBLEBYAD_TITLE"), Texts.Get("kEY_FREEQUEST_DOUBLEBYAD_DESC"), Texts.Get("kEY_FREEQUEST_DOUBLEBYAD_BUTTON"),
            "", false, null, null, () => PlayThen(QuestVideo.Quest2xReward, ":Quest.DoubleReward", () => ClaimReward(true)),
            secButtonCB: () => ClaimReward(false), secButtonInfo: Texts.Get("KEY_QUEST_CLAIM"));
    }

    public void ClaimReward(bool isDouble)
    {
        // The lock starts before the request goes out, so whatever the claim brings back finds it
        // running and can end it.
        StartClaimLock();
        MenuManager.Instance?.ClaimFreeQuestReward(this, freeQuestIndex, isDouble);
    }

    private void OfferSkipVideo(MenuManager menu, int minutes)
    {
        QuestVideoEvents.Send("Give", ":Quest.SkipTime");
        // With 30 minutes on offer, 4000 seconds left is more than 1800, so the text names 30
        // minutes; at 1800 or less it speaks of the whole wait.
        var message = minutes * 60 < leftSeconds
            ? Texts.Format("kEY_FREEQUEST_SKIPBYAD_DESC", QuestLooks.Number(minutes))
            : Texts.Get("KEY_FREEQUEST_SKIP_ALL_TIME");
        // Init may give the card another index while the popup is open, so the one offered is
        // kept.
        var index = freeQuestIndex;
        menu.popupMessage.ShowMessage(Texts.Get("kEY_FREEQUEST_SKIPBYAD_TITLE"), message, Texts.Get("kEY_FREEQUEST_SKIPBYAD_BUTTON"), "", false, null, null,
            () => PlayThen(QuestVideo.QuestSkipTime, ":Quest.SkipTime", () => MenuManager.Instance?.SkipFreeQuestChestByAd(this, index)));
    }

    private static void PlayThen(int placement, string reason, Action reward)
    {
        QuestVideoEvents.Send("Play", reason);
        QuestVideo.PlayVideo(placement, success =>
        {
            // A video that fails leaves a "Play" event with no "Reward" and changes nothing on the
            // card.
            if (success)
            {
                reward();
                QuestVideoEvents.Send("Reward", reason);
            }
        });
    }
}
