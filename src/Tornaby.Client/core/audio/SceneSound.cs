using System.Collections;
using Tornaby.Engine;

namespace Tornaby.Client;

/// <summary>What every scene of the game hears: its interface sound player and its soundtrack.</summary>
public static class SceneSound
{
    public const string MenuLoop = "menu_loop";
    public const string BattleLoop = "battle_loop";

    private static Task preload = Task.CompletedTask;

    /// <summary>Places the scene's sound; the soundtrack starts once the sounds made ahead are ready, not blocking the frame.</summary>
    public static SSPlayer Place(string loop)
    {
        new SceneObject("UISound").AddComponent<UISound>();
        if (preload.IsCompleted)
        {
            return SSPlayer.Place(SoundBank.Default.Find(loop));
        }

        var player = SSPlayer.Place(null);
        player.StartRoutine(AfterPreload(player, loop));
        return player;
    }

    /// <summary>Sound for the whole run: sounds made ahead on a worker, the switches applied, clicks heard.</summary>
    public static void Start()
    {
        preload = SoundBank.Default.PreloadAsync();
        MusicAndSFXManager.Run();
        ClickSound.Install();
    }

    private static IEnumerator AfterPreload(SSPlayer player, string loop)
    {
        yield return Wait.Until(() => preload.IsCompleted);
        if (player.Loop is { } source)
        {
            source.Clip = SoundBank.Default.Find(loop);
            player.Restart();
        }
    }
}
