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

    // The game data never changes while the server runs: its table is read once, not at every sign-in.
    private readonly Lazy<BoostRow[]> rows = new(() => [.. (gameData.Tree("HeroBoostConfig")?["heroBoostTable"] as JsonArray)?.OfType<JsonObject>().Select(BoostRow.Of) ?? []]);

    // Only a hero that today's row lifts is worth a boost: one already at those levels would be boosted to nothing.
    private StoredBoost? Today(Request request, Account account, ProfileState state)
    {
        var row = Row(XpLevels.LevelOf(state.Experience));
        var lifted = state.Heroes.Where(hero => row is not { } levels || levels.Lifts(hero)).Select(hero => hero.HeroId).ToList();
        return HeroBoostSchedule.Today(state.Boost, account.Hid, lifted, ProfileSection.Now(request));
    }

    // The player's row as the client picks it: the last row at or below his level, the first below them all.
    private BoostRow? Row(int level)
    {
        var table = rows.Value;
        for (var i = table.Length - 1; i >= 0; i--)
        {
            if (table[i].Level <= level)
            {
                return table[i];
            }
        }

        return table.Length > 0 ? table[0] : null;
    }

    /// <summary>One row of the boost table: from which player level it holds, and the levels it lifts the hero's four cards to.</summary>
    private readonly record struct BoostRow(int Level, int Hero, int Ab1, int Ab2, int Special)
    {
        public static BoostRow Of(JsonObject row) =>
            new(Read(row, "level"), Read(row, "heroCardLevel"), Read(row, "ability1CardLevel"), Read(row, "ability2CardLevel"), Read(row, "specialAbilityCardLevel"));

        /// <summary>Whether the row raises at least one of the hero's four cards.</summary>
        public bool Lifts(StoredHero hero) =>
            hero.Hero.Level < Hero || hero.Ab1.Level < Ab1 || hero.Ab2.Level < Ab2 || hero.Special.Level < Special;

        private static int Read(JsonObject row, string name) => row[name]?.GetValue<int>() ?? 0;
    }
}
