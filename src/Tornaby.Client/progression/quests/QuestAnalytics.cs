/*
 * Reports quest changes and quest actions to the analytics services. QuestManager.Init passes the
 * old and new documents to OnQuestInfoUpdate, which works out chest, start and completion events
 * from their differences, while MenuManager's answer callbacks report claims, skips and points
 * directly. Design events get their colon-separated names from Join; resource and custom events go
 * straight to their services. The state that lasts lies in PlayerProfile.DevicePrefs: the daily
 * completion count with its start time, and the boost value that SendQuestBoostStepEvent reports
 * and resets.
 */
using System.Globalization;
using Tornaby.Client.Analytics;
using Tornaby.Client.Analytics.Services;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Progression.Quests;

/// <summary>
/// Turns quest changes and actions into analytics events with fixed names, and keeps the per-day count of
/// completed quests in the preferences.
/// </summary>
public sealed class QuestAnalytics
{
    private const string ItemType = "Quest.GloryRoad";
    private const double Day = 86400;

    private static QuestAnalytics? instance;

    /// <summary>
    /// The member names become part of the event names through ToString, so renaming one changes
    /// what is reported; the same holds for ChestEventType.
    /// </summary>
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

        // The points must have risen since the last document and now cover the price: 15 to 20
        // with a chestQP of 20 sends it, staying at 20 does not. A first document has nothing to
        // compare with and sends none.
        if (last is not null && next.questPoint > last.questPoint && next.questPoint >= next.chestQP)
        {
            SendChestEvent(ChestEventType.Complete, next.chestType);
        }

        // With no last document the current chest counts as newly given.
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

            // Slots are matched by position; null means that the last document had no such slot or
            // that it was empty.
            var old = last?.slots is { } lastSlots && j < lastSlots.Length ? lastSlots[j].quest : null;
            if (old is null || old.questID != quest.questID)
            {
                SendQuestEvent(EventType.QuestStart, quest);
            }

