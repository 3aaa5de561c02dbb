using System.Collections;
using System.Globalization;
using System.Numerics;
using Tornaby.Client.Battle;
using Tornaby.Client.Battle.Presentation;
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Audio;
using Tornaby.Engine.Automation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tutorial;

public sealed partial class TutorialController
{
    /// <summary>Where a fallen speaker's line opens, from his death stone.</summary>
    private static readonly Vector2 DeadSpeakerOffset = new(1.77f, 2.34f);

    private Routine? openDialogRoutine;
    private Routine? playMenuVoiceRoutine;
    private AudioSource? audioSource;
    private TutDialogue? tutDialogue;
    private SceneObject? handPointer;
    private SceneObject? menuChar;
    private TutScreenMessage? tutScreenMessage;

    /// <summary>The line's text as the catalogue gives it, formatted for the bubble.</summary>
    public static string LineText(string key) => Constants.FormatString(TC.GetUIString(key), false, Constants.IsLanguageCN() ? 10 : 25);

    /// <summary>Starts a hero's line and keeps its routine; returns how long it speaks.</summary>
    public float Say(Actor? speaker, string key, float delay = 0f, Vector2 offset = default)
    {
        var voice = Babble.For(speaker?.actorName.ToString() ?? "", key, TC.GetUIString(key));
        openDialogRoutine = StartRoutine(OpenDialogue(speaker, LineText(key), voice, offset, delay));
        return voice.Length;
    }

    /// <summary>A line: the bubble opens at the speaker with the voice and closes by itself after the speaking time.</summary>
    public IEnumerator OpenDialogue(Actor? speaker, string text, AudioClip? clip, Vector2 offset, float delay)
    {
        StopRoutine(openDialogRoutine);
        if (delay > 0f)
        {
            yield return Wait.Seconds(delay);
        }

        var time = clip?.Length ?? dialogueTime;
        if (speaker is { isDead: true })
        {
            speaker.PlayDeathSpeakAnim(time + 1.7f);
            yield return Wait.Seconds(1.7f);
        }

        // Once the battle's result is in, its end panel is up: a line opened now would cover it.
        if (LevelController.Instance is { Result: not null })
        {
            yield break;
        }

        if (speaker is { isDead: false })
        {
            speaker.PlaySpeakAnim(true, time);
        }

        var bubble = Bubble();
        PlayVoice(clip, 0f);
        bubble.SetPos(ScreenPoint(SpeakerPoint(speaker) + offset), text, LineRoom.BarRect(speaker), LineRoom.Now(tutScreenMessage));
        if (speaker is { isDead: false })
        {
            // A speaker who falls mid-line leaves his words where they were.
            bubble.Follow(() => speaker.isDead ? null : ScreenPoint(SpeakerPoint(speaker) + offset), () => LineRoom.BarRect(speaker), () => LineRoom.Now(tutScreenMessage));
        }
        yield return Wait.Seconds(time);
        bubble.Close();
    }

    public void CloseDialogue(Actor? speaker)
    {
        StopRoutine(openDialogRoutine);
        openDialogRoutine = null;
        if (tutDialogue.Exists())
        {
            tutDialogue!.Close();
        }

        if (speaker.Exists())
        {
            speaker!.SilenceSpeakAnim();
        }

        StopVoice();
    }

    public void PlayVoice(AudioClip? clip, float delay)
    {
        if (clip is null)
        {
            return;
        }

        var source = Source();
        source.Clip = clip;
        if (delay > 0f)
        {
            source.PlayDelayed(delay);
        }
        else
        {
            source.Play();
        }
    }

    public void StopVoice()
    {
        if (audioSource.Exists())
        {
            audioSource!.Stop();
        }
    }

    /// <summary>A guide speaks in the menu from the lower left corner; a new one cuts the last short.</summary>
    public Routine PlayMenuVoice(string hero, string key, float delay)
    {
        StopRoutine(playMenuVoiceRoutine);
        playMenuVoiceRoutine = StartRoutine(MenuVoice(hero, key, delay));
        return playMenuVoiceRoutine;
    }

    public void OpenScreenMessage(string key, float? top = null)
    {
        if (!tutScreenMessage.Exists())
        {
            tutScreenMessage = TutorialOverlay.Place(TutorialOverlay.ScreenMessage).GetComponent<TutScreenMessage>();
        }

        tutScreenMessage!.Show(Constants.FormatString(TC.GetUIString(key)), top);
    }

    public void CloseScreenMessage()
    {
        if (tutScreenMessage.Exists())
        {
            tutScreenMessage!.Hide();
        }
    }

