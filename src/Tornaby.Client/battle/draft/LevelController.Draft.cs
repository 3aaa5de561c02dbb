using Tornaby.Client.Battle.Draft;
using Tornaby.Client.Core.Link;
using Tornaby.Client.GameData;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Battle;

public sealed partial class LevelController
{
    /// <summary>The pick screen's controller in a draft or random mode, once the picks began here.</summary>
    public DraftModeManager? DraftManager { get; private set; }

    public void OnStartDraft(SocketIOEvent e) => RunOrPost(() => MT_OnStartDraft(), false);

    public void OnStartDraftTurn(SocketIOEvent e) => RunOrPost(() => MT_OnStartDraftTurn(e.data ?? JSONObject.CreateObject()), false);

    public void OnRivalPick(SocketIOEvent e) => RunOrPost(() => DraftManager?.SelectActorForEnemy(e.data ?? JSONObject.CreateObject(), false), false);

    public void OnRivalBan(SocketIOEvent e) => RunOrPost(() => DraftManager?.SelectActorForEnemy(e.data ?? JSONObject.CreateObject(), true), false);

    /// <summary>"startDraft": the pick screen opens over the arena.</summary>
    public void MT_OnStartDraft() => OpenDraft();

    /// <summary>
    /// A pick turn. The first turn after a rejoin opens the screen again, with the choices so far shown
    /// final; a rejoin after the picks skips the screen and spawns from the final decks.
    /// </summary>
    public void MT_OnStartDraftTurn(JSONObject data)
    {
        MT_StartDraftTurn(data);
        if (data.HasField("reconnect"))
        {
            return;
        }

        if (DraftManager is null || data.HasField("reconnectInDraft"))
        {
            OpenDraft();
        }

        DraftManager!.StartTurn(data);
    }

    /// <summary>The pick screen is done: the start clock runs again for the spawn, and both teams spawn.</summary>
    public void FinishDraft()
    {
        if (Link is not null)
        {
            PrepareAndWaitForStartBattle();
        }

        EndDraft();
    }

    private void OpenDraft()
    {
        StampDraftStart();
        // The picks take longer than the start clock allows; it is armed again for the spawn.
        CancelStartTimeOut();

        // Once the picks run, an opponent who drops is waited for, as in the battle, and not simply left.
        isSafeToLeave = false;
        var mode = Constants.battleMode;
        if (DraftManager is null)
        {
            var random = mode is BattleMode.Random or BattleMode.RandomDraft;
            var parent = Arena?.Object ?? new SceneObject("DraftScreen");
            var view = DraftLayout.Build(parent, random, Tornaby.Rules.DraftBans.PerSide(mode.ToString()));
            var holder = new SceneObject(random ? "RandomModeManager" : "DraftModeManager");
            DraftManager = random ? holder.AddComponent<RandomModeManager>() : holder.AddComponent<DraftModeManager>();
            DraftManager.Level = this;
            DraftManager.View = view;
            DraftManager.Mode = mode;
            view.Object.SetActive(true);
            DraftManager.Init();
        }

        DraftManager.View.Object.SetActive(true);
        DraftManager.InitStartMode(enemyName, TrophyText(enemyTrophy), enemyClanName, enemyClanBadge, rentedHero, borrowedHero, heroesLevels, boostedHero, enemyBoostedHero);
    }

    private (string Push, Action<SocketIOEvent> Handler)[] DraftListeners() =>
    [
        (Pushes.StartDraft, OnStartDraft),
        (Pushes.StartDraftTurn, OnStartDraftTurn),
        (Pushes.RivalPick, OnRivalPick),
        (Pushes.RivalBan, OnRivalBan),
    ];
}
