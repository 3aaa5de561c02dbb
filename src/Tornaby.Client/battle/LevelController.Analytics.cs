using System.Globalization;
using Tornaby.Client.Analytics;
using Tornaby.Client.Analytics.Services;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.GameData;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Battle;

/// <summary>
/// What a battle tells the analytics: the trophy gap of a match, the heroes and the outcome at its end,
/// its length, a surrender and the time the picks took. Replays and the tutorial report none of it.
/// </summary>
public sealed partial class LevelController
{
    public const string BattlesAfterTutorialKey = "battlesAfterTutorial";
    public const string BattleAfterTutorialLaunchedKey = "battleaftertutoriallaunched";

    /// <summary>When the battle began on this device; the end's report measures its length from here.</summary>
    public DateTimeOffset StartBattleTimeStamp { get; private set; } = DateTimeOffset.MinValue;

    /// <summary>When the picks began on this device; a rejoin keeps the first stamp.</summary>
    public DateTimeOffset StartDraftTimeStamp { get; private set; } = DateTimeOffset.MinValue;

    /// <summary>"Win", "Draw" or "Lose" for a win state.</summary>
    public static string ResultWord(int winStat) => winStat >= 1 ? "Win" : winStat < 0 ? "Lose" : "Draw";

    /// <summary>The master reports how far apart the two players' trophies were in an ordinary battle.</summary>
    private void ReportTrophyDiff(JSONObject init)
    {
        if (!isMaster || enemyTrophy < 0 || Constants.battleType != BattleType.Normal)
        {
            return;
        }

        var opponent = init.HasField("botName") ? "Bot" : "Human";
        DesignEvents.Send("MatchMake:TrophyDiff:" + Scenes.ActiveName + ":" + opponent, Math.Abs(PlayerProfile.trophy - enemyTrophy));
    }

    private void StampBattleStart(bool reconnecting)
    {
        if (!reconnecting && !isReplay)
        {
            StartBattleTimeStamp = Clock.UtcNow;
            ReportBattleStarted();
            DevToDevAPI.IncrementUserData("battles_played", 1);
        }
    }

    private void StampDraftStart()
    {
        if (StartDraftTimeStamp == DateTimeOffset.MinValue)
        {
            StartDraftTimeStamp = Clock.UtcNow;
        }
    }

    /// <summary>The master reports how long the picks took, when that is a sensible time.</summary>
    private void ReportDraftTime()
    {
        if (isReplay || !isMaster || StartDraftTimeStamp == DateTimeOffset.MinValue)
        {
            return;
        }

        var seconds = (int)(Clock.UtcNow - StartDraftTimeStamp).TotalSeconds;
        if (seconds >= 1 && seconds < 3600)
        {
            DesignEvents.Send("Draft:DraftTime:" + Constants.battleMode + ":" + Scenes.ActiveName, seconds);
        }
    }

    /// <summary>
    /// The end of a live battle: each hero with the outcome, the heroes only one side brought, the battle
    /// once from the master's side with its length, the first battles after the tutorial, and the counters.
    /// </summary>
    private void ReportBattleEnd(int winStat, JSONObject result)
    {
        if (Link is null)
        {
            return;
        }

        var word = ResultWord(winStat);
        var scene = Scenes.ActiveName;
        var trophy = result.GetInt("trophy");
        if (!isTutorial)
        {
            ReportProgressionEnd(winStat, trophy);
            foreach (var hero in ourUnits)
            {
                DesignEvents.Send(battleTypeString + "Heroes:" + scene + ":" + hero.actorName + ":" + word, trophy);
            }

            ReportUnmatchedHeroes(winStat, scene);
            ReportBattleLength(winStat, word, scene);
            ReportBattleAfterTutorial(word);
        }

        ReportBattleEnded(word, result);
        DevToDevAPI.IncrementUserData(winStat >= 1 ? "total_wins" : winStat == 0 ? "total_draws" : "total_losses", 1);
        if (winStat < 0 && result.HasField("isSurrender"))
        {
            DevToDevAPI.IncrementUserData("Battles_Surrender", 1);
        }

        var device = PlayerProfile.DevicePrefs;
        if (winStat >= 1 && device.GetInt(BattleAfterTutorialLaunchedKey, 0) == 1)
        {
            AnalyticsReporter.ReportTutorialStep(-2);
            AppsFlyerAPI.TrackEvent("af_first_battle_won_real");
            FireBaseAPI.TrackEvent("fb_first_battle_won_real");
            device.SetInt(BattleAfterTutorialLaunchedKey, 2);
        }

        ReportEnding(word);
    }