    /// <summary>The hand at an object of the interface, or at a hero in the arena.</summary>
    public void OpenHandPointer(string? trigger, SceneObject? target, bool flip = false, Vector2 offset = default)
    {
        if (target is null)
        {
            return;
        }

        HandTarget = ScreenQuery.PathOf(target);
        if (target.Transform is RectTransform rect)
        {
            var (tip, lean) = HandAim.At(ScreenQuery.ScreenRect(rect), flip, TutorialOverlay.ScaleFactor(), Screen.Width);
            OpenHandPointerAt(trigger, tip + offset, lean, HandAim.Tilt);
        }
        else
        {
            OpenHandPointerAt(trigger, ScreenPoint(target.Transform.Position) + offset, flip);
        }
    }

    /// <summary>
    /// The hand at a button, its fingertip <paramref name="widths"/> of the button's width right of its middle,
    /// at the height the hand touches any button (or <paramref name="heights"/> of the piece's height up from its
    /// bottom), so that the hand stands beside the label.
    /// </summary>
    public void OpenHandPointerBeside(string? trigger, SceneObject target, float widths, float? heights = null)
    {
        if (target.Transform is not RectTransform rect)
        {
            OpenHandPointer(trigger, target);
            return;
        }

        var piece = ScreenQuery.ScreenRect(rect);
        var (tip, lean) = HandAim.At(piece, false, TutorialOverlay.ScaleFactor(), Screen.Width);
        HandTarget = ScreenQuery.PathOf(target);
        var y = heights is { } up ? piece.Y + (piece.Height * up) : tip.Y;
        OpenHandPointerAt(trigger, new Vector2(piece.Center.X + (piece.Width * widths), y), lean, HandAim.Tilt);
    }

    /// <summary>
    /// The hand upside down over a piece, its fingertip at <paramref name="widths"/> of the piece's width from
    /// its left and <paramref name="heights"/> of its height from its bottom: it hangs above the piece, off
    /// whatever the piece shows.
    /// </summary>
    public void OpenHandPointerFromAbove(string? trigger, SceneObject target, float widths, float heights)
    {
        if (target.Transform is not RectTransform rect)
        {
            OpenHandPointer(trigger, target);
            return;
        }

        var piece = ScreenQuery.ScreenRect(rect);
        HandTarget = ScreenQuery.PathOf(target);
        OpenHandPointerAt(trigger, new Vector2(piece.X + (piece.Width * widths), piece.Y + (piece.Height * heights)), false, 180f + HandAim.Tilt);
    }

    /// <summary>The hand at a hero's hit slot.</summary>
    public void PointAtHero(string trigger, Actor? hero, bool flip = false)
    {
        if (hero is not null)
        {
            OpenHandPointerAt(trigger, ScreenPoint(HeroPresentation.Anchor(hero, "HitSlot").Transform.Position), flip);
        }
    }

    /// <summary>
    /// The hand at a point of the window (pixels, y up), leaning <paramref name="tilt"/> degrees, its wrist to the
    /// right unless flipped; a null trigger moves a shown hand and leaves its motion be.
    /// </summary>
    public void OpenHandPointerAt(string? trigger, Vector2 screenPoint, bool flip, float tilt = 0f)
    {
        if (!handPointer.Exists())
        {
            handPointer = TutorialOverlay.Place(TutorialOverlay.HandPointer);
        }

        var hand = handPointer!;
        TutorialOverlay.PlaceAt(hand, screenPoint);
        hand.Transform.LocalScale = new Vector2(flip ? -1f : 1f, 1f);

        // Mirrored first, then turned: a flipped hand leans the other way.
        hand.Transform.LocalRotation = flip ? -tilt : tilt;
        if (trigger is not null)
        {
            hand.GetComponent<Animator>()!.SetTrigger(trigger);
        }

        IsHandShown = true;
    }

    public bool IsHandShown { get; private set; }

    /// <summary>What the hand last pointed at, by its path in the scene.</summary>
    public string HandTarget { get; private set; } = "";

    public void CloseHandPointer()
    {
        if (handPointer.Exists() && IsHandShown)
        {
            var animator = handPointer!.GetComponent<Animator>()!;
            animator.ResetTrigger("touch");
            animator.ResetTrigger("touch1");
            animator.ResetTrigger("point");
            animator.SetTrigger("close");
        }

        IsHandShown = false;
    }

    /// <summary>The letterbox of a battle's opening and closing, made on the tutorial canvas.</summary>
    public SceneObject CinematicFrame() => World.FindWithTag("CinematicFrame") ?? TutorialOverlay.Place(TutorialOverlay.Cinematic);

    public void LoadMainMenu() => Load("MainMenu");

    public void LoadBattleIntro() => Load(TutorialSetup.IntroScene);

