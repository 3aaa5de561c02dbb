using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Profile;

/// <summary>
/// A stepped clock, saved values in memory, the shipped game data, and a player signed in with a small
/// profile; the player state is static, so each test starts by signing in afresh.
/// </summary>
internal sealed class ProfileScope : IDisposable
{
    public static readonly DateTimeOffset Start = new(2027, 1, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly TimeProvider previousClock = Clock.Provider;

    public ProfileScope(string? profile = null)
    {
        Clock.Provider = Time;
        PlayerProfile.AccountPrefs = ProfilePreferences.InMemory(Account);
        PlayerProfile.SecurePrefs = ProfilePreferences.InMemory(Secure);
        PlayerProfile.DevicePrefs = ProfilePreferences.InMemory(Device);
        InformationAsset.Create(ConfigCache.InMemory([]));
        PlayerProfile.tournamentList = null;
        (PlayerProfile.chashedGold, PlayerProfile.chashedGem, PlayerProfile.buyingChest) = (0, 0, false);
        (PlayerProfile.battleReward, PlayerProfile.battleCount, PlayerProfile.battleLossCount) = (default, 0, 0);
        SignIn(profile ?? Basic);
    }

    /// <summary>Three heroes, two chests, a little of everything.</summary>
    public static string Basic => """
        {"chests":[{"slot":0,"type":3,"wait":900,"state":0,"arena":0},{"slot":1,"type":4,"wait":3000,"state":1,"arena":1}],
         "heroes":[{"heroID":0,"level":2,"cardsCount":4,"ab1":{"level":1,"cardsCount":2},"ab2":{"level":1,"cardsCount":0},"sp":{"level":1,"cardsCount":1}},
                   {"heroID":1,"level":1,"cardsCount":0,"ab1":{"level":1,"cardsCount":0},"ab2":{"level":1,"cardsCount":0},"sp":{"level":1,"cardsCount":0}},
                   {"heroID":2,"level":1,"cardsCount":0,"ab1":{"level":1,"cardsCount":0},"ab2":{"level":1,"cardsCount":0},"sp":{"level":1,"cardsCount":0}}],
         "deck":[0,1,2],"experience":10,"gold":500,"gem":40,"maxTrophy":30,"trophy":25,"arenaIndex":0,
         "freeChests":{"maxTime":3600,"count":1,"timeout":600},"crownChest":{"max":10,"crowns":3,"maxTime":86400,"count":0,"maxCount":1,"timeout":100}}
        """;

    public ManualClock Time { get; } = new(Start);

    public Dictionary<string, string> Account { get; } = [];

    public Dictionary<string, string> Secure { get; } = [];

    public Dictionary<string, string> Device { get; } = [];

    public void SignIn(string profile) => PlayerProfile.SetPlayerProfile(JSONObject.Parse(profile));

    public void Advance(double seconds) => Time.Advance(TimeSpan.FromSeconds(seconds));

    // A clan joined under the scope goes with it, so a later test starts outside any clan.
    public void Dispose()
    {
        Clock.Provider = previousClock;
        PlayerProfile.StartClans();
    }
}
