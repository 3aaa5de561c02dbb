using Tornaby.Client.Battle.Bot;
using Tornaby.Engine;

namespace Tornaby.Client.Battle.Arena;

/// <summary>Starts a battle against the bot in the player's arena, through the loading scene.</summary>
public static class BotBattleLaunch
{
    public const string BotNameKey = "KEY_BOT_NAME";

    public static void Start()
    {
        LevelController.ClearBattleModeAndType();
        var arena = PlayerProfile.GetArenaIndex();

        // The bot follows the scene loads from here, and takes the arena over once it has loaded.
        BotController.Instance.Init(TC.GetUIString(BotNameKey), arena, Math.Max(0, PlayerProfile.trophy));
        Constants.NextScene = ArenaScenes.SceneName(arena);
        Scenes.Load("LoadingScreen");
    }
}
