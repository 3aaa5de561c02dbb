using System.Globalization;
using Tornaby.Client.GameData;
using Tornaby.Client.Models;
using Tornaby.Engine;

namespace Tornaby.Client.Quests;

/// <summary>
/// Turns quest changes and actions into analytics events with fixed names, and keeps the per-day count of
/// completed quests in the preferences.
/// </summary>
public sealed class QuestAnalytics
{
    private const string ItemType = "Quest.GloryRoad";
    private const double Day = 86400;

    private static QuestAnalytics? instance;

    public enum EventType
    {
        QuestStart = 0,
        QuestComplete = 1,
        QuestClaim = 2,
        QuestSkip = 3,
        QuestChest = 4,
    }

    public enum ChestEventType
    {
        Give = 0,
        Complete = 1,
        Claim = 2,
    }

    public static QuestAnalytics Instance => instance ??= new QuestAnalytics();

    private static ProfilePreferences Prefs => PlayerProfile.DevicePrefs;

    /// <summary>Compares a new document with the last: chest events first, then each slot's start before its completion.</summary>
    public void OnQuestInfoUpdate(QuestInfo? last, QuestInfo? next)
    {
        if (next is null)
        {
            return;
        }

        if (last is not null && next.questPoint > last.questPoint && next.questPoint >= next.chestQP)
        {
            SendChestEvent(ChestEventType.Complete, next.chestType);
        }

        if (last is null || last.chestType != next.chestType)
        {
            SendChestEvent(ChestEventType.Give, next.chestType);
        }

        var slots = next.slots ?? [];
        for (var j = 0; j < slots.Length; j++)
        {
            if (slots[j].quest is not { } quest)
            {
                continue;
            }

            var old = last?.slots is { } lastSlots && j < lastSlots.Length ? lastSlots[j].quest : null;
            if (old is null || old.questID != quest.questID)
            {
                SendQuestEvent(EventType.QuestStart, quest);
            }

            if ((old is null || old.questID != quest.questID || !old.completed) && quest.completed && old is not null)
            {
                SendQuestEvent(EventType.QuestComplete, quest);
            }
        }
    }

    public void SendChestEvent(ChestEventType type, ChestType chest) => SendDesignEvent("QuestChest", type.ToString(), chest.ToString());

    public void SendQuestEvent(EventType type, Quest quest)
    {
        var parts = new[] { type.ToString(), quest.category.ToString(), quest.type ?? "", Prize(quest.prize), Hero(quest.heroID) };
        if (quest.timeSinceCreate == -1)
        {
            SendDesignEvent(parts);
        }
        else
        {
            SendDesignEventWithValue(quest.timeSinceCreate, parts);
        }

        if (type == EventType.QuestComplete)
        {
            var count = CheckQuestClaimCountInADayKey(false);
            Log.Info($"[analytics] Quest_Complete ID={quest.questID} Daily_Count={count}");
        }
    }

    public void SendFreeQuestEvent(EventType type, FreeQuest? free) =>
        SendDesignEvent(type.ToString(), "Free", "Free", Prize(free?.prize), "NoHero");

    public void SendQuestSkipEvent(Quest quest, bool isFree, bool isBoosted)
    {
        var how = isFree ? "Free" : "ByGem";
        SendDesignEventWithValue((int)Math.Floor(quest.Progress * 100), EventType.QuestSkip.ToString(), quest.category.ToString(), quest.type ?? "", Prize(quest.prize), how);
        SendDesignEvent(EventType.QuestSkip.ToString(), isBoosted ? "QuestBoost" : "Normal", how);
        if (!isFree)
        {
            var price = PlayerProfile.questInfo?.skipQuestPrice ?? 0;
            Resource(false, "Gem", price, "SkipQuest", "Quest_Repalce");
        }

        CheckQuestClaimCountInADayKey(true);
    }

