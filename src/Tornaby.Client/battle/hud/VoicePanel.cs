using Tornaby.Client.Core.Audio;
using Tornaby.Client.Kit;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Audio;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Sprites;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.Hud;

/// <summary>
/// The voice messages of a battle: a button opens six messages, a chosen one shows in the own bubble,
/// speaks and goes to the opponent; the opponent's show in theirs. Sending locks the button for 5 s;
/// pressing the button while the list is open mutes both ways.
/// </summary>
public sealed class VoicePanel : Behaviour
{
    public const string PanelTag = "InGameVoiceMessage";
    public const float LockSeconds = 5f;

    private LevelController? level;
    private AudioSource? voice;

    public bool isMute;
    public bool isOpen;
    public int playerVCMIndex;
    public int enemyVCMIndex = 1;
    public int lastMInerIndex;

    public Animator MessagePanelAnim { get; set; } = null!;

    /// <summary>The list of six; switched off while closed so that it takes no presses.</summary>
    public SceneObject MessagesPanel { get; set; } = null!;

    public KitButton OpenButton { get; set; } = null!;

    public Image OpenButtonImage { get; set; } = null!;

    public List<KitButton> MButtons { get; } = [];

    public SpeechBubble PlayerBubble { get; set; } = null!;

    public SpeechBubble EnemyBubble { get; set; } = null!;

    /// <summary>Trophies of the two sides when the battle begins; they choose the voice sets.</summary>
    public Func<int> OwnTrophies { get; set; } = static () => PlayerProfile.trophy;

    public Func<int> RivalTrophies { get; set; } = static () => 0;

    /// <summary>Finds a voice clip by name: the language's voice pack first, then the built-in recipes.</summary>
    public Func<string, AudioClip?> FindClip { get; set; } = DefaultClip;

    /// <summary>The clip played last, for tests and the journey.</summary>
    public AudioClip? LastVoice { get; private set; }

    public void Bind(LevelController battle)
    {
        level = battle;
        battle.OnBattleBeginsEvent += OnGameBegins;
        battle.OnSimulateEnemyVCMessageEvent += SimulateMessage;
        battle.OnSimulateMyPlayerVCMessageEvent += SimulateMyPlayerMessage;
        battle.VoiceListenersOn();
        OpenButton.AddListener(OnOpenClicked);
        for (var i = 0; i < MButtons.Count; i++)
        {
            var index = i;
            MButtons[i].AddListener(() => SendMessage(index));
        }

        if (battle.isReplay)
        {
            OpenButton.Interactable = false;
        }
    }

    public void OnGameBegins()
    {
        if (level is null)
        {
            return;
        }

        playerVCMIndex = level.GetPlayerVoiceMessageIndex(OwnTrophies(), RivalTrophies());
        enemyVCMIndex = 1 - playerVCMIndex;
    }

    public void OnOpenClicked()
    {
        if (isOpen)
        {
            TriggerMute();
            return;
        }

        isOpen = true;
        MessagesPanel.SetActive(true);
        OpenButtonImage.Sprite = SpriteLibrary.Get(isMute ? HudArt.VoiceOff : HudArt.VoiceOn);
    }

    public void TriggerMute()
    {
        isMute = !isMute;
        OpenButtonImage.Sprite = SpriteLibrary.Get(isMute ? HudArt.VoiceOff : HudArt.VoiceOn);
        foreach (var button in MButtons)
        {
            button.Interactable = !isMute;
        }

        HudSounds.Play(HudSounds.Mute);
    }

    public void Close()
    {
        if (!isOpen)
        {
            return;
        }

        isOpen = false;
        MessagePanelAnim.SetTrigger("close");
        OpenButtonImage.Sprite = SpriteLibrary.Get(HudArt.VoiceBubble);
    }

