using System.Collections;
using Tornaby.Engine;
using Tornaby.Engine.Audio;
using Tornaby.Engine.Audio.Synth;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Core.Audio;

/// <summary>What every scene of the game hears: its interface sound player and its soundtrack.</summary>
public static class SceneSound
{
    public const string MenuLoop = "menu_loop";
    public const string BattleLoop = "battle_loop";

    /// <summary>
    /// Places the scene's sound; the soundtrack starts once its own loop is made on a worker, not blocking the
    /// frame and not waiting for the other sounds made ahead. A driven client, which makes no sound ahead, makes
    /// its loop on a worker too: a loop takes seconds to render, each of them a frame the journey would wait for.
    /// </summary>
    public static SSPlayer Place(string loop)
    {
        new SceneObject("UISound").AddComponent<UISound>();
        var made = SoundBank.Default.FindAsync(loop);
        if (made.IsCompleted)
        {
            return SSPlayer.Place(made.Result);
        }

        var player = SSPlayer.Place(null);
        player.StartRoutine(AfterMade(player, made));
        return player;
    }

    /// <summary>Sound for the whole run: sounds made ahead on a worker, the switches applied, clicks heard.</summary>
    public static void Start()
    {
        _ = SoundBank.Default.PreloadAsync(IsShared);
        MusicAndSFXManager.Run();
        ClickSound.Install();
    }

    // The sounds in subfolders are a hero's, heard only in its battles: they are made for the battle and go with it.
    private static bool IsShared(string name) => !name.Contains('/', StringComparison.Ordinal);

    private static IEnumerator AfterMade(SSPlayer player, Task<AudioClip?> made)
    {
        yield return Wait.Until(() => made.IsCompleted);
        if (player.Loop is { } source)
        {
            source.Clip = made.Result;
            player.Restart();
        }
    }
}