    public void SendClaimRewardResourceEvent(QuestPrize.PrizeType type, int amount, UnitName hero, CardType cardType)
    {
        var currency = type switch
        {
            QuestPrize.PrizeType.coin => "Gold",
            QuestPrize.PrizeType.gem => "Gem",
            _ => "Card",
        };
        Resource(true, currency, amount, "QuestReward", currency == "Card" ? "Quest" : "Free_Quest", currency == "Card" ? $"{hero}.{cardType}" : "");
    }

    /// <summary>Quest points gained by a claim.</summary>
    public void Source(int amount, bool isQuestReward) => Resource(true, "QuestPoint", amount, isQuestReward ? "QuestReward" : "FreeReward", "");

    /// <summary>Quest points spent on the chest.</summary>
    public void Sink(int amount) => Resource(false, "QuestPoint", amount, "", "");

    public void SendOpenQuestMenuEvent(bool isBoosted) => SendDesignEvent("QuestMenuOpen", isBoosted ? "QuestBoost" : "Normal");

    public void SendOpenQuestBoostPopUpEvent() => SendDesignEvent("QuestBoostPopupOpen");

    public void SendQuestBoostStepEvent(int step)
    {
        SendDesignEventWithValue(Prefs.GetInt(PlayerProfile.QuestBoostBattlePlayedKey, 0), "QuestBoost", "Step" + (step + 1).ToString(CultureInfo.InvariantCulture));
        Prefs.SetInt(PlayerProfile.QuestBoostBattlePlayedKey, 0);
    }

    /// <summary>The count of quests completed in the current counting day; a new day starts it again.</summary>
    public int CheckQuestClaimCountInADayKey(bool skipQuest)
    {
        var timeKey = "Quest_Claim_Time" + PlayerProfile.UID;
        var countKey = "Quest_Claim_Count" + PlayerProfile.UID;
        var now = Clock.UtcNow;
        if (Prefs.GetString(timeKey, "").Length == 0)
        {
            Prefs.SetString(timeKey, now.UtcTicks.ToString(CultureInfo.InvariantCulture));
        }

        if (Prefs.GetString(countKey, "").Length == 0)
        {
            Prefs.SetInt(countKey, 0);
        }

        var start = long.TryParse(Prefs.GetString(timeKey, "0"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks) ? ticks : now.UtcTicks;
        var elapsed = (now.UtcTicks - start) / (double)TimeSpan.TicksPerSecond;
        var count = Prefs.GetInt(countKey, 0);
        if (elapsed >= Day)
        {
            count = skipQuest ? 0 : 1;
            var days = (long)Math.Floor(elapsed / Day);
            Prefs.SetString(timeKey, (start + (days * (long)Day * TimeSpan.TicksPerSecond)).ToString(CultureInfo.InvariantCulture));
        }
        else if (!skipQuest)
        {
            count++;
        }

        Prefs.SetInt(countKey, count);
        return count;
    }

    public void SendDesignEvent(params string[] parts) => DesignEvents.Send(Join(parts));

    public void SendDesignEventWithValue(float value, params string[] parts) => DesignEvents.Send(Join(parts), value);

    /// <summary>At most the first five parts make the event's name.</summary>
    public static string Join(string[] parts) => string.Join(":", parts.Length > 5 ? parts[..5] : parts);

    public static string Prize(QuestPrize? prize) => prize is null
        ? "Prize0"
        : "Prize" + (prize.prizeIndex + 1).ToString(CultureInfo.InvariantCulture) + "." + prize.type;

    private static string Hero(int hero) => hero < 0 ? "NoHero" : ((UnitName)hero).ToString();

    private static void Resource(bool source, string currency, int amount, string itemId, string from, string detail = "") =>
        Log.Info($"[resource] {(source ? "source" : "sink")} {currency} {amount.ToString(CultureInfo.InvariantCulture)} {ItemType} {itemId} {from} {detail}".TrimEnd());
}