            // An earlier quest must have been in the slot. Quest 7 arriving completed after quest
            // 4 sends start and completion, but arriving completed in an empty slot it sends the
            // start only. A quest already completed last time is not reported again.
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
        // A timeSinceCreate of -1 means there is no time to report, so the event goes without a
        // value.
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
            // False adds this completion to the stored count, so Daily_Count includes it; a second
            // call for the same quest would count it twice.
            var count = CheckQuestClaimCountInADayKey(false);
            AppsFlyerAPI.TrackEvent("af_Quest_Complete");
            FireBaseAPI.TrackEvent("fb_Quest_Complete");
            DevToDevAPI.CustomEvent("Quest_Complete", new Dictionary<string, object>
            {
                ["ID"] = quest.questID,
                ["Daily_Count"] = count,
                ["Reward_Type"] = (quest.prize?.type ?? QuestPrize.PrizeType.coin).ToString(),
                ["Reward_Amount"] = quest.prize?.amount ?? 0,
                ["Gems_Balance"] = PlayerProfile.gem,
                ["Coins_Balance"] = PlayerProfile.gold,
                ["Level"] = PlayerProfile.GetXpLevel(PlayerProfile.experience),
                ["Arena"] = PlayerProfile.arena + 1,
            });
        }
    }

    /// <summary>
    /// The two fixed "Free" parts fill the places of category and type, giving the same five-part
    /// name as SendQuestEvent.
    /// </summary>
    public void SendFreeQuestEvent(EventType type, FreeQuest? free) =>
        SendDesignEvent(type.ToString(), "Free", "Free", Prize(free?.prize), "NoHero");

    public void SendQuestSkipEvent(Quest quest, bool isFree, bool isBoosted)
    {
        var how = isFree ? "Free" : "ByGem";
        // The value is the progress in whole percent, rounded down: 3 of 8 is 37.5 and goes out as
        // 37.
        SendDesignEventWithValue((int)Math.Floor(quest.Progress * 100), EventType.QuestSkip.ToString(), quest.category.ToString(), quest.type ?? "", Prize(quest.prize), how);
        SendDesignEvent(EventType.QuestSkip.ToString(), isBoosted ? "QuestBoost" : "Normal", how);
        var price = PlayerProfile.questInfo?.skipQuestPrice ?? 0;
        if (!isFree)
        {
            AnalyticsReporter.NewResourceEvent(FlowType.Sink, "Gem", price, ItemType, "SkipQuest", "Quest_Repalce", sourceGeneral: "Quest");
            DevToDevAPI.InAppPurchase("Skip_Quest", "Skip_Quest", 1, price, "Gem");
        }

        // True reads the day's count without adding to it, though it can still begin a new day at
        // 0.
        var count = CheckQuestClaimCountInADayKey(true);
        DevToDevAPI.CustomEvent("Quest_Replace", new Dictionary<string, object>
        {
            ["ID"] = quest.questID,
            ["Daily_Count"] = count,
            ["Gems_Amount"] = isFree ? 0 : price,
            ["Gems_Balance"] = PlayerProfile.gem,
            ["Level"] = PlayerProfile.GetXpLevel(PlayerProfile.experience),
            ["Arena"] = PlayerProfile.arena + 1,
        });
    }

    /// <summary>
    /// Hero and cardType matter only for card prizes, so callers pass 0 for the others. Of those,
    /// coin is reported as Gold and the rest as Gem.
    /// </summary>
    public void SendClaimRewardResourceEvent(QuestPrize.PrizeType type, int amount, UnitName hero, CardType cardType)
    {
        if (type is QuestPrize.PrizeType.cards or QuestPrize.PrizeType.spCards)
        {
            AnalyticsReporter.NewResourceEvent(FlowType.Source, "Card", amount, ItemType, "QuestReward", "Quest", hero: hero.ToString(), type: cardType.ToString(),
                cardLevel: PlayerProfile.GetCardLevel(hero, cardType), card_Count: amount + PlayerProfile.GetCardBallance(hero, cardType));
            return;
        }

        AnalyticsReporter.NewResourceEvent(FlowType.Source, type == QuestPrize.PrizeType.coin ? "Gold" : "Gem", amount, ItemType, "QuestReward", "Free_Quest", sourceGeneral: "Free");
    }

    /// <summary>Quest points gained by a claim.</summary>
    public void Source(int amount, bool isQuestReward) =>
        GameAnalytics.NewResourceEvent(FlowType.Source, "QuestPoint", amount, ItemType, isQuestReward ? "QuestReward" : "FreeReward");

    /// <summary>Quest points spent on the chest.</summary>
    public void Sink(int amount) => GameAnalytics.NewResourceEvent(FlowType.Sink, "QuestPoint", amount, ItemType, "");

    /// <summary>A free quest offers a video: which kind, for the secondary service.</summary>
    public void SendAdAvailable(bool skip) => DevToDevAPI.CustomEvent("Ad_Available", new Dictionary<string, object>
    {
        ["Placement"] = skip ? "QuestSkipTime" : "Quest2xReward",
        ["Level"] = PlayerProfile.GetXpLevel(PlayerProfile.experience),
        ["Arena"] = PlayerProfile.arena + 1,
    });

    public void SendOpenQuestMenuEvent(bool isBoosted) => SendDesignEvent("QuestMenuOpen", isBoosted ? "QuestBoost" : "Normal");

    public void SendOpenQuestBoostPopUpEvent() => SendDesignEvent("QuestBoostPopupOpen");

    public void SendQuestBoostStepEvent(int step)
    {
        // The index counts from 0, so 2 goes out as "Step3". The stored value must be read before
        // the next line resets it for the following step.
        SendDesignEventWithValue(Prefs.GetInt(PlayerProfile.QuestBoostBattlePlayedKey, 0), "QuestBoost", "Step" + (step + 1).ToString(CultureInfo.InvariantCulture));
        Prefs.SetInt(PlayerProfile.QuestBoostBattlePlayedKey, 0);
    }

    /// <summary>The count of quests completed in the current counting day; a new day starts it again.</summary>
    public int CheckQuestClaimCountInADayKey(bool skipQuest)
    {
        // The UID in both keys keeps the counts of several accounts on one device apart.
        var timeKey = "Quest_Claim_Time" + PlayerProfile.UID;
        var countKey = "Quest_Claim_Count" + PlayerProfile.UID;
        var now = Clock.UtcNow;
        // The first call starts the counting day at the present moment, not at midnight.
        if (Prefs.GetString(timeKey, "").Length == 0)
        {
            Prefs.SetString(timeKey, now.UtcTicks.ToString(CultureInfo.InvariantCulture));
        }

        // The count is an int: read as text it would always look missing, and start again at every quest.
        if (Prefs.GetInt(countKey, -1) < 0)
        {
            Prefs.SetInt(countKey, 0);
        }

        // A start time that cannot be parsed is taken as now, which makes the elapsed time 0 and
        // begins no new day.
        var start = long.TryParse(Prefs.GetString(timeKey, "0"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks) ? ticks : now.UtcTicks;
        var elapsed = (now.UtcTicks - start) / (double)TimeSpan.TicksPerSecond;
        var count = Prefs.GetInt(countKey, 0);
        if (elapsed >= Day)
        {
            // The completion being reported is the new day's first; a skip leaves the new day at
            // 0.
            count = skipQuest ? 0 : 1;
            // The start moves on by whole days and so keeps its time of day: from Monday 10:00 to
            // Wednesday 13:00 is 2.125 days, so the new start is Wednesday 10:00.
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

    /// <summary>
    /// Join drops parts after the fifth, so whatever must be reported has to come before that.
    /// </summary>
    public void SendDesignEvent(params string[] parts) => DesignEvents.Send(Join(parts));

    public void SendDesignEventWithValue(float value, params string[] parts) => DesignEvents.Send(Join(parts), value);

    /// <summary>At most the first five parts make the event's name.</summary>
    public static string Join(string[] parts) => string.Join(":", parts.Length > 5 ? parts[..5] : parts);

    /// <summary>
    /// The prize index counts from 0, so index 2 with coin gives "Prize3.coin", while plain
    /// "Prize0" marks a missing prize.
    /// </summary>
    public static string Prize(QuestPrize? prize) => prize is null
        ? "Prize0"
        : "Prize" + (prize.prizeIndex + 1).ToString(CultureInfo.InvariantCulture) + "." + prize.type;

    /// <summary>
    /// Quest.heroID is -1 for a quest without a hero; a number UnitName does not define comes out
    /// as digits.
    /// </summary>
    private static string Hero(int hero) => hero < 0 ? "NoHero" : ((UnitName)hero).ToString();
}
