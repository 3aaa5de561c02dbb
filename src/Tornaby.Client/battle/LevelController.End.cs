using System.Collections;
using Tornaby.Client.Analytics;
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Popups;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Battle;

public sealed partial class LevelController
{
    /// <summary>The longest pause between the result and the end panel, for falls that are never shown.</summary>
    public const float RewardDelay = 3f;

    /// <summary>A hero's fall, from its death shown to its figure gone, and a moment to see it.</summary>
    public const float FallSeconds = 1.5f;

    public const float ContinueDelay = 3.5f;

    /// <summary>The tutorial step to report when the player leaves the battle; −1 for none.</summary>
    public static int TutorialStep = -1;

    public bool noRewardDelay;
    public bool isClickContinue;
    public string? lastHudTrigger;

    /// <summary>The end sequence starts, with the win state the server reported.</summary>
    public event Action<int>? OnEndAttackMenuEvent;

    /// <summary>The result of the battle as the end panel shows it; none before "battleresult".</summary>
    public BattleReward? Result { get; private set; }

    /// <summary>
    /// A tutorial battle tells the server its win as soon as it is won, and its closing lines come after: the
    /// result that answers is kept until <see cref="ReleaseResult"/>, so the end panel never cuts them short.
    /// </summary>
    public bool HoldsResult { get; set; }

    private JSONObject? heldResult;
    private float lastFallShownAt = float.NegativeInfinity;

    public void OnBattleResults(Core.Link.SocketIOEvent e) => RunOrPost(() => TakeResult(e.data ?? JSONObject.CreateObject()), isBotPlaying);

    /// <summary>Opens the end with the result kept meanwhile, if one came; one that comes later opens it at once.</summary>
    public void ReleaseResult()
    {
        HoldsResult = false;
        if (heldResult is { } data)
        {
            heldResult = null;
            RunOrPost(() => MT_OnBattleResults(data), false);
        }
    }

    private void TakeResult(JSONObject data)
    {
        if (HoldsResult)
        {
            heldResult ??= data;
            return;
        }

        MT_OnBattleResults(data);
    }

    /// <summary>"battleresult": the battle is over, the loser's heroes fall when it was given up, the rewards are read and the end sequence starts.</summary>
    public void MT_OnBattleResults(JSONObject data)
    {
        // A tutorial battle may hear its result twice (the win told again after a silence): the first one counts.
        if (isTutorial && Result is not null)
        {
            return;
        }

        if (isReplay)
        {
            Constants.battleType = BattleType.Normal;
        }
        else if (PlayerProfile.questInfo is { QuestPoitBoostActiveState: true })
        {
            // The quest boost's report counts the battles played while it runs.
            var device = PlayerProfile.DevicePrefs;
            device.SetInt(PlayerProfile.QuestBoostBattlePlayedKey, device.GetInt(PlayerProfile.QuestBoostBattlePlayedKey, 0) + 1);
        }

        GameOver("battle result");
        if (data["win"] is not { IsNumber: true } win)
        {
            return;
        }

        var winStat = (int)win.AsFloat;
        if (winStat < 0 && (data.HasField("isSurrender") || data.HasField("looserLeftTheBattle")))
        {
            KillAllPlayerUnit();
        }
        else if (winStat >= 1 && data.HasField("looserLeftTheBattle"))
        {
            KillAllEnemysUnit();
        }
        else if (winStat >= 1 && (data.HasField("enemySurrender") || data.HasField("isSurrender")))
        {
            Show.Toast(Constants.FormatString(TC.GetUIString("ENEMY_SURRENDER")), Constants.whiteColor, 1.2f, 1f);
            KillAllEnemysUnit();
        }

        if (!isReplay && !isTutorial)
        {
            Tutorial.Hints.SmartHintsManager.RecordBattle(winStat, ourUnits, enemyUnits);
        }

        if (!isReplay)
        {
            ReportBattleEnd(winStat, data);
        }

        // The heroes a tournament battle cost: a death draft keeps them out of the run's later battles.
        if (!isReplay && Constants.battleType == BattleType.Tournament && PlayerProfile.GetActiveTournament() is { } tournament)
        {
            foreach (var hero in ourUnits.Where(static unit => unit.isDead))
            {
                tournament.AddToDeadHeroes(hero.actorName);
            }
        }

        var reward = PlayerProfile.HoldBattleRewards(data, playerScore, isReplay);
        reward.winStat = winStat;
        Result = reward;

        // A replay's result holds no chest; counting it would spend the player's full-chest allowance.
        if (!isReplay && reward.chest is null && winStat >= 1 && Constants.battleType == BattleType.Normal)
        {
            var device = PlayerProfile.DevicePrefs;
            device.SetInt("fullChestBattleCount", device.GetInt("fullChestBattleCount", 0) + 1);
        }

        StartRoutine(EndAttackMenu(winStat, reward));
    }

