using Tornaby.Client.GameData;
using Tornaby.Client.Models;
using Tornaby.Engine;

namespace Tornaby.Client;

/// <summary>The quest information with its receipt stamps and the quest-point boost.</summary>
public static partial class PlayerProfile
{
    public const string QuestBoostBattlePlayedKey = "QuestBoostBattlePlayed";

    public static QuestInfo? questInfo;

    public static event Action? OnQuestInfoUpdated;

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

        OnQuestInfoUpdated?.Invoke();
    }
}
