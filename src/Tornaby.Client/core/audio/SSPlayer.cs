using System.Collections;
using Tornaby.Engine;
using Tornaby.Engine.Audio;
using Tornaby.Engine.Core;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Core.Audio;

/// <summary>
/// A scene's soundtrack: an optional intro, then the loop after it; the tutorial's own track while the
/// early tutorial runs. Both sources go through "Soundtracks".
/// </summary>
public sealed class SSPlayer : Behaviour
{
    public AudioClip? tutorialClip { get; set; }

    public AudioSource? Intro { get; set; }

    public AudioSource? Loop { get; set; }

    public float initdelaytime { get; set; } = 0.2f;

    public double playtime { get; private set; }

    public bool isInit { get; private set; }

    private Battle.LevelController? level;

    /// <summary>Puts a soundtrack in the scene: an object tagged for the sound manager with an intro and a loop source.</summary>
    public static SSPlayer Place(AudioClip? loop, AudioClip? intro = null)
    {
        var holder = new SceneObject("Soundtrack") { Tag = MusicAndSFXManager.SoundtrackTag };
        var introSource = holder.AddComponent<AudioSource>();
        introSource.Clip = intro;
        var loopSource = holder.AddComponent<AudioSource>();
        loopSource.Clip = loop;
        loopSource.Loop = true;
        var player = holder.AddComponent<SSPlayer>();
        player.Intro = introSource;
        player.Loop = loopSource;
        return player;
    }

    /// <summary>Starts the soundtrack over, as when the scene began.</summary>
    public void Restart() => Begin();

    /// <summary>The battle's end screen, with the battle's outcome: the soundtrack stops 4 s later.</summary>
    public void OnEndAttackMenu(int winStat) => StartRoutine(FadeSound());

    protected override void Start()
    {
        // A battle's soundtrack follows its end screen, heard from the controller that stands in the scene.
        level = Battle.LevelController.Instance;
        if (level is not null)
        {
            level.OnEndAttackMenuEvent += OnEndAttackMenu;
        }

        isInit = true;
        Begin();
    }

    protected override void OnDestroy()
    {
        if (level is not null)
        {
            level.OnEndAttackMenuEvent -= OnEndAttackMenu;
            level = null;
        }
    }

    protected override void OnEnable()
    {
        if (isInit)
        {
            Begin();
        }
    }

    private void Begin()
    {
        if (Constants.isTutorial && tutorialClip is not null && Loop is not null
            && EncryptedPreferences.Default.GetInt("TutorialStatus", 0) <= 9)
        {
            Constants.SetToMusic(Loop);
            Loop.Clip = tutorialClip;
            Loop.Play();
            return;
        }

        PlayOST();
    }

    private void PlayOST()
    {
        playtime = initdelaytime;
        if (Intro?.Clip is { } intro)
        {
            Constants.SetToMusic(Intro);
            Intro.PlayDelayed((float)playtime);
            playtime += intro.Length;
        }

        if (Loop is not null)
        {
            Constants.SetToMusic(Loop);
            Loop.PlayDelayed((float)playtime);
        }
    }

    private IEnumerator FadeSound()
    {
        yield return Wait.Seconds(4f);
        Intro?.Stop();
        Loop?.Stop();
    }
}
