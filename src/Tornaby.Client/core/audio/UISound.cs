using Tornaby.Engine.Audio;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Core.Audio;

/// <summary>
/// The scene's interface sound player: one per scene, placed by the scene. Each clip plays once on an
/// object of its own through "SFX", over a paused listener, and the object goes when the clip has ended.
/// </summary>
public sealed class UISound : PersistentSingleton<UISound>
{
    protected override bool SurvivesSceneLoads => false;

    public const string OneShotName = "OneShotAudio";

    /// <summary>The scene's player, or none.</summary>
    public static UISound? Instance
    {
        get
        {
            if (!Current.Exists())
            {
                Current = World.FindFirst<UISound>();
            }

            return Current.Exists() ? Current : null;
        }
    }

    /// <summary>Plays an interface clip once.</summary>
    public void PlaySound(AudioClip? inClip) => PlayOnce(inClip);

    /// <summary>Plays an interface clip once, whether or not the scene has a player (the game's own clicks).</summary>
    public static void PlayOnce(AudioClip? inClip)
    {
        if (inClip is null)
        {
            return;
        }

        var shot = new SceneObject(OneShotName);
        var source = shot.AddComponent<AudioSource>();
        Constants.SetToSFX(source);
        source.Clip = inClip;
        source.IgnoreListenerPause = true;
        source.Play();
        shot.DontDestroyOnLoad();
        World.Destroy(shot, inClip.Length + 1f);
    }


}
