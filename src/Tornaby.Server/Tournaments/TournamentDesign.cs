using System.Globalization;
using System.Text.Json.Nodes;
using Tornaby.Server.GameData;

namespace Tornaby.Server.Tournaments;

/// <summary>
/// The tournaments of "TournamentConfig": each template runs again and again, one period after the other from
/// the epoch, under an id of its key and the period's number; and the limits every run shares.
/// </summary>
public sealed class TournamentDesign
{
    private const double Hour = 3600;

    private readonly List<JsonObject> templates;

    public TournamentDesign(GameDataCatalogue gameData)
    {
        var config = gameData.Tree("TournamentConfig") ?? [];
        WinLimit = Battle.JsonNumbers.Int(config["tournamentWinLimit"], 12);
        DeathDraftWinLimit = Battle.JsonNumbers.Int(config["deathDraftTournamentWinLimit"], 9);
        LossLimit = Battle.JsonNumbers.Int(config["tournamentLooseLimit"], 3);
        HeroCount = new Battle.DraftRules().WithHeroesOf(gameData).HeroCount;
        templates = [.. (config["tournaments"] as JsonArray ?? []).OfType<JsonObject>().Where(t => Key(t) is { Length: > 0 } && Period(t) > 0)];
    }

    public int WinLimit { get; }

    public int DeathDraftWinLimit { get; }

    public int LossLimit { get; }

    /// <summary>Every hero of the game, of whom a death draft's run plays on while more than four live.</summary>
    public int HeroCount { get; }

    public static bool IsDeathDraft(TournamentOffer offer) => offer.BattleMode == DeathDraftMode;

    /// <summary>The mode's win limit, as the device counts it.</summary>
    public int WinLimitOf(TournamentOffer offer) => IsDeathDraft(offer) ? DeathDraftWinLimit : WinLimit;

    /// <summary>The tournaments running at <paramref name="now"/>, in the game data's order.</summary>
    public IReadOnlyList<TournamentOffer> Running(double now) =>
        [.. templates.Select(template => OfPeriod(template, (long)Math.Floor(now / Period(template))))];

    /// <summary>Seconds until the next period of any template opens.</summary>
    public double UntilNext(double now) => Running(now).Select(offer => offer.End - now).DefaultIfEmpty(-1).Min();

    /// <summary>The offer an id stands for, whether or not it still runs; none for an id the rotation never made.</summary>
    public TournamentOffer? Find(string? id)
    {
        var cut = id?.LastIndexOf('-') ?? -1;
        if (id is null || cut <= 0 || !long.TryParse(id.AsSpan(cut + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var period))
        {
            return null;
        }

        var key = id[..cut];
        return templates.Find(t => Key(t) == key) is { } template ? OfPeriod(template, period) : null;
    }

    private const int DeathDraftMode = 6;

    private static TournamentOffer OfPeriod(JsonObject template, long period)
    {
        var length = Period(template);
        return new TournamentOffer(Key(template) + "-" + period.ToString(CultureInfo.InvariantCulture), template, period * length, (period + 1) * length);
    }

    private static string? Key(JsonObject template) => template["key"]?.GetValue<string>();

    private static double Period(JsonObject template) => Battle.JsonNumbers.Double(template["periodHours"]) * Hour;
}
