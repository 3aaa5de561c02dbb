/*
 * Holds the list of tournaments that SmallConfigs.Tournament places in its document, one JSON
 * object for each, written out by hand. Nothing is computed or kept between calls, so each entry
 * must itself keep its prize array in step with the win limit of its battle mode. The key names a
 * tournament, so it has to differ from the others.
 */
using Tornaby.Client.GameData;
using Tornaby.Engine.Json;

namespace Tornaby.Dev.GameData;

/// <summary>
/// The tournaments of "TournamentConfig": each runs again period after period under its key; the gold grows with
/// every win up to the win limit, one of them holds a named hero in its chest, and one is a death draft, whose
/// fallen heroes play no more in its run.
/// </summary>
public static class TournamentTable
{
    /// <summary>
    /// The goldPrize arrays are not sized from this number. A normal tournament lists 13 prizes,
    /// one for each count from 0 to 12 wins, so raising the limit to 13 would call for a fourteenth
    /// prize in both normal entries.
    /// </summary>
    public const int WinLimit = 12;

    /// <summary>
    /// The death draft entry has 10 prizes, not 13, to fit the limit of 9 wins set in
    /// SmallConfigs.Tournament. The winLimit field inside an entry, 2 or 1, is a separate setting
    /// and does not give the length of goldPrize. Titles are matched to languages by position,
    /// twelve in the same order as the battle pass names, so a missing one would shift those after
    /// it.
    /// </summary>
    public static JSONObject Tournaments() => J.Arr(new[]
    {
        J.Obj(
            ("key", "harbour"),
            ("title", new[] { "جام بندر", "Harbour Cup", "Кубок гавани", "Hafenpokal", "Copa del Puerto", "Coupe du Port", "كأس الميناء", "Coppa del Porto", "Puchar Portu", "Liman Kupası", "港口杯", "港口盃" }),
            ("battleMode", BattleMode.Normal),
            ("chestVisual", ChestType.Silver),
            ("chestConfig", J.Obj(("totalCardsCount", 40), ("heroGuarantee", 2), ("specialGuarantee", 1))),
            ("goldPrize", new[] { 50, 80, 120, 170, 230, 300, 380, 470, 570, 680, 800, 930, 1100 }),
            ("gemCost", 10),
            ("firstTimeFree", true),
            ("playLimit", 5),
            ("continueLimit", 2),
            ("winLimit", 2),
            ("saveProgress", true),
            ("hasCup", true),
            ("periodHours", 24)),
        J.Obj(
            ("key", "lantern"),
            ("title", new[] { "نبرد فانوس", "Lantern Brawl", "Битва фонарей", "Laternenkampf", "Pelea de Faroles", "Bagarre des Lanternes", "معركة الفوانيس", "Rissa delle Lanterne", "Bitwa Latarni", "Fener Kavgası", "灯笼之战", "燈籠之戰" }),
            ("battleMode", BattleMode.Normal),
            ("chestVisual", ChestType.Magical),
            ("chestConfig", J.Obj(("totalCardsCount", 60), ("heroGuarantee", 3), ("specialGuarantee", 2), ("heroId", UnitName.Rodarur))),
            ("goldPrize", new[] { 100, 150, 220, 300, 400, 520, 660, 820, 1000, 1200, 1450, 1700, 2000 }),
            ("gemCost", 30),
            ("firstTimeFree", false),
            ("playLimit", 3),
            ("continueLimit", 0),
            ("winLimit", 1),
            ("saveProgress", false),
            ("hasCup", false),
            ("periodHours", 72)),
        J.Obj(
            ("key", "lighthouse"),
            ("title", new[] { "انتخاب فانوس دریایی", "Lighthouse Draft", "Драфт маяка", "Leuchtturm-Draft", "Draft del Faro", "Draft du Phare", "اختيار المنارة", "Draft del Faro", "Draft Latarni", "Deniz Feneri Seçimi", "灯塔选秀", "燈塔選秀" }),
            ("battleMode", BattleMode.DeathDraft),
            ("chestVisual", ChestType.Giant),
            ("chestConfig", J.Obj(("totalCardsCount", 50), ("heroGuarantee", 2), ("specialGuarantee", 2))),
            ("goldPrize", new[] { 80, 120, 170, 230, 300, 380, 470, 570, 680, 800 }),
            ("gemCost", 20),
            ("firstTimeFree", false),
            ("playLimit", 3),
            ("continueLimit", 0),
            ("winLimit", 1),
            ("saveProgress", false),
            ("hasCup", true),
            ("periodHours", 48)),
    });
}
