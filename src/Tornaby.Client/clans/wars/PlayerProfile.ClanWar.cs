/*
 * Puts the signed-in player's war state behind static members, so screens and requests need not
 * know the ClanWarState that holds it. StartWars replaces that state and hooks the war message;
 * documents then arrive by SetClanWarInfo or OnClanWarMessage, and storing one comes back here
 * through RaiseWarInfoUpdated to tell the listeners. HoldWarBattle leaves a battle's result in the
 * same state until it is taken once. The rest looks up league settings by zero-based index.
 */
using Tornaby.Client.Clans.Wars;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Link;
using Tornaby.Client.GameData;
using Tornaby.Engine.Json;
using CollectedHero = Tornaby.Client.Clans.Wars.CollectedHero;

namespace Tornaby.Client;

/// <summary>The clan war's share of the player state; the work is <see cref="ClanWarState"/>'s.</summary>
public static partial class PlayerProfile
{
    /// <summary>The signed-in player's war state, made anew at each sign-in.</summary>
    public static ClanWarState Wars { get; private set; } = new();

    public static ClanWarInfo? clanWarInfo => Wars.Info;

    /// <summary>
    /// Reading here leaves the result in place; GetclanWarBattleResultCache is the one that clears
    /// it.
    /// </summary>
    public static ClanWarBattleResultCache? clanWarBattleResultCache { get => Wars.BattleResult; set => Wars.BattleResult = value; }

    /// <summary>
    /// Static, and not cleared by StartWars: a listener stays hooked across sign-ins until it
    /// removes itself.
    /// </summary>
    public static event Action? OnclanWarInfoUpdated;

    public static event Action? OnclanWarParticipant_NotificationUpdated;

    public static void SetClanWarInfo(JSONObject? clanWarData) => Wars.SetClanWarInfo(clanWarData);

    public static void RemoveClanWar(bool removeWarID) => Wars.RemoveClanWar(removeWarID);

    public static void OnClanWarMessage(JSONObject data) => Wars.OnClanWarMessage(data);

    public static ClanWarInfo? GetClanWarInfo() => Wars.Info;

    /// <summary>
    /// Empty while no war binds the player; RemoveClanWar(false) drops the document but keeps this.
    /// </summary>
    public static string GetwarID() => Wars.WarId;

    /// <summary>
    /// Takes the result rather than peeking: a second call gives null until another battle is held.
    /// </summary>
    public static ClanWarBattleResultCache? GetclanWarBattleResultCache() => Wars.TakeBattleResult();

    /// <summary>
    /// The index is the league's enum number, so warLeagues must be in the order Bronze, Silver,
    /// Gold. Null without a war config or for an index outside the list.
    /// </summary>
    public static ClanWarLeagueConfig? GetClanWarLeagueConfig(int index) => InformationAsset.Instance.clanWarConfig?.warLeagues.ElementAtOrDefault(index);

    /// <summary>
    /// The index is the place minus one: index 0 reads the first place's trophies, index 4 the
    /// fifth's, and anything else gives 0.
    /// </summary>
    public static int GetWarTrophyByIndex(int index, ClanWarLeagueConfig config) => index switch
    {
        0 => config.warTrophy.first,
        1 => config.warTrophy.second,
        2 => config.warTrophy.third,
        3 => config.warTrophy.fourth,
        4 => config.warTrophy.fifth,
        _ => 0,
    };

    public static string GetWarTrophyConfigKeyByIndex(int index) => index switch
    {
        0 => TC.GetUIString("KEY_clanWar_League_First"),
        1 => TC.GetUIString("KEY_clanWar_League_Second"),
        2 => TC.GetUIString("KEY_clanWar_League_Third"),
        3 => TC.GetUIString("KEY_clanWar_League_Fourth"),
        4 => TC.GetUIString("KEY_clanWar_League_Fifth"),
        _ => "",
    };

    /// <summary>The own clan's war trophies changed.</summary>
    public static void ClanWarTrophyUpdate(int clanWarTrophy)
    {
        // Without a clan the update is dropped and no event is raised.
        if (myClanInfo is { } clan)
        {
            clan.clanWarTrophy = clanWarTrophy;
            RaiseMyClanTrophyUpdated();
        }
    }

    internal static void StartWars()
    {
        Wars = new ClanWarState();
        // Removing before adding keeps a single subscription however often the player signs in.
        // The handler is static and looks up Wars at each message, so it reaches the new state.
        SocketIOPersistentEvent.ClanWarMessage -= OnClanWarMessage;
        SocketIOPersistentEvent.ClanWarMessage += OnClanWarMessage;
    }

    internal static void RaiseWarInfoUpdated() => OnclanWarInfoUpdated?.Invoke();

    internal static void RaiseWarParticipantNotified() => OnclanWarParticipant_NotificationUpdated?.Invoke();

    /// <summary>A war battle's result, kept for the war screen: its day, its win and kills, and the cards it collected.</summary>
    internal static void HoldWarBattle(JSONObject reward, int win, int killedHeroes)
    {
        // Null, not an empty list, when the reward has no such array; the stored result keeps that
        // difference.
        var collected = reward.GetField("battleCollectedHeroes") is { IsArray: true } list ? JsonRecords.Read<List<Clans.Wars.CollectedHero>>(list) : null;
        // Only the reporting needs a held war, for its league; the result below is stored with or
        // without one.
        if (Wars.Info is { } info)
        {
            foreach (var hero in collected ?? [])
            {
                Core.Connection.DesignEvents.Send("ClanWar:CollectedCard:" + hero.heroID + ":" + info.league, hero.count);
            }
        }

        // Replaces an earlier result that was not taken yet.
        Wars.BattleResult = new ClanWarBattleResultCache(Constants.BattleWarStatus, collected, new BattleResult { win = win, killed = killedHeroes });
    }
}
