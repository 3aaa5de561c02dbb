namespace Tornaby.Dev.Shots;

/// <summary>What the server would have sent for the pictures of the pick screens, the battle lists and a replay.</summary>
public static class ShotSamples
{
    /// <summary>A draft mid-way: the player's pick turn with one hero chosen and one hero selected.</summary>
    public const string Draft = """
        {"mode":"NormalDraft","enemyTrophy":640,"select":2,"turn":
          {"turnNo":5,"turnDuration":20,"draftAction":"pick","isTurnOwner":true,
           "myDeck":[{"heroId":0},{"heroId":-1},{"heroId":-1}],"rivalDeck":[{"heroId":1},{"heroId":4},{"heroId":-1}],
           "myBan":[12],"rivalBan":[11]}}
        """;

    /// <summary>A strict draft's second ban turn, two bans a side, the player's boosted hero kept from bans.</summary>
    public const string StrictDraft = """
        {"mode":"StrictDraft","enemyTrophy":720,"boosted":{"heroId":3,"heroLvl":4,"ab1Lvl":3,"ab2Lvl":3,"spLvl":2},"turn":
          {"turnNo":3,"turnDuration":15,"draftAction":"ban","isTurnOwner":true,
           "myDeck":[{"heroId":-1},{"heroId":-1},{"heroId":-1}],"rivalDeck":[{"heroId":-1},{"heroId":-1},{"heroId":-1}],
           "myBan":[-1,12],"rivalBan":[-1,11]}}
        """;

    /// <summary>A random draft's turn with three heroes offered.</summary>
    public const string RandomDraft = """
        {"mode":"RandomDraft","enemyName":"Roya","enemyTrophy":410,"turn":
          {"turnNo":3,"turnDuration":20,"draftAction":"pick","isTurnOwner":true,
           "myDeck":[{"heroId":6},{"heroId":-1},{"heroId":-1}],"mySelection":[3,5,7]}}
        """;

    /// <summary>A short recorded battle, seen by player "A".</summary>
    public const string Replay = """
        {"_id":"sample","arena":0,"players":[{"hid":"A","username":"Nava","trophy":420},{"hid":"B","username":"Kaveh","trophy":405}],"replayData":{"recordedEvents":[
          {"actionName":"initgame","isMaster":true,"timestamp":0,"data":{"isMaster":true,"EN":"Kaveh","enemyTrophy":405}},
          {"actionName":"spawnUnits","isMaster":true,"timestamp":0,"data":{
            "myDeck":[{"heroId":0,"heroLvl":3,"ab1Lvl":3,"ab2Lvl":3,"spLvl":3},{"heroId":1,"heroLvl":3,"ab1Lvl":3,"ab2Lvl":3,"spLvl":3},{"heroId":4,"heroLvl":3,"ab1Lvl":3,"ab2Lvl":3,"spLvl":3}],
            "rivalDeck":[{"heroId":5,"heroLvl":3,"ab1Lvl":3,"ab2Lvl":3,"spLvl":3},{"heroId":6,"heroLvl":3,"ab1Lvl":3,"ab2Lvl":3,"spLvl":3},{"heroId":7,"heroLvl":3,"ab1Lvl":3,"ab2Lvl":3,"spLvl":3}]}},
          {"actionName":"turnstart","isMaster":true,"timestamp":100,"data":{"TN":1,"TD":30}}
        ]}}
        """;

    /// <summary>Two finished battles, one lost and one won by <paramref name="viewer"/>.</summary>
    public static string Battles(string viewer) => $$"""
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
        """;
}
