using Tornaby.Client.Core.Utilities;
using Tornaby.Client.GameData;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Menus.History;

/// <summary>A finished battle as the server lists it; the JSON keys are the field names. The master's side is first.</summary>
public sealed record BattleLog
{
    public string _id = "";
    public string roomID = "";
    public double utcTimestamp;
    public bool friendly;
    public bool tournament;
    public BattleMode? battleMode;
    public int? turnNumber;
    public int arena;
    public int? views;
    public ReplayConfigVersion? replayConfig;
    public string? clientVersion;
    public BattleLogPlayer[] players = [];

    /// <summary>The list's raw entry, kept so that a replay gets the server's record unchanged.</summary>
    public JSONObject Source { get; init; } = JSONObject.CreateObject();

    /// <summary>The recording when the list carried one (its "recordedEvents"), read as a tree by the tree convertor.</summary>
    public JSONObject? replayData { get; set; }

    /// <summary>Whether the entry carries its recording, so the replay needs no fetch.</summary>
    public bool HasRecording => replayData?.GetField("recordedEvents") is { IsArray: true };

    public static BattleLog Read(JSONObject entry)
    {
        var log = JsonRecords.Read<BattleLog>(entry) ?? new BattleLog();
        return log with { Source = entry, replayData = JSONObjectCustomConvertor.ReadTree(entry.GetField("replayData")) };
    }
}

/// <summary>The game-data versions a battle was played under.</summary>
public sealed record ReplayConfigVersion
{
    public string heroBalanceInfo = "";
    public string heroUpgradeInfo = "";
}

public sealed record BattleLogPlayer
{
    public BattleLogHero[] heroes = [];
    public string username = "";
    public bool hasSubscribed;
    public string clanName = "";
    public string hid = "";
    public int trophy;
    public int gainedTrophy;
    public int clanRole;
}

public sealed record BattleLogHero
{
    public UnitName unitName;
    public int level;
    public bool killed;
}
