namespace Tornaby.Client.Quests;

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

    public static bool HasBoostItem() => PlayerProfile.GetBoostItem(Models.BoostType.QuestPointBoost) is not null;
}
