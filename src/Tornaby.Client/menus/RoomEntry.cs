using Tornaby.Client.Battle;
using Tornaby.Client.GameData;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Menus;

/// <summary>What a "joinroom" push says about the battle about to start; every key is optional.</summary>
public sealed record RoomEntry(
    DeckHero[] Deck,
    int Arena,
    bool HasArena,
    BattleMode Mode,
    string? CustomArenaId,
    string? BotName,
    int BotTrophy,
    BattleType Type,
    Clans.WarStatus WarStatus)
{
    /// <summary>The deck the bot plays, when the room names one (a resident's friendly battle); none lets the bot draw its own.</summary>
    public DeckHero[]? BotDeck { get; init; }

    /// <summary>Reads the push; false for a battle mode this client does not know, so no half-set battle loads.</summary>
    public static bool TryRead(JSONObject data, out RoomEntry entry)
    {
        ArgumentNullException.ThrowIfNull(data);
        entry = null!;
        var mode = BattleMode.Normal;
        if (data.GetField("battleMode") is { IsString: true } name && !Enum.TryParse(name.AsString, ignoreCase: false, out mode))
        {
            return false;
        }

        var deck = data.GetField("deck") is { IsArray: true } list ? JsonRecords.Read<DeckHero[]>(list) ?? [] : [];
        var hasArena = data.GetField("arenaID") is { IsNumber: true };
        var type = data.GetBool("isFriendlyBattle") ? BattleType.Friendly
            : data.GetBool("isTournament") ? BattleType.Tournament
            : data.GetBool("isWar") ? BattleType.ClanWar
            : BattleType.Normal;
        var war = Clans.WarStatus.CollectDay;
        if (type == BattleType.ClanWar && data.GetField("warStatus") is { } status)
        {
            war = status.IsNumber ? (Clans.WarStatus)status.AsInt : Enum.TryParse<Clans.WarStatus>(status.AsString, out var named) ? named : war;
        }

        var bot = data.GetField("botName") is { IsString: true } botName ? botName.AsString : null;
        entry = new RoomEntry(
            deck,
            hasArena ? data.GetInt("arenaID") : 0,
            hasArena,
            mode,
            data.GetField("customArenaID") is { IsString: true } custom ? custom.AsString : null,
            bot,
            bot is null ? 0 : data.GetInt("botTrophy"),
            type,
            war)
        {
            BotDeck = data.GetField("botDeck") is { IsArray: true } botDeck ? JsonRecords.Read<DeckHero[]>(botDeck) : null,
        };
        return true;
    }
}