    // A hero that only one side brought counts for that side's outcome; a draw is told by the master alone.
    private void ReportUnmatchedHeroes(int winStat, string scene)
    {
        if (winStat < 0 || (winStat == 0 && !isMaster))
        {
            return;
        }

        var (own, rival) = winStat >= 1 ? (":Win:", ":Lose:") : (":Draw:", ":Draw:");
        foreach (var hero in ourUnits)
        {
            if (!IsActorInTeam(hero.actorName, enemyUnits))
            {
                DesignEvents.Send(battleTypeString + "Heroes_2:" + hero.actorName + own + scene);
            }
        }

        foreach (var hero in enemyUnits)
        {
            if (!IsActorInTeam(hero.actorName, ourUnits))
            {
                DesignEvents.Send(battleTypeString + "Heroes_2:" + hero.actorName + rival + scene);
            }
        }
    }

    // Each battle is told once, from the master's side: a bot battle by the master, a human one by the
    // master on a draw and by the winner otherwise (the other device's win is the master's loss).
    private void ReportBattleLength(int winStat, string word, string scene)
    {
        var seconds = (int)(Clock.UtcNow - StartBattleTimeStamp).TotalSeconds;
        if (StartBattleTimeStamp == DateTimeOffset.MinValue || seconds < 1 || seconds >= 3600)
        {
            return;
        }

        if (enemyIsBot || isBotPlaying)
        {
            if (isMaster)
            {
                DesignEvents.Send(battleTypeString + "Games:Bot:" + scene + ":" + word + ":" + Constants.battleMode, seconds);
            }
        }
        else if ((winStat == 0 && isMaster) || winStat >= 1)
        {
            var masterWord = isMaster ? word : "Lose";
            DesignEvents.Send(battleTypeString + "Games:Human:" + scene + ":" + masterWord + ":" + Constants.battleMode, seconds);
        }
    }

    private static void ReportBattleAfterTutorial(string word)
    {
        var device = PlayerProfile.DevicePrefs;
        var played = device.GetInt(BattlesAfterTutorialKey, 0);
        if (played <= 2)
        {
            DesignEvents.Send("BattleAfterTutorial:Step" + (played + 1).ToString(CultureInfo.InvariantCulture) + ":" + word);
            device.SetInt(BattlesAfterTutorialKey, played + 1);
        }
    }

    /// <summary>How long the player looked at the end screen before continuing, and in the tutorial which battle it was.</summary>
    private void ReportTimeOnEndScreen()
    {
        FlurryAPI.LogEvent("scr_ending", new Dictionary<string, string>(StringComparer.Ordinal) { ["click_continue"] = "0" });
        if (isTutorial)
        {
            var step = "step_" + Menus.TutorialSteps.Progress().ToString(CultureInfo.InvariantCulture) + "_click_continue";
            FlurryAPI.LogEvent("tutorial", new Dictionary<string, string>(StringComparer.Ordinal) { [step] = "0" });
        }

        if (Arena?.End is not { } end || end.BattleEndScreenStartTimeStamp == default(DateTimeOffset))
        {
            return;
        }

        var seconds = (Clock.UtcNow - end.BattleEndScreenStartTimeStamp).TotalSeconds;
        if (seconds > 0 && seconds < 3600)
        {
            DesignEvents.Send("BattleEnd:TimeSpent", (float)seconds);
        }
    }

    private void ReportSurrender()
    {
        DesignEvents.Send("Surrender:" + Scenes.ActiveName);
        DevToDevAPI.CustomEvent("Battle_Surrender_New", TeamValues());
    }
}
