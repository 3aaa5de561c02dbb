using Tornaby.Client.Progression.Quests;
using Tornaby.Engine.Json;
using Tornaby.Engine.State;

namespace Tornaby.Client;

/// <summary>The quest information with its receipt stamps and the quest-point boost.</summary>
public static partial class PlayerProfile
{
    public const string QuestBoostBattlePlayedKey = "QuestBoostBattlePlayed";

    /// <summary>The quest information as screens follow it: told once each new quest document is stamped.</summary>
    public static Watched<QuestInfo?> QuestInfoWatched { get; } = new();

    public static QuestInfo? questInfo
    {
        get => QuestInfoWatched.Value;
        set => QuestInfoWatched.Hold(value);
    }

    public static event Action? OnQuestInfoUpdated
    {
        add => QuestInfoWatched.Listen(value);
        remove => QuestInfoWatched.Unlisten(value);
    }

    public static void SetQuestInfo(JSONObject? data)
    {
        if (data is null)
        {
            questInfo = null;
            return;
        }

        SettingQuestInfo(JsonRecords.Read<QuestInfo>(data));
    }

    /// <summary>Stamps the receipt, empties slots whose quest has no type and caps progress at the target.</summary>
    public static void SettingQuestInfo(QuestInfo? data)
    {
        questInfo = data;
        if (data is null)
        {
            return;
        }

        var now = Now;
        data.receivedTime = now;
        foreach (var slot in data.slots ?? [])
        {
            if (slot.quest is { } quest && string.IsNullOrEmpty(quest.type))
            {
                slot.quest = null;
            }

            slot.receivedTime = now;
            if (slot.quest is { } held)
            {
                held.current = Math.Min(held.current, held.target);
            }
        }

        if (!data.QuestPoitBoostActiveState)
        {
            DevicePrefs.SetInt(QuestBoostBattlePlayedKey, 0);
            RemoveActiveQuestBoost();
        }

        QuestInfoWatched.Changed();
    }
}
