using Tornaby.Client.Analytics;
using Tornaby.Client.Battle;
using Tornaby.Client.Battle.Replay;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Menus.History;

/// <summary>Takes a battle from a list or a link into its arena as a replay, from the side of the player it concerns.</summary>
public static class ReplayOpener
{
    /// <summary>Loads the battle's arena with its replay handed over; the log carries its recording.</summary>
    public static void Open(JSONObject battle, string viewerHid)
    {
        ArgumentNullException.ThrowIfNull(battle);
        var log = BattleLog.Read(battle);
        MenuAnalytics.Event("Replay:PlayButtonClicked");
        LevelContext.PushContext(new ReplayContext(battle, BattleLogRules.WatchesMaster(log, viewerHid, PlayerProfile.HID)));
        Constants.battleMode = BattleMode.Normal;
        Constants.battleType = BattleType.Normal;
        Constants.NextScene = Battle.ArenaScenes.SceneName(log.arena);
        Scenes.Load("LoadingScreen");
    }

    /// <summary>A row's replay: the recording is fetched first when the list left it out.</summary>
    public static void FromRow(BattleLogItemUI row)
    {
        if (row.currentData is not { } log || MenuManager.Instance is not { } menu)
        {
            row.EnableReplay();
            return;
        }

        // An open friendly-battle offer holds the player on the clan screen: no replay from its chat meanwhile.
        if (row.inClan && Clans.Screens.ClanManager.Instance is { isInFriendlyBattle: true } clan)
        {
            clan.FriendlyBattleWarn();
            row.EnableReplay();
            return;
        }

        var viewer = row.m_InterestedPlayerHid;
        if (log.HasRecording)
        {
            Open(log.Source, viewer);
            return;
        }

        menu.FetchReplayData(row.messageId ?? log._id, row.messageId is not null, answer =>
        {
            if (!answer.GetBool("ok") || answer.GetField("replayData") is not { IsObject: true } replay)
            {
                menu.Toast(Texts.Get("KEY_CANT_PLAY_REPLAY"), Constants.whiteColor);
                if (row.Exists())
                {
                    row.EnableReplay();
                }

                return;
            }

            log.Source.SetField("replayData", replay);
            log.replayData = JSONObjectCustomConvertor.ReadTree(replay);
            Open(log.Source, viewer);
        });
    }
}
