using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Core.Audio;

/// <summary>
/// The settings panel's three sound switches: each button shows <see cref="OnImage"/> or <see cref="OffImage"/>,
/// and a click turns its switch over, saves it, raises its event and applies the switches.
/// </summary>
public sealed class MusicAndSFXButton : Behaviour
{
    public Button? MusicButton { get; set; }

    public Button? SFXButton { get; set; }

    public Button? VoiceButton { get; set; }

    public Sprite? OnImage { get; set; }

    public Sprite? OffImage { get; set; }

    public static event Action? OnMusicSettingChangedEvent;

    public static event Action? OnSFXSettingChangedEvent;

    public static event Action? OnVoiceSettingChangedEvent;

    /// <summary>The picture a switch's button shows, for a screen that draws it another way.</summary>
    public static Image? ImageOf(Button? button) => button?.TargetGraphic as Image ?? button?.GetComponent<Image>();

    protected override void Start()
    {
        Show(MusicButton, SoundSwitches.Music);
        Show(SFXButton, SoundSwitches.SFX);
        Show(VoiceButton, SoundSwitches.Voice);
        MusicButton?.OnClick.AddListener(OnMusicClicked);
        SFXButton?.OnClick.AddListener(OnSFXClicked);
        VoiceButton?.OnClick.AddListener(OnVoiceClicked);
    }

    protected override void OnDestroy()
    {
        MusicButton?.OnClick.RemoveListener(OnMusicClicked);
        SFXButton?.OnClick.RemoveListener(OnSFXClicked);
        VoiceButton?.OnClick.RemoveListener(OnVoiceClicked);
    }

    private void OnMusicClicked()
    {
        Flip(MusicButton, SoundSwitches.Music);
        OnMusicSettingChangedEvent?.Invoke();
        MusicAndSFXManager.ApplySoundSetting();
    }

    private void OnSFXClicked()
    {
        Flip(SFXButton, SoundSwitches.SFX);
        OnSFXSettingChangedEvent?.Invoke();
        MusicAndSFXManager.ApplySoundSetting();
    }

    private void OnVoiceClicked()
    {
        Flip(VoiceButton, SoundSwitches.Voice);
        OnVoiceSettingChangedEvent?.Invoke();
        MusicAndSFXManager.ApplySoundSetting();
    }

    private void Flip(Button? button, string key)
    {
        SoundSwitches.Toggle(key);
        Show(button, key);
    }

    private void Show(Button? button, string key)
    {
        if (ImageOf(button) is { } image)
        {
            image.Sprite = SoundSwitches.IsOn(key) ? OnImage : OffImage;
        }
    }
}
