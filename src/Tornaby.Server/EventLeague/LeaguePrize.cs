using System.Globalization;
using System.Text.Json.Nodes;
using Tornaby.Server.Battle;
using Tornaby.Server.Link;
using Tornaby.Server.Rewards;
using Tornaby.Wire;

namespace Tornaby.Server.EventLeague;

/// <summary>The reward document of a season's prize band: its gems, gold and chests, under the season's own id.</summary>
public static class LeaguePrize
{
    // The league's reward kinds that a reward document can carry.
    private const int Gold = 0;
    private const int Gem = 1;
    private const int Chest = 3;

    // One text per language, in the client's language order: FA, EN, RU, DE, ES, FR, AR, IT, PL, TR, CNS, CNT.
    private static readonly string[] Text =
    [
        "جایزهٔ رتبهٔ {0} تو در لیگ رویداد.",
        "Your prize for rank {0} in the event league.",
        "Твоя награда за {0}-е место в лиге событий.",
        "Dein Preis für Platz {0} in der Event-Liga.",
        "Tu premio por el puesto {0} en la liga de eventos.",
        "Ton prix pour la place {0} dans la ligue d'événement.",
        "جائزتك للمركز {0} في دوري الفعالية.",
        "Il tuo premio per il posto {0} nella lega eventi.",
        "Twoja nagroda za miejsce {0} w lidze wydarzenia.",
        "Etkinlik liginde {0}. sıra ödülün.",
        "你在活动联赛第{0}名的奖励。",
        "你在活動聯賽第{0}名的獎勵。",
    ];

    public static string RewardId(string season) => "eventLeague-" + season;

    public static JsonObject Document(string season, int rank, JsonObject band)
    {
        var entries = new List<object>();
        foreach (var prize in (band["prizes"] as JsonArray ?? []).OfType<JsonObject>())
        {
            var amount = JsonNumbers.Int(prize["amount"]);
            PrizeEntry? entry = JsonNumbers.Int(prize["type"], -1) switch
            {
                Gold => new(RewardKinds.Gold, amount),
                Gem => new(RewardKinds.Gem, amount),
                Chest => new(RewardKinds.Chest, Math.Max(1, amount)) { ChestType = JsonNumbers.Int(prize["chestType"]) },
                _ => null,
            };
            if (entry is not null)
            {
                entries.Add(entry);
            }
        }

        var number = rank.ToString(CultureInfo.InvariantCulture);
        return WireTree.Of(new RewardDocument(RewardId(season), RewardKinds.CustomReason, entries)
        {
            CustomText = [.. Text.Select(text => text.Replace("{0}", number, StringComparison.Ordinal))],
        });
    }
}
