using Tornaby.Client.Battle.Replay;
using Tornaby.Engine;

namespace Tornaby.Client.Menus.History;

/// <summary>What the pilot reads of the battle lists and the replay, and sample lists for the pictures.</summary>
public static class HistoryAutomation
{
    public static int HistoryRows() => World.FindFirst<BattleLogMenu>(includeInactive: true)?.currentData?.Count ?? -1;

    public static int TvRows() => World.FindFirst<TvMenu>(includeInactive: true)?.currentData?.Count ?? -1;

    public static int TvArena() => World.FindFirst<TvMenu>(includeInactive: true)?.currentArena ?? -1;

    public static string TvTab() => TvMenu.CurrentTab.ToString();

    /// <summary>The views of the TV list's rows, in order.</summary>
    public static string TvViews() => World.FindFirst<TvMenu>(includeInactive: true)?.currentData is { } rows ? string.Join(",", rows.Select(r => r.views ?? 0)) : "";

    /// <summary>The id of the TV list's first battle, as a shared link names it.</summary>
    public static string TvFirstId() => World.FindFirst<TvMenu>(includeInactive: true)?.currentData is [var first, ..] ? first._id : "";

    /// <summary>The replay link of a battle, as the share dialog writes it.</summary>
    public static string ReplayLink(string id) => ShareLinks.Replay(id, Constants.store);

    public static bool ReplayRunning() => ReplayManager.Instance is { IsEnded: false };

    public static bool ReplayEnded() => ReplayManager.Instance?.IsEnded ?? false;

    public static int ReplaySpeed() => ReplayManager.Instance?.ReplayTimeScale ?? 0;

    public static bool ReplayPaused() => ReplayManager.Instance?.IsPaused ?? false;

    public static float TimeScale() => Time.TimeScale;

    /// <summary>Opens the history as its drop-down entry does once the tutorial is over (the entry is locked before).</summary>
    public static void OpenHistory() => BattleLogMenu.Open();

    public static void OpenTv() => TvMenu.Open();

    /// <summary>For the pictures, once the opened history has its answer: two battles of the sample instead.</summary>
    public static void FillSampleHistory() => World.FindFirst<BattleLogMenu>(includeInactive: true)?.onDataFetched(Sample(PlayerProfile.HID));

    /// <summary>For the pictures, once the opened TV list has its answer: the sample's battles instead.</summary>
    public static void FillSampleTv()
    {
        if (World.FindFirst<TvMenu>(includeInactive: true) is { } menu)
        {
            menu.onDataFetched(menu.currentReqKey, Sample("SOMEONE"));
        }
    }

    /// <summary>For the pictures: a short recorded battle replayed from its first turn.</summary>
    public static void PlaySampleReplay() => ReplayOpener.Open(JSONObject.Parse("""
        {"_id":"sample","arena":0,"players":[{"hid":"A","username":"Nava","trophy":420},{"hid":"B","username":"Kaveh","trophy":405}],"replayData":{"recordedEvents":[
          {"actionName":"initgame","isMaster":true,"timestamp":0,"data":{"isMaster":true,"EN":"Kaveh","enemyTrophy":405}},
          {"actionName":"spawnUnits","isMaster":true,"timestamp":0,"data":{
            "myDeck":[{"heroId":0,"heroLvl":3,"ab1Lvl":3,"ab2Lvl":3,"spLvl":3},{"heroId":1,"heroLvl":3,"ab1Lvl":3,"ab2Lvl":3,"spLvl":3},{"heroId":4,"heroLvl":3,"ab1Lvl":3,"ab2Lvl":3,"spLvl":3}],
            "rivalDeck":[{"heroId":5,"heroLvl":3,"ab1Lvl":3,"ab2Lvl":3,"spLvl":3},{"heroId":6,"heroLvl":3,"ab1Lvl":3,"ab2Lvl":3,"spLvl":3},{"heroId":7,"heroLvl":3,"ab1Lvl":3,"ab2Lvl":3,"spLvl":3}]}},
          {"actionName":"turnstart","isMaster":true,"timestamp":100,"data":{"TN":1,"TD":30}}
        ]}}
        """), "A");

    private static JSONObject Sample(string viewer) => JSONObject.Parse($$"""
        {"battles":[
          {"_id":"a1","roomID":"4f1c09e2a1","utcTimestamp":1798760400000,"battleMode":"NormalDraft","turnNumber":17,"arena":0,"views":12,
           "players":[
             {"hid":"{{viewer}}","username":"Nava","clanName":"Lions","trophy":420,"gainedTrophy":28,"heroes":[{"unitName":0,"level":4,"killed":false},{"unitName":1,"level":3,"killed":true},{"unitName":4,"level":3,"killed":false}]},
             {"hid":"B","username":"Kaveh","clanName":"","trophy":405,"gainedTrophy":-20,"heroes":[{"unitName":5,"level":3,"killed":true},{"unitName":6,"level":2,"killed":true},{"unitName":7,"level":4,"killed":false}]}]},
          {"_id":"a2","roomID":"77c2e0b4d9","utcTimestamp":1798756800000,"turnNumber":30,"arena":0,"views":3,
           "players":[
             {"hid":"C","username":"Roya","clanName":"Tigers","trophy":390,"gainedTrophy":-18,"heroes":[{"unitName":2,"level":3,"killed":true},{"unitName":3,"level":3,"killed":true},{"unitName":11,"level":3,"killed":true}]},
             {"hid":"{{viewer}}","username":"Nava","clanName":"Lions","trophy":392,"gainedTrophy":22,"heroes":[{"unitName":0,"level":4,"killed":false},{"unitName":1,"level":3,"killed":false},{"unitName":4,"level":3,"killed":true}]}]}
        ]}
        """);
}
