using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.Rewards;

/// <summary>
/// The weekly boost event: a player who has filled the quest bar before earns, with the first battle won in
/// each game week, a reward document holding a quest-point boost. It is granted during play and shown as soon
/// as the player is back in the main menu.
/// </summary>
public static class BoostEvent
{
    public const long Week = 7 * 86400;

    /// <summary>The boost doubles every prize's points for three hours, and its bar deals better chests.</summary>
    public const int Rate = 2;

    public const int Seconds = 3 * 3600;

    public static readonly int[] Chests = [6, 7, 8];

    // One text per language, in the client's language order: FA, EN, RU, DE, ES, FR, AR, IT, PL, TR, CNS, CNT.
    private static readonly string[] Text =
    [
        "برای بردن در رویداد این هفته: امتیاز ماموریت‌ها دو برابر می‌شود.",
        "For your win in this week's event: quest points are doubled.",
        "За победу в событии недели: очки заданий удваиваются.",
        "Für deinen Sieg im Event der Woche: Auftragspunkte zählen doppelt.",
        "Por tu victoria en el evento de la semana: puntos de misión dobles.",
        "Pour ta victoire à l'événement de la semaine : points de quête doublés.",
        "لفوزك في حدث هذا الأسبوع: نقاط المهام مضاعفة.",
        "Per la tua vittoria nell'evento della settimana: punti missione doppi.",
        "Za wygraną w wydarzeniu tygodnia: punkty zadań są podwojone.",
        "Bu haftanın etkinliğindeki zaferin için: görev puanları iki katı.",
        "恭喜赢得本周活动：任务积分翻倍。",
        "恭喜贏得本週活動：任務積分翻倍。",
    ];

    /// <summary>Grants this week's document on a win, once; true when it is new.</summary>
    public static bool OnWin(SqliteTransaction data, string uid, double now)
    {
        if (Quests.QuestStore.Load(data, uid) is not { ChestsClaimed: > 0 })
        {
            return false;
        }

        var week = ((long)Math.Floor(now) / Week).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return RewardStore.Grant(data, uid, Document("boost-event-" + week), (long)now, announced: false);
    }

    /// <summary>The reward document of one week's boost, under the given id.</summary>
    public static JsonObject Document(string rewardId) => WireTree.Of(
        new RewardDocument(rewardId, RewardKinds.BoostEventReason, [new BoostEventEntry(RewardKinds.QuestPointBoost, Rate, Seconds, Chests, 0)]) { CustomText = Text });
}
