using Tornaby.Engine;

namespace Tornaby.Client.Battle.Arena;

/// <summary>Starts a battle against the bot in the player's arena, through the loading scene.</summary>
public static class BotBattleLaunch
{
    public const string BotNameKey = "KEY_BOT_NAME";

    public static void Start()
    {
        LevelController.ClearBattleModeAndType();
        ArenaEntry.BotName = TC.GetUIString(BotNameKey);
        Constants.NextScene = ArenaScenes.SceneName(PlayerProfile.GetArenaIndex());
        Scenes.Load("LoadingScreen");
    }
}
