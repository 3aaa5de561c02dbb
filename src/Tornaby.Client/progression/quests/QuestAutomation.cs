using Tornaby.Client.Progression.Quests.Screens;

namespace Tornaby.Client.Progression.Quests;

/// <summary>What the tools read of the quests and balances while they drive the client.</summary>
public static class QuestAutomation
{
    public static int Gold() => PlayerProfile.gold;

    public static int Gem() => PlayerProfile.gem;

    public static int Points() => PlayerProfile.questInfo?.questPoint ?? -1;

    public static bool MenuOpen() => QuestMenu.Current is { } menu && menu.IsOpen();

    /// <summary>The id of the quest a slot holds as the client has it, -1 for an empty slot.</summary>
    public static int SlotQuestId(int slot) =>
        PlayerProfile.questInfo?.slots is { } slots && slot < slots.Length && slots[slot].quest is { } quest ? quest.questID : -1;

    public static int Arena() => PlayerProfile.arena;

    public static bool VideoReady(int placement) => QuestVideo.IsAdAvailable(placement);

    /// <summary>Seconds of quest-point boost left as the quest document counts them; 0 without one.</summary>
    public static int BoostLeft() => PlayerProfile.questInfo?.QuestPointBoostRemainingTime ?? 0;

    public static bool HasBoostItem() => PlayerProfile.GetBoostItem(Shop.Offers.BoostType.QuestPointBoost) is not null;

    /// <summary>For a picture: a running quest-point boost with a series of three chests, as the server would send it, without telling it.</summary>
    public static void StageBoost()
    {
        PlayerProfile.AddBoostItem(new Shop.Offers.SpecialOfferBoostItem { boostType = Shop.Offers.BoostType.QuestPointBoost, rate = 2, durationSeconds = 3 * 3600, chestList = [GameData.ChestType.Silver, GameData.ChestType.Giant, GameData.ChestType.Magical] }, false);
        if (PlayerProfile.questInfo is { } info)
        {
            info.questPointBoost = new Tornaby.Client.Progression.Quests.QuestPointBoost { chestIndex = 2, remainingTime = 3 * 3600 };
        }
    }

    /// <summary>For a picture: a claim's quest points leaving the first slot's card for the bar, as a claim plays them, without telling the server.</summary>
    public static void StagePointsEffect()
    {
        if (QuestMenu.Current is { } menu && menu.QuestSlots.Count > 0)
        {
            menu.PlayQuestPointPrizeEffect(5, menu.QuestSlots[0].Object.Rect.WorldRect.Center);
        }
    }
}
