using Tornaby.Client.Battle.Replay;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Menus.History;

/// <summary>What the pilot reads of the battle lists and the replay, and lists set up for the pictures.</summary>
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

    /// <summary>For the pictures, once the opened history has its answer: these battles instead.</summary>
    public static void FillHistory(string battles) => World.FindFirst<BattleLogMenu>(includeInactive: true)?.onDataFetched(JSONObject.Parse(battles));

    /// <summary>For the pictures, once the opened TV list has its answer: these battles instead.</summary>
    public static void FillTv(string battles)
    {
        if (World.FindFirst<TvMenu>(includeInactive: true) is { } menu)
        {
            menu.onDataFetched(menu.currentReqKey, JSONObject.Parse(battles));
        }
    }

    /// <summary>For the pictures: a recorded battle replayed from its first turn, seen by one of its players.</summary>
    public static void PlayReplay(string battle, string viewer) => ReplayOpener.Open(JSONObject.Parse(battle), viewer);
}