    /// <summary>
    /// The end sequence: the last falls seen, the battle display out, the end panel in; continuing is allowed a
    /// little later.
    /// </summary>
    public IEnumerator EndAttackMenu(int winStat, BattleReward inReward)
    {
        OnEndAttackMenuEvent?.Invoke(winStat);
        Progression.Achievements.AchievementManager.BattleEnded(winStat, isBotPlaying, isReplay);
        for (var waited = 0f; !noRewardDelay && waited < RewardDelay && !FallsSeen(); waited += Time.DeltaTime)
        {
            yield return null;
        }

        HideInGameHUD();
        Arena?.ShowEnd(winStat, inReward, ourUnits, playerScore, isReplay);
        currentBattleLog = null;
        if (!isTutorial && Constants.battleType != BattleType.Friendly && !isReplay)
        {
            RequestBattleLogData();
        }

        yield return Wait.Seconds(ContinueDelay);
        isClickContinue = true;
    }

    /// <summary>Every fallen hero's death has been shown, and the last one has had the time to play.</summary>
    private bool FallsSeen()
    {
        foreach (var hero in ourUnits.Concat(enemyUnits))
        {
            if (hero.isDead && !hero.isDeadPlayed)
            {
                return false;
            }
        }

        return Time.Elapsed - lastFallShownAt >= FallSeconds;
    }

    /// <summary>Takes the battle display away once.</summary>
    public void HideInGameHUD()
    {
        if (lastHudTrigger == "End")
        {
            return;
        }

        lastHudTrigger = "End";
        Arena?.HideHud();
    }

    /// <summary>Leaves the battle for the main menu through the loading scene; a reconnection under way keeps it.</summary>
    public void ContinueToMainMenu()
    {
        if (TutorialStep > 0)
        {
            AnalyticsReporter.ReportTutorialStep(TutorialStep);
            TutorialStep = -1;
        }

        if (isReconnecting)
        {
            return;
        }

        if (Link is not null)
        {
            Link.Emit(Events.LeaveRoom);
            TurnListenersOff();
        }

        Constants.NextScene = "MainMenu";
        Scenes.Load("LoadingScreen");
        ReportTimeOnEndScreen();
    }

    public static void ClearBattleModeAndType()
    {
        Constants.battleMode = BattleMode.Normal;
        Constants.battleType = BattleType.Normal;
    }

    /// <summary>The surrender button: a yes/no box, or the reason it is not allowed in a red toast.</summary>
    public void AskForSurrender()
    {
        if (!isSurrenderAvailable)
        {
            if (noSurrenderReason is { Length: > 0 } reasons)
            {
                Show.Toast(Constants.FormatStringByLang(reasons), Constants.redColor, 1f, 1f);
            }

            return;
        }

        if (isTutorial)
        {
            return;
        }

        var box = World.FindFirst<PopupMessageManager>() ?? PopupMessageManager.Create();
        box.ShowMessage(Texts.Get("SURRENDER"), Texts.Get("SURRENDER_ASK"), Texts.Get("KEY_YES"), "", false, null, null, Surrender,
            secButtonInfo: Texts.Get("KEY_CANCEL_NO"), secButtonRed: true, closeWitchBackButton: true, mainButtonSpacing: 9f);
    }

    /// <summary>Gives the battle up: the server hears of it and the own heroes fall, which ends it here.</summary>
    public void Surrender()
    {
        Link?.Emit(Events.Surrender);
        KillAllPlayerUnit();
        ReportSurrender();
    }

    public void KillAllPlayerUnit() => KillAll(ourUnits);

    public void KillAllEnemysUnit() => KillAll(enemyUnits);

    public void EndGameVideoAdCompleted() => Link?.Emit(Events.EndGameVideoAdGold);

    /// <summary>The glow of the battle's final turns; none in a windowless battle.</summary>
    public Tornaby.Client.Battle.LastTurnEffect? LastTurnEffects { get; set; }

    /// <summary>Shows the final turns' glow, or lets it fade away.</summary>
    public void ToggleLastTurnEffects(bool enableIt)
    {
        if (enableIt)
        {
            LastTurnEffects?.Show();
        }
        else
        {
            LastTurnEffects?.End();
        }
    }

    /// <summary>The battle is over: the final turns' glow fades away.</summary>
    public void OnGameOver(int winStat) => ToggleLastTurnEffects(false);

    private static void KillAll(List<Actor> team)
    {
        foreach (var actor in team)
        {
            actor.Suicide();
        }
    }
}