    /// <summary>The arena of a tutorial battle by the game data's list; the first arena without an entry.</summary>
    public void LoadBattle(int battleIndex)
    {
        var arenas = GameData.InformationAsset.Instance.tutorialArenas;
        var arena = arenas is not null && battleIndex < arenas.Length ? arenas[battleIndex] + 1 : 1;
        Load("Arena_" + arena.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The server's "turnstart" as the tutorial imitates it.</summary>
    public static void StartTurn(int turnNumber)
    {
        var push = JSONObject.CreateObject();
        push.AddField("TN", turnNumber);
        push.AddField("TD", 60);
        LevelController.Instance?.OnTurnStart(new Core.Link.SocketIOEvent("", push));
    }

    public static List<Actor> GetEnemyAliveTeam()
    {
        var alive = new List<Actor>(3);
        foreach (var hero in LevelController.Instance?.GetTeam(false) ?? [])
        {
            if (!hero.isDead)
            {
                alive.Add(hero);
            }
        }

        return alive;
    }

    public static List<GameAction> GetAllEnemyPossibleActions()
    {
        var actions = new List<GameAction>();
        foreach (var hero in GetEnemyAliveTeam())
        {
            actions.AddRange(hero.GetAllPossibleActions());
        }

        return ClearUnwantedActions(actions);
    }

    /// <summary>Drops the abilities the tutorial's enemies never use: the ones that would make a lesson unfair.</summary>
    public static List<GameAction> ClearUnwantedActions(List<GameAction> actions)
    {
        for (var i = actions.Count - 1; i >= 0; i--)
        {
            if (IsUnwanted(actions[i].firstActor.actorName, actions[i].actionType))
            {
                actions.RemoveAt(i);
            }
        }

        return actions;
    }

    public static bool IsUnwanted(UnitName hero, ActionType action) => (hero, action) switch
    {
        (UnitName.Vezodez, ActionType.SecondAbility or ActionType.SpecialAbility) => true,
        (UnitName.Dozd, ActionType.SpecialAbility) => true,
        (UnitName.Shahin or UnitName.Rodarur or UnitName.Sharare or UnitName.Sasan, ActionType.SecondAbility) => true,
        (UnitName.Changiz, ActionType.SpecialAbility) => true,
        (UnitName.Mechanic, ActionType.SecondAbility or ActionType.SpecialAbility) => true,
        (UnitName.Robert, ActionType.SpecialAbility) => true,
        _ => false,
    };

    /// <summary>The player's ZezOvuv, or else the player's first hero.</summary>
    public static Actor? findZezOvuv()
    {
        var team = LevelController.Instance?.GetTeam(true);
        if (team is not { Count: > 0 })
        {
            return null;
        }

        return team.Find(static hero => hero.actorName == UnitName.ZezOvuv) ?? team[0];
    }

    private static void Load(string scene)
    {
        Constants.NextScene = scene;
        Scenes.Load("LoadingScreen");
    }

    private IEnumerator MenuVoice(string hero, string key, float delay)
    {
        if (menuChar.Exists())
        {
            World.Destroy(menuChar!);
        }

        if (delay > 0f)
        {
            yield return Wait.Seconds(delay);
        }

        var voice = Babble.For(hero, key, TC.GetUIString(key));
        PlayVoice(voice, 0f);
        menuChar = TutorialOverlay.Place(TutorialOverlay.CharacterPrefix + hero);
        if (menuChar.Find("Body/Line/Text")?.GetComponent<Text>() is { } line)
        {
            line.Value = LineText(key);
        }

        yield return Wait.Seconds(voice.Length + 0.5f);
        menuChar.GetComponent<Animator>()?.SetTrigger("close");
        yield return Wait.Seconds(1f);
        if (menuChar.Exists())
        {
            World.Destroy(menuChar);
        }
    }

    private TutDialogue Bubble()
    {
        if (!tutDialogue.Exists())
        {
            tutDialogue = TutorialOverlay.Place(TutorialOverlay.Dialogue).GetComponentInChildren<TutDialogue>()!;
        }

        return tutDialogue!;
    }

    private AudioSource Source()
    {
        if (!audioSource.Exists())
        {
            audioSource = Object.GetComponent<AudioSource>() ?? Object.AddComponent<AudioSource>();
            Constants.SetToVoice(audioSource);
        }

        return audioSource!;
    }

    private static Vector2 SpeakerPoint(Actor? speaker)
    {
        if (speaker is null)
        {
            return Vector2.Zero;
        }

        if (speaker.isDead)
        {
            return speaker.Transform.Position + (speaker.isMine ? DeadSpeakerOffset : new Vector2(-DeadSpeakerOffset.X, DeadSpeakerOffset.Y));
        }

        return HeroPresentation.Anchor(speaker, "HitSlot").Transform.Position;
    }

    private static Vector2 ScreenPoint(Vector2 world) => Camera.Main is { } camera ? camera.WorldToScreen(world) : new Vector2(Screen.Width / 2f, Screen.Height / 2f);
}