    /// <summary>A message button: shows and sends, then locks the open button for a while.</summary>
    public void SendMessage(int messageIndex)
    {
        if (isMute)
        {
            return;
        }

        SimulateMyPlayerMessage(messageIndex, -1);
        OpenButton.Interactable = false;
        CancelInvoke(EnableOpenButton);
        Invoke(EnableOpenButton, LockSeconds);
        Close();
    }

    public void SimulateMyPlayerMessage(int messageIndex, int mInerIndex)
    {
        var line = Lookup(messageIndex, mInerIndex, fromPlayer: true, "SimulateMyPlayerMessage");
        if (line is not { } found)
        {
            return;
        }

        PlayerBubble.Show(Texts.Get(found.Line.Text));
        PlayVoice(found.Clip);
        level?.SendVCMessageToEnemy(messageIndex, lastMInerIndex);
    }

    public void SimulateMessage(int messageIndex, int mInerIndex)
    {
        if (isMute)
        {
            return;
        }

        if (Lookup(messageIndex, mInerIndex, fromPlayer: false, "SimulateMessage") is { } found)
        {
            EnemyBubble.Show(Texts.Get(found.Line.Text));
            PlayVoice(found.Clip);
        }
    }

    public void PlayVoice(AudioClip clip)
    {
        LastVoice = clip;
        if (clip.Length < 0.06f)
        {
            return;
        }

        if (voice is null)
        {
            voice = GetComponent<AudioSource>() ?? Object.AddComponent<AudioSource>();
            Constants.SetToVoice(voice);
        }

        voice.Stop();
        voice.Clip = clip;
        voice.Play();
    }

    public void EnableOpenButton()
    {
        if (level is not { isReplay: true })
        {
            OpenButton.Interactable = true;
        }
    }

    /// <summary>While open, a press anywhere but on the panel, or the back key, closes it.</summary>
    protected override void Update()
    {
        if (!isOpen)
        {
            return;
        }

        if (Engine.Input.Back || (EventSystem.PointerWentDown && !HitsPanel()))
        {
            Close();
            HudSounds.Play(HudSounds.PanelClose);
        }
    }

    protected override void OnDestroy()
    {
        if (level is null)
        {
            return;
        }

        level.OnBattleBeginsEvent -= OnGameBegins;
        level.OnSimulateEnemyVCMessageEvent -= SimulateMessage;
        level.OnSimulateMyPlayerVCMessageEvent -= SimulateMyPlayerMessage;
        level.VoiceListenersOff();
    }

    private static AudioClip? DefaultClip(string name) => VoiceManager.Instance.GetClip(name) ?? HudSounds.Recipe(name);

    private static bool HitsPanel()
    {
        foreach (var hit in EventSystem.CurrentHits)
        {
            if (hit.Tag == PanelTag)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A variant outside the kind's list falls back to a random one of the same kind.</summary>
    private (VoiceSets.VoiceLine Line, AudioClip Clip)? Lookup(int messageIndex, int mInerIndex, bool fromPlayer, string where)
    {
        var found = Find(messageIndex, mInerIndex, fromPlayer, out var outOfRange);
        if (!outOfRange)
        {
            return found;
        }

        Log.Error("OutOfRange mInerIndex in " + where + " VC");
        return Find(messageIndex, -1, fromPlayer, out _);
    }

    private (VoiceSets.VoiceLine Line, AudioClip Clip)? Find(int messageIndex, int mInerIndex, bool fromPlayer, out bool outOfRange)
    {
        outOfRange = false;
        var lines = VoiceSets.Lines(fromPlayer ? playerVCMIndex : enemyVCMIndex, messageIndex);
        if (lines.Count == 0)
        {
            return null;
        }

        if (mInerIndex == -1)
        {
            mInerIndex = CosmeticRandom.Range(0, lines.Count);
        }

        lastMInerIndex = mInerIndex;
        if (mInerIndex < 0 || mInerIndex >= lines.Count)
        {
            outOfRange = true;
            return null;
        }

        var line = lines[mInerIndex];
        return FindClip(line.Clip) is { } clip ? (line, clip) : null;
    }
}
