using Tornaby.Client.Battle;

namespace Tornaby.Client.Menus.History;

/// <summary>Hangs the battle history, the TV list, their replays and sharing on the menus and the arena.</summary>
public static class HistoryFeature
{
    public static void Install()
    {
        MenuHooks.OpenActivityLog = () => BattleLogMenu.Open();
        MenuHooks.OpenTv = () => TvMenu.Open();
        MenuManager.GoToReplayScene = battle => ReplayOpener.Open(battle, PlayerProfile.HID);
        MenuManager.CanPlayReplay = battle => BattleLogRules.CanPlay(BattleLog.Read(battle));
        BattleLogItemUI.OpenReplay = ReplayOpener.FromRow;
        BattleHooks.ShareBattle = ShareBattleDialog.OpenInArena;
    }
}
