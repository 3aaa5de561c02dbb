/*
 * Puts one fixed player into the static PlayerProfile and parses canned JSON answers, so page
 * tests can feed pages by hand instead of waiting for a server. SignedIn writes static state that
 * outlives the calling test, and the test classes using it here reset the world first. The other
 * methods build a fresh object on each call and leave it to the caller to pass it to a page.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests;

/// <summary>A signed-in player and the answers the server sends the menu's pages, small enough to read.</summary>
internal static class PageFixture
{
    public static void SignedIn()
    {
        Constants.OfflineMode = true;
        PlayerProfile.HID = "ABCDEFGHJ";
        PlayerProfile.playerName = "Nima";
        PlayerProfile.ReferralCode = "QUAY2345";
        PlayerProfile.referralState = Tornaby.Client.GameData.Profile.ReferralState.NotEntered;
        PlayerProfile.ChangeNameCount = 0;
        PlayerProfile.BadName = false;
        PlayerProfile.experience = 120;
        PlayerProfile.gold = 12480;
        PlayerProfile.gem = 215;
    }

    /// <summary>
    /// Single braces are JSON and double braces insert a value. The values go in unescaped, so a
    /// quote or backslash in the name would break the parse.
    /// </summary>
    public static JSONObject Stat(string hid, string name) => JSONObject.Parse($$"""
        {"playerHid":"{{hid}}","playerName":"{{name}}","playerArena":0,"playerXP":180,"playerTrophy":864,
         "wins":42,"maxStrikes":6,"allKills":310,"doubleKills":25,"tripleKills":4,"highestTrophy":990,"heroesCount":9,
         "fav":[0,3,5]}
        """)!;

    /// <summary>
    /// The two items differ in shape: the first has both languages and a list under desc, the
    /// second has no FA block and a plain string there.
    /// </summary>
    public static JSONObject News() => JSONObject.Parse("""
        [{"EN":{"title":"The harbour opens","date":"2027-01-01","desc":["The quay lanterns are lit.","Win battles to climb the arenas."],"link":"https://tornaby.example/news"},
          "FA":{"title":"بندر باز شد","date":"۱۴۰۵/۱۰/۱۱","desc":["فانوس‌های اسکله روشن است.","نبرد ببرید تا بالا بروید."],"link":""}},
         {"EN":{"title":"Invite a friend","date":"2027-01-02","desc":"Share your code for gems.","link":""},"fromClanLeader":true}]
        """)!;

    /// <summary>
    /// One player has a clan and no rewards; the other has a null clan, a claimed level and a
    /// waiting reward.
    /// </summary>
    public static JSONObject Referral(string hid) => JSONObject.Parse($$"""
        [{"HID":"{{hid}}","players":[
          {"username":"Rustam","HID":"KLMNPQRST","experience":80,"clanName":"Quay Rats","rewardsClaimed":[],"unclaimedRewards":[]},
          {"username":"Sohrab","HID":"UVWXYZ234","experience":900,"clanName":null,"rewardsClaimed":[{"claimed":true,"level":2}],"unclaimedRewards":[{"reason":0,"entries":[{"rewardType":1,"amount":200}]}]}]}]
        """)!;

    /// <summary>
    /// The first item has a Persian and an English description, the second a single English one at
    /// index 0.
    /// </summary>
    public static JSONObject Balance(string id) => JSONObject.Parse($$"""
        {"updatePanelType":0,"uniqueID":"{{id}}","elapsedTime":60,"imageUrl":"","heroBalanceUpdateItems":[
          {"unitName":0,"Description":["تیربار چنگیز تندتر شلیک می‌کند.","Changiz's machine gun fires faster."],"isPositive":true},
          {"unitName":3,"Description":["Taghi heals a little less."],"isPositive":false}]}
        """)!;

    public static JSONObject NewHero(int hero) => JSONObject.Parse($$"""{"updatePanelType":1,"uniqueID":"hero-{{hero}}","unitName":{{hero}}}""")!;
}
