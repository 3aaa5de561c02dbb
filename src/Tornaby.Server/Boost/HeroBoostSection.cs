using System.Text.Json.Nodes;
using Tornaby.Rules;
using Tornaby.Server.Accounts;
using Tornaby.Server.GameData;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Boost;

/// <summary>
/// The sign-in profile's "boostedHero": today's boosted hero of the player's own, the seconds its boost
/// has left and its description by language. Written after the profile; the day's pick is stored, so
/// heroes collected later in the day do not change it.
/// </summary>
public sealed class HeroBoostSection(GameDataCatalogue gameData) : ILoginSection
{
    // One text per language, in the client's language order: FA, EN, RU, DE, ES, FR, AR, IT, PL, TR, CNS, CNT.
    private static readonly string[] Description =
    [
        "امروز این قهرمان دست‌کم با سطح‌هایی که این‌جا می‌بینی می‌جنگد.",
        "Today this hero fights at least at the levels shown here.",
        "Сегодня этот герой сражается как минимум на показанных здесь уровнях.",
        "Heute kämpft dieser Held mindestens auf den hier gezeigten Stufen.",
        "Hoy este héroe lucha al menos con los niveles que ves aquí.",
        "Aujourd’hui, ce héros combat au moins aux niveaux affichés ici.",
        "اليوم يقاتل هذا البطل على الأقل بالمستويات المعروضة هنا.",
        "Oggi questo eroe combatte almeno ai livelli mostrati qui.",
        "Dziś ten bohater walczy co najmniej na poziomach pokazanych tutaj.",
        "Bugün bu kahraman en az burada gösterilen seviyelerle savaşır.",
        "今天这位英雄至少以这里显示的等级作战。",
        "今天這位英雄至少以這裡顯示的等級作戰。",
    ];

    public void Update(Request request, Account account, SignInContext context)
    {
        if (ProfileStore.Load(request.Data, account.Uid) is { } state && Today(request, account, state) is { } boost && boost != state.Boost)
        {
            ProfileStore.Save(request.Data, account.Uid, state with { Boost = boost });
        }
    }

    public LoggedIn Share(Request request, Account account, SignInContext context, LoggedIn answer)
    {
        if (ProfileStore.Load(request.Data, account.Uid) is not { } state || Today(request, account, state) is not { } boost)
        {
            return answer;
        }

        var now = ProfileSection.Now(request);
        return answer.WithProfile(profile => profile with { BoostedHero = new BoostedHero(boost.HeroId, HeroBoostSchedule.SecondsLeft(now), Description) });
    }

    /// <summary>Whether the row raises at least one of the hero's four cards.</summary>
    public static bool Lifts(JsonObject row, StoredHero hero) =>
        hero.Hero.Level < Level(row, "heroCardLevel") || hero.Ab1.Level < Level(row, "ability1CardLevel")
        || hero.Ab2.Level < Level(row, "ability2CardLevel") || hero.Special.Level < Level(row, "specialAbilityCardLevel");

    private static int Level(JsonObject row, string name) => row[name]?.GetValue<int>() ?? 0;

    // Only a hero that today's row lifts is worth a boost: one already at those levels would be boosted to nothing.
    private StoredBoost? Today(Request request, Account account, ProfileState state)
    {
        var row = Row(XpLevels.LevelOf(state.Experience));
        var lifted = state.Heroes.Where(hero => row is null || Lifts(row, hero)).Select(hero => hero.HeroId).ToList();
        return HeroBoostSchedule.Today(state.Boost, account.Hid, lifted, ProfileSection.Now(request));
    }

    // The player's row as the client picks it: the last row at or below his level, the first below them all.
    private JsonObject? Row(int level)
    {
        var rows = (gameData.Tree("HeroBoostConfig")?["heroBoostTable"] as JsonArray)?.OfType<JsonObject>().ToList() ?? [];
        return rows.LastOrDefault(row => Level(row, "level") <= level) ?? rows.FirstOrDefault();
    }
}
